using System.Numerics;

namespace Vorrel.Engine;

/// A solid contact between two colliders, seen from the receiving object: `collider` is the other object's
/// collider, `otherCollider` the receiver's own. The instance is reused by the physics world for the same
/// pair: read it inside the callback, do not keep it.
public sealed class Collision2D
{
    ContactPoint2D[] m_points = new ContactPoint2D[2];
    ContactPoint2D[]? m_exposed;

    internal Collision2D()
    {
    }

    /// The other object's collider.
    public Collider2D collider { get; private set; } = null!;
    /// The receiver's own collider.
    public Collider2D otherCollider { get; private set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// Linear velocity of the other body minus the receiver's; on enter, the velocities at the moment of impact.
    public Vector2 relativeVelocity { get; private set; }

    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contactCount} contact points.");
        }
        return m_points[index];
    }

    /// Copies the contact points into `results`; returns how many were copied.
    public int GetContacts(ContactPoint2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(results.Length, contactCount);
        Array.Copy(m_points, results, count);
        return count;
    }

    /// The contact points as an array (cached per collision; allocates only when the count changes).
    public ContactPoint2D[] contacts
    {
        get
        {
            if (m_exposed is null || m_exposed.Length != contactCount)
            {
                m_exposed = new ContactPoint2D[contactCount];
            }
            Array.Copy(m_points, m_exposed, contactCount);
            return m_exposed;
        }
    }

    internal void Begin(Collider2D other, Collider2D own, Vector2 relative)
    {
        collider = other;
        otherCollider = own;
        relativeVelocity = relative;
        contactCount = 0;
    }

    /// Lets go of the colliders and points, so a pooled record holds nothing of a finished scene.
    internal void Clear()
    {
        collider = null!;
        otherCollider = null!;
        Array.Clear(m_points);
        if (m_exposed is not null)
        {
            Array.Clear(m_exposed);
        }
        contactCount = 0;
    }

    internal void AddPoint(in ContactPoint2D point)
    {
        if (contactCount == m_points.Length)
        {
            Array.Resize(ref m_points, m_points.Length * 2);
        }
        m_points[contactCount++] = point;
    }
}
