global using Random = Vorrel.Engine.Random;
