/*
 * Checks how rigidbodies answer to forces, constraints, moved transforms and material changes.
 * Expected values come from plain mechanics at the fixture's step of 1/90 s. Several tests take
 * one step before they touch the body, and those that measure forces switch gravity off so that
 * nothing else changes the velocity.
 */
namespace Vorrel.Engine.Tests.Physics;

public class RigidbodyTests
{
    // A 1 × 1 box of mass 2: inertia about its centre is m(w² + h²)/12 = 1/3 kg·m².
    const float Mass = 2f;
    const float Inertia = 1f / 3f;

    [Theory]
    [InlineData(ForceMode2D.Impulse, 4f, 0f, 0f, 2f, 0f, 0f)]
    [InlineData(ForceMode2D.Impulse, 0f, -3f, 0f, 0f, -1.5f, 0f)]
    [InlineData(ForceMode2D.Force, 90f, 0f, 0f, 0.5f, 0f, 0f)]
    [InlineData(ForceMode2D.Impulse, 0f, 0f, 1f, 0f, 0f, 1f / Inertia)]
    [InlineData(ForceMode2D.Impulse, 0f, 0f, -0.5f, 0f, 0f, -0.5f / Inertia)]
    [InlineData(ForceMode2D.Force, 0f, 0f, 9f, 0f, 0f, 9f / Inertia * PhysicsFixture.Dt)]
    public void Forces_and_torques_change_velocity_by_the_expected_amount(ForceMode2D mode, float fx, float fy, float torque, float dvx, float dvy, float dwRadians)
    {
        // An impulse changes velocity by J / m, so 4 / 2 = 2 m/s. A force acts for one step: 90 /
        // 90 / 2 = 0.5 m/s. Torques divide by the inertia instead: an impulse of 1 gives 3 rad/s,
        // and a torque of 9 over one step gives 9 × 3 / 90 = 0.3 rad/s.
        using var fixture = new PhysicsFixture();
        Physics2D.gravity = Vector2.Zero;
        Rigidbody2D rb = PhysicsFixture.Box(Vector2.Zero, Vector2.One, Mass);
        // Drag would take a little off the spin within the measured step.
        rb.angularDrag = 0f;
        fixture.Steps(1);
        // The angular cases depend on this value, so a wrong inertia shows up here and not as a
        // puzzling spin.
        Assert.Equal(Inertia, rb.inertia, 4);

        rb.AddForce(new Vector2(fx, fy), mode);
        rb.AddTorque(torque, mode);
        fixture.Steps(1);

        // The body was at rest before the push, so its velocity now equals the change.
        Assert.Equal(dvx, rb.velocity.X, 4);
        Assert.Equal(dvy, rb.velocity.Y, 4);
        // Angular velocity is reported in degrees per second, counter-clockwise positive.
        Assert.Equal(dwRadians * Mathf.Rad2Deg, rb.angularVelocity, 2);
    }

    [Fact]
    public void An_impulse_acts_at_once_and_a_force_only_in_the_next_step()
    {
        using var fixture = new PhysicsFixture();
        Physics2D.gravity = Vector2.Zero;
        Rigidbody2D rb = PhysicsFixture.Box(Vector2.Zero, Vector2.One, Mass);
        fixture.Steps(1);
        // The default mode is a force, which waits for the next step, so the velocity read right
        // after it is still zero.
        rb.AddForce(new Vector2(90f, 0f));
        Assert.Equal(0f, rb.velocity.X);
        rb.AddForce(new Vector2(2f, 0f), ForceMode2D.Impulse);
        // Exactly the impulse's 2 / 2 = 1 m/s; the pending force, worth another 0.5 m/s, must not
        // be included yet.
        Assert.Equal(1f, rb.velocity.X, 5);
    }

