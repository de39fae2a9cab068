using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// The runtime's 2D physics: an Aether world stepped once per fixed step, after FixedUpdate.
///
/// One fixed step:
/// 1. bodies follow transforms that code moved since the last step (teleport), colliders follow their
///    objects, joints are rebuilt where a body was replaced;
/// 2. the Aether world steps at the fixed delta;
/// 3. frozen axes are held, transforms follow their bodies (parents before children);
/// 4. trigger and collision callbacks (enter, stay, exit) reach every component on both objects.
public sealed partial class PhysicsWorld2D : IFixedStepSystem, IDisposable
{
    internal readonly World world;
    /// The static body joints hang from when they have no connected body.
    internal readonly Body ground;
    readonly List<Rigidbody2D> m_bodies = new(32);
    readonly List<Collider2D> m_staticColliders = new(64);
    readonly List<Collider2D> m_colliders = new(128);
    readonly List<Joint2D> m_joints = new(16);
    readonly int[] m_collisionMasks = new int[32];
    bool m_jointsDirty;
    bool m_disposed;

    public PhysicsWorld2D()
    {
        world = new World(new AVector2(0f, -9.81f));
        world.ContactManager.BeginContact = OnBeginContact;
        world.ContactManager.EndContact = OnEndContact;
        ground = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        m_aetherPairs = world.ContactManager.OnBroadphaseCollision;
        m_broadPhase = (IBroadPhase<FixtureProxy>)world.ContactManager.BroadPhase;
        m_findNewContacts = FindNewContactsOf(world.ContactManager);
        HookTriggerPairs();
        Array.Fill(m_collisionMasks, -1);
        m_rayClosest = RayClosest;
        m_rayAll = RayAll;
        m_rayFromInside = RayFromInside;
        m_queryPoint = QueryPoint;
        m_queryCircle = QueryCircle;
        m_guardRay = GuardRay;
    }

    /// The physics world of the current runtime, made on first use.
    internal static PhysicsWorld2D current => Runtime.current.GetService<PhysicsWorld2D>();

    public Vector2 gravity
    {
        get => PhysicsUnits.ToNumerics(world.Gravity);
        set => world.Gravity = PhysicsUnits.ToAether(value);
    }

    /// Whether queries report trigger colliders.
    public bool queriesHitTriggers { get; set; } = true;

    /// Whether a ray that starts inside a collider reports it (at distance 0).
    public bool queriesStartInColliders { get; set; } = true;

    /// Steps of the world since it was made.
    public long stepCount { get; private set; }

    public void FixedStep(float deltaTime)
    {
        if (m_disposed || deltaTime <= 0f)
        {
            return;
        }
        PreStep();
        UpdateTriggers();
        RecordStepStarts();
        m_stepping = true;
        // The library's own step is a site of its own: what it allocates is told apart from our code's.
        Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
        long start = sites?.Begin() ?? 0;
        try
        {
            world.Step(deltaTime);
        }
        finally
        {
            m_stepping = false;
            sites?.End(start, typeof(World), "Step");
        }
        GuardFastBodies();
        stepCount++;
        PostStep();
        DispatchContacts();
    }

    void PreStep()
    {
        if (m_jointsDirty)
        {
            m_jointsDirty = false;
            for (int i = 0; i < m_joints.Count; i++)
            {
                m_joints[i].Validate();
            }
        }
        for (int i = 0; i < m_bodies.Count; i++)
        {
            m_bodies[i].PreStep();
        }
        for (int i = 0; i < m_staticColliders.Count; i++)
        {
            m_staticColliders[i].SyncStaticPose();
        }
    }

    void PostStep()
    {
        // Parents first: a child's world pose is written after its parent has moved.
        for (int i = 0; i < m_bodies.Count; i++)
        {
            m_bodies[i].PostStep();
        }
        for (int i = 0; i < m_bodies.Count; i++)
        {
            m_bodies[i].RecordPoses();
        }
    }

