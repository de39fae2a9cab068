using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Vorrel.Engine;

/// Two colliders in contact, however many fixtures each was split into. `a` has the lower id.
internal sealed class ContactPair
{
    public readonly List<Contact> contacts = new(4);
    public readonly Collision2D collisionForA = new();
    public readonly Collision2D collisionForB = new();
    public Collider2D a = null!;
    public Collider2D b = null!;
    public Rigidbody2D? bodyA;
    public Rigidbody2D? bodyB;
    public long key;
    /// Aether contacts of the pair that touch now.
    public int touching;
    /// An enter has been delivered and no exit since.
    public bool reported;
    public bool reportedTrigger;
    /// A contact began since the last dispatch.
    public bool begun;
    public bool hasImpactVelocity;
    /// Velocity of b's body minus a's at the moment of impact.
    public Vector2 impactVelocity;
    public bool removed;
    /// The pair's last contact was destroyed between steps (a body type change, a teleport): Aether finds it
    /// again only in the next step, so the exit waits one step.
    public bool lostBetweenSteps;

    public void Reset(Collider2D first, Collider2D second, long pairKey)
    {
        a = first;
        b = second;
        bodyA = first.attachedRigidbody;
        bodyB = second.attachedRigidbody;
        key = pairKey;
        touching = 0;
        reported = false;
        reportedTrigger = false;
        begun = false;
        hasImpactVelocity = false;
        impactVelocity = Vector2.Zero;
        removed = false;
        lostBetweenSteps = false;
        contacts.Clear();
    }

    /// Drops references before the record goes back to the pool.
    public void Release()
    {
        a = null!;
        b = null!;
        bodyA = null;
        bodyB = null;
        contacts.Clear();
        collisionForA.Clear();
        collisionForB.Clear();
    }

    public static long KeyOf(Collider2D x, Collider2D y)
    {
        int lo = Math.Min(x.id, y.id);
        int hi = Math.Max(x.id, y.id);
        return ((long)lo << 32) | (uint)hi;
    }
}
