namespace Vorrel;

/// What a dust effect sits on: a tyre, or a mud patch that only the player's car splashes.
public enum TypeCollider
{
    Tire = 0,
    Mud = 1,
}
