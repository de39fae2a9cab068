namespace Vorrel.Engine;

/// How a body moves: by forces and contacts, by its velocity only, or not at all.
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
