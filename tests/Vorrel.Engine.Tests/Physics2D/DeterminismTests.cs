/*
 * Simulates a driven car on terrain twice and demands exactly equal results. Run builds the whole
 * scene in a fixture of its own and disposes it on return, so the second run starts from a fresh
 * runtime. During the steps the Driver component pushes the car from FixedUpdate, which ties its
 * input to physics steps instead of frames.
 */
namespace Vorrel.Engine.Tests.Physics;

public class DeterminismTests
{
    /// Pushes a car: torque on both wheels and a push on the chassis every step.
    sealed class Driver : Component
    {
        /// <summary>
        /// The three bodies are assigned after AddComponent, and must be before the first step,
        /// because FixedUpdate uses them without a null check.
        /// </summary>
        public Rigidbody2D? chassis;
        public Rigidbody2D? front;
        public Rigidbody2D? back;

        protected override void FixedUpdate()
        {
            // Scaling an impulse by the step length gives the effect of a steady torque of 40 and
            // a steady push of 20. The negative torque turns the wheels clockwise, which rolls the
            // car towards +x.
            float dt = Time.fixedDeltaTime;
            front!.AddTorque(-40f * dt, ForceMode2D.Impulse);
            back!.AddTorque(-40f * dt, ForceMode2D.Impulse);
            chassis!.AddForce(new Vector2(20f * dt, 0f), ForceMode2D.Impulse);
        }
    }

    static Vector2[] Run()
    {
        using var fixture = new PhysicsFixture();
        new GameObject("terrain").AddComponent<PolygonCollider2D>().points = TerrainTests.Outline(520);
        var car = new GameObject("car");
        car.transform.position = new Vector3(10f, 6f, 0f);
        Rigidbody2D chassis = car.AddComponent<Rigidbody2D>();
        chassis.mass = 4f;
        car.AddComponent<BoxCollider2D>().size = new Vector2(2f, 0.5f);
        // Adds a wheel as a child of the car and joins it to the chassis. The joint's anchor
        // equals the wheel's local position, so the joint starts without any offset to correct.
        Rigidbody2D Wheel(float x)
        {
            var w = new GameObject("wheel");
            w.transform.SetParent(car.transform, false);
            w.transform.localPosition = new Vector3(x, -0.6f, 0f);
            w.AddComponent<CircleCollider2D>().radius = 0.4f;
            Rigidbody2D rb = w.AddComponent<Rigidbody2D>();
            WheelJoint2D joint = car.AddComponent<WheelJoint2D>();
            joint.connectedBody = rb;
            joint.anchor = new Vector2(x, -0.6f);
            return rb;
        }
        Rigidbody2D front = Wheel(0.8f);
        Rigidbody2D back = Wheel(-0.8f);
        var driver = car.AddComponent<Driver>();
        driver.chassis = chassis;
        driver.front = front;
        driver.back = back;
        fixture.Steps(900);
        // Rotation and wheel spin share a fourth vector, so one array comparison covers them along
        // with the positions.
        return [chassis.position, front.position, back.position, new Vector2(chassis.rotation, front.angularVelocity)];
    }

    [Fact]
    public void The_same_inputs_give_the_same_positions_after_900_steps()
    {
        Vector2[] first = Run();
        Vector2[] second = Run();
        // The comparison has no tolerance: a difference in the last bit of a float fails it.
        Assert.Equal(first, second);
        // Two cars that never moved would also be equal. Starting at x = 10, the car must cover 20
        // m in the 10 s.
        Assert.True(first[0].X > 30f, $"the car should have driven off, it is at {first[0]}");
    }
}
