using Vorrel.Engine;

namespace Vorrel;

/// The cars' physics layers: the player's car and the opponents drive in their own depth lanes, so neither
/// collides with the other nor opponents with each other; both still meet the ground and every obstacle.
public static class CarLayers
{
    public const int Player = 12;
    public const int Opponent = 13;

    /// Every layer except the cars': what a spawn ray may land on.
    public const int NotCars = Physics2D.DefaultRaycastLayers & ~(1 << Player) & ~(1 << Opponent);

    /// Names the layers and sets their collisions in the current physics world.
    public static void Setup()
    {
        LayerMask.SetLayerName(Player, "Player");
        LayerMask.SetLayerName(Opponent, "Opponent");
        Physics2D.IgnoreLayerCollision(Player, Opponent);
        Physics2D.IgnoreLayerCollision(Opponent, Opponent);
    }
}
