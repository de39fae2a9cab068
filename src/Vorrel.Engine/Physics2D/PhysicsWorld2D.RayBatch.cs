using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

public sealed partial class PhysicsWorld2D
{
    /// The leaves (a fixture and its child shape) met by the batch's box, in the tree's own order.
    readonly List<(Fixture fixture, int child)> m_batchLeaves = new(32);
    BroadPhaseQueryCallback? m_queryBatch;

    /// Each ray as `Raycast` would cast it, after one broad-phase query over the box around them all: for many
    /// short rays close together (a tyre's spokes) most of a ray's cost is that query.
    internal void RaycastBatch(ReadOnlySpan<Vector2> origins, ReadOnlySpan<Vector2> directions, float distance, Span<RaycastHit2D> results, int layerMask)
    {
        if (directions.Length != origins.Length || results.Length < origins.Length)
        {
            throw new ArgumentException($"{origins.Length} origins need as many directions (not {directions.Length}) and results (not {results.Length}).");
        }
        results[..origins.Length].Clear();
        if (origins.Length == 0)
        {
            return;
        }
        m_queryMask = layerMask;
        CollectAround(origins, directions, distance);
        if (m_batchLeaves.Count == 0)
        {
            return;
        }
        for (int i = 0; i < origins.Length; i++)
        {
            float d = distance;
            if (!PrepareRay(directions[i], ref d, out Vector2 dir))
            {
                continue;
            }
            results[i] = CastAgainstBatch(origins[i], dir, d);
        }
        m_batchLeaves.Clear();
    }

    /// The leaves on the mask whose boxes meet the box around every ray, in the order a ray's walk of the tree
    /// visits them (both walks push a node's first child, then its second).
    void CollectAround(ReadOnlySpan<Vector2> origins, ReadOnlySpan<Vector2> directions, float distance)
    {
        m_batchLeaves.Clear();
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < origins.Length; i++)
        {
            float d = distance;
            if (!PrepareRay(directions[i], ref d, out Vector2 dir))
            {
                continue;
            }
            Vector2 end = origins[i] + dir * d;
            min = Vector2.Min(min, Vector2.Min(origins[i], end));
            max = Vector2.Max(max, Vector2.Max(origins[i], end));
        }
        if (min.X > max.X)
        {
            return;
        }
        var margin = new AVector2(1e-4f, 1e-4f);
        var box = new AABB(PhysicsUnits.ToAether(min) - margin, PhysicsUnits.ToAether(max) + margin);
        m_queryBatch ??= CollectBatch;
        m_broadPhase.Query(m_queryBatch, ref box);
    }

    bool CollectBatch(int proxyId)
    {
        FixtureProxy proxy = m_broadPhase.GetProxy(proxyId);
        if (Accepts(proxy.Fixture, out _))
        {
            m_batchLeaves.Add((proxy.Fixture, proxy.ChildIndex));
        }
        return true;
    }

    /// One ray against the collected leaves, visited as `Raycast` visits them: a leaf holding the origin ends the
    /// ray at distance 0 (when queries start in colliders), a hit at fraction 0 ends it too, and of hits at one
    /// fraction the last visited is kept, so ties (a plank flush with the ground, a ray through a corner) go the
    /// same way as a single ray's.
    RaycastHit2D CastAgainstBatch(Vector2 origin, Vector2 dir, float distance)
    {
        AVector2 p1 = PhysicsUnits.ToAether(origin);
        AVector2 p2 = PhysicsUnits.ToAether(origin + dir * distance);
        var input = new RayCastInput { Point1 = p1, Point2 = p2, MaxFraction = 1f };
        bool cast = distance > 0f;
        Fixture? best = null;
        AVector2 bestNormal = default;
        float bestFraction = 1f;
        for (int i = 0; i < m_batchLeaves.Count; i++)
        {
            (Fixture fixture, int child) = m_batchLeaves[i];
            if (queriesStartInColliders && fixture.TestPoint(ref p1))
            {
                return new RaycastHit2D { collider = (Collider2D)fixture.Tag, point = origin, normal = -dir, distance = 0f, fraction = 0f };
            }
            if (cast && fixture.RayCast(out RayCastOutput output, ref input, child))
            {
                best = fixture;
                bestFraction = output.Fraction;
                bestNormal = output.Normal;
                input.MaxFraction = output.Fraction;
                if (bestFraction == 0f)
                {
                    break;
                }
            }
        }
        if (best is null)
        {
            return default;
        }
        AVector2 point = (1f - bestFraction) * p1 + bestFraction * p2;
        return new RaycastHit2D
        {
            collider = (Collider2D)best.Tag,
            point = PhysicsUnits.ToNumerics(point),
            normal = PhysicsUnits.ToNumerics(bestNormal),
            distance = bestFraction * distance,
            fraction = bestFraction,
        };
    }
}
