using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Desktop.Demo;

/// Circles a centre in the view plane, drawing its trail; it starts part-way round so the first frames already show a trail.
public sealed class Orbiter : Component
{
    public Vector3 centre { get; set; }
    public float radius { get; set; } = 2f;
    public float speed { get; set; } = 2.2f;

    protected override void Update()
    {
        float a = (Time.time + 0.8f) * speed;
        transform.position = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.55f, -0.5f);
    }
}
