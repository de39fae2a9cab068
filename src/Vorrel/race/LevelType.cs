namespace Vorrel.Types;

/// Kind of a level: a classic race or a tournament race.
public enum LevelType
{
    Classic = 0,
    Tournament = 1,
}
