using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// A 2D rigid body. While enabled on an active object it simulates; the colliders of its object and of
/// descendants without a nearer body move with it. After each step the transform follows the body; when
/// code moves the transform, the body follows it before the next step.
/// Velocities are metres per second, angular velocity and rotation degrees (counter-clockwise positive).
public sealed partial class Rigidbody2D : Component
{
    readonly List<Collider2D> m_colliders = new(4);
    PhysicsWorld2D? m_world;
    RigidbodyType2D m_bodyType = RigidbodyType2D.Dynamic;
    RigidbodyConstraints2D m_constraints;
    RigidbodySleepMode2D m_sleepMode = RigidbodySleepMode2D.StartAwake;
    PhysicsMaterial2D? m_material;
    float m_mass = 1f;
    float m_drag;
    float m_angularDrag = 0.05f;
    float m_gravityScale = 1f;
    bool m_simulated = true;
    // Kept while no body exists (before enable, while disabled).
    Vector2 m_velocity;
    float m_angularVelocity;
    // Last pose written to / read from the transform.
    int m_poseVersion;
    Vector2 m_frozenPosition;
    AVector2 m_writtenPosition;
    float m_writtenAngle;

    internal Body? body;
    internal int depth;

    internal bool hasBody => body is not null;

    public RigidbodyType2D bodyType
    {
        get => m_bodyType;
        set
        {
            if (m_bodyType == value)
            {
                return;
            }
            m_bodyType = value;
            if (body is not null)
            {
                body.BodyType = ToAether(value);
                RefreshMass();
            }
        }
    }

