/*
 * Paints a family of icons in which a wheel at the right trails an effect to its left. Register
 * hands the public drawers to a caller's dictionary, and whoever holds an entry invokes it with
 * the canvas to paint on. The drawers keep no state between calls; Lightning works from fixed
 * points, while the others ask Streak for a curve and take shapes or centre heights from it.
 * Canvas.Fill blends over what is already there, so the order of fills is the stacking order, and
 * each drawer calls Wheel last to cover the end of its trail.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// Wheel trails: a small tyre on the right leaves a streak of the effect behind it.
public static class TrailIcons
{
    /// <summary>
    /// Streak and Wheel both read these, as does the first point in Lightning. The other
    /// decorations use literal pixel positions, so moving the wheel means checking them by hand.
    /// </summary>
    private const float WheelX = 204f, WheelY = 168f, WheelR = 30f;

    /// <summary>
    /// Only delegates are stored here and nothing is drawn. Assigning through the indexer replaces
    /// an entry that already has the key, so a second call does not throw.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["icon.fx.basic"] = Basic;
        drawers["icon.fx.rainbow"] = Rainbow;
        drawers["icon.fx.sparks"] = Sparks;
        drawers["icon.fx.bubbles"] = Bubbles;
        drawers["icon.fx.smoke"] = Smoke;
        drawers["icon.fx.notes"] = Notes;
        drawers["icon.fx.stardust"] = Stardust;
        drawers["icon.fx.lightning"] = Lightning;
    }

    private static Swoosh Streak() => new(18f, WheelX, WheelY + 4f, 78f, 1.5f, 27f);

    private static void Wheel(Canvas c) => Parts.Wheel(c, WheelX, WheelY, WheelR);

    public static void Basic(Canvas c)
    {
        var s = Streak();
        // Both gradient ends have y = 0, so the colour changes only along x, from pale at tailX to
        // blue at headX.
        c.Fill(s.Shape(), Gradient.Linear(s.tailX, 0f, s.headX, 0f, new GradientStop(0f, Rgba.Hex("#EAF7FF")), new GradientStop(1f, Rgba.Hex("#7FCBFF"))));
        c.Fill(s.Shape(0.4f).Move(0f, -6f), Rgba.white);
        c.Fill(Sdf.Line(70f, 196f, 150f, 198f, 7f), Rgba.Hex("#BFE6FF"));
        c.Fill(Sdf.Line(40f, 90f, 96f, 104f, 6f), Rgba.Hex("#BFE6FF"));
        Wheel(c);
    }

    public static void Rainbow(Canvas c)
    {
        var s = Streak();
        Rgba[] bands = [Rgba.Hex("#FF4D4D"), Rgba.Hex("#FF9A2E"), Rgba.Hex("#FFE23D"), Rgba.Hex("#4CD964"), Rgba.Hex("#3AA0FF"), Rgba.Hex("#9B5CFF")];
        c.Fill(s.Shape(1.15f), new FuncPaint((x, y) =>
        {
            // Dividing by the 1.15 used for the shape makes the bands fill its full width, then
            // the result is mapped to an index. An Across of 0 gives 0.5 * 6 = 3, the green band;
            // 1.15 gives 6, which the clamp on the next line turns into 5. Edge pixels are sampled
            // slightly outside the shape, so the clamp is needed.
            var k = (int)MathF.Floor((s.Across(x, y) / 1.15f + 1f) * 0.5f * bands.Length);
            return bands[Math.Clamp(k, 0, bands.Length - 1)];
        }));
        c.Fill(Sdf.Sparkle(40f, 72f, 12f), Rgba.white);
        Wheel(c);
    }

    public static void Sparks(Canvas c)
    {
        var s = Streak();
        c.Fill(s.Shape(0.7f), Gradient.Linear(s.tailX, 0f, s.headX, 0f, new GradientStop(0f, Rgba.Hex("#FFE9A8")), new GradientStop(1f, Rgba.Hex("#FF8A1F"))));
        for (var i = 0; i < 14; i++)
        {
            var x = 30f + i * 12.5f;
            // Even sparks are pushed 14 px up and odd ones 14 px down, so neighbours spread to
            // both sides of the curve while x runs from 30 to 192.5.
            var y = s.Center(x) + (Noise.Hash(i, 0, 5) - 0.5f) * 2.6f * s.Half(x) + (i % 2 == 0 ? -14f : 14f);
            var len = 10f + 12f * Noise.Hash(i, 1, 5);
            // A central difference over 8 px gives the local steepness of the curve; both ends of
            // the dash use it, so the spark lies along the trail.
            var slope = (s.Center(x + 4f) - s.Center(x - 4f)) / 8f;
            c.Fill(Sdf.Line(x - len, y - slope * len, x + len * 0.3f, y + slope * len * 0.3f, 5f), i % 3 == 0 ? Rgba.white : Palette.flameYellow);
        }
        c.Fill(Sdf.Sparkle(56f, 80f, 18f), Palette.flameYellow);
        c.Fill(Sdf.Sparkle(120f, 116f, 14f), Rgba.white);
        c.Fill(Sdf.Sparkle(160f, 204f, 12f), Palette.flameYellow);
        Wheel(c);
    }

    public static void Bubbles(Canvas c)
    {
        var s = Streak();
        (float x, float dy, float r)[] bubbles = [(34f, -6f, 12f), (58f, 16f, 16f), (88f, -14f, 20f), (118f, 18f, 15f), (146f, -12f, 22f), (176f, 14f, 13f), (106f, 0f, 8f)];
        foreach (var (x, dy, r) in bubbles)
        {
            var y = s.Center(x) + dy;
            c.Fill(Sdf.Circle(x, y, r), Gradient.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.3f, new GradientStop(0f, Rgba.Hex("#F2FBFF")), new GradientStop(1f, Rgba.Hex("#8FD8FF"))));
            c.Fill(Sdf.Circle(x, y, r).Ring(1.6f), Rgba.Hex("#3FA9E8"));
            // The glint stays inside its bubble: for r = 20 its centre is about 10.7 px away and
            // its radius is 4.8, which reaches 15.5.
            c.Fill(Sdf.Circle(x - r * 0.38f, y - r * 0.38f, r * 0.24f), Rgba.white);
        }
        Wheel(c);
    }

    public static void Smoke(Canvas c)
    {
        var s = Streak();
        (float x, float dy, float r)[] puffs = [(40f, -4f, 26f), (70f, 10f, 24f), (62f, -22f, 20f), (104f, 2f, 22f), (136f, 12f, 18f), (128f, -10f, 16f), (164f, 10f, 14f), (186f, 14f, 10f)];
        // The union needs a first shape to grow from. The puffs are joined before filling so that
        // one vertical gradient covers the whole cloud without seams between circles.
        Shape cloud = Sdf.Circle(puffs[0].x, s.Center(puffs[0].x) + puffs[0].dy, puffs[0].r);
        foreach (var (x, dy, r) in puffs)
        {
            cloud = cloud.Union(Sdf.Circle(x, s.Center(x) + dy, r));
        }
        c.Fill(cloud, Gradient.Vertical(80f, 200f, Rgba.Hex("#F4F6FA"), Rgba.Hex("#A7AEBB")));
        // Highlights need their own loop after the cloud fill, which would otherwise paint over
        // them.
        foreach (var (x, dy, r) in puffs)
        {
            var y = s.Center(x) + dy;
            c.Fill(Sdf.Circle(x - r * 0.25f, y - r * 0.3f, r * 0.45f), Rgba.white.WithAlpha(0.7f));
        }
        Wheel(c);
    }

    public static void Notes(Canvas c)
    {
        var s = Streak();
        // The value is negative inside a wavy band 5 px tall, cut off at x = 20 and x = 190. On
        // the wave at x = 195 it is max(-2.5, 5) = 5, so nothing is painted there.
        c.Fill(new FuncShape((x, y) => MathF.Max(MathF.Abs(y - (s.Center(x) + 10f * MathF.Sin(x * 0.06f))) - 2.5f, MathF.Max(20f - x, x - 190f))), Rgba.Hex("#C9B6FF"));
        Note(c, 44f, s.Center(44f) - 2f, Rgba.Hex("#FF5FA8"), -8f);
        BeamedNotes(c, 98f, s.Center(98f) + 6f, Rgba.Hex("#7C5CFF"));
        Note(c, 160f, s.Center(160f) - 8f, Rgba.Hex("#2FB8FF"), 6f);
        Wheel(c);
    }

    /// An eighth note whose head sits at (x, y).
    private static void Note(Canvas c, float x, float y, Rgba color, float tilt)
    {
        var head = new Ellipse(x, y, 14f, 10f).Rotate(-22f, x, y);
        var stem = Sdf.Box(x + 9f, y - 54f, x + 15f, y - 2f, 2f);
        var flag = Sdf.Path(6f, x + 12f, y - 52f, x + 26f, y - 40f, x + 30f, y - 26f);
        // Turning the joined note about its head centre leaves the head at (x, y) whatever the
        // tilt.
        c.Fill(head.Union(stem, flag).Rotate(tilt, x, y), color);
        // Two turns about the same point add up, so -22 + tilt keeps the glint aligned with the
        // head.
        c.Fill(new Ellipse(x - 4f, y - 3f, 4f, 2.5f).Rotate(-22f + tilt, x, y), Rgba.white.WithAlpha(0.6f));
    }

    /// Two beamed eighth notes, the left head at (x, y).
    private static void BeamedNotes(Canvas c, float x, float y, Rgba color)
    {
        var dx = 34f;
        var head1 = new Ellipse(x, y, 13f, 9.5f).Rotate(-22f, x, y);
        var head2 = new Ellipse(x + dx, y - 8f, 13f, 9.5f).Rotate(-22f, x + dx, y - 8f);
        var stems = Sdf.Box(x + 8f, y - 52f, x + 14f, y - 2f, 2f).Union(Sdf.Box(x + dx + 8f, y - 60f, x + dx + 14f, y - 10f, 2f));
        // The beam climbs 8 px, matching the raised right head, and its top corners meet the stem
        // tops at y - 52 and y - 60. Changing one of these heights means changing the others.
        var beam = Sdf.Poly(x + 8f, y - 52f, x + dx + 14f, y - 60f, x + dx + 14f, y - 48f, x + 8f, y - 40f);
        c.Fill(head1.Union(head2, stems, beam), color);
    }

    public static void Stardust(Canvas c)
    {
        var s = Streak();
        c.Fill(s.Shape(), Gradient.Linear(s.tailX, 0f, s.headX, 0f, new GradientStop(0f, Rgba.Hex("#FFD6F5")), new GradientStop(0.5f, Rgba.Hex("#D37CFF")), new GradientStop(1f, Rgba.Hex("#7A4DFF"))));
        c.Fill(s.Shape(0.35f), Rgba.white.WithAlpha(0.55f));
        c.Fill(Sdf.Star(58f, 82f, 20f, 8.5f), Rgba.Hex("#FFE45C"));
        c.Fill(Sdf.Star(140f, 114f, 15f, 6.5f, 5, 15f), Rgba.Hex("#FFE45C"));
        c.Fill(Sdf.Sparkle(102f, 186f, 13f), Rgba.white);
        c.Fill(Sdf.Sparkle(28f, 126f, 10f), Rgba.white);
        c.Fill(Sdf.Sparkle(176f, 126f, 9f), Rgba.white);
        Wheel(c);
    }

    public static void Lightning(Canvas c)
    {
        // The numbers are x, y pairs, eight points in all, so they must be added or removed in
        // twos. The first point lies under the wheel, which hides where the bolt starts.
        float[] bolt = [WheelX - 10f, WheelY + 2f, 160f, 146f, 150f, 176f, 104f, 130f, 92f, 160f, 54f, 108f, 46f, 128f, 30f, 92f];
        // The same path is stroked at 30, 14 and 5, widest first; in another order the wide glow
        // would cover the core.
        c.Fill(Sdf.Path(30f, bolt), Rgba.Hex("#B8F1FF"));
        c.Fill(Sdf.Path(14f, bolt), Rgba.Hex("#FFE94D"));
        c.Fill(Sdf.Path(5f, bolt), Rgba.white);
        c.Fill(Sdf.Sparkle(80f, 196f, 12f), Rgba.Hex("#FFE94D"));
        c.Fill(Sdf.Sparkle(126f, 96f, 10f), Rgba.Hex("#B8F1FF"));
        Wheel(c);
    }
}
