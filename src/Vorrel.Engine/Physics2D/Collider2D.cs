using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

/// Base of the 2D colliders. While enabled on an active object, the collider's shape takes part in physics:
/// on the nearest enabled Rigidbody2D of its object or its ancestors, or else as static geometry placed at
/// its own transform. Its object's layer picks the collision category; its transform's scale scales the shape.
public abstract class Collider2D : Component
{
    static int m_nextId;

    internal readonly int id = Interlocked.Increment(ref m_nextId);
    readonly List<Fixture> m_fixtures = new(1);
    readonly List<Shape> m_shapeScratch = new(4);
    PhysicsWorld2D? m_world;
    Rigidbody2D? m_attached;
    Body? m_ownBody;
    PhysicsMaterial2D? m_material;
    PhysicsMaterial2D? m_registeredMaterial;
    ShapePlacement m_placement;
    bool m_isTrigger;
    Vector2 m_offset;

    /// The transform pose version the shape was last placed for.
    internal int poseVersion;

    /// A trigger reports overlaps (OnTrigger*) and pushes nothing.
    public bool isTrigger
    {
        get => m_isTrigger;
        set
        {
            if (m_isTrigger != value)
            {
                m_isTrigger = value;
                Rebuild();
            }
        }
    }

    /// Shift of the shape in the object's local space (before scale).
    public Vector2 offset
    {
        get => m_offset;
        set
        {
            if (m_offset != value)
            {
                m_offset = value;
                Rebuild();
            }
        }
    }

    /// This collider's own material; when null the attached body's material applies, else friction 0.4, bounciness 0.
    public PhysicsMaterial2D? sharedMaterial
    {
        get => m_material;
        set
        {
            m_material = value;
            ApplyMaterial();
        }
    }

    /// The body the collider moves with, or null for static geometry.
    public Rigidbody2D? attachedRigidbody => m_attached;

    /// Number of convex pieces the shape became (0 when not simulated).
    public int shapeCount => m_fixtures.Count;

    internal bool hasShapes => m_fixtures.Count > 0;

    /// Has shapes in the simulation right now.
    internal bool isSimulating => m_fixtures.Count > 0 && !isDestroyed && (m_attached is null || m_attached.simulated);

