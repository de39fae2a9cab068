using System.Numerics;

namespace Vorrel.Engine;

/// One point of a solid contact, seen from the receiving object: `normal` points from the other collider
/// towards the receiver's collider (`otherCollider`).
public readonly struct ContactPoint2D
{
    internal ContactPoint2D(Vector2 point, Vector2 normal, Vector2 relativeVelocity, float normalImpulse, float tangentImpulse,
        Collider2D collider, Collider2D otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
        this.normalImpulse = normalImpulse;
        this.tangentImpulse = tangentImpulse;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    public Vector2 point { get; }
    public Vector2 normal { get; }
    /// Velocity of the other body at this point minus the receiver's velocity at this point.
    public Vector2 relativeVelocity { get; }
    public float normalImpulse { get; }
    public float tangentImpulse { get; }
    /// The other object's collider.
    public Collider2D collider { get; }
    /// The receiving object's own collider.
    public Collider2D otherCollider { get; }
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
}
