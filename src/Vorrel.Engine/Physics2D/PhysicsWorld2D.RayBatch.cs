using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

public sealed partial class PhysicsWorld2D
{
    readonly List<Fixture> m_batchFixtures = new(32);
    QueryReportFixtureDelegate? m_queryBatch;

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
        if (m_batchFixtures.Count == 0)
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
        m_batchFixtures.Clear();
    }

    /// The fixtures on the mask whose boxes meet the box around every ray.
    void CollectAround(ReadOnlySpan<Vector2> origins, ReadOnlySpan<Vector2> directions, float distance)
    {
        m_batchFixtures.Clear();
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
        world.QueryAABB(m_queryBatch, ref box);
    }

    bool CollectBatch(Fixture fixture)
    {
        if (Accepts(fixture, out _))
        {
            m_batchFixtures.Add(fixture);
        }
        return true;
    }

    /// The nearest of the collected fixtures along one ray, with `Raycast`'s rules (a start inside a collider
    /// hits it at once when queries start in colliders).
    RaycastHit2D CastAgainstBatch(Vector2 origin, Vector2 dir, float distance)
    {
        AVector2 p1 = PhysicsUnits.ToAether(origin);
        if (queriesStartInColliders)
        {
            for (int f = 0; f < m_batchFixtures.Count; f++)
            {
                if (m_batchFixtures[f].TestPoint(ref p1))
                {
                    return new RaycastHit2D { collider = (Collider2D)m_batchFixtures[f].Tag, point = origin, normal = -dir, distance = 0f, fraction = 0f };
                }
            }
        }
        if (distance <= 0f)
        {
            return default;
        }
        AVector2 p2 = PhysicsUnits.ToAether(origin + dir * distance);
        var input = new RayCastInput { Point1 = p1, Point2 = p2, MaxFraction = 1f };
        Fixture? best = null;
        AVector2 bestNormal = default;
        float bestFraction = 1f;
        for (int f = 0; f < m_batchFixtures.Count; f++)
        {
            Fixture fixture = m_batchFixtures[f];
            for (int child = 0; child < fixture.ProxyCount; child++)
            {
                if (fixture.RayCast(out RayCastOutput output, ref input, child) && (best is null || output.Fraction < bestFraction))
                {
                    best = fixture;
                    bestFraction = output.Fraction;
                    bestNormal = output.Normal;
                    input.MaxFraction = output.Fraction;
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
