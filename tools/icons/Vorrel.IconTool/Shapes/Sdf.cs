namespace Vorrel.IconTool.Shapes;

/// Ready-made shapes built from the primitives.
public static class Sdf
{
    public static Shape Circle(float cx, float cy, float r) => new Circle(cx, cy, r);

    public static Shape Box(float x0, float y0, float x1, float y1, float corner = 0f) => new Box(x0, y0, x1, y1, corner);

    public static Shape Poly(params float[] coords) => new Polygon(coords);

    public static Shape Line(float x0, float y0, float x1, float y1, float width) => new Capsule(x0, y0, x1, y1, width * 0.5f);

    /// Thick polyline with round joints.
    public static Shape Path(float width, params float[] coords)
    {
        var parts = new Shape[coords.Length / 2 - 1];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = new Capsule(coords[2 * i], coords[2 * i + 1], coords[2 * i + 2], coords[2 * i + 3], width * 0.5f);
        }
        return parts.Length == 1 ? parts[0] : new Combined(CombineMode.Union, parts);
    }

    /// A star of <paramref name="points"/> tips, the first pointing up (rotated by <paramref name="degrees"/>).
    public static Shape Star(float cx, float cy, float outer, float inner, int points = 5, float degrees = 0f)
    {
        var coords = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (degrees - 90f + i * 180f / points) * MathF.PI / 180f;
            coords[2 * i] = cx + r * MathF.Cos(a);
            coords[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return new Polygon(coords);
    }

    /// A regular polygon, a vertex pointing up.
    public static Shape Regular(float cx, float cy, float r, int sides, float degrees = 0f)
    {
        var coords = new float[sides * 2];
        for (var i = 0; i < sides; i++)
        {
            var a = (degrees - 90f + i * 360f / sides) * MathF.PI / 180f;
            coords[2 * i] = cx + r * MathF.Cos(a);
            coords[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return new Polygon(coords);
    }

    /// A heart <paramref name="size"/> wide centred on (cx, cy): a square on its corner and two discs on its upper sides.
    public static Shape Heart(float cx, float cy, float size)
    {
        var h = size / 2.414f; // half-diagonal of the square
        var t = cy - 0.896f * h;
        var square = Poly(cx, t, cx + h, t + h, cx, t + 2f * h, cx - h, t + h);
        var r = h * 0.7071f;
        return square.Union(Circle(cx - h * 0.5f, t + h * 0.5f, r), Circle(cx + h * 0.5f, t + h * 0.5f, r));
    }

    /// A lightning bolt inside the box (x, y, w, h), top at the upper right.
    public static Shape Bolt(float x, float y, float w, float h) => Poly(
        x + 0.62f * w, y,
        x + 0.10f * w, y + 0.56f * h,
        x + 0.44f * w, y + 0.56f * h,
        x + 0.30f * w, y + h,
        x + 0.92f * w, y + 0.38f * h,
        x + 0.56f * w, y + 0.38f * h,
        x + 0.80f * w, y);

    /// A four-pointed sparkle.
    public static Shape Sparkle(float cx, float cy, float r) => Star(cx, cy, r, r * 0.28f, 4);

    /// Everything above the line y = <paramref name="y"/>.
    public static Shape Above(float y) => new HalfPlane(0f, y, 0f, 1f);

    /// Everything below the line y = <paramref name="y"/>.
    public static Shape Below(float y) => new HalfPlane(0f, y, 0f, -1f);
}
