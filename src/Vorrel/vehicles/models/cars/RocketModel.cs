using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The rocket racer: a wedge from a pointed nose up to a tall tail fin, a bubble canopy, a red stripe down the
/// flank and a jet nozzle glowing at the back.
internal static class RocketModel
{
    private const float HalfWidth = 0.7f;

    /// Where the flag stands: on the rear deck beside the fin, near side.
    public static readonly Vector3 flagAnchor = new(-0.96f, 0.40f, -0.42f);

    /// The side view of the body, counter-clockwise from the rear bottom.
    public static Vector2[] Profile()
    {
        var points = new List<Vector2> { new(-1.46f, -0.12f) };
        points.AddRange(CarParts.Arch(-CarTemplates.AxleX, 0.52f, 152f, 10f));
        points.Add(new Vector2(-0.38f, -0.36f));
        points.Add(new Vector2(0.38f, -0.36f));
        points.AddRange(CarParts.Arch(CarTemplates.AxleX, 0.52f, 170f, 22f));
        points.AddRange(
        [
            new(1.62f, -0.20f),
            new(1.70f, -0.12f),
            new(1.62f, 0.0f),
            new(0.50f, 0.28f),
            new(-0.60f, 0.38f),
            new(-1.36f, 0.42f),
            new(-1.48f, 0.32f),
            new(-1.50f, 0.08f),
        ]);
        return points.ToArray();
    }

    /// The tail fin's side view, counter-clockwise: swept back from the deck to a flat top.
    public static Vector2[] Fin() =>
    [
        new(-1.46f, 0.30f), new(-0.70f, 0.30f), new(-1.26f, 1.02f), new(-1.44f, 1.04f), new(-1.50f, 0.96f),
    ];

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;
        b.BeveledPrism(CarParts.Paint, Profile(), zn, zf, 0.07f);
        b.BeveledPrism(CarParts.Paint, Fin(), -0.07f, 0.07f, 0.03f);

        // The bubble canopy: a low dome of glass set into the deck, a white streak of light on it.
        var dome = new List<Vector2>(LowPolyBuilder.Arc(new Vector2(-0.08f, 0.0f), 1f, 0f, 180f, 8));
        for (int i = 0; i < dome.Count; i++)
        {
            dome[i] = new Vector2(-0.08f + dome[i].X * 0.50f, 0.26f + MathF.Max(dome[i].Y, 0f) * 0.36f);
        }
        b.BeveledPrism(CarParts.Glass, dome, -0.40f, 0.40f, 0.08f);
        CarParts.Pane(b, CarParts.Decal, [new(0.10f, 0.40f), new(0.20f, 0.42f), new(0.02f, 0.58f), new(-0.06f, 0.58f)], -0.40f, 0.01f);

        // The stripe rising from the nose to the tail, a dark intake in front of the rear wheel.
        CarParts.Pane(b, CarParts.Tail, [new(-1.40f, 0.16f), new(1.40f, -0.06f), new(1.40f, -0.02f), new(-1.40f, 0.22f)], zn);
        CarParts.Pane(b, CarParts.Trim, [new(-0.34f, -0.06f), new(0.02f, -0.08f), new(-0.04f, 0.10f), new(-0.34f, 0.12f)], zn);
        b.Box(CarParts.Trim, new Vector3(-0.40f, -0.42f, zn - 0.03f), new Vector3(0.40f, -0.33f, zf + 0.03f));

        // The jet: a dark nozzle out of the tail and its flame, an orange cone round a yellow core.
        CarParts.Lens(b, CarParts.Trim, new Vector2(-1.48f, 0.10f), 0.17f, 0f, 180f, 0.14f, 10);
        CarParts.Cone(b, CarParts.Tail, new Vector2(-1.63f, 0.10f), 0.13f, -1.78f, 0f, 10);
        CarParts.Cone(b, CarParts.Lamp, new Vector2(-1.625f, 0.10f), 0.08f, -1.72f, 0f, 8);

        // Headlamp at the nose.
        foreach (float z in new[] { zn + 0.18f, zf - 0.18f })
        {
            CarParts.Lens(b, CarParts.Lamp, new Vector2(1.58f, -0.08f), 0.05f, z, 0f, 0.05f);
        }
        return b.Build("car.rocket");
    }
}
