/*
 * Draws national flags on a canvas of 300 by 200 units, using simple geometry for stripes,
 * crosses, stars and emblems. Register ties each country key to a drawer, with plain three-band
 * flags handled by lambdas over the shared band helpers. Every drawer lays down its field first
 * and adds emblems on top, so the order of fills decides what stays visible. The Union Flag drawer
 * takes a target box, which lets the Australian flag reuse it as a canton.
 */
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// The nations' flags at 3 : 2 in their real colours and layouts, emblems reduced to clean shapes.
public static class NationFlags
{
    /// <summary>
    /// Layouts here are partly fractions of these two values and partly fixed coordinates, so the
    /// size cannot be changed here alone.
    /// </summary>
    private const float W = 300f, H = 200f;

    /// <summary>
    /// The keys are the countries' Chinese names and have to match the caller's lookup strings
    /// exactly.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["法国"] = c => Vertical(c, "#0055A4", "#FFFFFF", "#EF4135");
        drawers["德国"] = c => Horizontal(c, "#000000", "#DD0000", "#FFCE00");
        drawers["日本"] = Japan;
        drawers["巴西"] = Brazil;
        drawers["美国"] = Usa;
        drawers["英国"] = c => UnionJack(c, 0f, 0f, W, H);
        drawers["意大利"] = c => Vertical(c, "#009246", "#FFFFFF", "#CE2B37");
        drawers["墨西哥"] = Mexico;
        drawers["澳大利亚"] = Australia;
        drawers["加拿大"] = Canada;
        drawers["埃及"] = Egypt;
        drawers["印度"] = India;
        drawers["中国"] = China;
        drawers["俄罗斯"] = c => Horizontal(c, "#FFFFFF", "#0039A6", "#D52B1E");
        drawers["阿根廷"] = Argentina;
        drawers["挪威"] = Norway;
    }

    public static void China(Canvas c)
    {
        c.Flood(Rgba.Hex("#EE1C25"));
        // A 30 x 20 grid of 10 px: the large star at (5, 5), the four small ones turned toward it.
        var gold = Rgba.Hex("#FFFF00");
        // An inner radius of about 0.38 of the outer one gives the straight edges of a true
        // five-pointed star; the small stars keep it with 3.8 to 10.
        c.Fill(Sdf.Star(50f, 50f, 30f, 11.5f), gold);
        (float x, float y)[] small = [(100f, 20f), (120f, 40f), (120f, 70f), (100f, 90f)];
        foreach (var (x, y) in small)
        {
            // The angle points from the small star to the large one. Subtracting 270 allows for a
            // star's first point facing up: for (100, 20) the angle is about 149 degrees and the
            // turn about -121.
            var turn = MathF.Atan2(50f - y, 50f - x) * 180f / MathF.PI - 270f;
            c.Fill(Sdf.Star(x, y, 10f, 3.8f, 5, turn), gold);
        }
    }

    public static void Argentina(Canvas c)
    {
        Horizontal(c, "#74ACDF", "#FFFFFF", "#74ACDF");
        var sun = Rgba.Hex("#F6B40E");
        c.Fill(Sdf.Star(W / 2f, H / 2f, 30f, 18f, 16), sun);
        c.Fill(Sdf.Circle(W / 2f, H / 2f, 15f), sun);
        // The disc has the same colour as the rays, so this thin brown ring is what marks out the
        // sun's face.
        c.Fill(Sdf.Circle(W / 2f, H / 2f, 15f).Ring(1.2f), Rgba.Hex("#85340A"));
    }

    public static void Norway(Canvas c)
    {
        // 22 x 16 units: white cross 4 wide, blue cross 2 wide inside it, hoist side squares of 6.
        float u = W / 22f, v = H / 16f;
        c.Flood(Rgba.Hex("#BA0C2F"));
        c.Fill(Sdf.Box(6f * u, 0f, 10f * u, H), Rgba.white);
        c.Fill(Sdf.Box(0f, 6f * v, W, 10f * v), Rgba.white);
        // Both white bars must be down before either blue one, or the horizontal white bar would
        // cut through the vertical blue.
        c.Fill(Sdf.Box(7f * u, 0f, 9f * u, H), Rgba.Hex("#00205B"));
        c.Fill(Sdf.Box(0f, 7f * v, W, 9f * v), Rgba.Hex("#00205B"));
    }

    /// <summary>
    /// Splits the width evenly among the colours, left to right. Each band but the last runs 0.5
    /// into its neighbour, which then paints over it, so no background shows at the joint.
    /// </summary>
    private static void Vertical(Canvas c, params string[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            c.Fill(Sdf.Box(i * W / colors.Length, 0f, (i + 1) * W / colors.Length + (i < colors.Length - 1 ? 0.5f : 0f), H), Rgba.Hex(colors[i]));
        }
    }

    private static void Horizontal(Canvas c, params string[] colors)
    {
        for (var i = 0; i < colors.Length; i++)
        {
            // With three colours a band is about 66.7 high, so the first ends near 67.2 while the
            // second starts at 66.7. The last gets no overlap and stops at the canvas edge.
            c.Fill(Sdf.Box(0f, i * H / colors.Length, W, (i + 1) * H / colors.Length + (i < colors.Length - 1 ? 0.5f : 0f)), Rgba.Hex(colors[i]));
        }
    }

    public static void Japan(Canvas c)
    {
        c.Flood(Rgba.white);
        // The radius of 60 makes the disc's diameter three fifths of the flag's height.
        c.Fill(Sdf.Circle(W / 2f, H / 2f, H * 0.3f), Rgba.Hex("#BC002D"));
    }

    public static void Brazil(Canvas c)
    {
        c.Flood(Rgba.Hex("#009C3B"));
        // The rhombus keeps its points 25 away from the left and right edges and 17 away from the
        // top and bottom.
        c.Fill(Sdf.Poly(25f, H / 2f, W / 2f, 17f, W - 25f, H / 2f, W / 2f, H - 17f), Rgba.Hex("#FFDF00"));
        // The globe is kept as a shape because it is both painted and used to clip the white band
        // to its edge.
        var globe = Sdf.Circle(W / 2f, H / 2f, 50f);
        c.Fill(globe, Rgba.Hex("#002776"));
        // The white band: an arc of a large circle centred below-left of the globe.
        c.Fill(globe.Intersect(Sdf.Circle(W / 2f - 20f, H / 2f + 120f, 128f).Ring(5.5f)), Rgba.white);
        (float x, float y, float r)[] stars = [(150f, 124f, 4f), (134f, 118f, 3f), (166f, 116f, 3f), (142f, 134f, 3f), (160f, 132f, 3.5f), (124f, 130f, 2.5f), (176f, 126f, 2.5f), (150f, 141f, 2.5f), (184f, 94f, 3f)];
        // Eight of the listed stars lie below the white band; the last, at (184, 94), lies above
        // it.
        foreach (var (x, y, r) in stars)
        {
            c.Fill(Sdf.Star(x, y, r, r * 0.45f), Rgba.white);
        }
    }

    public static void Usa(Canvas c)
    {
        c.Flood(Rgba.white);
        var stripe = H / 13f;
        // Stepping by two paints the seven red stripes, and the flood supplies the six white ones
        // between them.
        for (var i = 0; i < 13; i += 2)
        {
            c.Fill(Sdf.Box(0f, i * stripe, W, (i + 1) * stripe), Rgba.Hex("#B22234"));
        }
        // The canton is 120 wide and exactly seven stripes high, so its lower edge falls on a
        // stripe boundary.
        float cw = W * 0.4f, ch = stripe * 7f;
        c.Fill(Sdf.Box(0f, 0f, cw, ch), Rgba.Hex("#3C3B6E"));
        for (var row = 0; row < 9; row++)
        {
            var y = (row + 1) * ch / 10f;
            // Five rows of six and four rows of five add up to 50 stars.
            var count = row % 2 == 0 ? 6 : 5;
            for (var col = 0; col < count; col++)
            {
                // Positions are twelfths of the canton width, 10 units each. Long rows take the
                // odd ones, 10 to 110, and short rows the even ones, 20 to 100, which staggers
                // them.
                var x = (row % 2 == 0 ? 2 * col + 1 : 2 * col + 2) * cw / 12f;
                c.Fill(Sdf.Star(x, y, 5.2f, 2.1f), Rgba.white);
            }
        }
    }

    /// The Union Flag in the box (x0, y0, w, h), with the red saltire counterchanged as on the real flag.
    public static void UnionJack(Canvas c, float x0, float y0, float w, float h)
    {
        // The diagonals and red arms below overshoot the flag, so they are clipped to this box.
        // Without that they would spill onto the Australian field.
        var box = Sdf.Box(x0, y0, x0 + w, y0 + h);
        // One unit is a thirtieth of the height, and every stripe width below is a multiple of it,
        // so the flag scales with its box.
        var u = h / 30f;
        float cx = x0 + w / 2f, cy = y0 + h / 2f;
        c.Fill(box, Rgba.Hex("#012169"));
        var white = Sdf.Line(x0, y0, x0 + w, y0 + h, 6f * u).Union(Sdf.Line(x0 + w, y0, x0, y0 + h, 6f * u));
        c.Fill(white.Intersect(box), Rgba.white);
        var red = Rgba.Hex("#C8102E");
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            // Each arm's red stripe sits on its anticlockwise side of the diagonal.
            float ax = sx * w / 2f, ay = sy * h / 2f;
            var len = MathF.Sqrt(ax * ax + ay * ay);
            // This is the arm's direction turned by a right angle and scaled to 2 units. On the
            // full-size flag the top left arm gets about (-7.4, 11.1), which puts its red stripe
            // below the diagonal.
            float nx = ay / len * 2f * u, ny = -ax / len * 2f * u;
            // The arm runs 1.2 times the distance to the corner, so its square end falls outside
            // the box and is clipped away.
            var arm = Sdf.Poly(cx, cy, cx + ax * 1.2f, cy + ay * 1.2f, cx + ax * 1.2f + nx, cy + ay * 1.2f + ny, cx + nx, cy + ny);
            // Keeps each arm on its own side of the centre. For a sign of -1 the second corner is
            // smaller than the first, so this relies on Sdf.Box taking corners in either order.
            var quadrant = Sdf.Box(cx, cy, cx + sx * w, cy + sy * h);
            c.Fill(arm.Intersect(quadrant).Intersect(box), red);
        }
        // The upright cross goes over the diagonals and hides where they meet. White is 10 units
        // wide and red 6, which leaves a white border of 2 on each side.
        c.Fill(Sdf.Box(cx - 5f * u, y0, cx + 5f * u, y0 + h).Union(Sdf.Box(x0, cy - 5f * u, x0 + w, cy + 5f * u)), Rgba.white);
        c.Fill(Sdf.Box(cx - 3f * u, y0, cx + 3f * u, y0 + h).Union(Sdf.Box(x0, cy - 3f * u, x0 + w, cy + 3f * u)), red);
    }

    public static void Mexico(Canvas c)
    {
        Vertical(c, "#006847", "#FFFFFF", "#CE1126");
        // The emblem is placed by offsets from the centre and painted from back to front: wreath,
        // ribbon, water, cactus, then the eagle and snake.
        float cx = W / 2f, cy = H / 2f;
        Rgba leaf = Rgba.Hex("#2E8B3E"), brown = Rgba.Hex("#8B5A2B"), darkBrown = Rgba.Hex("#5E3A1A");
        // Wreath of oak and laurel under the scene.
        var wreath = Sdf.Circle(cx, cy - 2f, 42f).Ring(4.5f).Intersect(Sdf.Below(cy + 5.6f));
        c.Fill(wreath, leaf);
        for (var i = 0; i < 7; i++)
        {
            var a = (200f - i * 36f / 1.6f) * MathF.PI / 180f;
            // The side factor flips both the horizontal offset and the tilt, so leaves come in
            // mirrored pairs.
            foreach (var side in new[] { -1f, 1f })
            {
                float lx = cx + side * MathF.Cos(a) * 42f, ly = cy - 2f - MathF.Sin(a) * 42f;
                if (ly > cy)
                {
                    c.Fill(new Ellipse(lx, ly, 8f, 4f).Rotate(side * (i * 20f - 40f), lx, ly), leaf);
                }
            }
        }
        c.Fill(Sdf.Box(cx - 19.6f, cy + 42f, cx + 19.6f, cy + 50.4f, 3f), Rgba.Hex("#CE1126"));
        // The cactus on its rock.
        c.Fill(new Ellipse(cx, cy + 36.4f, 22.4f, 7f), Rgba.Hex("#3B6FB6"));
        // The three cactus pads are merged into one fill, and the outer two lean by opposite
        // angles about their own centres.
        c.Fill(new Ellipse(cx, cy + 19.6f, 11.2f, 16.8f).Union(new Ellipse(cx - 16.8f, cy + 11.2f, 8.4f, 12.6f).Rotate(-25f, cx - 16.8f, cy + 11.2f), new Ellipse(cx + 16.8f, cy + 11.2f, 8.4f, 12.6f).Rotate(25f, cx + 16.8f, cy + 11.2f)), Rgba.Hex("#4C9A3A"));
        // The eagle, facing left, one wing raised, the snake in its beak.
        c.Fill(Sdf.Poly(cx + 2.8f, cy - 14f, cx + 33.6f, cy - 53.2f, cx + 42f, cy - 25.2f, cx + 25.2f, cy + 2.8f).Grow(2.5f), darkBrown);
        c.Fill(new Ellipse(cx + 2.8f, cy - 8.4f, 19.6f, 23.8f).Rotate(20f, cx + 2.8f, cy - 8.4f), brown);
        c.Fill(Sdf.Poly(cx + 11.2f, cy + 11.2f, cx + 30.8f, cy + 22.4f, cx + 14f, cy + 25.2f), darkBrown);
        c.Fill(Sdf.Circle(cx - 11.2f, cy - 33.6f, 9.8f), brown);
        c.Fill(Sdf.Poly(cx - 19.6f, cy - 36.4f, cx - 30.8f, cy - 30.8f, cx - 18.2f, cy - 28f), Rgba.Hex("#E0A020"));
        // The snake starts inside the beak's outline and is painted after it, so it appears to be
        // held there.
        c.Fill(Sdf.Path(4.2f, cx - 28f, cy - 29.4f, cx - 36.4f, cy - 16.8f, cx - 25.2f, cy - 8.4f, cx - 36.4f, cy + 2.8f), Rgba.Hex("#5FA83A"));
        c.Fill(Sdf.Line(cx - 2.8f, cy + 11.2f, cx - 5.6f, cy + 5.6f, 5.6f), Rgba.Hex("#E0A020"));
    }

    public static void Australia(Canvas c)
    {
        c.Flood(Rgba.Hex("#012169"));
        // The canton fills the top left quarter, 150 by 100, and must follow the flood, which
        // would erase it.
        UnionJack(c, 0f, 0f, W / 2f, H / 2f);
        // The large star is centred under the canton at (75, 150), with seven points.
        c.Fill(Sdf.Star(W / 4f, H * 0.75f, 27f, 12f, 7), Rgba.white);
        (float x, float y, float r, int n)[] cross = [(225f, 168f, 12f, 7), (188f, 104f, 11f, 7), (225f, 36f, 11f, 7), (262f, 86f, 11f, 7), (242f, 120f, 6.5f, 5)];
        foreach (var (x, y, r, n) in cross)
        {
            // The point count also selects the inner radius: 0.44 for the seven-pointed stars and
            // 0.42 for the single five-pointed one.
            c.Fill(Sdf.Star(x, y, r, r * (n == 7 ? 0.44f : 0.42f), n), Rgba.white);
        }
    }

    public static void Canada(Canvas c)
    {
        c.Flood(Rgba.white);
        var red = Rgba.Hex("#FF0000");
        // Each red bar takes a quarter of the width, which leaves a white square of 150 by 150...
        // hence the leaf must stay within 75 of the centre line.
        c.Fill(Sdf.Box(0f, 0f, W / 4f, H).Union(Sdf.Box(W * 0.75f, 0f, W, H)), red);
        // Right half of the leaf in unit coordinates (y down), mirrored for the left half.
        float[] half = [0f, -1f, 0.14f, -0.74f, 0.30f, -0.80f, 0.22f, -0.34f, 0.50f, -0.62f, 0.57f, -0.48f, 0.84f, -0.56f, 0.74f, -0.26f, 0.88f, -0.20f, 0.54f, 0.06f, 0.62f, 0.18f, 0.06f, 0.12f, 0.05f, 0.52f];
        // The array holds x and y in turn, so 26 numbers give 13 points.
        var n = half.Length / 2;
        var coords = new List<float>();
        for (var i = 0; i < n; i++)
        {
            coords.Add(half[2 * i]);
            coords.Add(half[2 * i + 1]);
        }
        // Walking backwards continues the outline from the stem up the left side to the top. Going
        // forwards would make the edges cross.
        for (var i = n - 1; i >= 0; i--)
        {
            // The tip at x 0 is its own mirror image and is skipped, so the finished outline has
            // 13 + 12 = 25 points.
            if (half[2 * i] != 0f)
            {
                coords.Add(-half[2 * i]);
                coords.Add(half[2 * i + 1]);
            }
        }
        const float scale = 76f;
        float cx = W / 2f, cy = H / 2f - 6f;
        var leaf = new float[coords.Count];
        for (var i = 0; i < coords.Count; i += 2)
        {
            // With a scale of 76 the tip lands at y 94 - 76 = 18, and the widest points lie about
            // 67 from the centre line, inside the white field.
            leaf[i] = cx + coords[i] * scale;
            leaf[i + 1] = cy + coords[i + 1] * scale;
        }
        c.Fill(new Polygon(leaf), red);
    }

    public static void Egypt(Canvas c)
    {
        Horizontal(c, "#CE1126", "#FFFFFF", "#000000");
        // Head to scroll, the emblem covers y 71 to 133, which just fits the white band from 66.7
        // to 133.3. Enlarging it would run into the red or black.
        float cx = W / 2f, cy = H / 2f;
        Rgba gold = Rgba.Hex("#C09300"), white = Rgba.white;
        // The Eagle of Saladin: spread wings, head turned to the hoist, a shield on the breast, a scroll below.
        c.Fill(Sdf.Poly(cx - 4f, cy - 14f, cx - 30f, cy - 22f, cx - 34f, cy + 4f, cx - 14f, cy + 20f).Grow(1.5f), gold);
        // Mirrors the wing above by flipping the sign of each x offset, so edit the two together.
        c.Fill(Sdf.Poly(cx + 4f, cy - 14f, cx + 30f, cy - 22f, cx + 34f, cy + 4f, cx + 14f, cy + 20f).Grow(1.5f), gold);
        c.Fill(Sdf.Poly(cx - 12f, cy + 18f, cx + 12f, cy + 18f, cx + 6f, cy + 28f, cx - 6f, cy + 28f), gold);
        c.Fill(Sdf.Circle(cx - 2f, cy - 22f, 7f), gold);
        c.Fill(Sdf.Poly(cx - 8f, cy - 24f, cx - 15f, cy - 20f, cx - 8f, cy - 18f), gold);
        var shield = Sdf.Poly(cx - 10f, cy - 12f, cx + 10f, cy - 12f, cx + 10f, cy + 6f, cx, cy + 16f, cx - 10f, cy + 6f);
        // The copy grown by 1.5 goes under the white shield and shows as a thin gold rim.
        c.Fill(shield.Grow(1.5f), gold);
        c.Fill(shield, white);
        // The box is taller than the shield on purpose; the intersection trims the stripe to the
        // shield's outline.
        c.Fill(shield.Intersect(Sdf.Box(cx - 3.5f, cy - 20f, cx + 3.5f, cy + 20f)), gold);
        c.Fill(Sdf.Box(cx - 18f, cy + 28f, cx + 18f, cy + 33f, 2f), gold);
    }

    public static void India(Canvas c)
    {
        Horizontal(c, "#FF9933", "#FFFFFF", "#138808");
        float cx = W / 2f, cy = H / 2f, r = 28f;
        var navy = Rgba.Hex("#000080");
        // The wheel's radius of 28 stays inside the white band, which reaches about 33 either side
        // of the centre.
        c.Fill(Sdf.Circle(cx, cy, r).Ring(2f), navy);
        for (var i = 0; i < 24; i++)
        {
            // The 24 spokes are 15 degrees apart, converted here to radians for Cos and Sin. The
            // first points right, along the x axis.
            var a = i * 15f * MathF.PI / 180f;
            c.Fill(Sdf.Line(cx, cy, cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r, 1.6f), navy);
        }
        // The hub comes last and covers the point where the spokes cross.
        c.Fill(Sdf.Circle(cx, cy, 5f), navy);
    }
}
