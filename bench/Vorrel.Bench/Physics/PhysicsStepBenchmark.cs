/*
 * Times one physics step twice, through the engine's components and on a bare Aether world, so
 * that the ratio shows what the component layer costs. Each benchmark has its own setup, which
 * builds the scene from the CarScene numbers and then calls that benchmark's method for two laps
 * before timing starts. A step drives the wheels and chassis by impulses, caps the wheel spin and
 * advances the world by Dt. Both methods must keep the same driving and lap rule, or the ratio
 * compares different work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vorrel.Bench.Physics;

/// One fixed step of a car-like scene (chassis with a trigger, two wheels on wheel joints, a 520-point concave
/// terrain, 20 trigger gems) through our components, against a bare Aether World.Step of the same bodies with
/// the same driving. The car is driven by impulses each step and returned to the start every lap.
/// Goals: ratio ≤ 1.25, nothing allocated per step.
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    HeadlessHost? m_host;
    PhysicsWorld2D? m_physics;
    Rigidbody2D m_chassis = null!;
    Rigidbody2D m_front = null!;
    Rigidbody2D m_back = null!;
    /// <summary>
    /// Warm-up steps count too; steps 900, 1800 and so on begin by returning the car to the start.
    /// </summary>
    int m_componentSteps;

    World m_bare = null!;
    Body m_bareChassis = null!;
    Body m_bareFront = null!;
    Body m_bareBack = null!;
    int m_bareSteps;
    int m_bareTouches;

    [GlobalSetup(Target = nameof(Components))]
    public void SetupComponents()
    {
        m_host = new HeadlessHost();
        Time.fixedDeltaTime = CarScene.Dt;
        m_physics = m_host.runtime.GetService<PhysicsWorld2D>();
        var terrain = new GameObject("terrain") { layer = 9 };
        terrain.AddComponent<PolygonCollider2D>().points = CarScene.Outline();

        var car = new GameObject("car");
        car.transform.position = new Vector3(CarScene.start, 0f);
        car.AddComponent<BoxCollider2D>().size = CarScene.chassisSize;
        var trigger = car.AddComponent<BoxCollider2D>();
        trigger.size = CarScene.triggerSize;
        trigger.isTrigger = true;
        m_chassis = car.AddComponent<Rigidbody2D>();
        m_chassis.mass = CarScene.ChassisMass;
        car.AddComponent<StuckWatch>();
        m_front = Wheel(car, CarScene.WheelX);
        m_back = Wheel(car, -CarScene.WheelX);

        for (int i = 0; i < CarScene.Gems; i++)
        {
            var gem = new GameObject("gem" + i);
            gem.transform.position = new Vector3(CarScene.GemPosition(i), 0f);
            var box = gem.AddComponent<BoxCollider2D>();
            box.size = new Vector2(0.8f, 0.8f);
            box.isTrigger = true;
            gem.AddComponent<GemCounter>();
        }
        // Two laps, 1800 steps or 20 s of game time, run untimed so that first-use costs fall
        // outside the measurement. The count ends on a lap boundary, so timing begins one step
        // after a return to the start, as in the bare build.
        for (int i = 0; i < 2 * CarScene.Lap; i++)
        {
            Components();
        }
    }

    static Rigidbody2D Wheel(GameObject car, float x)
    {
        var wheel = new GameObject("wheel");
        wheel.transform.SetParent(car.transform, false);
        wheel.transform.localPosition = new Vector3(x, CarScene.WheelY, 0f);
        wheel.AddComponent<CircleCollider2D>().radius = CarScene.WheelRadius;
        Rigidbody2D rb = wheel.AddComponent<Rigidbody2D>();
        rb.mass = CarScene.WheelMass;
        wheel.AddComponent<TireContacts>();
        WheelJoint2D joint = car.AddComponent<WheelJoint2D>();
        joint.connectedBody = rb;
        // The anchor is the wheel's centre in the chassis' space, the same numbers as its local
        // position, so the suspension starts unstretched.
        joint.anchor = new Vector2(x, CarScene.WheelY);
        return rb;
    }

    [Benchmark]
    public void Components()
    {
        if (++m_componentSteps % CarScene.Lap == 0)
        {
            m_chassis.transform.position = new Vector3(CarScene.start, 0f);
            m_chassis.transform.rotation = Quaternion.Identity;
            foreach (Rigidbody2D rb in (ReadOnlySpan<Rigidbody2D>)[m_chassis, m_front, m_back])
            {
                rb.velocity = Vector2.Zero;
                rb.angularVelocity = 0f;
            }
            // The suspension lets the wheels shift against the chassis, so moving the chassis
            // alone would not put them back on their mounts.
            m_front.transform.localPosition = new Vector3(CarScene.WheelX, CarScene.WheelY, 0f);
            m_back.transform.localPosition = new Vector3(-CarScene.WheelX, CarScene.WheelY, 0f);
        }
        const float dt = CarScene.Dt;
        // An impulse is torque times time: 40 over 1/90 s gives about 0.44 a step. The minus sign
        // turns the wheels clockwise, which rolls the car towards larger x.
        m_front.AddTorque(-CarScene.WheelTorque * dt, ForceMode2D.Impulse);
        m_back.AddTorque(-CarScene.WheelTorque * dt, ForceMode2D.Impulse);
        ClampSpin(m_front);
        ClampSpin(m_back);
        m_chassis.AddForce(new Vector2(m_chassis.transform.right.X, m_chassis.transform.right.Y) * (CarScene.Push * dt), ForceMode2D.Impulse);
        m_physics!.FixedStep(dt);
    }

    static void ClampSpin(Rigidbody2D rb)
    {
        // MaxSpin is in radians but this body's speed is in degrees per second, so 26.18 becomes
        // 1500 again; the bare build clamps in radians.
        float max = CarScene.MaxSpin * 180f / MathF.PI;
        rb.angularVelocity = Math.Clamp(rb.angularVelocity, -max, max);
    }

    [GlobalSetup(Target = nameof(BareAether))]
    public void SetupBare()
    {
        m_bare = new World(new AVector2(0f, -9.81f));
        // The callback returns true because false would disable the contact it has just reported.
        m_bare.ContactManager.BeginContact = c =>
        {
            m_bareTouches++;
            return true;
        };
        m_bare.ContactManager.EndContact = c => m_bareTouches--;
        Body terrain = m_bare.CreateBody();
        foreach (Vertices piece in PolygonPieces(CarScene.Outline()))
        {
            terrain.CreateFixture(new PolygonShape(piece, 1f));
        }
        AVector2 start = new(CarScene.start.X, CarScene.start.Y);
        m_bareChassis = m_bare.CreateBody(start, 0f, BodyType.Dynamic);
        m_bareChassis.CreateRectangle(CarScene.chassisSize.X, CarScene.chassisSize.Y, 1f, AVector2.Zero);
        // A density of 0 gives the sensor no mass, so the shape mass comes from the chassis box
        // alone: 2 by 0.5 at density 1 is 1.
        Fixture sensor = m_bareChassis.CreateRectangle(CarScene.triggerSize.X, CarScene.triggerSize.Y, 0f, AVector2.Zero);
        sensor.IsSensor = true;
        SetMass(m_bareChassis, CarScene.ChassisMass);
        // Written out here, like the joint's spring in BareWheel, because the component build
        // leaves these settings at its components' defaults; a change there has to be repeated
        // here.
        m_bareChassis.AngularDamping = 0.05f;
        m_bareFront = BareWheel(CarScene.WheelX);
        m_bareBack = BareWheel(-CarScene.WheelX);
        for (int i = 0; i < CarScene.Gems; i++)
        {
            Vector2 p = CarScene.GemPosition(i);
            Body gem = m_bare.CreateBody(new AVector2(p.X, p.Y), 0f, BodyType.Static);
            gem.CreateRectangle(0.8f, 0.8f, 0f, AVector2.Zero).IsSensor = true;
        }
        for (int i = 0; i < 2 * CarScene.Lap; i++)
        {
            BareAether();
        }
    }

    Body BareWheel(float x)
    {
        // For the front wheel this is (20.8, 5.4). The joint takes it as a world point, so the
        // chassis must already stand at the start.
        var at = new AVector2(CarScene.start.X + x, CarScene.start.Y + CarScene.WheelY);
        Body wheel = m_bare.CreateBody(at, 0f, BodyType.Dynamic);
        wheel.CreateCircle(CarScene.WheelRadius, 1f);
        SetMass(wheel, CarScene.WheelMass);
        wheel.AngularDamping = 0.05f;
        var joint = new WheelJoint(m_bareChassis, wheel, at, new AVector2(0f, 1f), true)
        {
            Frequency = 2f,
            DampingRatio = 0.7f,
        };
        m_bare.Add(joint);
        return wheel;
    }

    /// The same convex pieces the polygon collider makes.
    static List<Vertices> PolygonPieces(Vector2[] outline)
    {
        var pieces = new List<Vertices>();
        // Aether's polygon shapes are convex, so the concave outline is cut into pieces, each then
        // copied into Aether's own vector type.
        foreach (Vector2[] piece in PolygonDecomposer.Decompose(outline))
        {
            var v = new Vertices(piece.Length);
            foreach (Vector2 p in piece)
            {
                v.Add(new AVector2(p.X, p.Y));
            }
            pieces.Add(v);
        }
        return pieces;
    }

    /// The mass model of Rigidbody2D: the set mass, the shapes' inertia scaled to it.
    static void SetMass(Body body, float mass)
    {
        // The fixtures must be attached before this call, since their densities give the mass and
        // inertia that are scaled below.
        body.ResetMassData();
        float shapeMass = body.Mass;
        AVector2 c = body.LocalCenter;
        // Aether reports inertia about the body's origin; taking off mass times the squared offset
        // leaves it about the centre of mass, and only that part scales with the mass ratio. A
        // wheel of radius 0.4 has a shape mass near 0.503 and inertia near 0.040, so at mass 1 it
        // gets 0.08.
        float central = body.Inertia - shapeMass * (c.X * c.X + c.Y * c.Y);
        body.Mass = mass;
        body.Inertia = central * (mass / shapeMass) + mass * (c.X * c.X + c.Y * c.Y);
    }

    [Benchmark(Baseline = true)]
    public void BareAether()
    {
        if (++m_bareSteps % CarScene.Lap == 0)
        {
            var start = new AVector2(CarScene.start.X, CarScene.start.Y);
            m_bareChassis.SetTransform(start, 0f);
            m_bareFront.SetTransform(start + new AVector2(CarScene.WheelX, CarScene.WheelY), 0f);
            m_bareBack.SetTransform(start + new AVector2(-CarScene.WheelX, CarScene.WheelY), 0f);
            foreach (Body b in (ReadOnlySpan<Body>)[m_bareChassis, m_bareFront, m_bareBack])
            {
                b.LinearVelocity = AVector2.Zero;
                b.AngularVelocity = 0f;
            }
        }
        const float dt = CarScene.Dt;
        m_bareFront.ApplyAngularImpulse(-CarScene.WheelTorque * dt);
        m_bareBack.ApplyAngularImpulse(-CarScene.WheelTorque * dt);
        // The clamp comes after the impulse and before the step. A free wheel gains about 0.44 /
        // 0.08 = 5.6 rad/s a step, so from rest it would pass the 26.18 limit on the fifth.
        m_bareFront.AngularVelocity = Math.Clamp(m_bareFront.AngularVelocity, -CarScene.MaxSpin, CarScene.MaxSpin);
        m_bareBack.AngularVelocity = Math.Clamp(m_bareBack.AngularVelocity, -CarScene.MaxSpin, CarScene.MaxSpin);
        AVector2 right = m_bareChassis.GetWorldVector(new AVector2(1f, 0f));
        m_bareChassis.ApplyLinearImpulse(right * (CarScene.Push * dt), m_bareChassis.WorldCenter);
        m_bare.Step(dt);
    }

    /// <summary>
    /// The host stays null in a BareAether run, whose setup makes none, hence the null check.
    /// </summary>
    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    /// Counts wheel contacts as the game's tyre does.
    sealed class TireContacts : Component
    {
        public int contactCount;

        protected override void OnCollisionEnter2D(Collision2D collision) => contactCount++;

        protected override void OnCollisionExit2D(Collision2D collision) => contactCount--;
    }

    /// Watches the car's trigger resting on ground, as the stuck-on-roof rule does.
    sealed class StuckWatch : Component
    {
        public float lastStay;

        protected override void OnTriggerStay2D(Collider2D other) => lastStay = other.transform.position.X;
    }

    sealed class GemCounter : Component
    {
        /// <summary>
        /// Static, so the gems share one total. They stay in the scene when touched, so each lap
        /// can add to it again.
        /// </summary>
        public static int collected;

        protected override void OnTriggerEnter2D(Collider2D other) => collected++;
    }
}
