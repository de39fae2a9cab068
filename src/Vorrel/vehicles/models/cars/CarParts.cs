using System.Numerics;

namespace Vorrel;

/// Pieces every car body is made of, and the layout they share: six submeshes (paint, glass, trim, head lamps,
/// decals, tail lamps) and one side projection of the paint, so a body paint fits every car.
internal static class CarParts
{
    public const int Paint = 0;
    public const int Glass = 1;
    public const int Trim = 2;
    public const int Lamp = 3;
    public const int Decal = 4;
    public const int Tail = 5;

    /// The side area a paint's picture is spread over: every car lies inside it.
    public static readonly Vector2 paintMin = new(-1.8f, -0.6f);
    public static readonly Vector2 paintSize = new(3.6f, 1.9f);

    /// A builder with the six submeshes and the paint's side projection.
    public static LowPolyBuilder Builder() => new LowPolyBuilder(6).ProjectSides(paintMin, paintSize);

    /// The arch over a wheel at axle x, from angle a0 over the top to a1 (degrees), for a bottom edge running forwards.
    public static IEnumerable<Vector2> Arch(float axleX, float radius, float a0 = 172f, float a1 = 8f, int steps = 8) =>
        LowPolyBuilder.Arc(new Vector2(axleX, CarTemplates.AxleY), radius, a0, a1, steps);

    /// A flat pane (window, stripe, decal) just proud of the near face at z.
    public static void Pane(LowPolyBuilder b, int submesh, Vector2[] outline, float z, float lift = 0.004f) =>
        b.CapNear(submesh, outline, z - lift);

    /// A pane of glass laid over a sloped wall of the body from p to q, across the middle of the car.
    public static void SlopePane(LowPolyBuilder b, Vector2 p, Vector2 q, float halfSpan, int submesh = Glass)
    {
        Vector2 edge = q - p;
        Vector2 outward = Vector2.Normalize(new Vector2(edge.Y, -edge.X)) * 0.01f;
        Vector3 a = new(p.X + outward.X, p.Y + outward.Y, -halfSpan), c = new(q.X + outward.X, q.Y + outward.Y, halfSpan);
        b.Quad(submesh, a, new Vector3(q.X + outward.X, q.Y + outward.Y, -halfSpan), c, new Vector3(p.X + outward.X, p.Y + outward.Y, halfSpan));
    }

    /// A short octagonal lamp sticking out of the body along x (angle 0: forwards, 180: backwards).
    public static void Lens(LowPolyBuilder b, int submesh, Vector2 centre, float radius, float z, float angle, float depth, int sides = 8)
    {
        // Built around an axis along x: the polygon lies in the z-y plane.
        Vector2[] disc = LowPolyBuilder.Circle(Vector2.Zero, radius, sides, 180f / sides);
        float dir = angle == 0f ? 1f : -1f;
        Vector3 Map(Vector2 v, float along) => new(centre.X + dir * along, centre.Y + v.Y, z + v.X * dir);
        for (int i = 0; i < disc.Length; i++)
        {
            Vector2 p = disc[i], q = disc[(i + 1) % disc.Length];
            b.Quad(submesh, Map(p, 0f), Map(p, depth), Map(q, depth), Map(q, 0f));
            b.Triangle(submesh, new Vector3(centre.X + dir * depth, centre.Y, z), Map(q, depth), Map(p, depth));
        }
    }

    /// A cone along x from a round base at baseX to a tip at tipX (a jet flame, a nozzle's glow).
    public static void Cone(LowPolyBuilder b, int submesh, Vector2 centre, float radius, float tipX, float z, int sides = 8)
    {
        Vector2[] disc = LowPolyBuilder.Circle(Vector2.Zero, radius, sides, 180f / sides);
        var tip = new Vector3(tipX, centre.Y, z);
        var baseCentre = new Vector3(centre.X, centre.Y, z);
        for (int i = 0; i < disc.Length; i++)
        {
            Vector2 p = disc[i], q = disc[(i + 1) % disc.Length];
            var pp = new Vector3(centre.X, centre.Y + p.Y, z + p.X);
            var qq = new Vector3(centre.X, centre.Y + q.Y, z + q.X);
            b.Triangle(submesh, tip, pp, qq);
            b.Triangle(submesh, baseCentre, qq, pp);
        }
    }

    /// A straight square tube from a to c in the side plane, centred at depth z (roll cages, struts, posts).
    public static void Bar(LowPolyBuilder b, int submesh, Vector2 a, Vector2 c, float thickness, float z)
    {
        Vector2 d = Vector2.Normalize(c - a);
        Vector2 n = new Vector2(-d.Y, d.X) * (thickness * 0.5f);
        b.Prism(submesh, [a - n, c - n, c + n, a + n], z - thickness * 0.5f, z + thickness * 0.5f);
    }

    /// A disc facing the side, between two depths (spare tyres, hubs, round lamps seen from the side).
    public static void Disc(LowPolyBuilder b, int submesh, Vector2 centre, float radius, float zNear, float zFar, int sides = 12) =>
        b.Prism(submesh, LowPolyBuilder.Circle(centre, radius, sides, 180f / sides), zNear, zFar);

    /// A fender flare: a band round the top of a wheel from angle a0 to a1, standing out of the near face.
    public static void Flare(LowPolyBuilder b, int submesh, float axleX, float inner, float outer, float a0, float a1, float zNear, float zFar)
    {
        var centre = new Vector2(axleX, CarTemplates.AxleY);
        var band = new List<Vector2>(LowPolyBuilder.Arc(centre, outer, a1, a0, 8));
        band.AddRange(LowPolyBuilder.Arc(centre, inner, a0, a1, 8));
        b.Prism(submesh, band, zNear, zFar);
    }
}