    [Fact]
    public void Frozen_rotation_and_frozen_x_hold_while_the_body_falls()
    {
        using var fixture = new PhysicsFixture();
        Rigidbody2D rb = PhysicsFixture.Box(new Vector2(3f, 10f), Vector2.One);
        fixture.Steps(1);
        rb.constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        for (int i = 0; i < 30; i++)
        {
            // The push and the torque are repeated before each step, so the frozen axes have to
            // resist continuous load and not just a single nudge.
            rb.AddForce(new Vector2(50f, 0f));
            rb.AddTorque(20f);
            fixture.Steps(1);
        }
        Assert.Equal(3f, rb.position.X, 5);
        Assert.Equal(3f, rb.transform.position.X, 5);
        Assert.Equal(0f, rb.rotation, 5);
        Assert.Equal(0f, rb.angularVelocity);
        // 30 steps of free fall cover a little over half a metre from y = 10.
        Assert.True(rb.position.Y < 9.5f, "gravity still moves the free axis");

        // Lifting the constraints must take effect on the existing body: one more push now moves
        // it along x.
        rb.constraints = RigidbodyConstraints2D.None;
        rb.AddForce(new Vector2(50f, 0f));
        fixture.Steps(1);
        Assert.True(rb.position.X > 3f);
    }

    [Fact]
    public void Transforms_follow_bodies_and_bodies_follow_moved_transforms()
    {
        using var fixture = new PhysicsFixture();
        var root = new GameObject("car");
        root.transform.position = new Vector3(0f, 5f, 2f);
        Rigidbody2D chassis = root.AddComponent<Rigidbody2D>();
        root.AddComponent<BoxCollider2D>();
        var wheelObject = new GameObject("wheel");
        wheelObject.transform.SetParent(root.transform, false);
        // The offset is local, so the wheel starts at (1, 4) in the world. It has its own body and
        // no joint, and keeps its place beside the chassis only because both fall equally.
        wheelObject.transform.localPosition = new Vector3(1f, -1f, 0f);
        Rigidbody2D wheel = wheelObject.AddComponent<Rigidbody2D>();
        wheelObject.AddComponent<CircleCollider2D>().radius = 0.3f;

        fixture.Steps(10);
        // Both fall alike; the child's world pose matches its own body, depth (z) is kept.
        Assert.Equal(chassis.position.Y, root.transform.position.Y, 5);
        Assert.Equal(wheel.position.X, wheelObject.transform.position.X, 4);
        Assert.Equal(wheel.position.Y, wheelObject.transform.position.Y, 4);
        Assert.Equal(2f, root.transform.position.Z);

        // Code moves the root: the body and its child's body follow before the next step.
        root.transform.position = new Vector3(20f, 5f, 2f);
        // Only the root's transform was set; the step has to carry that move into both bodies.
        fixture.Steps(1);
        Assert.InRange(chassis.position.X, 19.99f, 20.01f);
        // The wheel keeps its local offset of 1, so it belongs at 20 + 1 = 21.
        Assert.InRange(wheel.position.X, 20.99f, 21.01f);
    }

    [Fact]
    public void Setting_the_material_friction_later_reaches_a_running_contact()
    {
        using var fixture = new PhysicsFixture();
        PhysicsFixture.Ground();
        Rigidbody2D box = PhysicsFixture.Box(new Vector2(0f, 0.5f), Vector2.One);
        var material = new PhysicsMaterial2D { friction = 0f };
        box.sharedMaterial = material;
        fixture.Steps(30);
        box.velocity = new Vector2(5f, 0f);
        fixture.Steps(30);
        // Read before the friction changes, because the check further down needs the speed of the
        // frictionless slide.
        float slidingFree = box.velocity.X;
        // Changes the material object the body already uses, without assigning it again, while the
        // box is sliding on the ground. The contact that already exists has to pick up the new
        // value.
        material.friction = 1f;
        fixture.Steps(90);
        Assert.True(slidingFree > 4.9f, $"frictionless box slowed to {slidingFree}");
        Assert.True(box.velocity.X < 0.5f, $"box kept sliding at {box.velocity.X} after friction rose");
    }
}
