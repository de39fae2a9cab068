using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

public sealed partial class PhysicsWorld2D
{
    /// Runs the physics library's code for shapes, bodies, a wheel joint, a few steps and a ray once, in a world of
    /// its own that is thrown away, so that the first level a process loads finds that code ready. No runtime's world
    /// is touched (the library keeps no ids or pools across worlds that a race could see).
    public static void WarmUp()
    {
        var world = new World(new AVector2(0f, -9.81f));
        Body ground = world.CreateBody(AVector2.Zero, 0f, BodyType.Static);
        ground.CreateFixture(new PolygonShape(new Vertices { new(-20f, -3f), new(20f, -3f), new(20f, 0f), new(-20f, 1f) }, 1f));
        ground.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(0.5f, 5f, new AVector2(20f, 5f), 0f), 1f));
        Body chassis = world.CreateBody(new AVector2(0f, 3f), 0f, BodyType.Dynamic);
        chassis.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(1.5f, 0.4f), 1f));
        Body wheel = world.CreateBody(new AVector2(1f, 2.2f), 0f, BodyType.Dynamic);
        wheel.CreateFixture(new CircleShape(0.4f, 1f));
        world.Add(new WheelJoint(chassis, wheel, wheel.Position, new AVector2(0f, 1f), true) { MotorEnabled = true, MotorSpeed = -10f, MaxMotorTorque = 50f });
        for (int i = 0; i < 30; i++)
        {
            world.Step(1f / 90f);
        }
        world.RayCast(static (_, _, _, fraction) => fraction, new AVector2(0f, 10f), new AVector2(0f, -10f));
        world.Clear();
    }
}
