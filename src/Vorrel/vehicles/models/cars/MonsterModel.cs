using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The monster truck: a pickup body lifted high on a dark frame with red shocks down to the axles, big flares
/// over the wheel tops and a row of lamps on the cab roof.
internal static class MonsterModel
{
    private const float HalfWidth = 0.72f;

    /// Where the flag stands: the back corner of the load bed, near side.
    public static readonly Vector3 flagAnchor = new(-1.42f, 0.66f, -0.46f);

    /// The side view of the body, counter-clockwise from the rear bottom: it sits above the wheels.
    public static Vector2[] Profile() =>
    [
        new(-1.58f, 0.08f),
        new(1.60f, 0.08f),
        new(1.66f, 0.28f),
        new(1.62f, 0.52f),
        new(1.50f, 0.60f),
        new(0.56f, 0.64f),
        new(0.34f, 1.04f),
        new(0.22f, 1.08f),
        new(-0.34f, 1.08f),
        new(-0.42f, 1.02f),
        new(-0.44f, 0.66f),
        new(-1.52f, 0.66f),
        new(-1.60f, 0.58f),
    ];

    public static Mesh Build()
    {
        LowPolyBuilder b = CarParts.Builder();
        float zn = -HalfWidth, zf = HalfWidth;
        b.BeveledPrism(CarParts.Paint, Profile(), zn, zf, 0.06f);

        // Cab window and windscreen, the bed's top rail, the body line and the door handle.
        CarParts.Pane(b, CarParts.Glass, [new(-0.32f, 0.70f), new(0.44f, 0.70f), new(0.26f, 1.00f), new(-0.32f, 1.00f)], zn);
        CarParts.Pane(b, CarParts.Decal, [new(0.18f, 0.74f), new(0.27f, 0.74f), new(0.10f, 0.97f), new(0.01f, 0.97f)], zn, 0.006f);
        CarParts.SlopePane(b, new Vector2(0.55f, 0.67f), new Vector2(0.35f, 1.02f), 0.58f);
        CarParts.Pane(b, CarParts.Trim, [new(-1.52f, 0.58f), new(-0.50f, 0.58f), new(-0.50f, 0.62f), new(-1.52f, 0.62f)], zn);
        CarParts.Pane(b, CarParts.Trim, [new(-1.54f, 0.38f), new(1.58f, 0.38f), new(1.58f, 0.41f), new(-1.54f, 0.41f)], zn);
        b.Box(CarParts.Trim, new Vector3(-0.16f, 0.56f, zn - 0.03f), new Vector3(0.00f, 0.60f, zn));

        // Flares round the wheel tops, reaching down past the body's floor.
        CarParts.Flare(b, CarParts.Trim, -CarTemplates.AxleX, 0.47f, 0.60f, 160f, 20f, zn - 0.06f, zf + 0.06f);
        CarParts.Flare(b, CarParts.Trim, CarTemplates.AxleX, 0.47f, 0.60f, 160f, 20f, zn - 0.06f, zf + 0.06f);

        // The frame under the body, the lower links to the axles and the red shocks.
        b.Box(CarParts.Trim, new Vector3(-1.40f, -0.12f, -0.46f), new Vector3(1.40f, 0.09f, 0.46f));
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * CarTemplates.AxleX;
            CarParts.Bar(b, CarParts.Trim, new(x - side * 0.30f, CarTemplates.AxleY + 0.02f), new(side * 0.10f, -0.10f), 0.08f, -0.40f);
            CarParts.Bar(b, CarParts.Tail, new(x - side * 0.36f, CarTemplates.AxleY + 0.10f), new(side * 0.30f, 0.06f), 0.07f, -0.52f);
            CarParts.Bar(b, CarParts.Tail, new(x - side * 0.42f, CarTemplates.AxleY + 0.06f), new(side * 0.20f, 0.04f), 0.05f, -0.50f);
        }

        // Roof lamp bar with three round lamps.
        b.Box(CarParts.Trim, new Vector3(-0.30f, 1.07f, zn + 0.14f), new Vector3(0.22f, 1.11f, zn + 0.30f));
        foreach (float x in new[] { -0.20f, -0.04f, 0.12f })
        {
            CarParts.Disc(b, CarParts.Lamp, new Vector2(x, 1.16f), 0.06f, zn + 0.16f, zn + 0.22f, 8);
        }

        // Bumpers, headlamps and tail lamps.
        b.Box(CarParts.Trim, new Vector3(1.50f, 0.04f, zn + 0.04f), new Vector3(1.74f, 0.24f, zf - 0.04f));
        b.Box(CarParts.Trim, new Vector3(-1.72f, 0.04f, zn + 0.04f), new Vector3(-1.52f, 0.22f, zf - 0.04f));
        foreach (float z in new[] { zn + 0.16f, zf - 0.16f })
        {
            CarParts.Lens(b, CarParts.Lamp, new Vector2(1.62f, 0.46f), 0.07f, z, 0f, 0.06f, 4);
            CarParts.Lens(b, CarParts.Tail, new Vector2(-1.58f, 0.48f), 0.07f, z, 180f, 0.05f, 4);
        }
        return b.Build("car.monster");
    }
}
