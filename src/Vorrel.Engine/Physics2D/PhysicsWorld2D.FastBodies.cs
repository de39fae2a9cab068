using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// Our own guard against fast bodies passing through fixed geometry, in place of Aether's continuous collision.
///
/// Aether's time-of-impact pass runs for every contact between a moving body and static geometry on every step, and
/// copies a polygon's corners into a new array each time it does: about 1.5 KB a race frame, and a good share of the
/// step. Discrete collision alone pushes a shape out of the ground correctly as long as its centre stays on the outer
/// side of the surface it hit; it fails only when a step carries the centre across. So after each step, every awake
/// body that moved further than `GuardStep` casts one ray from its centre before the step to its centre after it;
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

    readonly RayCastReportFixtureDelegate m_guardRay;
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
        float minTravel = GuardStep * GuardStep;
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
            if (dx * dx + dy * dy < minTravel)
            {
                continue;
            }
            m_guardBody = b;
            m_guardHit = false;
            world.RayCast(m_guardRay, from, to);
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

    float GuardRay(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        Body guarded = m_guardBody!;
        if (fixture.IsSensor || fixture.Body.BodyType == BodyType.Dynamic || !BodiesMeet(guarded, fixture.Body)
            || !AnyShapeMeets(guarded, fixture))
        {
            return -1f;
        }
        m_guardHit = true;
        m_guardNormal = normal;
        // The nearest surface along the path is the one the centre crossed first.
        return fraction;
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