    /// Shorthand for a kinematic body: moved by its velocity only, unmoved by forces and contacts.
    public bool isKinematic
    {
        get => m_bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// Mass in kilograms; the inertia follows the attached colliders' shapes scaled to this mass.
    public float mass
    {
        get => m_mass;
        set
        {
            m_mass = Math.Max(value, 1e-4f);
            RefreshMass();
        }
    }

    /// Linear damping: each step the velocity is multiplied by (1 − dt · drag), clamped to [0, 1] (Aether's rule).
    public float drag
    {
        get => m_drag;
        set
        {
            m_drag = Math.Max(0f, value);
            if (body is not null)
            {
                body.LinearDamping = m_drag;
            }
        }
    }

    public float angularDrag
    {
        get => m_angularDrag;
        set
        {
            m_angularDrag = Math.Max(0f, value);
            if (body is not null)
            {
                body.AngularDamping = m_angularDrag;
            }
        }
    }

    public float gravityScale
    {
        get => m_gravityScale;
        set
        {
            m_gravityScale = value;
            if (body is not null)
            {
                body.IgnoreGravity = m_gravityScale != 1f;
            }
        }
    }

    /// Material for attached colliders that have none of their own.
    public PhysicsMaterial2D? sharedMaterial
    {
        get => m_material;
        set
        {
            m_material = value;
            for (int i = 0; i < m_colliders.Count; i++)
            {
                m_colliders[i].ApplyMaterial();
            }
        }
    }

    /// A body that is not simulated keeps its state but neither moves nor touches anything.
    public bool simulated
    {
        get => m_simulated;
        set
        {
            m_simulated = value;
            if (body is not null)
            {
                body.Enabled = value;
            }
        }
    }

    public RigidbodySleepMode2D sleepMode
    {
        get => m_sleepMode;
        set
        {
            m_sleepMode = value;
            if (body is not null)
            {
                body.SleepingAllowed = value != RigidbodySleepMode2D.NeverSleep;
            }
        }
    }

    public RigidbodyConstraints2D constraints
    {
        get => m_constraints;
        set
        {
            RigidbodyConstraints2D old = m_constraints;
            m_constraints = value;
            if (body is null)
            {
                return;
            }
            AVector2 p = body.Position;
            if ((value & ~old & RigidbodyConstraints2D.FreezePositionX) != 0)
            {
                m_frozenPosition.X = p.X;
            }
            if ((value & ~old & RigidbodyConstraints2D.FreezePositionY) != 0)
            {
                m_frozenPosition.Y = p.Y;
            }
            bool fixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (body.FixedRotation != fixedRotation)
            {
                body.FixedRotation = fixedRotation;
                RefreshMass();
            }
            HoldFrozenAxes(false);
        }
    }

    public bool freezeRotation
    {
        get => (m_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        set => constraints = value ? m_constraints | RigidbodyConstraints2D.FreezeRotation : m_constraints & ~RigidbodyConstraints2D.FreezeRotation;
    }

    /// Velocity of the centre of mass, metres per second.
    public Vector2 velocity
    {
        get => body is not null ? PhysicsUnits.ToNumerics(body.LinearVelocity) : m_velocity;
        set
        {
            m_velocity = value;
            if (body is not null)
            {
                body.LinearVelocity = PhysicsUnits.ToAether(value);
            }
        }
    }

    /// Degrees per second, counter-clockwise positive.
    public float angularVelocity
    {
        get => (body is not null ? body.AngularVelocity : m_angularVelocity) * PhysicsUnits.RadToDeg;
        set
        {
            m_angularVelocity = value * PhysicsUnits.DegToRad;
            if (body is not null && !body.FixedRotation)
            {
                body.AngularVelocity = m_angularVelocity;
            }
        }
    }

    /// World position of the body's origin (its object's position).
    public Vector2 position
    {
        get => body is not null ? PhysicsUnits.ToNumerics(body.Position) : transform.position.ToVector2();
        set
        {
            Transform t = transform;
            t.position = new Vector3(value, t.position.Z);
            SyncFromTransform();
        }
    }

    /// Rotation about z in degrees; it keeps counting past 360.
    public float rotation
    {
        get => body is not null ? body.Rotation * PhysicsUnits.RadToDeg : PhysicsUnits.AngleOf(transform.rotation) * PhysicsUnits.RadToDeg;
        set
        {
            float radians = value * PhysicsUnits.DegToRad;
            transform.rotation = PhysicsUnits.RotationOf(radians);
            SyncFromTransform(radians);
        }
    }

    /// Centre of mass in the body's local space.
    public Vector2 centerOfMass => body is not null ? PhysicsUnits.ToNumerics(body.LocalCenter) : Vector2.Zero;

    public Vector2 worldCenterOfMass => body is not null ? PhysicsUnits.ToNumerics(body.WorldCenter) : position;

    /// Rotational inertia about the centre of mass, kg·m^2.
    public float inertia
    {
        get
        {
            if (body is null || m_bodyType != RigidbodyType2D.Dynamic)
            {
                return 0f;
            }
            AVector2 c = body.LocalCenter;
            return body.Inertia - body.Mass * (c.X * c.X + c.Y * c.Y);
        }
    }

    public int attachedColliderCount => m_colliders.Count;

    public bool IsAwake() => body is not null && body.Awake;

    public bool IsSleeping() => body is null || !body.Awake;

    public void WakeUp()
    {
        if (body is not null)
        {
            body.Awake = true;
        }
    }

    public void Sleep()
    {
        if (body is not null)
        {
            body.Awake = false;
        }
    }

    /// The world velocity of a world point that moves with the body.
    public Vector2 GetPointVelocity(Vector2 point)
        => body is not null ? PhysicsUnits.ToNumerics(body.GetLinearVelocityFromWorldPoint(PhysicsUnits.ToAether(point))) : Vector2.Zero;

    /// A point in the body's local space, in world space.
    public Vector2 GetRelativePoint(Vector2 relativePoint)
        => body is not null ? PhysicsUnits.ToNumerics(body.GetWorldPoint(PhysicsUnits.ToAether(relativePoint))) : position + relativePoint;

    protected override void OnEnable()
    {
        m_world = PhysicsWorld2D.current;
        CreateBody();
        m_world.AddBody(this);
        // Colliders below that were static or on an ancestor's body now ride on this one.
        foreach (Collider2D collider in GetComponentsInChildren<Collider2D>())
        {
            collider.Reattach();
        }
    }

    protected override void OnDisable()
    {
        if (body is null)
        {
            return;
        }
        m_velocity = PhysicsUnits.ToNumerics(body.LinearVelocity);
        m_angularVelocity = body.AngularVelocity;
        for (int i = m_colliders.Count - 1; i >= 0; i--)
        {
            if (i >= m_colliders.Count)
            {
                continue;
            }
            Collider2D collider = m_colliders[i];
            collider.Clear();
            // Colliders still live move to the next body up, or become static.
            if (collider.live && collider.gameObject.activeInHierarchy)
            {
                collider.Rebuild();
            }
        }
        m_colliders.Clear();
        m_world!.RemoveBody(this);
        if (body.World is not null)
        {
            m_world.world.Remove(body);
        }
        // Aether's island keeps removed bodies in its spare slots: they must not lead back to this scene.
        body.Tag = null;
        body = null;
    }

    internal override void OnParentChanged()
    {
        depth = DepthOf(transform);
        if (body is not null)
        {
            m_world!.ResortBody(this);
        }
    }

    void CreateBody()
    {
        Transform t = transform;
        Vector3 p = t.position;
        float angle = PhysicsUnits.AngleOf(t.rotation);
        body = m_world!.world.CreateBody(new AVector2(p.X, p.Y), angle, ToAether(m_bodyType));
        body.Tag = this;
        body.LinearDamping = m_drag;
        body.AngularDamping = m_angularDrag;
        body.IgnoreGravity = m_gravityScale != 1f;
        body.SleepingAllowed = m_sleepMode != RigidbodySleepMode2D.NeverSleep;
        body.FixedRotation = (m_constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        body.Enabled = m_simulated;
        body.LinearVelocity = PhysicsUnits.ToAether(m_velocity);
        if (!body.FixedRotation)
        {
            body.AngularVelocity = m_angularVelocity;
        }
        if (m_sleepMode == RigidbodySleepMode2D.StartAsleep)
        {
            body.Awake = false;
        }
        depth = DepthOf(t);
        m_frozenPosition = new Vector2(p.X, p.Y);
        m_poseVersion = t.poseVersion;
        m_writtenPosition = body.Position;
        m_writtenAngle = angle;
        RefreshMass();
    }

    static int DepthOf(Transform t)
    {
        int d = 0;
        for (Transform? node = t.parent; node is not null; node = node.parent)
        {
            d++;
        }
        return d;
    }

    static BodyType ToAether(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        RigidbodyType2D.Static => BodyType.Static,
        _ => BodyType.Dynamic,
    };

    internal void AttachCollider(Collider2D collider)
    {
        if (!m_colliders.Contains(collider))
        {
            m_colliders.Add(collider);
        }
        RefreshMass();
    }

    internal void DetachCollider(Collider2D collider)
    {
        m_colliders.Remove(collider);
        RefreshMass();
    }

    /// Box2D derives mass from shape areas; we keep the set mass and scale the shapes' inertia to it.
    internal void RefreshMass()
    {
        guardReach = -1f;
        Body? b = body;
        if (b is null || b.BodyType != BodyType.Dynamic)
        {
            return;
        }
        b.ResetMassData();
        float shapeMass = b.Mass;
        AVector2 center = b.LocalCenter;
        float shapeInertia = b.Inertia - shapeMass * (center.X * center.X + center.Y * center.Y);
        b.Mass = m_mass;
        if (b.FixedRotation)
        {
            return;
        }
        // With no solid shape, spin like a disc of diameter 1 rather than not at all.
        float centralInertia = shapeInertia > 1e-9f ? shapeInertia * (m_mass / shapeMass) : m_mass * 0.125f;
        b.Inertia = centralInertia + m_mass * (center.X * center.X + center.Y * center.Y);
    }
}
