namespace Vorrel.Engine;

/// What the world holds for drawing, kept per runtime: live cameras, renderers, lights, particle
/// systems and virtual cameras (registered while enabled), and the scene's ambient and fog settings.
/// After LateUpdate it lets the highest-priority virtual camera drive the main camera.
public sealed class RenderRegistry : IFrameSystem
{
    public List<Camera> cameras { get; } = new();
    public List<Renderer> renderers { get; } = new();
    public List<Light> lights { get; } = new();
    public List<ParticleSystem> particleSystems { get; } = new();
    public List<VirtualCamera> virtualCameras { get; } = new();

    public Color ambientLight { get; set; } = new(0.45f, 0.47f, 0.52f);
    public bool fog { get; set; }
    public Color fogColor { get; set; } = new(0.75f, 0.82f, 0.9f);
    public float fogStartDistance { get; set; } = 20f;
    public float fogEndDistance { get; set; } = 120f;

    /// Increased whenever a virtual camera is enabled, so the most recent wins ties of priority.
    internal int activationCounter;

    /// Increased whenever a renderer or a particle system comes into the world: the backend readies GPU copies
    /// for newcomers only when it moved, not by walking every renderer every frame.
    internal int arrivals;

    public FramePhase phase => FramePhase.AfterLateUpdate;

    public static RenderRegistry current => Runtime.current.GetService<RenderRegistry>();

    /// The live virtual camera with the highest priority (most recently enabled among equals), or null.
    public VirtualCamera? liveVirtualCamera
    {
        get
        {
            VirtualCamera? best = null;
            for (int i = 0; i < virtualCameras.Count; i++)
            {
                VirtualCamera v = virtualCameras[i];
                if (best is null || v.priority > best.priority || (v.priority == best.priority && v.activationOrder > best.activationOrder))
                {
                    best = v;
                }
            }
            return best;
        }
    }

    public void Tick()
    {
        VirtualCamera? live = liveVirtualCamera;
        Camera? main = Camera.main;
        if (live is null || main is null)
        {
            return;
        }
        live.ApplyTo(main);
    }
}
