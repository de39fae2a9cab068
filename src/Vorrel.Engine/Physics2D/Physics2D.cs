using System.Numerics;

namespace Vorrel.Engine;

/// Global 2D physics settings and queries of the current runtime's physics world.
public static class Physics2D
{
    /// Every layer but "Ignore Raycast" (layer 2).
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = -1;
    public const int IgnoreRaycastLayer = 1 << 2;

    static PhysicsWorld2D world => PhysicsWorld2D.current;

    public static Vector2 gravity
    {
        get => world.gravity;
        set => world.gravity = value;
    }

    /// Whether ray casts and overlap queries report trigger colliders (default true).
    public static bool queriesHitTriggers
    {
        get => world.queriesHitTriggers;
        set => world.queriesHitTriggers = value;
    }

    /// Whether a ray that starts inside a collider reports it at distance 0 (default true).
    public static bool queriesStartInColliders
    {
        get => world.queriesStartInColliders;
        set => world.queriesStartInColliders = value;
    }

    /// The nearest collider on `layerMask` along the ray, or a hit with no collider.
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => world.Raycast(origin, direction, distance, layerMask);

    /// Casts every ray (origin i along direction i, each `distance` long) as `Raycast` would and writes the hits
    /// into `results`, at the price of one broad-phase query for them all: for many short rays close together.
    public static void RaycastBatch(ReadOnlySpan<Vector2> origins, ReadOnlySpan<Vector2> directions, float distance, Span<RaycastHit2D> results,
        int layerMask = DefaultRaycastLayers)
        => world.RaycastBatch(origins, directions, distance, results, layerMask);

    /// Every collider along the ray, nearest first, written into `results`; returns how many.
    public static int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance = Mathf.Infinity, int layerMask = DefaultRaycastLayers)
        => world.RaycastNonAlloc(origin, direction, results, distance, layerMask);

    /// A collider on `layerMask` that contains the point, or null.
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => world.OverlapPoint(point, layerMask);

    /// A collider on `layerMask` that overlaps the circle, or null.
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers)
        => world.OverlapCircle(point, radius, layerMask);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers)
        => world.OverlapCircleNonAlloc(point, radius, results, layerMask);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => world.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => world.GetIgnoreLayerCollision(layer1, layer2);

    public static int GetLayerCollisionMask(int layer) => world.GetLayerCollisionMask(layer);

    public static void SetLayerCollisionMask(int layer, int layerMask) => world.SetLayerCollisionMask(layer, layerMask);
}
