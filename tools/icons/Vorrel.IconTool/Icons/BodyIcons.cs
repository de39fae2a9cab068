/*
 * Registers one drawing action per body paint and draws them all through Car, which puts the same
 * silhouette, glass, lights and wheels around whatever paint it is given. Plain paints are
 * gradients or a single colour; the patterned ones are FuncPaints that work out a colour for each
 * point from its canvas coordinates. Patterns therefore stay fixed to the canvas, and moving the
 * silhouette shifts it against them.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// Body paints shown on one sporty car silhouette, so the colour or pattern is what tells them apart.
public static class BodyIcons
{
    /// <summary>
    /// Entries are set by key, so registering a name again replaces its drawer. The paints are
    /// built when an icon is drawn, not here.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["icon.body.classic"] = c => Car(c, Rgba.Hex("#E8383D"));
        drawers["icon.body.ocean"] = c => Car(c, Gradient.Vertical(80f, 170f, Rgba.Hex("#3FA4F2"), Rgba.Hex("#1560C8")));
        drawers["icon.body.forest"] = c => Car(c, Gradient.Vertical(80f, 170f, Rgba.Hex("#4CBF5A"), Rgba.Hex("#1F7A3A")));
        drawers["icon.body.sunset"] = c => Car(c, Gradient.Vertical(80f, 170f, Rgba.Hex("#FFC145"), Rgba.Hex("#FF5F2E")));
        drawers["icon.body.pearl"] = c => Car(c, Pearl());
        drawers["icon.body.midnight"] = c => Car(c, Gradient.Vertical(80f, 170f, Rgba.Hex("#3A4566"), Rgba.Hex("#141826")));
        drawers["icon.body.lemon"] = c => Car(c, Gradient.Vertical(80f, 170f, Rgba.Hex("#FFF06A"), Rgba.Hex("#F5C400")));
        drawers["icon.body.sakura"] = c => Car(c, Sakura());
        drawers["icon.body.camo"] = c => Car(c, Camo());
        drawers["icon.body.flame"] = c => Car(c, Flame());
        drawers["icon.body.galaxy"] = c => Car(c, Galaxy());
        // Passed directly instead of through Car because it adds sparkles after the car is done.
        drawers["icon.body.gold"] = Gold;
    }

    /// <summary>
    /// Shared by the wheel wells and the wheels so they stay concentric. The wheels reach down to y
    /// 202, below the body's lower edge at about 174.
    /// </summary>
    private const float WheelY = 172f, WheelR = 30f, RearX = 70f, FrontX = 190f;

    /// <summary>
    /// The nose is on the right. Growing by 4 widens the outline to x 16 to 244, which is 228 px
    /// and exactly the width IconStyle.Finish accepts (256 less 14 on each side), so a longer car
    /// would be rejected there.
    /// </summary>
    private static Shape Silhouette() =>
        Sdf.Poly(20f, 152f, 24f, 122f, 72f, 112f, 104f, 80f, 160f, 78f, 196f, 110f, 236f, 122f, 240f, 154f, 228f, 170f, 28f, 170f).Grow(4f);

    /// The shared car, painted.
    public static void Car(Canvas c, Paint paint)
    {
        var body = Silhouette();
        Parts.Body(c, body, paint, 146f, 104f);
        // The wells are 6 px larger than the wheels, which leaves a dark gap around each tyre.
        // They must come before the wheels, or they would cover them.
        Parts.WheelWell(c, body, RearX, WheelY, WheelR + 6f);
        Parts.WheelWell(c, body, FrontX, WheelY, WheelR + 6f);
        // Two panes, with the 10 px between x 128 and 138 left as a pillar in body colour.
        var windows = Sdf.Poly(88f, 114f, 110f, 90f, 128f, 89f, 128f, 114f).Union(Sdf.Poly(138f, 114f, 138f, 89f, 156f, 89f, 182f, 114f));
        Parts.Glass(c, windows, 88f, 114f);
        c.Fill(Sdf.Box(228f, 128f, 240f, 138f, 3f), Palette.headlight);
        c.Fill(Sdf.Box(18f, 128f, 28f, 140f, 3f), Palette.taillight);
        c.Fill(Sdf.Line(120f, 124f, 134f, 124f, 5f), new Rgba(0f, 0f, 0.1f, 0.35f));
        Parts.Wheel(c, RearX, WheelY, WheelR);
        Parts.Wheel(c, FrontX, WheelY, WheelR);
    }

    private static Paint Pearl() => Gradient.Linear(40f, 70f, 220f, 170f,
        new GradientStop(0f, Rgba.Hex("#FFFFFF")), new GradientStop(0.35f, Rgba.Hex("#F6E6F0")),
        new GradientStop(0.65f, Rgba.Hex("#E2EEFA")), new GradientStop(1f, Rgba.Hex("#F3EEDD")));

    private static Paint Sakura()
    {
        var baseColor = Gradient.Vertical(80f, 170f, Rgba.Hex("#FFC3DA"), Rgba.Hex("#F58BB5"));
        var petal = Rgba.Hex("#FFF2F7");
        return new FuncPaint((x, y) =>
        {
            // Five-petal blossoms on a loose grid.
            const float cell = 34f;
            // Floor, unlike a plain cast, also rounds down below zero, so cells keep the same size
            // on both sides of the origin.
            int cx = (int)MathF.Floor(x / cell), cy = (int)MathF.Floor(y / cell);
            // Hashing the cell gives its blossom the same offset for each pixel asked. A pixel
            // looks only at its own cell's blossom, so larger petals or wider offsets would be cut
            // off at cell borders.
            float ox = (cx + 0.25f + Noise.Hash(cx, cy, 3) * 0.5f) * cell, oy = (cy + 0.25f + Noise.Hash(cx, cy, 4) * 0.5f) * cell;
            float dx = x - ox, dy = y - oy;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var a = MathF.Atan2(dy, dx);
            // The absolute cosine of 2.5 times the angle repeats every 72 degrees, which makes
            // five petals. The edge swings between 5.4 and 9 px, so the centre of radius 3 tested
            // next always fits inside.
            var edge = 9f * (0.6f + 0.4f * MathF.Abs(MathF.Cos(a * 2.5f)));
            if (r < 3f)
            {
                return Rgba.Hex("#FFD36B");
            }
            return r < edge ? petal : baseColor.At(x, y);
        });
    }

    private static Paint Camo()
    {
        Rgba[] tones = [Rgba.Hex("#8C9A58"), Rgba.Hex("#5E6E38"), Rgba.Hex("#3C4726"), Rgba.Hex("#A8935E")];
        return new FuncPaint((x, y) =>
        {
            var n = Noise.Fractal(x / 38f, y / 30f, 11, 3);
            var m = Noise.Fractal(x / 26f + 7f, y / 22f, 23, 3);
            // The first noise decides at its extremes and the second only in between: n 0.5 with m
            // 0.6 gives tones[1], while n 0.6 gives tones[2] whatever m is.
            return n > 0.58f ? tones[2] : n < 0.40f ? tones[3] : m > 0.52f ? tones[1] : tones[0];
        });
    }

    private static Paint Flame()
    {
        Rgba red = Rgba.Hex("#D7262E"), orange = Rgba.Hex("#FF8A1F"), yellow = Rgba.Hex("#FFE45C");
        return new FuncPaint((x, y) =>
        {
            // Tongues licking back from the nose.
            // Sharp tips where the sine crosses zero, rounded hollows between them.
            var tip = 92f + 74f * MathF.Abs(MathF.Sin((y - 96f) * 0.078f)) + (y - 96f) * 0.3f;
            // Yellow starts 30 px in front of orange, so it must be tested first. At y 96 the tip
            // is at x 92, so orange runs to 122 and yellow follows; near y 116 the tip has moved
            // to about 172.
            return x > tip + 30f ? yellow : x > tip ? orange : red;
        });
    }

    private static Paint Galaxy()
    {
        var deep = Gradient.Linear(40f, 80f, 220f, 170f,
            new GradientStop(0f, Rgba.Hex("#2A1A6E")), new GradientStop(0.5f, Rgba.Hex("#4B1F8C")), new GradientStop(1f, Rgba.Hex("#15124A")));
        Rgba pink = Rgba.Hex("#FF6FD1"), cyan = Rgba.Hex("#4FD6FF");
        return new FuncPaint((x, y) =>
        {
            var col = deep.At(x, y);
            var n = Noise.Fractal(x / 40f, y / 30f, 5, 4);
            // Pink appears only above 0.55 and is capped, so the base still shows through: n 0.65
            // mixes in 22 percent, and 0.7 is the limit. Cyan is laid over this result in the same
            // way.
            col = Rgba.Lerp(col, pink, Math.Clamp((n - 0.55f) * 2.2f, 0f, 0.7f));
            var m = Noise.Fractal(x / 34f + 9f, y / 26f, 8, 4);
            col = Rgba.Lerp(col, cyan, Math.Clamp((m - 0.6f) * 2.2f, 0f, 0.6f));
            const float cell = 13f;
            int cx = (int)MathF.Floor(x / cell), cy = (int)MathF.Floor(y / cell);
            // Only cells whose hash passes get a star. This comes after both tints so the stars
            // stay white.
            if (Noise.Hash(cx, cy, 9) > 0.45f)
            {
                float sx = (cx + 0.2f + Noise.Hash(cx, cy, 10) * 0.6f) * cell, sy = (cy + 0.2f + Noise.Hash(cx, cy, 12) * 0.6f) * cell;
                var r = 0.8f + 1.6f * Noise.Hash(cx, cy, 13);
                var d = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy));
                // Fades the star's rim over one pixel: full white at half a pixel inside the
                // radius, nothing at half a pixel outside.
                col = Rgba.Lerp(col, Rgba.white, Math.Clamp(r + 0.5f - d, 0f, 1f));
            }
            return col;
        });
    }

    private static void Gold(Canvas c)
    {
        var gold = Gradient.Vertical(76f, 172f, Palette.goldLight, Palette.goldShade);
        var shine = new FuncPaint((x, y) =>
        {
            // Two diagonal glints across the metal.
            var s = x + y * 0.6f;
            // Since s mixes x with 0.6 y, the glints lean: each 10 px down moves them 6 px left.
            // At y 100 the wide one covers x 98 to 122 and the narrow one 139 to 149.
            var band = MathF.Abs(s - 170f) < 12f || MathF.Abs(s - 204f) < 5f;
            return band ? Rgba.Lerp(gold.At(x, y), Rgba.white, 0.75f) : gold.At(x, y);
        });
        Car(c, shine);
        // Drawn after the car, so the sparkles lie on top and may reach past its outline.
        c.Fill(Sdf.Sparkle(62f, 96f, 16f), Rgba.white);
        c.Fill(Sdf.Sparkle(212f, 100f, 11f), Rgba.white);
        c.Fill(Sdf.Sparkle(40f, 130f, 7f), Palette.goldLight);
    }
}
