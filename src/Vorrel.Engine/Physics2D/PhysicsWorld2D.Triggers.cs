using System.Reflection;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// Triggers are found by our own overlap tests. Aether's broad phase still pairs a trigger's shapes with what comes
/// near, but the pairs come to us instead of becoming sensor contacts (Aether copies a polygon's vertices into a new
/// array for every sensor contact on every step). Each step, where Aether would update its contacts, every pair still
/// close in the broad phase is tested shape against shape; a pair that starts or stops touching goes through the same
/// enter, stay and exit bookkeeping as the solid contacts.
public sealed partial class PhysicsWorld2D
{
    BroadphaseDelegate m_aetherPairs = null!;
    IBroadPhase<FixtureProxy> m_broadPhase = null!;
    Action m_findNewContacts = null!;
    readonly List<TriggerProxyPair> m_triggerPairs = new(256);
    readonly HashSet<(Fixture, int, Fixture, int)> m_triggerPairKeys = new(256);
    bool m_newFixtures;

    /// Aether's own distance test says two shapes touch below this gap (after their skins).
    const float TouchTolerance = 10f * Settings.Epsilon;

    sealed class TriggerProxyPair
    {
        public Fixture a = null!;
        public Fixture b = null!;
        // Kept here: a shape that leaves the world lets go of its collider first.
        public Collider2D colliderA = null!;
        public Collider2D colliderB = null!;
        public int childA;
        public int childB;
        public int proxyA;
        public int proxyB;
        public bool touching;
    }

    // Made with the world: a race's trigger pairs come and go, the same few dozen objects reused.
    readonly Stack<TriggerProxyPair> m_triggerPairPool = new(Enumerable.Range(0, 64).Select(static _ => new TriggerProxyPair()));

    /// Takes the broad phase's pairs: the solid ones still go to Aether, the triggers' come here.
    void HookTriggerPairs()
    {
        world.ContactManager.OnBroadphaseCollision = OnBroadphasePair;
    }

    static Action FindNewContactsOf(ContactManager manager)
    {
        // Pairs for new shapes are looked for at the start of Aether's step, just before it updates its contacts;
        // triggers are updated before the step, so new shapes' pairs must be looked for first.
        MethodInfo find = typeof(ContactManager).GetMethod("FindNewContacts", BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(nameof(ContactManager), "FindNewContacts");
        return find.CreateDelegate<Action>(manager);
    }

    internal void NoteNewFixtures() => m_newFixtures = true;

    void OnBroadphasePair(int proxyIdA, int proxyIdB)
    {
        FixtureProxy pa = m_broadPhase.GetProxy(proxyIdA);
        FixtureProxy pb = m_broadPhase.GetProxy(proxyIdB);
        Fixture fa = pa.Fixture;
        Fixture fb = pb.Fixture;
        if (!fa.IsSensor && !fb.IsSensor)
        {
            m_aetherPairs(proxyIdA, proxyIdB);
            return;
        }
        if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb
            || ReferenceEquals(fa.Body, fb.Body) || !BodiesMeet(fa.Body, fb.Body) || !FiltersMeet(fa, fb))
        {
            return;
        }
        var key = Key(fa, pa.ChildIndex, proxyIdA, fb, pb.ChildIndex, proxyIdB);
        if (!m_triggerPairKeys.Add(key))
        {
            return;
        }
        TriggerProxyPair pair = m_triggerPairPool.Count > 0 ? m_triggerPairPool.Pop() : new TriggerProxyPair();
        pair.a = fa;
        pair.b = fb;
        pair.colliderA = ca;
        pair.colliderB = cb;
        pair.childA = pa.ChildIndex;
        pair.childB = pb.ChildIndex;
        pair.proxyA = proxyIdA;
        pair.proxyB = proxyIdB;
        pair.touching = false;
        m_triggerPairs.Add(pair);
    }

    static (Fixture, int, Fixture, int) Key(Fixture a, int childA, int proxyA, Fixture b, int childB, int proxyB)
        => proxyA <= proxyB ? (a, childA, b, childB) : (b, childB, a, childA);

    /// Aether's rule for bodies: one of them moves freely, and no joint between them keeps them apart.
    static bool BodiesMeet(Body a, Body b)
    {
        if (a.BodyType != BodyType.Dynamic && b.BodyType != BodyType.Dynamic)
        {
            return false;
        }
        for (JointEdge? edge = b.JointList; edge != null; edge = edge.Next)
        {
            if (ReferenceEquals(edge.Other, a) && !edge.Joint.CollideConnected)
            {
                return false;
            }
        }
        return true;
    }

