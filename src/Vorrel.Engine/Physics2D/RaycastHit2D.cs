using System.Numerics;

namespace Vorrel.Engine;

/// What a ray hit: the collider, the point and surface normal, the distance along the ray and the fraction of
/// the cast length. No hit leaves `collider` null, and the hit converts to false.
public struct RaycastHit2D
{
    public Collider2D? collider { get; internal set; }
    public Vector2 point { get; internal set; }
    public Vector2 normal { get; internal set; }
    public float distance { get; internal set; }
    public float fraction { get; internal set; }
    public readonly Rigidbody2D? rigidbody => collider?.attachedRigidbody;
    public readonly Transform? transform => collider?.transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
