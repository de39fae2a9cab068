using Vorrel.Engine;

namespace Vorrel;

/// The project's layer table for the course: the terrain is on layer 9 ("Ground"), which the configuration's
/// ground masks (512) name.
public static class WorldLayers
{
    public const int Ground = EnviroSpawner.TerrainLayer;
    public const string GroundName = "Ground";

    /// Names the layers and sets the collision matrix of the current physics world.
    public static void Setup()
    {
        LayerMask.SetLayerName(Ground, GroundName);
        // Terrain and static pattern pieces never need contacts among themselves, nor with water volumes.
        Physics2D.IgnoreLayerCollision(Ground, Ground);
        Physics2D.IgnoreLayerCollision(Ground, LayerMask.NameToLayer("Water"));
    }
}
