namespace Vorrel;

/// Which phase of a contact makes an effect.
public enum CollisionType
{
    Enter = 0,
    Stay = 1,
    Exit = 2,
}
