using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// Our own guard against fast bodies passing through fixed geometry, in place of Aether's continuous collision.
///
/// Aether's time-of-impact pass runs for every contact between a moving body and static geometry on every step, and
/// copies a polygon's corners into a new array each time it does: about 1.5 KB a race frame, and a good share of the
/// step. Discrete collision alone pushes a shape out of the ground correctly as long as its centre stays on the outer
/// side of the surface it hit; it fails only when a step carries the centre across. So after each step, every awake
/// body that moved further than half the depth of its centre inside its own shape (and at least `GuardStep`) casts
/// one ray from its centre before the step to its centre after it;
/// a ray that meets a solid static or kinematic shape this body collides with means the step carried it through. The
/// body is then put back where the step started and loses the part of its velocity that points into the surface, as
/// in an inelastic impact; the next step meets the surface with discrete collision. Deterministic like the rest.
public sealed partial class PhysicsWorld2D
{
    /// A body moving less than this per step cannot carry its centre through a surface it was not already deep in:
    /// every moving shape of the game is thicker than twice this.
    internal const float GuardStep = 0.05f;

    /// Whether Aether's own time-of-impact pass runs (one switch for every world of the process). Off: the guard
    /// below takes its place.
    internal const bool AetherContinuous = false;

    static PhysicsWorld2D()
    {
        Settings.ContinuousPhysics = AetherContinuous;
    }

    readonly BroadPhaseRayCastCallback m_guardRay;
    Body? m_guardBody;
    bool m_guardHit;
    AVector2 m_guardNormal;

    /// Bodies the guard has put back since the world was made (for tests and the benchmark).
    public long guardedSteps { get; private set; }

    void RecordStepStarts()
    {
        for (int i = 0; i < m_bodies.Count; i++)
        {
            m_bodies[i].RecordStepStart();
        }
    }

    void GuardFastBodies()
    {
        for (int i = 0; i < m_bodies.Count; i++)
        {
            Rigidbody2D rb = m_bodies[i];
            Body? b = rb.body;
            if (b is null || b.BodyType != BodyType.Dynamic || !b.Awake || !b.Enabled || !rb.stepStartValid)
            {
                continue;
            }
            AVector2 from = rb.stepStartCenter;
            AVector2 to = b.WorldCenter;
            float dx = to.X - from.X, dy = to.Y - from.Y;
            if (rb.guardReach < 0f)
            {
                rb.guardReach = Reach(b);
            }
            // Short of this the centre cannot reach a surface its own shape was not already half-way into.
            float travel = MathF.Max(GuardStep, 0.5f * rb.guardReach);
            if (dx * dx + dy * dy < travel * travel)
            {
                continue;
            }
            m_guardBody = b;
            m_guardHit = false;
            var input = new RayCastInput { MaxFraction = 1f, Point1 = from, Point2 = to };
            m_broadPhase.RayCast(m_guardRay, ref input);
            m_guardBody = null;
            if (!m_guardHit)
            {
                continue;
            }
            AVector2 n = m_guardNormal;
            AVector2 v = b.LinearVelocity;
            float into = v.X * n.X + v.Y * n.Y;
            if (into < 0f)
            {
                b.LinearVelocity = v - n * into;
            }
            AVector2 origin = rb.stepStartOrigin;
            b.SetTransform(ref origin, rb.stepStartAngle);
            guardedSteps++;
        }
    }

    /// A leaf on the guard's path: shapes the body cannot meet are passed over before the exact ray cast (the
    /// same answers as casting first, for a fraction of the work: most leaves near a car are its own or triggers).
    float GuardRay(ref RayCastInput input, int proxyId)
    {
        FixtureProxy proxy = m_broadPhase.GetProxy(proxyId);
        Fixture fixture = proxy.Fixture;
        Body guarded = m_guardBody!;
        if (fixture.IsSensor || fixture.Body.BodyType == BodyType.Dynamic || !BodiesMeet(guarded, fixture.Body)
            || !AnyShapeMeets(guarded, fixture) || !fixture.RayCast(out RayCastOutput output, ref input, proxy.ChildIndex))
        {
            return input.MaxFraction;
        }
        m_guardHit = true;
        m_guardNormal = output.Normal;
        // The nearest surface along the path is the one the centre crossed first.
        return output.Fraction;
    }

    /// The largest distance from the body's centre of mass to the outline of a solid shape around it (0 when no
    /// shape holds the centre).
    static float Reach(Body body)
    {
        AVector2 c = body.LocalCenter;
        float reach = 0f;
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            Fixture f = fixtures[i];
            if (f.IsSensor)
            {
                continue;
            }
            float inside = float.MaxValue;
            switch (f.Shape)
            {
                case CircleShape circle:
                    AVector2 d = circle.Position - c;
                    inside = circle.Radius - MathF.Sqrt(d.X * d.X + d.Y * d.Y);
                    break;
                case PolygonShape polygon:
                    for (int k = 0; k < polygon.Vertices.Count; k++)
                    {
                        AVector2 n = polygon.Normals[k];
                        AVector2 v = polygon.Vertices[k];
                        inside = MathF.Min(inside, n.X * (v.X - c.X) + n.Y * (v.Y - c.Y));
                    }
                    break;
                default:
                    inside = 0f;
                    break;
            }
            reach = MathF.Max(reach, inside);
        }
        return reach;
    }

    static bool AnyShapeMeets(Body body, Fixture other)
    {
        var fixtures = body.FixtureList;
        for (int i = 0; i < fixtures.Count; i++)
        {
            Fixture f = fixtures[i];
            if (!f.IsSensor && FiltersMeet(f, other))
            {
                return true;
            }
        }
        return false;
    }
}
