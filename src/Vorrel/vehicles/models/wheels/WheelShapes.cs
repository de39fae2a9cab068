using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Outlines in the wheel's plane (x right, y up, hub at the origin), angles in degrees counter-clockwise from +x.
internal static class WheelShapes
{
    public static Vector2 Polar(float radius, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }

    public static Vector2[] Circle(float radius, int sides, float start = 0f) =>
        LowPolyBuilder.Circle(Vector2.Zero, radius, sides, start);

    public static Vector2[] Circle(Vector2 centre, float radius, int sides, float start = 0f) =>
        LowPolyBuilder.Circle(centre, radius, sides, start);

    /// A closed ring whose radius follows radius(angle): wavy edges.
    public static Vector2[] Ring(Func<float, float> radius, int sides)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = 360f * i / sides;
            points[i] = Polar(radius(a), a);
        }
        return points;
    }

    /// A tread of knobs and grooves, two samples each, so the roll reads.
    public static Vector2[] Knobbed(int samples, float radius, float groove) =>
        Ring(a => (int)MathF.Round(a * samples / 360f) % 4 < 2 ? radius : groove, samples);

    /// A carcass of radius `body` with `count` blocks standing out to `tip`: lugs of an off-road tyre, gear teeth.
    /// The block is `baseHalf` degrees either side at the carcass and `tipHalf` at the tip.
    public static Vector2[] Blocks(int count, float body, float tip, float baseHalf, float tipHalf)
    {
        var points = new List<Vector2>();
        float pitch = 360f / count;
        for (int i = 0; i < count; i++)
        {
            float c = pitch * i;
            points.Add(Polar(body, c - pitch * 0.5f));
            points.Add(Polar(body, c - baseHalf));
            // Several points across the top so every squeeze beam finds some.
            for (int k = 0; k <= 3; k++)
            {
                points.Add(Polar(tip, c - tipHalf + 2f * tipHalf * k / 3f));
            }
            points.Add(Polar(body, c + baseHalf));
        }
        return [.. points];
    }

    /// A straight spoke from r0 to r1 along the angle, w0 wide at the hub end and w1 at the rim end.
    public static Vector2[] Spoke(float degrees, float r0, float r1, float w0, float w1)
    {
        Vector2 d = Polar(1f, degrees), n = new(-d.Y, d.X);
        return [d * r0 - n * (w0 * 0.5f), d * r1 - n * (w1 * 0.5f), d * r1 + n * (w1 * 0.5f), d * r0 + n * (w0 * 0.5f)];
    }

    /// `count` copies of shape(angle) evenly around the hub.
    public static Vector2[][] Around(int count, float start, Func<float, Vector2[]> shape)
    {
        var shapes = new Vector2[count][];
        for (int i = 0; i < count; i++)
        {
            shapes[i] = shape(start + 360f * i / count);
        }
        return shapes;
    }

    /// A star of `points` tips, the first one at `start` degrees.
    public static Vector2[] Star(int points, float outer, float inner, float start = 90f)
    {
        var outline = new Vector2[points * 2];
        for (int i = 0; i < points * 2; i++)
        {
            outline[i] = Polar(i % 2 == 0 ? outer : inner, start + 180f * i / points);
        }
        return outline;
    }

    /// An ellipse whose `along` half-axis points at the angle, centred at `distance` from the hub.
    public static Vector2[] Ellipse(float degrees, float distance, float across, float along, int sides)
    {
        Vector2 d = Polar(1f, degrees), n = new(-d.Y, d.X), centre = d * distance;
        var outline = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float t = MathF.Tau * i / sides;
            outline[i] = centre + n * (MathF.Cos(t) * across) + d * (MathF.Sin(t) * along);
        }
        return outline;
    }

    /// A ring segment between two radii from angle a0 to a1.
    public static Vector2[] Sector(float inner, float outer, float a0, float a1, int steps)
    {
        var outline = new List<Vector2>();
        outline.AddRange(LowPolyBuilder.Arc(Vector2.Zero, outer, a0, a1, steps));
        outline.AddRange(LowPolyBuilder.Arc(Vector2.Zero, inner, a1, a0, steps));
        return [.. outline];
    }

    /// A curved blade from the hub radius r0 to r1, its middle line turning by `sweep` degrees on the way,
    /// thickest (`width`) in the middle and pointed at both ends: the vanes of a turbine.
    public static Vector2[] Blade(float degrees, float r0, float r1, float sweep, float width, int steps = 8)
    {
        var left = new Vector2[steps + 1];
        var right = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            float r = r0 + (r1 - r0) * t;
            float a = degrees + sweep * t * t;
            float half = width * 0.5f * MathF.Sin(MathF.PI * (0.15f + 0.85f * t)) + width * 0.06f;
            Vector2 p = Polar(r, a), n = Polar(1f, a + 90f);
            left[i] = p + n * half;
            right[i] = p - n * half * 0.35f;
        }
        var outline = new List<Vector2>(left);
        for (int i = steps; i >= 0; i--)
        {
            outline.Add(right[i]);
        }
        return [.. outline];
    }

    /// A bar of the given length and width centred at a point, turned by degrees: a stripe, a sprinkle.
    public static Vector2[] Bar(Vector2 centre, float length, float width, float degrees)
    {
        Vector2 d = Polar(length * 0.5f, degrees), n = Polar(width * 0.5f, degrees + 90f);
        return [centre - d - n, centre + d - n, centre + d + n, centre - d + n];
    }
}
