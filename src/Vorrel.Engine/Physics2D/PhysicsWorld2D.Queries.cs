/*
 * Answers ray, point and circle queries by walking Aether's tree of fixtures with callbacks that
 * filter by layer, trigger setting and destroyed state. A query first writes its mask and other
 * inputs to shared fields, then starts the walk; the callbacks read those fields and leave results
 * in m_rayBest, m_queryFound or the scratch lists. A callback's return value steers the walk, so
 * it matters as much as the stored hit. Because the fields are shared, one query has to finish
 * before another begins on the same world.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Vorrel.Engine;

public sealed partial class PhysicsWorld2D
{
    /// Rays of unbounded length stop here (metres).
    internal const float MaxRayLength = 100_000f;

    readonly RayCastReportFixtureDelegate m_rayClosest;
    readonly RayCastReportFixtureDelegate m_rayAll;
    readonly BroadPhaseRayCastCallback m_rayFromInside;
    readonly QueryReportFixtureDelegate m_queryPoint;
    readonly QueryReportFixtureDelegate m_queryCircle;
    readonly CircleShape m_probeCircle = new(1f, 0f);
    readonly List<RaycastHit2D> m_hitScratch = new(16);
    readonly List<Collider2D> m_overlapScratch = new(16);

    int m_queryMask;
    Vector2 m_rayOrigin;
    float m_rayLength;
    RaycastHit2D m_rayBest;
    AVector2 m_queryPointValue;
    Collider2D? m_queryFound;
    bool m_queryCollectAll;

    internal RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        if (!PrepareRay(direction, ref distance, out Vector2 dir))
        {
            return default;
        }
        m_queryMask = layerMask;
        // With distance 0 there is no ray to walk, so only a collider already holding the origin
        // can be hit.
        if (distance <= 0f)
        {
            Collider2D? at = queriesStartInColliders ? OverlapPoint(origin, layerMask) : null;
            return at is null ? default : new RaycastHit2D { collider = at, point = origin, normal = -dir, distance = 0f, fraction = 0f };
        }
        m_rayOrigin = origin;
        m_rayLength = distance;
        m_rayBest = default;
        var input = new RayCastInput { MaxFraction = 1f, Point1 = PhysicsUnits.ToAether(origin), Point2 = PhysicsUnits.ToAether(origin + dir * distance) };
        if (queriesStartInColliders)
        {
            // One walk of the tree answers both questions: every leaf that holds the origin lies on the ray, and
            // the walk visits leaves in the order a point query would, so the first collider holding the origin
            // is the one that query finds.
            m_queryPointValue = input.Point1;
            m_queryFound = null;
            m_broadPhase.RayCast(m_rayFromInside, ref input);
            Collider2D? inside = m_queryFound;
            m_queryFound = null;
            // The walk may have stored a surface hit before it reached the leaf holding the
            // origin; that hit is dropped, because starting inside wins at distance 0.
            if (inside is not null)
            {
                m_rayBest = default;
                return new RaycastHit2D { collider = inside, point = origin, normal = -dir, distance = 0f, fraction = 0f };
            }
        }
        else
        {
            world.RayCast(m_rayClosest, input.Point1, input.Point2);
        }
        RaycastHit2D hit = m_rayBest;
        m_rayBest = default;
        return hit;
    }

    /// A leaf on the ray: a collider holding the origin ends the walk (the hit at distance 0); otherwise the leaf is
    /// cast against exactly as Aether's world ray cast does, nearest hit kept.
    float RayFromInside(ref RayCastInput input, int proxyId)
    {
        FixtureProxy proxy = m_broadPhase.GetProxy(proxyId);
        Fixture fixture = proxy.Fixture;
        if (!Accepts(fixture, out Collider2D collider))
        {
            // Not cast: a hit here would be passed over all the same (the walk goes on as it was).
            return -1f;
        }
        if (fixture.TestPoint(ref m_queryPointValue))
        {
            m_queryFound = collider;
            return 0f;
        }
        if (fixture.RayCast(out RayCastOutput output, ref input, proxy.ChildIndex))
        {
            float fraction = output.Fraction;
            // Fractions run over the full ray from Point1 to Point2: 0.25 between (0, 0) and (8,
            // 0) gives (2, 0).
            AVector2 point = (1f - fraction) * input.Point1 + fraction * input.Point2;
            return RayClosest(fixture, point, output.Normal, fraction);
        }
        return input.MaxFraction;
    }

    /// Every collider along the ray, nearest first, one hit per collider; returns how many were written.
    internal int RaycastNonAlloc(Vector2 origin, Vector2 direction, RaycastHit2D[] results, float distance, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0 || !PrepareRay(direction, ref distance, out Vector2 dir))
        {
            return 0;
        }
        m_queryMask = layerMask;
        m_hitScratch.Clear();
        if (queriesStartInColliders)
        {
            m_overlapScratch.Clear();
            OverlapPointAll(origin, layerMask);
            // These go in first at distance 0, so when the ray also meets the surface of the same
            // collider, RayAll finds nothing nearer and keeps the origin hit.
            for (int i = 0; i < m_overlapScratch.Count; i++)
            {
                m_hitScratch.Add(new RaycastHit2D { collider = m_overlapScratch[i], point = origin, normal = -dir, distance = 0f, fraction = 0f });
            }
            m_overlapScratch.Clear();
        }
        if (distance > 0f)
        {
            m_rayOrigin = origin;
            m_rayLength = distance;
            world.RayCast(m_rayAll, PhysicsUnits.ToAether(origin), PhysicsUnits.ToAether(origin + dir * distance));
        }
        // Insertion sort: the lists are short and this allocates nothing.
        for (int i = 1; i < m_hitScratch.Count; i++)
        {
            RaycastHit2D item = m_hitScratch[i];
            int j = i - 1;
            // The strict comparison keeps hits of equal distance in the order they were found.
            // With 0, 5, 2 the 5 moves up one slot and the 2 lands between.
            while (j >= 0 && m_hitScratch[j].distance > item.distance)
            {
                m_hitScratch[j + 1] = m_hitScratch[j];
                j--;
            }
            m_hitScratch[j + 1] = item;
        }
        // Cut after sorting, so a short array gets the nearest hits: five found and three slots
        // give the first three.
        int count = Math.Min(results.Length, m_hitScratch.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = m_hitScratch[i];
        }
        m_hitScratch.Clear();
        return count;
    }

    /// <summary>
    /// Makes the direction a unit vector and bounds the distance: (3, 4) becomes (0.6, 0.8), a
    /// negative distance becomes 0 and infinity becomes MaxRayLength.
    /// </summary>
    static bool PrepareRay(Vector2 direction, ref float distance, out Vector2 dir)
    {
        float length = direction.Length();
        // Written as a negated comparison so that a NaN length is refused too, along with a zero
        // direction.
        if (!(length > 1e-12f) || float.IsNaN(distance))
        {
            dir = Vector2.Zero;
            return false;
        }
        dir = direction / length;
        distance = Math.Clamp(distance, 0f, MaxRayLength);
        return true;
    }

    /// <summary>
    /// The filter the queries share; the collider may be used only when this returns true. An
    /// object on layer 3 passes when the mask has bit 3 (value 8) set, so a mask of 0 accepts
    /// nothing.
    /// </summary>
    bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        if (collider is null || collider.isDestroyed)
        {
            return false;
        }
        if (collider.isTrigger && !queriesHitTriggers)
        {
            return false;
        }
        return (m_queryMask & (1 << collider.gameObject.layer)) != 0;
    }

    /// <summary>
    /// Keeps the nearest hit without comparing, because returning the fraction shortens the ray for
    /// the rest of the walk. After a hit at 0.5, one at 0.3 replaces it and one at 0.8 is not
    /// reported. Returning -1 ignores the fixture and leaves the ray as it was.
    /// </summary>
    float RayClosest(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out Collider2D collider))
        {
            return -1f;
        }
        m_rayBest = new RaycastHit2D
        {
            collider = collider,
            point = PhysicsUnits.ToNumerics(point),
            normal = PhysicsUnits.ToNumerics(normal),
            distance = fraction * m_rayLength,
            fraction = fraction,
        };
        return fraction;
    }

    /// <summary>
    /// Returns 1 rather than the fraction, so the ray keeps its full length and colliders behind
    /// this one are reported too. Hits arrive in the tree's order, which is why RaycastNonAlloc
    /// sorts them.
    /// </summary>
    float RayAll(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out Collider2D collider))
        {
            return -1f;
        }
        var hit = new RaycastHit2D
        {
            collider = collider,
            point = PhysicsUnits.ToNumerics(point),
            normal = PhysicsUnits.ToNumerics(normal),
            distance = fraction * m_rayLength,
            fraction = fraction,
        };
        // A collider split into pieces reports only its nearest piece.
        for (int i = 0; i < m_hitScratch.Count; i++)
        {
            if (ReferenceEquals(m_hitScratch[i].collider, collider))
            {
                if (hit.distance < m_hitScratch[i].distance)
                {
                    m_hitScratch[i] = hit;
                }
                return 1f;
            }
        }
        m_hitScratch.Add(hit);
        return 1f;
    }

    internal Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        m_queryMask = layerMask;
        m_queryPointValue = PhysicsUnits.ToAether(point);
        m_queryFound = null;
        m_queryCollectAll = false;
        // Only a small box to find candidate fixtures, 1e-4 to each side; QueryPoint makes the
        // exact test, so a near miss is not reported.
        var box = new AABB(m_queryPointValue - new AVector2(1e-4f, 1e-4f), m_queryPointValue + new AVector2(1e-4f, 1e-4f));
        world.QueryAABB(m_queryPoint, ref box);
        Collider2D? found = m_queryFound;
        m_queryFound = null;
        return found;
    }

    /// <summary>
    /// Adds to m_overlapScratch without clearing it, so the caller clears it before and after.
    /// Collect mode is switched off again at the end so that it does not carry over into a single
    /// query.
    /// </summary>
    void OverlapPointAll(Vector2 point, int layerMask)
    {
        m_queryMask = layerMask;
        m_queryPointValue = PhysicsUnits.ToAether(point);
        m_queryCollectAll = true;
        var box = new AABB(m_queryPointValue - new AVector2(1e-4f, 1e-4f), m_queryPointValue + new AVector2(1e-4f, 1e-4f));
        world.QueryAABB(m_queryPoint, ref box);
        m_queryCollectAll = false;
    }

    bool QueryPoint(Fixture fixture)
    {
        if (!Accepts(fixture, out Collider2D collider) || !fixture.TestPoint(ref m_queryPointValue))
        {
            return true;
        }
        return Found(collider);
    }

    /// Records a collider a query found: the first one ends a single query, a query for all keeps each once.
    /// Returns whether the query goes on.
    bool Found(Collider2D collider)
    {
        if (!m_queryCollectAll)
        {
            m_queryFound = collider;
            return false;
        }
        // A collider made of several fixtures can be met once per fixture, and would fill several
        // result slots without this test.
        if (!m_overlapScratch.Contains(collider))
        {
            m_overlapScratch.Add(collider);
        }
        return true;
    }

    /// <summary>
    /// Stops at the first overlap the tree gives, which need not be the collider nearest the
    /// centre.
    /// </summary>
    internal Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask)
    {
        m_overlapScratch.Clear();
        m_queryCollectAll = false;
        QueryCircleAt(center, radius, layerMask);
        Collider2D? found = m_queryFound;
        m_queryFound = null;
        return found;
    }

    internal int OverlapCircleNonAlloc(Vector2 center, float radius, Collider2D[] results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        m_overlapScratch.Clear();
        m_queryCollectAll = true;
        QueryCircleAt(center, radius, layerMask);
        m_queryCollectAll = false;
        // Overlaps stay in the order found; those beyond the array's length are dropped, and the
        // count returned is of those written.
        int count = Math.Min(results.Length, m_overlapScratch.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = m_overlapScratch[i];
        }
        m_overlapScratch.Clear();
        return count;
    }

    void QueryCircleAt(Vector2 center, float radius, int layerMask)
    {
        m_queryMask = layerMask;
        m_queryFound = null;
        // A zero or negative radius becomes 1e-4, so the query acts almost as a point test. The
        // probe shape is reused, so its radius is set anew for each query.
        m_probeCircle.Radius = Math.Max(radius, 1e-4f);
        m_queryPointValue = PhysicsUnits.ToAether(center);
        var extent = new AVector2(m_probeCircle.Radius, m_probeCircle.Radius);
        var box = new AABB(m_queryPointValue - extent, m_queryPointValue + extent);
        world.QueryAABB(m_queryCircle, ref box);
    }

    bool QueryCircle(Fixture fixture)
    {
        if (!Accepts(fixture, out Collider2D collider))
        {
            return true;
        }
        // The probe circle sits at its own origin, so this transform alone puts it at the query
        // centre; the angle can be 0 because turning a circle changes nothing.
        var probe = new ATransform(m_queryPointValue, 0f);
        fixture.Body.GetTransform(out ATransform xf);
        // A shape may have several children, such as the edges of a chain. The first that overlaps
        // is enough, since the result is the collider, not the child.
        for (int child = 0; child < fixture.Shape.ChildCount; child++)
        {
            if (Collision.TestOverlap(m_probeCircle, 0, fixture.Shape, child, ref probe, ref xf))
            {
                return Found(collider);
            }
        }
        return true;
    }
}
