using System.Numerics;

namespace Vorrel.Engine;

/// A camera pose and lens that drives the main camera while it is the live one: of all enabled
/// virtual cameras, the highest priority wins, and among equal priorities the most recently enabled.
/// With a follow target it keeps the target at `followOffset` (world units).
public sealed class VirtualCamera : Component
{
    public int priority { get; set; } = 10;
    public LensSettings lens = new();
    public Transform? follow { get; set; }
    public Vector3 followOffset { get; set; } = new(0f, 0f, -10f);

    internal int activationOrder;

    public bool isLive => ReferenceEquals(RenderRegistry.current.liveVirtualCamera, this);

    internal void ApplyTo(Camera camera)
    {
        if (follow is not null && follow)
        {
            transform.position = follow.position + followOffset;
        }
        camera.transform.SetPositionAndRotation(transform.position, transform.rotation);
        camera.orthographicSize = lens.orthographicSize;
        camera.fieldOfView = lens.fieldOfView;
        camera.nearClipPlane = lens.nearClipPlane;
        camera.farClipPlane = lens.farClipPlane;
    }

    protected override void OnEnable()
    {
        RenderRegistry registry = RenderRegistry.current;
        activationOrder = ++registry.activationCounter;
        registry.virtualCameras.Add(this);
    }

    protected override void OnDisable() => RenderRegistry.current.virtualCameras.Remove(this);
}
