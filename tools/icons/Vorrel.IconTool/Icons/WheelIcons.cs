/*
 * Paints wheel icons as stacks of concentric shapes, from the outermost layer in towards the hub.
 * Register hands the drawers to a caller's dictionary, to be invoked later with a canvas. All of
 * them except Donut and Gear begin with Tyre and then cover its middle with a rim, because later
 * fills land on top of earlier ones. Disc, Metal, Nuts and Spokes supply the repeated geometry and
 * paint, all built around the same centre. Nothing is remembered between calls, and sizes are
 * absolute pixels, so the canvas has to suit a wheel centred on (128, 128).
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// Wheels seen face-on: tyre and rim, each with its own silhouette or rim pattern.
public static class WheelIcons
{
    /// <summary>
    /// Serves as both the x and the y of the centre, so every helper assumes a centre on the
    /// diagonal.
    /// </summary>
    private const float C = 128f;
    /// <summary>
    /// The plain tyre spans 24 to 232 on both axes. Offroad lugs, Gear teeth and the snow cap reach
    /// a few pixels further, so a larger value needs some margin left over.
    /// </summary>
    private const float R = 104f;

    /// <summary>
    /// Keys are assigned through the indexer, so registering again overwrites entries instead of
    /// throwing.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["icon.wheel.standard"] = Standard;
        drawers["icon.wheel.offroad"] = Offroad;
        drawers["icon.wheel.racing"] = Racing;
        drawers["icon.wheel.snow"] = Snow;
        drawers["icon.wheel.fivespoke"] = FiveSpoke;
        drawers["icon.wheel.retro"] = Retro;
        drawers["icon.wheel.star"] = Star;
        drawers["icon.wheel.donut"] = Donut;
        drawers["icon.wheel.gear"] = Gear;
        drawers["icon.wheel.petal"] = Petal;
        drawers["icon.wheel.turbine"] = Turbine;
        drawers["icon.wheel.gold"] = Gold;
    }

    private static Shape Disc(float r) => Sdf.Circle(C, C, r);

    /// <summary>
    /// The gradient runs diagonally from upper left to lower right. An offset of 0.7 * r on both
    /// axes is about 0.99 * r from the centre, so the ramp ends almost exactly at the disc edge:
    /// for r = 64 it goes from 83.2 to 172.8.
    /// </summary>
    private static Paint Metal(float r, Rgba light, Rgba dark) => Gradient.Linear(C - r * 0.7f, C - r * 0.7f, C + r * 0.7f, C + r * 0.7f,
        new GradientStop(0f, light), new GradientStop(1f, dark));

    /// The rubber: a dark ring with a lighter tread band and a lit upper edge.
    private static void Tyre(Canvas c, Shape tyre, float rimR)
    {
        // The tyre is filled solid, with no hole for the rim, so the caller must paint the rim
        // afterwards. The gradient spans C - R to C + R whatever outline is passed in.
        c.Fill(tyre, Gradient.Vertical(C - R, C + R, Palette.tyreLight, Palette.tyre));
        // This is the only use of rimR: the band sits 10 px outside the rim, at 74 for a rim of
        // 64.
        c.Fill(Disc(rimR + 10f).Ring(2.5f), Palette.tyreLight.Lighter(0.15f));
        // For a plain disc this leaves a sliver between radius 90 and 99, and only above y = 70.8.
        // Working from the passed outline makes the light follow lugs as well.
        c.Fill(tyre.Grow(-5f).Intersect(Sdf.Above(C - R * 0.55f)).Subtract(Disc(R - 14f)), Rgba.white.WithAlpha(0.12f));
    }

    /// <summary>
    /// Angles are in degrees, and since y grows downward, -90 is the top and the dots proceed
    /// clockwise. Each dot is a separate fill, and a count of zero draws nothing.
    /// </summary>
    private static void Nuts(Canvas c, int count, float at, float r, Rgba color, float start = -90f)
    {
        for (var i = 0; i < count; i++)
        {
            var a = (start + i * 360f / count) * MathF.PI / 180f;
            c.Fill(Sdf.Circle(C + MathF.Cos(a) * at, C + MathF.Sin(a) * at, r), color);
        }
    }

    /// <summary>
    /// Builds one upright spoke between the two radii and unites its rotated copies, 72 degrees
    /// apart for a count of 5. Returning a single shape lets one gradient span the spokes and keeps
    /// translucent paint from doubling where they overlap. The first spoke is placed before the
    /// loop, so count should be at least 1.
    /// </summary>
    private static Shape Spokes(int count, float inner, float outer, float width, float degrees = 0f)
    {
        Shape spoke = Sdf.Line(C, C - inner, C, C - outer, width);
        var result = spoke.Rotate(degrees, C, C);
        for (var i = 1; i < count; i++)
        {
            result = result.Union(spoke.Rotate(degrees + i * 360f / count, C, C));
        }
        return result;
    }

    public static void Standard(Canvas c)
    {
        Tyre(c, Disc(R), 64f);
        c.Fill(Disc(64f), Metal(64f, Palette.rim.Lighter(0.4f), Palette.rimShade));
        c.Fill(Disc(56f).Ring(2.5f), Palette.rimShade);
        // Starting at -67.5, half a 45 degree step past the top, puts the holes on either side of
        // the vertical.
        Nuts(c, 8, 40f, 8f, Palette.trim, -67.5f);
        c.Fill(Disc(24f), Metal(24f, Palette.rim, Palette.rimShade.Darker(0.2f)));
        Nuts(c, 5, 15f, 3.5f, Palette.trim);
        c.Fill(Disc(6f), Palette.rim.Lighter(0.5f));
    }

    public static void Offroad(Canvas c)
    {
        Shape tyre = Disc(R - 8f);
        for (var i = 0; i < 16; i++)
        {
            // A lug runs from radius 80 to 108 while the disc under it ends at 96, so it is rooted
            // 16 px deep and stands out 12 px. Sixteen steps of 22.5 degrees close the circle.
            var lug = Sdf.Box(C - 13f, C - R - 4f, C + 13f, C - R + 24f, 3f);
            tyre = tyre.Union(lug.Rotate(i * 22.5f, C, C));
        }
        Tyre(c, tyre, 60f);
        c.Fill(Disc(60f), Metal(60f, Rgba.Hex("#5C6378"), Rgba.Hex("#2E3240")));
        c.Fill(Disc(60f).Ring(5f), Rgba.Hex("#FFB020"));
        Nuts(c, 16, 54f, 3f, Palette.rim);
        Nuts(c, 6, 34f, 9f, Rgba.Hex("#1E212C"));
        c.Fill(Disc(18f), Rgba.Hex("#FFB020"));
        c.Fill(Disc(7f), Rgba.Hex("#2E3240"));
    }

    public static void Racing(Canvas c)
    {
        Tyre(c, Disc(R), 84f);
        c.Fill(Disc(84f), Rgba.Hex("#23252F"));
        // The brake caliper behind the spokes: a segment of a ring.
        var caliper = Disc(76f).Subtract(Disc(50f)).Intersect(Sdf.Poly(C, C, C - 120f, C - 40f, C - 50f, C - 120f)).Grow(3f);
        // The segment lies at the upper left, roughly 47 to 79 px from the centre after growing by
        // 3, and has to be filled before the spokes that cross it.
        c.Fill(caliper, Gradient.Vertical(C - 80f, C, Rgba.Hex("#FF5A5F"), Rgba.Hex("#C81E2A")));
        // Ten thin spokes are turned by 18 degrees, half of the 36 degree step, to sit midway
        // between the ten main ones. The intersection trims only this second set.
        var spokes = Spokes(10, 14f, 82f, 7f).Union(Spokes(10, 40f, 82f, 5f, 18f).Intersect(Disc(82f)));
        c.Fill(spokes.Union(Disc(84f).Ring(5f)), Metal(84f, Palette.rim.Lighter(0.5f), Palette.rimShade));
        c.Fill(Disc(22f), Metal(22f, Palette.rim.Lighter(0.3f), Palette.rimShade));
        c.Fill(Sdf.Regular(C, C, 11f, 6), Rgba.Hex("#E8383D"));
        c.Fill(Disc(92f).Ring(2f), Rgba.Hex("#E8383D"));
    }

    public static void Snow(Canvas c)
    {
        Shape tyre = Disc(R);
        Tyre(c, tyre, 62f);
        // Zigzag siping and metal studs in the tread.
        for (var i = 0; i < 20; i++)
        {
            var a = i * 18f;
            c.Fill(Sdf.Path(3f, C - 4f, C - R + 6f, C + 4f, C - R + 12f, C - 4f, C - R + 18f, C + 4f, C - R + 24f).Rotate(a, C, C), Palette.tyreLight.Lighter(0.25f));
            // The extra 9 degrees is half of the 18 degree step, which places each stud between
            // two zigzags.
            c.Fill(Sdf.Circle(C, C - R + 15f, 3f).Rotate(a + 9f, C, C), Palette.rim.Lighter(0.4f));
        }
        c.Fill(Disc(62f), Metal(62f, Rgba.Hex("#D8F1FF"), Rgba.Hex("#7DB9E6")));
        var flake = Spokes(6, 0f, 44f, 7f);
        for (var i = 0; i < 6; i++)
        {
            // Each branch is a V whose point sits on an arm at radius 28 and whose tips open
            // outward at 40.
            var branch = Sdf.Path(5f, C - 12f, C - 40f, C, C - 28f, C + 12f, C - 40f);
            flake = flake.Union(branch.Rotate(i * 60f, C, C));
        }
        c.Fill(flake, Rgba.white);
        c.Fill(Sdf.Regular(C, C, 10f, 6), Rgba.Hex("#7DB9E6"));
        // A cap of snow sitting on the top of the tyre.
        var cap = Disc(R + 6f).Intersect(Sdf.Above(C - 72f))
            .Union(Sdf.Circle(C - 56f, C - 72f, 14f), Sdf.Circle(C - 20f, C - 86f, 16f), Sdf.Circle(C + 26f, C - 82f, 15f), Sdf.Circle(C + 60f, C - 68f, 12f))
            .Intersect(Disc(R + 8f));
        // The circles hang below the straight cut at C - 72 and turn it into a lumpy edge, yet
        // stay clear of the rim at 62. The cap comes last because it has to hide the tread and
        // studs beneath it.
        c.Fill(cap, Gradient.Vertical(C - R, C - 60f, Rgba.white, Rgba.Hex("#DDF0FF")));
    }

    public static void FiveSpoke(Canvas c)
    {
        Tyre(c, Disc(R), 70f);
        c.Fill(Disc(70f), Rgba.Hex("#2A2D3A"));
        var spokes = Spokes(5, 0f, 66f, 24f).Union(Disc(70f).Ring(5f), Disc(28f));
        c.Fill(spokes, Metal(70f, Palette.rim.Lighter(0.5f), Palette.rimShade));
        // The shift up and left puts the shine on the side where Metal is lightest. Starting at 30
        // keeps it off the hub, whose radius is 28.
        c.Fill(Spokes(5, 30f, 62f, 6f).Move(-2f, -2f), Rgba.white.WithAlpha(0.5f));
        // The value -54 is -90 + 36, half of a 72 degree step, so the nuts fall between the
        // spokes.
        Nuts(c, 5, 17f, 4f, Palette.trim, -54f);
        c.Fill(Disc(7f), Palette.trimLight);
    }

    public static void Retro(Canvas c)
    {
        Tyre(c, Disc(R), 56f);
        // The white wall covers radius 70 to 90, leaving visible the tread band that Tyre drew at
        // 66.
        c.Fill(Disc(90f).Subtract(Disc(70f)), Gradient.Vertical(C - 90f, C + 90f, Rgba.white, Rgba.Hex("#E4E8EE")));
        c.Fill(Disc(58f), Rgba.Hex("#E8383D"));
        // The gradient centre matches the small glint filled last, so both suggest the same light.
        // The red disc beneath is 8 px larger and remains as a rim line.
        c.Fill(Disc(50f), Gradient.Radial(C - 16f, C - 18f, 60f,
            new GradientStop(0f, Rgba.white), new GradientStop(0.45f, Palette.rim), new GradientStop(1f, Palette.rimShade.Darker(0.15f))));
        c.Fill(Disc(36f).Ring(1.5f), Palette.rimShade);
        c.Fill(Disc(14f), Rgba.Hex("#E8383D"));
        c.Fill(Sdf.Circle(C - 16f, C - 18f, 8f), Rgba.white.WithAlpha(0.8f));
    }

    public static void Star(Canvas c)
    {
        Tyre(c, Disc(R), 70f);
        c.Fill(Disc(70f), Rgba.Hex("#3B2C7A"));
        c.Fill(Disc(70f).Ring(5f), Metal(70f, Palette.rim.Lighter(0.4f), Palette.rimShade));
        c.Fill(Sdf.Star(C, C, 68f, 28f), Gradient.Vertical(C - 68f, C + 60f, Rgba.Hex("#FFF27A"), Rgba.Hex("#FFB41F")));
        // Intersecting with the same star keeps the shine within its outline, while the polygon
        // limits it to the upper left.
        c.Fill(Sdf.Star(C, C, 68f, 28f).Intersect(Sdf.Poly(C, C, C, 0f, 0f, 0f, 0f, C + 40f)), Rgba.white.WithAlpha(0.35f));
        c.Fill(Sdf.Star(C, C, 18f, 8f), Rgba.white);
    }

    public static void Donut(Canvas c)
    {
        var dough = Disc(R).Subtract(Disc(34f));
        // The first stop at 0.3 falls at radius 31.2, just within the hole of 34, so the visible
        // dough uses nearly the full ramp.
        c.Fill(dough, Gradient.Radial(C, C, R, new GradientStop(0.3f, Rgba.Hex("#F7C27A")), new GradientStop(1f, Rgba.Hex("#D98B3A"))));
        var icing = new FuncShape((x, y) =>
        {
            float dx = x - C, dy = y - C;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            var a = MathF.Atan2(dy, dx);
            // The multipliers of the angle are whole numbers, so the wave meets itself where Atan2
            // jumps from pi to -pi; a fractional one would leave a step there. The outer edge
            // stays between 78 and 98, the inner one between 41 and 47.
            var outer = 88f + 7f * MathF.Sin(a * 7f) + 3f * MathF.Sin(a * 13f + 1f);
            var inner = 44f - 3f * MathF.Sin(a * 5f + 2f);
            // Negative between the two edges, as Canvas.Fill expects. The factor 0.85 flattens the
            // slope, so the soft edge is about 1.18 px wide along the radius instead of 1.
            return MathF.Max(r - outer, inner - r) * 0.85f;
        });
        c.Fill(icing, Gradient.Vertical(C - R, C + R, Rgba.Hex("#FF9CCB"), Rgba.Hex("#F2609E")));
        c.Fill(icing.Intersect(Sdf.Above(C - 40f)).Intersect(Disc(78f).Ring(6f)), Rgba.white.WithAlpha(0.35f));
        Rgba[] sprinkles = [Rgba.Hex("#FFFFFF"), Rgba.Hex("#FFE45C"), Rgba.Hex("#5BD0FF"), Rgba.Hex("#7CE07C"), Rgba.Hex("#B58CFF")];
        for (var i = 0; i < 26; i++)
        {
            // Turning by about the golden angle keeps successive sprinkles from lining up in rows;
            // a hash of 0.5 puts one at radius 67.
            var a = i * 137.5f * MathF.PI / 180f;
            var rr = 54f + 26f * Noise.Hash(i, 1, 77);
            float x = C + MathF.Cos(a) * rr, y = C + MathF.Sin(a) * rr;
            var sprinkle = Sdf.Line(x - 5f, y, x + 5f, y, 5f).Rotate(Noise.Hash(i, 2, 77) * 180f, x, y);
            c.Fill(sprinkle, sprinkles[i % sprinkles.Length]);
        }
        // The axle shows through the hole.
        c.Fill(Disc(20f), Metal(20f, Palette.rim.Lighter(0.4f), Palette.rimShade));
        // The struts run from inside the axle disc to radius 36, overlapping the dough edge at 34
        // so no gap shows.
        c.Fill(Spokes(3, 18f, 36f, 6f), Palette.rimShade);
        c.Fill(Disc(7f), Palette.trim);
    }

    public static void Gear(Canvas c)
    {
        Shape gear = Disc(R - 14f);
        for (var i = 0; i < 14; i++)
        {
            // A tooth narrows from 30 px at radius 88 to 20 px at 104 before growing by 2. Its
            // base lies inside the disc of radius 90, which joins the two.
            gear = gear.Union(Sdf.Poly(C - 15f, C - R + 16f, C + 15f, C - R + 16f, C + 10f, C - R, C - 10f, C - R).Grow(2f).Rotate(i * 360f / 14f, C, C));
        }
        c.Fill(gear, Gradient.Vertical(C - R, C + R, Rgba.Hex("#6F7A90"), Rgba.Hex("#3A4254")));
        c.Fill(Disc(R - 22f).Ring(2.5f), Rgba.Hex("#8D97AC"));
        var inner = Disc(66f).Subtract(Disc(24f));
        for (var i = 0; i < 6; i++)
        {
            var a = (i * 60f - 90f) * MathF.PI / 180f;
            // The holes are cut from the shape before it is filled, so the gear body painted
            // earlier shows through them.
            inner = inner.Subtract(Sdf.Circle(C + MathF.Cos(a) * 45f, C + MathF.Sin(a) * 45f, 12f));
        }
        c.Fill(inner, Metal(66f, Rgba.Hex("#FFD27A"), Rgba.Hex("#C7811E")));
        c.Fill(Sdf.Regular(C, C, 22f, 6, 30f), Rgba.Hex("#4A5266"));
        c.Fill(Disc(9f), Rgba.Hex("#22262F"));
    }

    public static void Petal(Canvas c)
    {
        Tyre(c, Disc(R), 70f);
        c.Fill(Disc(70f), Rgba.Hex("#7CCB6B"));
        for (var i = 0; i < 8; i++)
        {
            var petal = new Ellipse(C, C - 40f, 17f, 30f).Rotate(i * 45f, C, C);
            // The gradient is centred on the wheel and not on the petal, so all eight are shaded
            // alike. Petals are filled in turn, each over the one before.
            c.Fill(petal, Gradient.Radial(C, C, 72f, new GradientStop(0.2f, Rgba.Hex("#FFFFFF")), new GradientStop(1f, Rgba.Hex("#FF8CC0"))));
        }
        c.Fill(Disc(70f).Ring(4f), Rgba.Hex("#FF8CC0"));
        c.Fill(Disc(22f), Gradient.Vertical(C - 22f, C + 22f, Rgba.Hex("#FFE978"), Rgba.Hex("#FFB020")));
        Nuts(c, 6, 12f, 3f, Rgba.Hex("#E08A00"));
    }

    public static void Turbine(Canvas c)
    {
        Tyre(c, Disc(R), 76f);
        c.Fill(Disc(76f), Rgba.Hex("#1E2C44"));
        for (var i = 0; i < 12; i++)
        {
            // A blade: a crescent between two offset discs, swept around the hub.
            var blade = Sdf.Circle(C + 20f, C - 36f, 36f).Subtract(Sdf.Circle(C + 32f, C - 44f, 34f)).Intersect(Disc(72f)).Subtract(Disc(18f));
            // Only the blade is rotated; the paint stays fixed to the canvas, so the light keeps
            // coming from the upper left all the way round.
            c.Fill(blade.Rotate(i * 30f, C, C), Metal(76f, Rgba.Hex("#CFEFFF"), Rgba.Hex("#4A8FD0")));
        }
        c.Fill(Disc(76f).Ring(4f), Metal(76f, Palette.rim.Lighter(0.5f), Palette.rimShade));
        c.Fill(Disc(22f), Gradient.Radial(C - 6f, C - 6f, 26f, new GradientStop(0f, Rgba.white), new GradientStop(1f, Rgba.Hex("#6AA6DA"))));
        c.Fill(Sdf.Star(C, C, 12f, 5f, 3), Rgba.Hex("#1E2C44"));
    }

    public static void Gold(Canvas c)
    {
        Tyre(c, Disc(R), 72f);
        c.Fill(Disc(94f).Ring(2f), Palette.gold);
        c.Fill(Disc(72f), Rgba.Hex("#4A2E08"));
        var goldPaint = Metal(72f, Palette.goldLight, Palette.goldShade);
        // Spokes, outer ring and hub are united first so that the gold ramp runs across them as
        // one piece.
        c.Fill(Spokes(6, 0f, 68f, 18f).Union(Disc(72f).Ring(6f), Disc(26f)), goldPaint);
        c.Fill(Spokes(6, 28f, 62f, 5f).Move(-2f, -2f), Rgba.white.WithAlpha(0.45f));
        c.Fill(Sdf.Regular(C, C, 12f, 6), Palette.goldShade);
        c.Fill(Sdf.Sparkle(C - 58f, C - 62f, 18f), Rgba.white);
        c.Fill(Sdf.Sparkle(C + 70f, C + 50f, 12f), Rgba.white);
    }
}
