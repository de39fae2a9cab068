using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The off-roader: a tall box with a near-upright windscreen, flat hood, dark fender flares and rocker, a roof
/// rack and the spare wheel on the tailgate.
internal static class JeepModel
{
    private const float HalfWidth = 0.72f;

    /// Where the flag stands: at the back of the roof, near side.
    public static readonly Vector3 flagAnchor = new(-1.26f, 0.96f, -0.42f);

    /// The side view of the body, counter-clockwise from the rear bottom.
    public static Vector2[] Profile()
    {
        var points = new List<Vector2> { new(-1.46f, -0.16f) };
        points.AddRange(CarParts.Arch(-CarTemplates.AxleX, 0.54f, 158f, 8f));
        points.Add(new Vector2(-0.36f, -0.40f));
        points.Add(new Vector2(0.36f, -0.40f));
        points.AddRange(CarParts.Arch(CarTemplates.AxleX, 0.54f, 172f, 20f));
        points.AddRange(
        [
            new(1.52f, -0.20f),
            new(1.56f, 0.06f),
            new(1.53f, 0.36f),
            new(1.44f, 0.42f),
            new(0.52f, 0.44f),
            new(0.36f, 0.92f),
            new(0.28f, 0.96f),
            new(-1.36f, 0.96f),
            new(-1.44f, 0.90f),
            new(-1.48f, 0.40f),
        ]);
        return points.ToArray();
    }

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;
        b.BeveledPrism(CarParts.Paint, Profile(), zn, zf, 0.06f);

        // Two square side windows and the upright windscreen.
        CarParts.Pane(b, CarParts.Glass, [new(-0.32f, 0.52f), new(0.40f, 0.52f), new(0.29f, 0.87f), new(-0.32f, 0.87f)], zn);
        CarParts.Pane(b, CarParts.Glass, [new(-1.32f, 0.52f), new(-0.44f, 0.52f), new(-0.44f, 0.87f), new(-1.32f, 0.87f)], zn);
        CarParts.Pane(b, CarParts.Decal, [new(0.18f, 0.56f), new(0.26f, 0.56f), new(0.06f, 0.84f), new(-0.02f, 0.84f)], zn, 0.006f);
        CarParts.SlopePane(b, new Vector2(0.51f, 0.47f), new Vector2(0.37f, 0.90f), 0.58f);

        // Dark flares over both wheels, the rocker between them, bumpers and the door handle.
        CarParts.Flare(b, CarParts.Trim, -CarTemplates.AxleX, 0.52f, 0.64f, 158f, 12f, zn - 0.05f, zf + 0.05f);
        CarParts.Flare(b, CarParts.Trim, CarTemplates.AxleX, 0.52f, 0.64f, 168f, 22f, zn - 0.05f, zf + 0.05f);
        b.Box(CarParts.Trim, new Vector3(-0.40f, -0.44f, zn - 0.04f), new Vector3(0.40f, -0.24f, zf + 0.04f));
        b.Box(CarParts.Trim, new Vector3(1.40f, -0.30f, zn + 0.03f), new Vector3(1.66f, -0.10f, zf - 0.03f));
        b.Box(CarParts.Trim, new Vector3(-1.60f, -0.24f, zn + 0.03f), new Vector3(-1.40f, -0.06f, zf - 0.03f));
        b.Box(CarParts.Trim, new Vector3(-0.28f, 0.36f, zn - 0.03f), new Vector3(-0.10f, 0.40f, zn));
        // Grille slots on the nose and the vents on the hood side.
        b.Box(CarParts.Trim, new Vector3(1.05f, 0.28f, zn - 0.02f), new Vector3(1.30f, 0.31f, zn));
        b.Box(CarParts.Trim, new Vector3(1.05f, 0.20f, zn - 0.02f), new Vector3(1.30f, 0.23f, zn));

        // Roof rack: two rails on posts.
        foreach (float x in new[] { -1.18f, -0.40f, 0.14f })
        {
            b.Box(CarParts.Trim, new Vector3(x - 0.03f, 0.95f, zn + 0.10f), new Vector3(x + 0.03f, 1.02f, zf - 0.10f));
        }
        b.Box(CarParts.Trim, new Vector3(-1.30f, 1.02f, zn + 0.08f), new Vector3(0.26f, 1.07f, zn + 0.16f));
        b.Box(CarParts.Trim, new Vector3(-1.30f, 1.02f, zf - 0.16f), new Vector3(0.26f, 1.07f, zf - 0.08f));

        // The spare wheel on the tailgate, a light hub in its middle.
        CarParts.Disc(b, CarParts.Trim, new Vector2(-1.46f, 0.36f), 0.25f, -0.16f, 0.16f, 14);
        CarParts.Disc(b, CarParts.Decal, new Vector2(-1.48f, 0.36f), 0.11f, -0.18f, 0.18f, 10);

        // Square headlamp forwards, tail lamp backwards, both sides.
        foreach (float z in new[] { zn + 0.16f, zf - 0.16f })
        {
            CarParts.Lens(b, CarParts.Lamp, new Vector2(1.52f, 0.26f), 0.09f, z, 0f, 0.06f, 4);
            CarParts.Lens(b, CarParts.Tail, new Vector2(-1.46f, 0.10f), 0.07f, z, 180f, 0.06f, 4);
        }
        return b.Build("car.jeep");
    }
}
