using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// Base of the 2D joints. A joint links its object's Rigidbody2D to `connectedBody` (or to a fixed world point
/// when none); it exists while the component is enabled on an active object and both bodies simulate.
/// `anchor` is in the object's local space; `connectedAnchor` in the connected body's local space (a world
/// point without one), computed from `anchor` when the joint is made if `autoConfigureConnectedAnchor`.
public abstract class Joint2D : Component
{
    PhysicsWorld2D? m_world;
    Rigidbody2D? m_connectedBody;
    Vector2 m_anchor;
    Vector2 m_connectedAnchor;
    bool m_autoConfigure = true;
    bool m_enableCollision;
    Joint? m_joint;

    public Rigidbody2D? connectedBody
    {
        get => m_connectedBody;
        set
        {
            m_connectedBody = value;
            Rebuild();
        }
    }

    public Vector2 anchor
    {
        get => m_anchor;
        set
        {
            m_anchor = value;
            Rebuild();
        }
    }

    public Vector2 connectedAnchor
    {
        get => m_connectedAnchor;
        set
        {
            m_connectedAnchor = value;
            m_autoConfigure = false;
            Rebuild();
        }
    }

    public bool autoConfigureConnectedAnchor
    {
        get => m_autoConfigure;
        set => m_autoConfigure = value;
    }

    /// Whether the two linked bodies still collide with each other.
    public bool enableCollision
    {
        get => m_enableCollision;
        set
        {
            m_enableCollision = value;
            if (m_joint is not null)
            {
                m_joint.CollideConnected = value;
            }
        }
    }

    public Rigidbody2D? attachedRigidbody => GetComponent<Rigidbody2D>();

    /// Whether the joint currently constrains its bodies.
    public bool isActive => m_joint is { World: not null };

    internal Joint? aetherJoint => m_joint is { World: not null } ? m_joint : null;

    protected override void OnEnable()
    {
        m_world = PhysicsWorld2D.current;
        m_world.AddJoint(this);
        Rebuild();
    }

    protected override void OnDisable()
    {
        Drop();
        m_world?.RemoveJoint(this);
    }

    /// Makes the Aether joint for the two bodies; anchors are world points.
    internal abstract Joint CreateJoint(Body own, Body other, AVector2 ownAnchor, AVector2 otherAnchor);

    /// Pushes the component's settings (limits, motor, suspension) to the live joint.
    internal abstract void ApplySettings();

    /// Called when bodies came or went: remake the joint if one of its bodies was replaced.
    internal void Validate()
    {
        if (!live)
        {
            return;
        }
        Body? own = attachedRigidbody?.body;
        Body? other = OtherBody();
        if (m_joint is { World: not null } && ReferenceEquals(m_joint.BodyA, own) && ReferenceEquals(m_joint.BodyB, other))
        {
            return;
        }
        Rebuild();
    }

    Body? OtherBody()
    {
        if (m_connectedBody is null)
        {
            return m_world?.ground;
        }
        return m_connectedBody.live && !m_connectedBody.isDestroyed ? m_connectedBody.body : null;
    }

    void Rebuild()
    {
        Drop();
        if (!live || m_world is null || isDestroyed)
        {
            return;
        }
        Rigidbody2D? rb = attachedRigidbody;
        Body? own = rb?.body;
        Body? other = OtherBody();
        if (own is null || other is null || ReferenceEquals(own, other))
        {
            return;
        }
        Vector3 ownWorld = transform.TransformPoint(new Vector3(m_anchor, 0f));
        Vector2 otherWorld;
        if (m_connectedBody is null)
        {
            if (m_autoConfigure)
            {
                m_connectedAnchor = new Vector2(ownWorld.X, ownWorld.Y);
            }
            otherWorld = m_connectedAnchor;
        }
        else
        {
            Transform ct = m_connectedBody.transform;
            if (m_autoConfigure)
            {
                Vector3 local = ct.InverseTransformPoint(ownWorld);
                m_connectedAnchor = new Vector2(local.X, local.Y);
            }
            Vector3 w = ct.TransformPoint(new Vector3(m_connectedAnchor, 0f));
            otherWorld = new Vector2(w.X, w.Y);
        }
        m_joint = CreateJoint(own, other, new AVector2(ownWorld.X, ownWorld.Y), PhysicsUnits.ToAether(otherWorld));
        m_joint.CollideConnected = m_enableCollision;
        m_world.world.Add(m_joint);
        ApplySettings();
    }

    void Drop()
    {
        if (m_joint is { World: not null } && m_world is not null)
        {
            m_world.world.Remove(m_joint);
        }
        m_joint = null;
    }
}
