using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The beach buggy: a low open tub with a wedge nose, a painted roll cage over a helmeted driver and the bare
/// engine block at the back.
internal static class DuneBuggyModel
{
    private const float HalfWidth = 0.7f;

    /// Where the flag stands: on the engine cover, near side.
    public static readonly Vector3 flagAnchor = new(-1.30f, 0.44f, -0.30f);

    /// The side view of the tub, counter-clockwise from the rear bottom.
    public static Vector2[] Profile()
    {
        var points = new List<Vector2> { new(-1.42f, -0.10f) };
        points.AddRange(CarParts.Arch(-CarTemplates.AxleX, 0.52f, 150f, 10f));
        points.Add(new Vector2(-0.38f, -0.38f));
        points.Add(new Vector2(0.38f, -0.38f));
        points.AddRange(CarParts.Arch(CarTemplates.AxleX, 0.52f, 170f, 30f));
        points.AddRange(
        [
            new(1.56f, -0.10f),
            new(1.62f, 0.02f),
            new(1.50f, 0.14f),
            new(0.55f, 0.32f),
            new(0.42f, 0.24f),
            new(-0.50f, 0.22f),
            new(-0.62f, 0.34f),
            new(-1.34f, 0.32f),
            new(-1.44f, 0.20f),
        ]);
        return points.ToArray();
    }

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;
        b.BeveledPrism(CarParts.Paint, Profile(), zn, zf, 0.06f);

        // The roll cage in body paint, both sides and the bars across.
        foreach (float z in new[] { zn + 0.12f, zf - 0.12f })
        {
            CarParts.Bar(b, CarParts.Paint, new(-0.92f, 0.30f), new(-0.66f, 1.00f), 0.07f, z);
            CarParts.Bar(b, CarParts.Paint, new(-0.70f, 1.00f), new(0.16f, 1.00f), 0.07f, z);
            CarParts.Bar(b, CarParts.Paint, new(0.12f, 1.02f), new(0.70f, 0.28f), 0.07f, z);
            CarParts.Bar(b, CarParts.Paint, new(-0.66f, 0.98f), new(-0.10f, 0.26f), 0.05f, z);
        }
        b.Box(CarParts.Paint, new Vector3(-0.72f, 0.97f, zn + 0.12f), new Vector3(-0.64f, 1.03f, zf - 0.12f));
        b.Box(CarParts.Paint, new Vector3(0.10f, 0.97f, zn + 0.12f), new Vector3(0.18f, 1.03f, zf - 0.12f));

        // The driver: seat back, suit, red helmet with a visor, and the steering wheel.
        b.Box(CarParts.Trim, new Vector3(-0.62f, 0.20f, -0.30f), new Vector3(-0.50f, 0.70f, 0.30f));
        b.Prism(CarParts.Trim, [new(-0.50f, 0.20f), new(-0.12f, 0.20f), new(-0.20f, 0.56f), new(-0.48f, 0.58f)], -0.22f, 0.22f);
        CarParts.Disc(b, CarParts.Tail, new Vector2(-0.30f, 0.70f), 0.15f, -0.15f, 0.15f, 10);
        CarParts.Pane(b, CarParts.Glass, [new(-0.28f, 0.66f), new(-0.16f, 0.66f), new(-0.16f, 0.76f), new(-0.26f, 0.78f)], -0.15f, 0.01f);
        CarParts.Bar(b, CarParts.Trim, new(0.05f, 0.34f), new(0.10f, 0.48f), 0.05f, -0.10f);

        // The engine: block, fins across its top, air filter and exhaust.
        b.Box(CarParts.Trim, new Vector3(-1.62f, -0.02f, -0.40f), new Vector3(-1.22f, 0.40f, 0.40f));
        foreach (float y in new[] { 0.10f, 0.20f, 0.30f })
        {
            b.Box(CarParts.Decal, new Vector3(-1.64f, y, -0.42f), new Vector3(-1.20f, y + 0.03f, 0.42f));
        }
        CarParts.Disc(b, CarParts.Trim, new Vector2(-1.30f, 0.48f), 0.09f, -0.30f, -0.10f, 8);
        CarParts.Bar(b, CarParts.Trim, new(-1.62f, 0.04f), new(-1.70f, 0.16f), 0.05f, 0.30f);

        // Bash plate under the nose, running bar, headlamp and tail lamp.
        b.Box(CarParts.Trim, new Vector3(1.36f, -0.18f, zn + 0.05f), new Vector3(1.62f, -0.10f, zf - 0.05f));
        b.Box(CarParts.Trim, new Vector3(-0.40f, -0.44f, zn - 0.03f), new Vector3(0.40f, -0.34f, zf + 0.03f));
        foreach (float z in new[] { zn + 0.18f, zf - 0.18f })
        {
            CarParts.Lens(b, CarParts.Lamp, new Vector2(1.54f, 0.06f), 0.06f, z, 0f, 0.06f);
            CarParts.Lens(b, CarParts.Tail, new Vector2(-1.42f, 0.12f), 0.05f, z, 180f, 0.05f);
        }
        // A racing number roundel on the tub's side.
        CarParts.Pane(b, CarParts.Decal, LowPolyBuilder.Circle(new Vector2(0.02f, -0.06f), 0.14f, 10), zn);
        return b.Build("car.dunebuggy");
    }
}
