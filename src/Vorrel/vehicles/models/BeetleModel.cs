using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The starting car: a round little beetle with fenders over the wheel arches, a domed cabin, two side windows,
/// bumpers, lamps and a white roundel on the door. Built around the chassis origin, wheels at (±0.95, -0.4).
internal static class BeetleModel
{
    public const int Paint = 0;
    public const int Glass = 1;
    public const int Trim = 2;
    public const int Lamp = 3;
    public const int Decal = 4;
    public const int Tail = 5;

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
        var b = new LowPolyBuilder(6);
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
        SlopePane(b, new Vector2(-0.84f, 0.76f), new Vector2(-1.08f, 0.56f), 0.55f);
        SlopePane(b, new Vector2(0.47f, 0.40f), new Vector2(0.24f, 0.67f), 0.55f);

        // Bumpers, running board and the door handle.
        b.Box(Trim, new Vector3(-1.58f, -0.34f, zn + 0.04f), new Vector3(-1.36f, -0.17f, zf - 0.04f));
        b.Box(Trim, new Vector3(1.40f, -0.32f, zn + 0.04f), new Vector3(1.62f, -0.15f, zf - 0.04f));
        b.Box(Trim, new Vector3(-0.40f, -0.47f, zn - 0.05f), new Vector3(0.40f, -0.38f, zf + 0.05f));
        b.Box(Trim, new Vector3(-0.52f, 0.30f, zn - 0.03f), new Vector3(-0.36f, 0.34f, zn));

        // Lamps: round headlamp on the front fender, red tail lamps on the rear, both sides.
        foreach (float z in new[] { zn + 0.22f, zf - 0.22f })
        {
            Lens(b, Lamp, new Vector2(1.40f, 0.10f), 0.11f, z, 0f, 0.12f);
            Lens(b, Tail, new Vector2(-1.44f, 0.02f), 0.08f, z, 180f, 0.1f);
        }

        // The roundel on the door: a white disc with a thin paint-coloured ring left around it.
        b.CapNear(Decal, LowPolyBuilder.Circle(new Vector2(-0.05f, 0.04f), 0.21f, 12, 15f), zn - 0.004f);

        return b.Build("car.beetle");
    }

    /// A pane of glass laid over a sloped wall of the body from p to q, across the middle of the car.
    private static void SlopePane(LowPolyBuilder b, Vector2 p, Vector2 q, float halfSpan)
    {
        Vector2 edge = q - p;
        Vector2 outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * 0.01f;
        Vector3 a = new(p.X + outward.X, p.Y + outward.Y, -halfSpan), c = new(q.X + outward.X, q.Y + outward.Y, halfSpan);
        b.Quad(Glass, a, new Vector3(q.X + outward.X, q.Y + outward.Y, -halfSpan), c, new Vector3(p.X + outward.X, p.Y + outward.Y, halfSpan));
    }

    /// A short octagonal lamp sticking out of the body along x (angle 0: forwards, 180: backwards).
    private static void Lens(LowPolyBuilder b, int submesh, Vector2 centre, float radius, float z, float angle, float depth)
    {
        // Built as a prism along z in a local frame, then turned to face along x.
        Vector2[] disc = LowPolyBuilder.Circle(Vector2.Zero, radius, 8, 22.5f);
        float dir = angle == 0f ? 1f : -1f;
        for (int i = 0; i < disc.Length; i++)
        {
            Vector2 p = disc[i], q = disc[(i + 1) % disc.Length];
            Vector3 Map(Vector2 v, float along) => new(centre.X + dir * along, centre.Y + v.Y, z + v.X * dir);
            // Side of the lamp and its face.
            b.Quad(submesh, Map(p, 0f), Map(p, depth), Map(q, depth), Map(q, 0f));
            b.Triangle(submesh, new Vector3(centre.X + dir * depth, centre.Y, z), Map(q, depth), Map(p, depth));
        }
    }
}