    /// The world-space box around the shape; empty when the collider is not simulated.
    public Bounds bounds
    {
        get
        {
            if (m_fixtures.Count == 0)
            {
                return default;
            }
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            for (int i = 0; i < m_fixtures.Count; i++)
            {
                Fixture f = m_fixtures[i];
                f.Body.GetTransform(out ATransform xf);
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out AABB box, ref xf, child);
                    // Polygons carry Box2D's skin; the bounds describe the shape itself.
                    float skin = f.Shape.ShapeType == ShapeType.Polygon ? f.Shape.Radius : 0f;
                    lo = Vector2.Min(lo, new Vector2(box.LowerBound.X + skin, box.LowerBound.Y + skin));
                    hi = Vector2.Max(hi, new Vector2(box.UpperBound.X - skin, box.UpperBound.Y - skin));
                }
            }
            float z = transform.position.Z;
            var result = new Bounds();
            result.SetMinMax(new Vector3(lo, z), new Vector3(hi, z));
            return result;
        }
    }

    /// Whether the shape contains the world point.
    public bool OverlapPoint(Vector2 point)
    {
        AVector2 p = PhysicsUnits.ToAether(point);
        for (int i = 0; i < m_fixtures.Count; i++)
        {
            if (m_fixtures[i].TestPoint(ref p))
            {
                return true;
            }
        }
        return false;
    }

    /// Whether this collider touched `other` in the last physics step.
    public bool IsTouching(Collider2D other) => other is not null && m_world is not null && m_world.AreTouching(this, other);

    /// Whether this collider touched any collider on `layerMask` in the last physics step.
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => m_world is not null && m_world.IsTouchingLayers(this, layerMask);

    protected override void OnEnable()
    {
        m_world = PhysicsWorld2D.current;
        m_world.AddCollider(this);
        Rebuild();
    }

    protected override void OnDisable()
    {
        Clear();
        m_world?.RemoveCollider(this);
    }

    internal override void OnLayerChanged() => ApplyFilter();

    internal override void OnParentChanged()
    {
        if (live)
        {
            Rebuild();
        }
    }

    /// Appends the shape's convex pieces, placed in the carrying body's frame.
    internal abstract void CreateShapes(List<Shape> shapes, in ShapePlacement placement, float density);

    /// Drops the shape and makes it again from the current settings, on the right body.
    internal void Rebuild()
    {
        Clear();
        if (!live || m_world is null || isDestroyed)
        {
            return;
        }
        Rigidbody2D? rb = FindBody();
        Body target;
        Transform frame;
        if (rb is not null && rb.body is not null)
        {
            target = rb.body;
            frame = rb.transform;
        }
        else
        {
            rb = null;
            frame = transform;
            Vector3 p = frame.position;
            m_ownBody = m_world.world.CreateBody(new AVector2(p.X, p.Y), PhysicsUnits.AngleOf(frame.rotation), BodyType.Static);
            target = m_ownBody;
            m_world.AddStaticCollider(this);
        }
        m_placement = ShapePlacement.Of(transform, frame);
        m_shapeScratch.Clear();
        try
        {
            CreateShapes(m_shapeScratch, m_placement, m_isTrigger ? 0f : 1f);
        }
        catch (Exception e)
        {
            Debug.LogError($"Collider '{gameObject.name}' ({GetType().Name}) could not build its shape: {e.Message}");
            m_shapeScratch.Clear();
        }
        int layer = gameObject.layer;
        for (int i = 0; i < m_shapeScratch.Count; i++)
        {
            Fixture fixture = target.CreateFixture(m_shapeScratch[i]);
            fixture.Tag = this;
            fixture.IsSensor = m_isTrigger;
            fixture.CollisionCategories = PhysicsWorld2D.CategoryOf(layer);
            fixture.CollidesWith = m_world.CollidesWith(layer);
            m_fixtures.Add(fixture);
        }
        if (m_shapeScratch.Count > 0)
        {
            m_world.NoteNewFixtures();
        }
        m_shapeScratch.Clear();
        poseVersion = transform.poseVersion;
        if (rb is not null)
        {
            m_attached = rb;
            rb.AttachCollider(this);
        }
        ApplyMaterial();
    }

    /// Removes the shape from physics; its contacts end (exits follow after the next step).
    internal void Clear()
    {
        for (int i = 0; i < m_fixtures.Count; i++)
        {
            Fixture f = m_fixtures[i];
            if (f.Body is { World: not null } owner && !ReferenceEquals(owner, m_ownBody))
            {
                owner.Remove(f);
            }
        }
        if (m_ownBody is not null)
        {
            if (m_ownBody.World is not null)
            {
                m_world!.world.Remove(m_ownBody);
            }
            m_ownBody.Tag = null;
            m_ownBody = null;
            m_world!.RemoveStaticCollider(this);
        }
        // Aether keeps removed fixtures in its pools and spare tree nodes: they must not lead back here.
        for (int i = 0; i < m_fixtures.Count; i++)
        {
            m_fixtures[i].Tag = null;
        }
        m_fixtures.Clear();
        if (m_attached is not null)
        {
            Rigidbody2D rb = m_attached;
            m_attached = null;
            rb.DetachCollider(this);
        }
        if (m_registeredMaterial is not null)
        {
            m_registeredMaterial.RemoveUser(this);
            m_registeredMaterial = null;
        }
    }

    Rigidbody2D? FindBody()
    {
        for (Transform? node = transform; node is not null; node = node.parent)
        {
            IReadOnlyList<Component> components = node.gameObject.components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D rb && rb.live && !rb.isDestroyed)
                {
                    return rb;
                }
            }
        }
        return null;
    }

    /// The nearest body up the hierarchy changed (a body was enabled or disabled): re-home the shape if needed.
    internal void Reattach()
    {
        if (live && !ReferenceEquals(FindBody(), m_attached))
        {
            Rebuild();
        }
    }

    /// Called before a step when the transform moved: follows the object if it moved relative to its body.
    internal void RefreshPlacement()
    {
        poseVersion = transform.poseVersion;
        if (m_attached is null || m_fixtures.Count == 0)
        {
            return;
        }
        ShapePlacement now = ShapePlacement.Of(transform, m_attached.transform);
        if (!now.ApproximatelyEquals(m_placement))
        {
            Rebuild();
        }
    }

    /// Static geometry follows code that moves its object.
    internal void SyncStaticPose()
    {
        Transform t = transform;
        if (t.poseVersion == poseVersion || m_ownBody is null)
        {
            return;
        }
        poseVersion = t.poseVersion;
        ShapePlacement now = ShapePlacement.Of(t, t);
        if (!now.ApproximatelyEquals(m_placement))
        {
            Rebuild();
            return;
        }
        Vector3 p = t.position;
        m_ownBody.SetTransform(new AVector2(p.X, p.Y), PhysicsUnits.AngleOf(t.rotation));
    }

    internal void ApplyFilter()
    {
        if (m_world is null || isDestroyed)
        {
            return;
        }
        int layer = gameObject.layer;
        for (int i = 0; i < m_fixtures.Count; i++)
        {
            m_fixtures[i].CollisionCategories = PhysicsWorld2D.CategoryOf(layer);
            m_fixtures[i].CollidesWith = m_world.CollidesWith(layer);
        }
    }

    /// Pushes the effective material's friction and bounciness to the shape and its current contacts.
    internal void ApplyMaterial()
    {
        PhysicsMaterial2D? material = m_material ?? m_attached?.sharedMaterial;
        if (m_fixtures.Count == 0)
        {
            material = null;
        }
        if (!ReferenceEquals(material, m_registeredMaterial))
        {
            m_registeredMaterial?.RemoveUser(this);
            material?.AddUser(this);
            m_registeredMaterial = material;
        }
        float friction = material?.friction ?? 0.4f;
        float bounciness = material?.bounciness ?? 0f;
        for (int i = 0; i < m_fixtures.Count; i++)
        {
            Fixture f = m_fixtures[i];
            f.Friction = friction;
            f.Restitution = bounciness;
            // Box2D mixes a contact's friction when it starts: refresh those already running.
            for (ContactEdge? edge = f.Body.ContactList; edge is not null; edge = edge.Next)
            {
                Contact c = edge.Contact;
                if (ReferenceEquals(c.FixtureA, f) || ReferenceEquals(c.FixtureB, f))
                {
                    c.ResetFriction();
                    c.ResetRestitution();
                }
            }
        }
    }
}
