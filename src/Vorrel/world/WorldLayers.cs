using Vorrel.Engine;

namespace Vorrel;

/// The project's layer table for the course: the terrain is on layer 9 ("Ground"), which the configuration's
/// ground masks (512) name.
public static class WorldLayers
{
    public const int Ground = EnviroSpawner.TerrainLayer;
    public const string GroundName = "Ground";

    /// Planks of a broken bridge: they still rest on the terrain, but cars fall through them.
    public const int BrokenBridge = 10;
    public const string BrokenBridgeName = "BrokenBridge";

    /// Rocks and logs floating in a pool, and the pool's end walls that only they meet (cars drive through them),
    /// so a car cannot push them out onto the road.
    public const int Floating = 11;
    public const int PoolWall = 14;

    /// Names the layers and sets the collision matrix of the current physics world.
    public static void Setup()
    {
        LayerMask.SetLayerName(Ground, GroundName);
        // Terrain and static pattern pieces never need contacts among themselves, nor with water volumes.
        Physics2D.IgnoreLayerCollision(Ground, Ground);
        Physics2D.IgnoreLayerCollision(Ground, LayerMask.NameToLayer("Water"));
        LayerMask.SetLayerName(BrokenBridge, BrokenBridgeName);
        Physics2D.IgnoreLayerCollision(BrokenBridge, 0);
        Physics2D.IgnoreLayerCollision(BrokenBridge, CarLayers.Player);
        Physics2D.IgnoreLayerCollision(BrokenBridge, CarLayers.Opponent);
        LayerMask.SetLayerName(Floating, "Floating");
        LayerMask.SetLayerName(PoolWall, "PoolWall");
        // Pushed together they would stack into a step no wheel climbs.
        Physics2D.IgnoreLayerCollision(Floating, Floating);
        for (int layer = 0; layer < 32; layer++)
        {
            Physics2D.IgnoreLayerCollision(PoolWall, layer, layer != Floating);
        }
        Physics2D.IgnoreLayerCollision(BrokenBridge, LayerMask.NameToLayer("Water"));
    }
}
