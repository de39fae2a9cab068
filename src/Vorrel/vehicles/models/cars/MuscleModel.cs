using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The muscle car: long and low, a fastback roof, a hood scoop, a dark stripe down the flank and a rear wing.
internal static class MuscleModel
{
    private const float HalfWidth = 0.72f;

    /// Where the flag stands: on the rear deck in front of the wing, near side.
    public static readonly Vector3 flagAnchor = new(-1.16f, 0.36f, -0.42f);

    /// The side view of the body, counter-clockwise from the rear bottom.
    public static Vector2[] Profile()
    {
        var points = new List<Vector2> { new(-1.52f, -0.16f) };
        points.AddRange(CarParts.Arch(-CarTemplates.AxleX, 0.52f, 162f, 10f));
        points.Add(new Vector2(-0.38f, -0.40f));
        points.Add(new Vector2(0.38f, -0.40f));
        points.AddRange(CarParts.Arch(CarTemplates.AxleX, 0.52f, 170f, 16f));
        points.AddRange(
        [
            new(1.58f, -0.24f),
            new(1.64f, -0.06f),
            new(1.60f, 0.12f),
            new(1.46f, 0.20f),
            new(0.46f, 0.28f),
            new(-0.04f, 0.60f),
            new(-0.44f, 0.62f),
            new(-1.16f, 0.37f),
            new(-1.46f, 0.33f),
            new(-1.56f, 0.22f),
            new(-1.58f, 0.02f),
        ]);
        return points.ToArray();
    }

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;
        b.BeveledPrism(CarParts.Paint, Profile(), zn, zf, 0.07f);

        // Door glass and the small rear quarter window; windscreen and the long fastback glass on the slopes.
        CarParts.Pane(b, CarParts.Glass, [new(-0.36f, 0.33f), new(0.34f, 0.33f), new(-0.05f, 0.55f), new(-0.36f, 0.56f)], zn);
        CarParts.Pane(b, CarParts.Glass, [new(-0.96f, 0.34f), new(-0.46f, 0.34f), new(-0.46f, 0.55f)], zn);
        CarParts.Pane(b, CarParts.Decal, [new(0.16f, 0.36f), new(0.24f, 0.36f), new(-0.02f, 0.52f), new(-0.10f, 0.52f)], zn, 0.006f);
        CarParts.SlopePane(b, new Vector2(0.42f, 0.31f), new Vector2(-0.02f, 0.59f), 0.56f);
        CarParts.SlopePane(b, new Vector2(-0.48f, 0.61f), new Vector2(-1.08f, 0.40f), 0.56f);

        // The stripe down the flank, bumpers, sill and door handle.
        CarParts.Pane(b, CarParts.Trim, [new(-1.50f, 0.13f), new(1.52f, 0.13f), new(1.50f, 0.19f), new(-1.50f, 0.21f)], zn);
        b.Box(CarParts.Trim, new Vector3(1.48f, -0.30f, zn + 0.04f), new Vector3(1.70f, -0.18f, zf - 0.04f));
        b.Box(CarParts.Trim, new Vector3(-1.66f, -0.26f, zn + 0.04f), new Vector3(-1.48f, -0.14f, zf - 0.04f));
        b.Box(CarParts.Trim, new Vector3(-0.40f, -0.44f, zn - 0.03f), new Vector3(0.40f, -0.36f, zf + 0.03f));
        b.Box(CarParts.Trim, new Vector3(-0.30f, 0.25f, zn - 0.03f), new Vector3(-0.16f, 0.28f, zn));

        // Hood scoop, and the wing on two posts at the tail.
        b.Prism(CarParts.Trim, [new(0.66f, 0.22f), new(1.08f, 0.20f), new(1.04f, 0.27f), new(0.72f, 0.33f)], -0.26f, 0.26f);
        foreach (float z in new[] { zn + 0.14f, zf - 0.14f })
        {
            b.Box(CarParts.Trim, new Vector3(-1.44f, 0.28f, z - 0.03f), new Vector3(-1.38f, 0.52f, z + 0.03f));
        }
        b.Prism(CarParts.Trim, [new(-1.64f, 0.52f), new(-1.24f, 0.54f), new(-1.28f, 0.58f), new(-1.66f, 0.62f)], zn + 0.02f, zf - 0.02f);

        // Low headlamps, wide tail lamps, twin exhausts.
        foreach (float z in new[] { zn + 0.16f, zf - 0.16f })
        {
            CarParts.Lens(b, CarParts.Lamp, new Vector2(1.58f, 0.04f), 0.07f, z, 0f, 0.08f);
            CarParts.Lens(b, CarParts.Tail, new Vector2(-1.54f, 0.10f), 0.07f, z, 180f, 0.07f, 4);
        }
        CarParts.Lens(b, CarParts.Trim, new Vector2(-1.56f, -0.28f), 0.04f, zn + 0.30f, 180f, 0.10f, 6);
        return b.Build("car.muscle");
    }
}
