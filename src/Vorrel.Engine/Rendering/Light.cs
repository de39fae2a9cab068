using System.Numerics;

namespace Vorrel.Engine;

/// A directional light shining along its object's +z; the first enabled one lights the world.
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;

    public Vector3 direction => transform.forward;

    /// The light that lights the world this frame, or null.
    public static Light? main
    {
        get
        {
            List<Light> lights = RenderRegistry.current.lights;
            return lights.Count > 0 ? lights[0] : null;
        }
    }

    protected override void OnEnable() => RenderRegistry.current.lights.Add(this);

    protected override void OnDisable() => RenderRegistry.current.lights.Remove(this);
}
