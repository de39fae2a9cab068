namespace Vorrel.Engine;

/// Force: accumulated and integrated over the next step. Impulse: changes the velocity at once.
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
