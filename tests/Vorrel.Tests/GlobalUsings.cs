global using Vorrel.Engine;
global using Vorrel.Engine.Hosting;
global using Random = Vorrel.Engine.Random;
