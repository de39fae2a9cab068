/*
 * Covers hinge and wheel joints by building a jointed body, stepping it and measuring where it
 * ends up. Pendulum supplies the hinge scene, a plank hanging from a fixed point in the world,
 * with its angle limits on or off. The wheel test builds its own chassis and wheel and lets them
 * settle on the ground.
 */
namespace Vorrel.Engine.Tests.Physics;

public class JointTests
{
    static (Rigidbody2D plank, HingeJoint2D hinge) Pendulum(bool limited)
    {
        // A plank pinned to the world at its left end, released horizontally.
        Rigidbody2D plank = PhysicsFixture.Box(new Vector2(0.75f, 0f), new Vector2(1.5f, 0.2f), name: "plank");
        HingeJoint2D hinge = plank.gameObject.AddComponent<HingeJoint2D>();
        // The anchor is in the plank's local space: -0.75 from a centre at x = 0.75 puts the pin
        // at the world origin. No connected body is set, so the pin holds to the world.
        hinge.anchor = new Vector2(-0.75f, 0f);
        hinge.limits = new JointAngleLimits2D(-20f, 20f);
        // The limits are set in both variants but count only when this flag is on, so the free
        // swing also shows that a switched-off limit has no effect.
        hinge.useLimits = limited;
        return (plank, hinge);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hinge_limits_hold_the_swing(bool limited)
    {
        using var fixture = new PhysicsFixture();
        var (plank, hinge) = Pendulum(limited);
        float widest = 0f;
        for (int i = 0; i < 180; i++)
        {
            // Stepping one at a time catches the widest angle as it happens and checks the pin
            // after each step; a single call for 180 steps would show only the final pose.
            fixture.Steps(1);
            widest = MathF.Max(widest, MathF.Abs(hinge.jointAngle));
            // The pin holds: the left end stays at the origin.
            Vector2 end = plank.GetRelativePoint(new Vector2(-0.75f, 0f));
            Assert.True(end.Length() < 0.02f, $"pin drifted to {end}");
        }
        if (limited)
        {
            // The swing has to reach the 20° limit, and may overshoot it by up to 1.5°.
            Assert.InRange(widest, 19f, 21.5f);
            Assert.InRange(MathF.Abs(plank.rotation), 19f, 21.5f);
        }
        else
        {
            Assert.True(widest > 80f, $"free swing reached only {widest}°");
        }
    }

    [Fact]
    public void A_disabled_hinge_releases_the_body_and_an_enabled_one_pins_it_again()
    {
        using var fixture = new PhysicsFixture();
        var (plank, hinge) = Pendulum(false);
        fixture.Steps(5);
        Assert.True(hinge.isActive);
        hinge.enabled = false;
        Assert.False(hinge.isActive);
        fixture.Steps(60);
        // While pinned, the plank's centre can't get further than 0.75 m from the origin, so a
        // height below -2 proves the release. 60 steps of free fall cover about 2.2 m.
        Assert.True(plank.position.Y < -2f, "a released plank falls");
    }

    [Fact]
    public void A_wheel_joint_carries_the_wheel_on_a_spring()
    {
        using var fixture = new PhysicsFixture();
        PhysicsFixture.Ground(100f);
        Rigidbody2D chassis = PhysicsFixture.Box(new Vector2(0f, 1.5f), new Vector2(2f, 0.4f), 5f, "chassis");
        var wheelObject = new GameObject("wheel");
        wheelObject.transform.position = new Vector3(0.8f, 0.9f, 0f);
        wheelObject.AddComponent<CircleCollider2D>().radius = 0.4f;
        Rigidbody2D wheel = wheelObject.AddComponent<Rigidbody2D>();
        WheelJoint2D joint = chassis.gameObject.AddComponent<WheelJoint2D>();
        joint.connectedBody = wheel;
        // Anchor plus chassis position, (0.8, -0.6) + (0, 1.5), is (0.8, 0.9), exactly where the
        // wheel was placed, so the spring starts at rest.
        joint.anchor = new Vector2(0.8f, -0.6f);
        joint.suspension = new JointSuspension2D(0.7f, 4f, 90f);
        // The wheel's underside starts 0.5 m above the ground; two seconds leave time to land and
        // for the spring to settle before measuring.
        fixture.Steps(180);
        // The wheel stays on the chassis' axis at its anchor, and the spring is compressed by the weight.
        Vector3 local = chassis.transform.InverseTransformPoint(wheel.transform.position);
        Assert.InRange(local.X, 0.78f, 0.82f);
        // At rest length the wheel would sit at the anchor's -0.6, so anything above -0.59 means
        // more than 1 cm of compression, the same amount the joint must report below.
        Assert.True(local.Y > -0.59f, $"wheel at {local}");
        Assert.True(joint.jointTranslation > 0.01f, $"translation {joint.jointTranslation}");
    }
}
