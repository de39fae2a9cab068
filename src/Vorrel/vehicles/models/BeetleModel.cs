using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The starting car: a round little beetle with fenders over the wheel arches, a domed cabin, two side windows,
/// bumpers, lamps and a white roundel on the door. Built around the chassis origin, wheels at (±0.95, -0.4).
internal static class BeetleModel
{
    private const int Paint = CarParts.Paint;
    private const int Glass = CarParts.Glass;
    private const int Trim = CarParts.Trim;
    private const int Lamp = CarParts.Lamp;
    private const int Decal = CarParts.Decal;
    private const int Tail = CarParts.Tail;

    /// Half the body's width (its depth along z).
    public const float HalfWidth = 0.72f;

    /// Where the flag stands: on the rear deck, near side.
    public static readonly Vector3 flagAnchor = new(-1.18f, 0.42f, -0.42f);

    /// The side view of the body, counter-clockwise from the rear bumper.
    public static Vector2[] Profile()
    {
        var points = new List<Vector2>
        {
            new(-1.44f, -0.26f),
            new(-1.40f, -0.38f),
        };
        points.AddRange(LowPolyBuilder.Arc(new Vector2(-0.95f, -0.40f), 0.52f, 172f, 8f, 8));
        points.Add(new Vector2(-0.36f, -0.44f));
        points.Add(new Vector2(0.36f, -0.44f));
        points.AddRange(LowPolyBuilder.Arc(new Vector2(0.95f, -0.40f), 0.52f, 172f, 8f, 8));
        points.AddRange(
        [
            new(1.42f, -0.38f),
            new(1.50f, -0.22f),
            new(1.52f, -0.04f),
            new(1.45f, 0.12f),
            new(1.26f, 0.24f),
            new(0.92f, 0.31f),
            new(0.50f, 0.37f),
            new(0.22f, 0.70f),
            new(-0.08f, 0.85f),
            new(-0.46f, 0.88f),
            new(-0.82f, 0.78f),
            new(-1.10f, 0.56f),
            new(-1.32f, 0.32f),
            new(-1.45f, 0.08f),
        ]);
        return points.ToArray();
    }

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;

        b.BeveledPrism(Paint, Profile(), zn, zf, 0.09f);

        // Side windows sit just proud of the near face, a thin pillar between them.
        Vector2[] front = [new(0.30f, 0.42f), new(0.33f, 0.45f), new(0.14f, 0.66f), new(-0.08f, 0.76f), new(-0.30f, 0.78f), new(-0.30f, 0.42f)];
        Vector2[] rear = [new(-0.40f, 0.42f), new(-0.40f, 0.78f), new(-0.70f, 0.71f), new(-0.93f, 0.52f), new(-1.00f, 0.42f)];
        b.CapNear(Glass, front, zn - 0.004f);
        b.CapNear(Glass, rear, zn - 0.004f);
        // A light streak across the front glass reads as a reflection.
        b.CapNear(Decal, [new(0.20f, 0.47f), new(0.25f, 0.50f), new(-0.02f, 0.74f), new(-0.10f, 0.74f)], zn - 0.006f);

        // Rear window and windscreen laid on the slopes, and the roof's glass-free top stays paint.
        CarParts.SlopePane(b, new Vector2(-0.84f, 0.76f), new Vector2(-1.08f, 0.56f), 0.55f);
        CarParts.SlopePane(b, new Vector2(0.47f, 0.40f), new Vector2(0.24f, 0.67f), 0.55f);

        // Bumpers, running board and the door handle.
        b.Box(Trim, new Vector3(-1.58f, -0.34f, zn + 0.04f), new Vector3(-1.36f, -0.17f, zf - 0.04f));
        b.Box(Trim, new Vector3(1.40f, -0.32f, zn + 0.04f), new Vector3(1.62f, -0.15f, zf - 0.04f));
        b.Box(Trim, new Vector3(-0.40f, -0.47f, zn - 0.05f), new Vector3(0.40f, -0.38f, zf + 0.05f));
        b.Box(Trim, new Vector3(-0.52f, 0.30f, zn - 0.03f), new Vector3(-0.36f, 0.34f, zn));

        // Lamps: round headlamp on the front fender, red tail lamps on the rear, both sides.
        foreach (float z in new[] { zn + 0.22f, zf - 0.22f })
        {
            CarParts.Lens(b, Lamp, new Vector2(1.40f, 0.10f), 0.11f, z, 0f, 0.12f);
            CarParts.Lens(b, Tail, new Vector2(-1.44f, 0.02f), 0.08f, z, 180f, 0.1f);
        }

        // The roundel on the door: a white disc with a thin paint-coloured ring left around it.
        b.CapNear(Decal, LowPolyBuilder.Circle(new Vector2(-0.05f, 0.04f), 0.21f, 12, 15f), zn - 0.004f);

        return b.Build("car.beetle");
    }
}
