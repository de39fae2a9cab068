namespace Vorrel;

/// Kinds of obstacle, as the patterns name them.
public enum ElementType
{
    Bridge = 0,
    Plank = 1,
    Rock = 2,
    Log = 3,
    Mud = 4,
}