    /// A digest of every simulated body's position, rotation and velocities, bit for bit: two runs whose digests
    /// agree after every frame moved every body identically. Stable across processes (no per-process hash seed).
    public ulong PoseDigest()
    {
        ulong h = 14695981039346656037UL;
        for (int i = 0; i < m_bodies.Count; i++)
        {
            if (m_bodies[i].body is not { } b)
            {
                continue;
            }
            h = Mix(h, b.Position.X);
            h = Mix(h, b.Position.Y);
            h = Mix(h, b.Rotation);
            h = Mix(h, b.LinearVelocity.X);
            h = Mix(h, b.LinearVelocity.Y);
            h = Mix(h, b.AngularVelocity);
        }
        return h;
    }

    static ulong Mix(ulong h, float value) => (h ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211UL;

    /// Entries for `Runtime.Census`: the engine's bodies, colliders and joints, and the Aether world's own.
    internal void AddCensus(IDictionary<string, int> counts)
    {
        counts["bodies"] = m_bodies.Count;
        counts["colliders"] = m_colliders.Count;
        counts["staticColliders"] = m_staticColliders.Count;
        counts["joints"] = m_joints.Count;
        counts["aetherBodies"] = world.BodyList.Count;
        counts["aetherJoints"] = world.JointList.Count;
    }

    internal void AddBody(Rigidbody2D body)
    {
        int depth = body.depth;
        int index = m_bodies.Count;
        while (index > 0 && m_bodies[index - 1].depth > depth)
        {
            index--;
        }
        m_bodies.Insert(index, body);
        m_jointsDirty = true;
    }

    internal void RemoveBody(Rigidbody2D body)
    {
        m_bodies.Remove(body);
        m_jointsDirty = true;
    }

    internal void ResortBody(Rigidbody2D body)
    {
        if (m_bodies.Remove(body))
        {
            AddBody(body);
        }
    }

    internal void AddStaticCollider(Collider2D collider) => m_staticColliders.Add(collider);

    internal void RemoveStaticCollider(Collider2D collider) => m_staticColliders.Remove(collider);

    internal void AddCollider(Collider2D collider) => m_colliders.Add(collider);

    internal void RemoveCollider(Collider2D collider) => m_colliders.Remove(collider);

    internal void AddJoint(Joint2D joint) => m_joints.Add(joint);

    internal void RemoveJoint(Joint2D joint) => m_joints.Remove(joint);

    internal void MarkJointsDirty() => m_jointsDirty = true;

    /// The layers that colliders on `layer` collide with, as a mask.
    public int GetLayerCollisionMask(int layer) => m_collisionMasks[CheckLayer(layer)];

    public void SetLayerCollisionMask(int layer, int mask)
    {
        m_collisionMasks[CheckLayer(layer)] = mask;
        // Keep the matrix symmetric, as a pair collides only when both sides agree.
        for (int other = 0; other < 32; other++)
        {
            bool collide = (mask & (1 << other)) != 0;
            SetBit(other, layer, collide);
        }
        RefreshFilters();
    }

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        CheckLayer(layer1);
        CheckLayer(layer2);
        SetBit(layer1, layer2, !ignore);
        SetBit(layer2, layer1, !ignore);
        RefreshFilters();
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2) => (m_collisionMasks[CheckLayer(layer1)] & (1 << CheckLayer(layer2))) == 0;

    void SetBit(int layer, int other, bool collide)
    {
        if (collide)
        {
            m_collisionMasks[layer] |= 1 << other;
        }
        else
        {
            m_collisionMasks[layer] &= ~(1 << other);
        }
    }

    void RefreshFilters()
    {
        for (int i = 0; i < m_colliders.Count; i++)
        {
            m_colliders[i].ApplyFilter();
        }
    }

    static int CheckLayer(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
        }
        return layer;
    }

    internal static Category CategoryOf(int layer) => (Category)(1 << layer);

    internal Category CollidesWith(int layer) => (Category)m_collisionMasks[layer];

    public void Dispose()
    {
        m_disposed = true;
        m_pairs.Clear();
        m_pairIndex.Clear();
        m_triggerPairs.Clear();
        m_triggerPairKeys.Clear();
        m_triggerPairPool.Clear();
    }
}
