using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Showroom;

/// Moves a trail's anchor round a flat loop so the trail draws its full length.
public sealed class ShowroomOrbit : Component
{
    public Vector3 centre;
    public float radius = 0.9f;
    public float speed = 3.2f;

    protected override void Update()
    {
        float a = Time.time * speed;
        transform.position = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.5f, 0f);
    }
}