    /// Aether's rule for shapes: the same group decides, else each one's categories against the other's mask.
    static bool FiltersMeet(Fixture a, Fixture b)
    {
        if (a.CollisionGroup == b.CollisionGroup && a.CollisionGroup != 0)
        {
            return a.CollisionGroup > 0;
        }
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (a.CollisionCategories & b.CollidesWith) != Category.None;
    }

    /// Where Aether updates its contacts: every trigger pair still close is tested shape against shape.
    void UpdateTriggers()
    {
        if (m_newFixtures)
        {
            m_newFixtures = false;
            m_findNewContacts();
        }
        int write = 0;
        for (int read = 0; read < m_triggerPairs.Count; read++)
        {
            TriggerProxyPair pair = m_triggerPairs[read];
            if (!Alive(pair.a, pair.childA, pair.proxyA) || !Alive(pair.b, pair.childB, pair.proxyB))
            {
                // The shape left the world: its contacts ended with it, between steps.
                Drop(pair, betweenSteps: true);
                continue;
            }
            Body ba = pair.a.Body;
            Body bb = pair.b.Body;
            if (!BodiesMeet(ba, bb) || !FiltersMeet(pair.a, pair.b))
            {
                Drop(pair, betweenSteps: false);
                continue;
            }
            bool activeA = ba.Awake && ba.BodyType != BodyType.Static;
            bool activeB = bb.Awake && bb.BodyType != BodyType.Static;
            if (activeA || activeB)
            {
                if (!m_broadPhase.TestOverlap(pair.proxyA, pair.proxyB))
                {
                    Drop(pair, betweenSteps: false);
                    continue;
                }
                bool touching = ShapesTouch(pair.a.Shape, ba, pair.b.Shape, bb);
                if (touching != pair.touching)
                {
                    pair.touching = touching;
                    if (touching)
                    {
                        BeginTrigger(pair.colliderA, pair.colliderB);
                    }
                    else
                    {
                        EndTrigger(pair.colliderA, pair.colliderB, betweenSteps: false);
                    }
                }
            }
            m_triggerPairs[write++] = pair;
        }
        m_triggerPairs.RemoveRange(write, m_triggerPairs.Count - write);
    }

    static bool Alive(Fixture f, int child, int proxy)
        => f.Body is { World: not null, Enabled: true } && child < f.ProxyCount && f.Proxies[child].ProxyId == proxy;

    void Drop(TriggerProxyPair pair, bool betweenSteps)
    {
        if (pair.touching)
        {
            EndTrigger(pair.colliderA, pair.colliderB, betweenSteps);
        }
        m_triggerPairKeys.Remove(Key(pair.a, pair.childA, pair.proxyA, pair.b, pair.childB, pair.proxyB));
        pair.a = null!;
        pair.b = null!;
        pair.colliderA = null!;
        pair.colliderB = null!;
        m_triggerPairPool.Push(pair);
    }

    void BeginTrigger(Collider2D first, Collider2D second)
    {
        ContactPair pair = PairOf(first, second);
        pair.removed = false;
        pair.lostBetweenSteps = false;
        pair.touching++;
        pair.begun = true;
    }

    void EndTrigger(Collider2D first, Collider2D second, bool betweenSteps)
    {
        if (m_pairIndex.TryGetValue(ContactPair.KeyOf(first, second), out ContactPair? pair) && pair.touching > 0)
        {
            pair.touching--;
            if (pair.touching == 0 && betweenSteps)
            {
                pair.lostBetweenSteps = true;
            }
        }
    }

    /// Whether two shapes touch as Aether's distance test judges it: closer than their skins plus a hair.
    static bool ShapesTouch(Shape a, Body ba, Shape b, Body bb)
    {
        if (a is PolygonShape pa && b is PolygonShape pb)
        {
            Span<AVector2> va = stackalloc AVector2[pa.Vertices.Count];
            Span<AVector2> vb = stackalloc AVector2[pb.Vertices.Count];
            ToWorld(pa, ba, va);
            ToWorld(pb, bb, vb);
            return PolygonsTouch(va, vb, pa.Radius + pb.Radius + TouchTolerance);
        }
        if (a is CircleShape ca && b is CircleShape cb)
        {
            AVector2 d = bb.GetWorldPoint(cb.Position) - ba.GetWorldPoint(ca.Position);
            float reach = ca.Radius + cb.Radius + TouchTolerance;
            return d.LengthSquared() < reach * reach;
        }
        if (a is CircleShape circle && b is PolygonShape polygon)
        {
            return CircleTouchesPolygon(circle, ba, polygon, bb);
        }
        if (a is PolygonShape polygon2 && b is CircleShape circle2)
        {
            return CircleTouchesPolygon(circle2, bb, polygon2, ba);
        }
        // Shapes the engine does not make (edges, chains): Aether's own test.
        ba.GetTransform(out var xa);
        bb.GetTransform(out var xb);
        return Collision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
    }

