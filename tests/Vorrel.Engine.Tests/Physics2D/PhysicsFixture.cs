/*
 * Gives the physics tests a runtime without a display and lets them advance it by an exact number
 * of physics steps. A test creates the fixture first, then builds objects with Ground and Box or
 * by hand, calls Steps, and disposes the fixture at the end, which disposes the host.
 */
namespace Vorrel.Engine.Tests.Physics;

/// A headless runtime stepping physics at 1/90 s, with helpers to build bodies and count steps exactly.
public sealed class PhysicsFixture : IDisposable
{
    public const float Dt = 1f / 90f;

    public PhysicsFixture()
    {
        host = new HeadlessHost(new HostOptions { defaultFrameRate = 90 });
        // The step length equals one frame at the host's 90 frames per second.
        Time.fixedDeltaTime = Dt;
        world = host.runtime.GetService<PhysicsWorld2D>();
    }

    public HeadlessHost host { get; }
    public PhysicsWorld2D world { get; }

    /// Runs frames until exactly `steps` more physics steps have happened.
    public void Steps(int steps)
    {
        long target = world.stepCount + steps;
        // Bounds the loop in case frames pass without physics steps: 30 steps may use at most 100
        // frames before the assertion fails.
        int guard = steps * 3 + 10;
        while (world.stepCount < target && guard-- > 0)
        {
            host.Step();
        }
        // Fails both when the frames ran out and when the last frame ran more steps than were
        // asked for.
        Assert.Equal(target, world.stepCount);
    }

    public static GameObject Ground(float width = 40f, float top = 0f, int layer = 0)
    {
        var go = new GameObject("ground") { layer = layer };
        // The box is 1 m thick, so its centre goes half a metre below the requested surface
        // height.
        go.transform.position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);
        return go;
    }

    public static Rigidbody2D Box(Vector2 position, Vector2 size, float mass = 1f, string name = "box")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(position, 0f);
        go.AddComponent<BoxCollider2D>().size = size;
        Rigidbody2D rb = go.AddComponent<Rigidbody2D>();
        rb.mass = mass;
        return rb;
    }

    public void Dispose() => host.Dispose();
}
