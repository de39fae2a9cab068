using System.Numerics;

namespace Vorrel.Tests.Vehicles;

/// A fast car never passes through the ground (the engine's fast-body guard sees to it without Aether's continuous
/// collision). The player's car is thrown far faster than it ever drives at the course's own terrain (cut into pieces by the
/// terrain builder, the same for every theme) and at thin slabs like the obstacles' decks: after every frame, the
/// centre of its chassis and of each wheel must still be on the side of the surface it came from.
public class FastCarGroundTests
{
    /// A steep course: a flat run, a wall-like rise of 60 m over 25 m, a crest and a drop back down.
    private static readonly Keyframe[] SteepCourse =
    [
        new(0f, 0f), new(0.3f, 0f), new(0.4f, 6f), new(0.5f, 6f), new(0.55f, 2f), new(1f, 2f),
    ];

    [Theory]
    // Where (x, y) the car starts on the terrain and its velocity (m/s).
    [InlineData(40f, 30f, 0f, -90f)]   // dropped flat onto the run
    [InlineData(60f, 2f, 90f, 0f)]     // along the run, into the rise
    [InlineData(70f, 40f, 60f, -60f)]  // diagonally down into the rise
    [InlineData(120f, 80f, 0f, -120f)] // onto the crest
    [InlineData(150f, 70f, -40f, -80f)] // back and down onto the drop
    public void A_fast_car_never_passes_through_the_course_terrain(float x, float y, float vx, float vy)
    {
        using var lab = new CarLab();
        var curve = new AnimationCurve(SteepCourse);
        const int n = 500;
        Vector2[] outline = EnviroSpawner.BuildOutline(curve, n, 0f, 250f, 0f, 10f, 0f, false, 0f);
        var terrain = new GameObject("Terrain") { layer = EnviroSpawner.TerrainLayer };
        PolygonCollider2D collider = terrain.AddComponent<PolygonCollider2D>();
        List<Vector2[]> paths = EnviroSpawner.ColliderPaths(outline, n, false);
        collider.pathCount = paths.Count;
        for (int i = 0; i < paths.Count; i++)
        {
            collider.SetPath(i, paths[i]);
        }
        float Surface(float at) => Physics2D.Raycast(new Vector2(at, 500f), -Vector2.UnitY, 1000f, 1 << EnviroSpawner.TerrainLayer).point.Y;

        Rigidbody2D[] bodies = Throw(lab, x, y, new Vector2(vx, vy));
        for (int frame = 0; frame < 180; frame++)
        {
            lab.host.Step();
            foreach (Rigidbody2D body in bodies)
            {
                Vector2 c = body.worldCenterOfMass;
                Assert.True(c.Y > Surface(c.X), $"frame {frame}: {body.name} at {c} is under the terrain ({Surface(c.X):F2})");
            }
        }
    }

    [Theory]
    // The slab's tilt (degrees), its thickness (m) and the car's speed straight at its top face (m/s).
    [InlineData(0f, 0.2f, 60f)]
    [InlineData(0f, 0.2f, 150f)]
    [InlineData(55f, 0.2f, 90f)]
    [InlineData(75f, 0.1f, 120f)]
    [InlineData(-40f, 0.15f, 100f)]
    public void A_fast_car_never_passes_through_a_thin_steep_slab(float tilt, float thickness, float speed)
    {
        using var lab = new CarLab();
        var slab = new GameObject("Slab") { layer = EnviroSpawner.TerrainLayer };
        slab.transform.rotation = Mathq.Euler(0f, 0f, tilt);
        slab.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        slab.AddComponent<BoxCollider2D>().size = new Vector2(14f, thickness);
        float a = tilt * Mathf.Deg2Rad;
        var normal = new Vector2(-MathF.Sin(a), MathF.Cos(a));

        Vector2 start = normal * 6f;
        Rigidbody2D[] bodies = Throw(lab, start.X, start.Y, -normal * speed, tilt);
        for (int frame = 0; frame < 120; frame++)
        {
            lab.host.Step();
            foreach (Rigidbody2D body in bodies)
            {
                Vector2 c = body.worldCenterOfMass;
                // Past the slab's middle is through it: the far face would push the centre out on the other side.
                float above = Vector2.Dot(c, normal);
                float along = MathF.Abs(Vector2.Dot(c, new Vector2(normal.Y, -normal.X)));
                Assert.True(above > 0f || along > 7f, $"frame {frame}: {body.name} at {c} went through the slab ({above:F2} m)");
            }
        }
    }

    /// The player's car at (x, y), every body of it moving at the velocity.
    private static Rigidbody2D[] Throw(CarLab lab, float x, float y, Vector2 velocity, float rotation = 0f)
    {
        CarController car = lab.SpawnCar(x, y, rotation);
        lab.host.Step();
        Rigidbody2D[] bodies = car.GetComponentsInChildren<Rigidbody2D>();
        Assert.True(bodies.Length >= 3, "the car has a chassis and two wheels");
        foreach (Rigidbody2D body in bodies)
        {
            body.velocity = velocity;
        }
        return bodies;
    }
}