    static void ToWorld(PolygonShape shape, Body body, Span<AVector2> into)
    {
        var vertices = shape.Vertices;
        for (int i = 0; i < into.Length; i++)
        {
            into[i] = body.GetWorldPoint(vertices[i]);
        }
    }

    static bool CircleTouchesPolygon(CircleShape circle, Body bc, PolygonShape polygon, Body bp)
    {
        Span<AVector2> v = stackalloc AVector2[polygon.Vertices.Count];
        ToWorld(polygon, bp, v);
        AVector2 c = bc.GetWorldPoint(circle.Position);
        float reach = circle.Radius + polygon.Radius + TouchTolerance;
        if (MaxSeparation(v, c) <= 0f)
        {
            return true;
        }
        return PointToPolygonEdges(c, v) < reach * reach;
    }

    /// Convex polygons (counter-clockwise): overlapping, or closer than `reach`.
    static bool PolygonsTouch(ReadOnlySpan<AVector2> a, ReadOnlySpan<AVector2> b, float reach)
    {
        // A side that already holds the other shape a reach away decides: the rest cannot bring them closer.
        float separationA = MaxSeparation(a, b, reach);
        if (separationA >= reach)
        {
            return false;
        }
        float separation = MathF.Max(separationA, MaxSeparation(b, a, reach));
        if (separation <= 0f)
        {
            return true;
        }
        if (separation >= reach)
        {
            return false;
        }
        // Apart by less than the reach along some side: the nearest points are a corner and a side.
        float best = float.MaxValue;
        for (int i = 0; i < a.Length; i++)
        {
            best = MathF.Min(best, PointToPolygonEdges(a[i], b));
        }
        for (int i = 0; i < b.Length; i++)
        {
            best = MathF.Min(best, PointToPolygonEdges(b[i], a));
        }
        return best < reach * reach;
    }

    /// The largest distance of `other`'s nearest corner outside one of `polygon`'s sides; the sides after the first
    /// that reaches `enough` are not looked at (the largest is then at least that).
    static float MaxSeparation(ReadOnlySpan<AVector2> polygon, ReadOnlySpan<AVector2> other, float enough)
    {
        float max = float.MinValue;
        for (int i = 0; i < polygon.Length && max < enough; i++)
        {
            AVector2 n = OutwardNormal(polygon, i);
            float min = float.MaxValue;
            for (int j = 0; j < other.Length; j++)
            {
                min = MathF.Min(min, Dot(n, other[j] - polygon[i]));
            }
            max = MathF.Max(max, min);
        }
        return max;
    }

    static float MaxSeparation(ReadOnlySpan<AVector2> polygon, AVector2 point)
    {
        float max = float.MinValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            max = MathF.Max(max, Dot(OutwardNormal(polygon, i), point - polygon[i]));
        }
        return max;
    }

    static float Dot(AVector2 a, AVector2 b) => a.X * b.X + a.Y * b.Y;

    static AVector2 OutwardNormal(ReadOnlySpan<AVector2> polygon, int i)
    {
        AVector2 e = polygon[(i + 1) % polygon.Length] - polygon[i];
        var n = new AVector2(e.Y, -e.X);
        float length = n.Length();
        return length > 0f ? n / length : n;
    }

    /// Squared distance from a point to the nearest side of a polygon.
    static float PointToPolygonEdges(AVector2 p, ReadOnlySpan<AVector2> polygon)
    {
        float best = float.MaxValue;
        for (int i = 0; i < polygon.Length; i++)
        {
            AVector2 s = polygon[i];
            AVector2 e = polygon[(i + 1) % polygon.Length] - s;
            float lengthSquared = e.LengthSquared();
            float t = lengthSquared > 0f ? Math.Clamp(Dot(p - s, e) / lengthSquared, 0f, 1f) : 0f;
            best = MathF.Min(best, (s + e * t - p).LengthSquared());
        }
        return best;
    }
}
