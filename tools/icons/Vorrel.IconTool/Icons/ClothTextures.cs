/*
 * Paints twelve flag cloths as flat rectangles of 256 by 170 units, each by its own drawer.
 * Register maps the item keys to the drawers, and a caller runs one on a Canvas to get the
 * picture. Most drawers first cover the whole canvas through Ground, then add shapes from back to
 * front; a background painted later would wipe the design. Positions mostly derive from the shared
 * size and centre constants, and nothing is kept between calls.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// The flat, opaque cloth each flag item wears (256×170), hoist on the left.
public static class ClothTextures
{
    /// <summary>
    /// The centre works out at (128, 85). The emblems are placed as offsets from it, while some
    /// background details use absolute coordinates and would not follow a change of size.
    /// </summary>
    private const float W = 256f, H = 170f, Cx = W * 0.5f, Cy = H * 0.5f;

    /// <summary>
    /// Existing entries under the same keys are overwritten, and entries under other keys are left
    /// alone.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["flag.checkered"] = Checkered;
        drawers["flag.stars"] = Stars;
        drawers["flag.lightning"] = Lightning;
        drawers["flag.heart"] = Heart;
        drawers["flag.rainbow"] = Rainbow;
        drawers["flag.panda"] = Panda;
        drawers["flag.pirate"] = Pirate;
        drawers["flag.flame"] = Flame;
        drawers["flag.dragon"] = Dragon;
        drawers["flag.crown"] = Crown;
        drawers["flag.champion"] = Champion;
        drawers["flag.diamond"] = Diamond;
    }

    /// <summary>
    /// The gradient spans the full height, from the top colour at y 0 to the bottom colour at 170.
    /// </summary>
    private static void Ground(Canvas c, Rgba top, Rgba bottom) => c.Flood(Gradient.Vertical(0f, H, top, bottom));

    public static void Checkered(Canvas c)
    {
        c.Flood(Rgba.white);
        const float cell = 32f;
        // Six rows of 32 make 192, which is 22 more than the height, so oy is -11 and the top and
        // bottom rows each lose 11. The eight columns fit the width exactly.
        var oy = (H - 6 * cell) * 0.5f;
        for (var row = 0; row < 6; row++)
        {
            for (var col = 0; col < 8; col++)
            {
                // Only cells with an even row and column sum are filled, starting with the top
                // left one. The white cells are the flood showing through.
                if ((row + col) % 2 == 0)
                {
                    c.Fill(Sdf.Box(col * cell, oy + row * cell, (col + 1) * cell, oy + (row + 1) * cell), Rgba.Hex("#1E1F26"));
                }
            }
        }
    }

    public static void Stars(Canvas c)
    {
        Ground(c, Rgba.Hex("#3C7BFF"), Rgba.Hex("#1F4FC9"));
        (float x, float y, float r)[] small = [(34f, 34f, 12f), (214f, 30f, 14f), (40f, 136f, 13f), (222f, 140f, 11f), (178f, 92f, 8f), (78f, 84f, 8f)];
        foreach (var (x, y, r) in small)
        {
            // Tying the inner radius to 0.45 of the outer one gives the small stars the same
            // proportions at any size.
            c.Fill(Sdf.Star(x, y, r, r * 0.45f), Rgba.white);
        }
        c.Fill(Sdf.Star(Cx, Cy + 4f, 58f, 26f).Grow(3f), Rgba.Hex("#FFE45C"));
        // The highlight uses the star without the growth of 3, so a yellow rim stays visible, and
        // the cut at the cloth's centre line limits it to the upper part.
        c.Fill(Sdf.Star(Cx, Cy + 4f, 58f, 26f).Intersect(Sdf.Above(Cy)), Rgba.white.WithAlpha(0.3f));
    }

    public static void Lightning(Canvas c)
    {
        Ground(c, Rgba.Hex("#7A4DFF"), Rgba.Hex("#4A23B8"));
        c.Fill(Sdf.Poly(0f, 120f, W, 40f, W, 70f, 0f, 150f), Rgba.white.WithAlpha(0.12f));
        // The bolt's box covers x 74 to 182 and y 14 to 156. The gradient below repeats those y
        // values, so change both together.
        var bolt = Sdf.Bolt(Cx - 54f, 14f, 108f, 142f);
        // The copy grown by 6 must be painted first; what stays visible of it around the bolt is
        // the white outline.
        c.Fill(bolt.Grow(6f), Rgba.white);
        c.Fill(bolt, Gradient.Vertical(14f, 156f, Rgba.Hex("#FFF27A"), Rgba.Hex("#FFB41F")));
    }

    public static void Heart(Canvas c)
    {
        Ground(c, Rgba.Hex("#FFB3CF"), Rgba.Hex("#FF7FAE"));
        (float x, float y, float s)[] small = [(30f, 32f, 22f), (226f, 36f, 24f), (36f, 140f, 20f), (220f, 138f, 22f)];
        foreach (var (x, y, s) in small)
        {
            c.Fill(Sdf.Heart(x, y, s), Rgba.white.WithAlpha(0.75f));
        }
        var heart = Sdf.Heart(Cx, Cy + 4f, 124f);
        c.Fill(heart, Gradient.Vertical(20f, 150f, Rgba.Hex("#FF4B6A"), Rgba.Hex("#D81E45")));
        // The ellipse is rotated about its own centre, which tilts the shine without moving it.
        c.Fill(new Ellipse(Cx - 30f, Cy - 24f, 14f, 9f).Rotate(-35f, Cx - 30f, Cy - 24f), Rgba.white.WithAlpha(0.7f));
    }

    public static void Rainbow(Canvas c)
    {
        string[] bands = ["#FF4D4D", "#FF9A2E", "#FFE23D", "#4CD964", "#3AA0FF", "#9B5CFF"];
        for (var i = 0; i < bands.Length; i++)
        {
            // Each band is 170 / 6, about 28.3 high, and runs 0.5 further so that no background
            // shows at the fractional edge. The next band paints over the excess, and the last one
            // runs off the cloth.
            c.Fill(Sdf.Box(0f, i * H / bands.Length, W, (i + 1) * H / bands.Length + 0.5f), Rgba.Hex(bands[i]));
        }
    }

    public static void Panda(Canvas c)
    {
        Ground(c, Rgba.Hex("#9BE07E"), Rgba.Hex("#55B04A"));
        // The two bamboo stems stand 24 in from either side, since 256 - 24 = 232.
        foreach (var x in new[] { 24f, 232f })
        {
            c.Fill(Sdf.Box(x - 7f, -2f, x + 7f, H + 2f, 6f), Rgba.Hex("#3E8E3A"));
            // The stem joints fall at y 30, 74, 118 and 162; the next would be 206, below the
            // cloth.
            for (var y = 30f; y < H; y += 44f)
            {
                c.Fill(Sdf.Line(x - 9f, y, x + 9f, y, 4f), Rgba.Hex("#2E6E2C"));
            }
        }
        Rgba ink = Rgba.Hex("#22232B"), fur = Rgba.Hex("#FFFFFF");
        // The ears come before the head, which then hides their lower parts.
        c.Fill(Sdf.Circle(Cx - 46f, Cy - 44f, 22f).Union(Sdf.Circle(Cx + 46f, Cy - 44f, 22f)), ink);
        c.Fill(new Ellipse(Cx, Cy + 6f, 70f, 60f), fur);
        // The eye patches are mirror images: opposite offsets from the centre and opposite tilts,
        // each turned about its own centre.
        c.Fill(new Ellipse(Cx - 27f, Cy - 2f, 15f, 21f).Rotate(35f, Cx - 27f, Cy - 2f), ink);
        c.Fill(new Ellipse(Cx + 27f, Cy - 2f, 15f, 21f).Rotate(-35f, Cx + 27f, Cy - 2f), ink);
        c.Fill(Sdf.Circle(Cx - 24f, Cy - 6f, 5f).Union(Sdf.Circle(Cx + 24f, Cy - 6f, 5f)), fur);
        c.Fill(new Ellipse(Cx, Cy + 22f, 11f, 8f), ink);
        c.Fill(Sdf.Path(4f, Cx - 14f, Cy + 36f, Cx - 7f, Cy + 41f, Cx, Cy + 34f, Cx + 7f, Cy + 41f, Cx + 14f, Cy + 36f), ink);
        c.Fill(Sdf.Circle(Cx - 46f, Cy + 24f, 9f).Union(Sdf.Circle(Cx + 46f, Cy + 24f, 9f)), Rgba.Hex("#FFB3C6"));
    }

    public static void Pirate(Canvas c)
    {
        Ground(c, Rgba.Hex("#2B2D38"), Rgba.Hex("#15161D"));
        Rgba bone = Rgba.Hex("#F4F1E8"), ink = Rgba.Hex("#1B1C24");
        // Each pair holds the two ends of one bone. The bones cross at (128, 91), where the skull
        // painted later covers them.
        foreach (var (a, b) in new[] { ((Cx - 70f, Cy - 44f), (Cx + 70f, Cy + 56f)), ((Cx + 70f, Cy - 44f), (Cx - 70f, Cy + 56f)) })
        {
            c.Fill(Sdf.Line(a.Item1, a.Item2, b.Item1, b.Item2, 16f), bone);
            foreach (var (x, y) in new[] { a, b })
            {
                // Two overlapping circles, offset to opposite sides of the end point, form the
                // knobbed end of the bone.
                c.Fill(Sdf.Circle(x - 6f, y - 4f, 10f).Union(Sdf.Circle(x + 6f, y + 5f, 10f)), bone);
            }
        }
        var skull = Sdf.Circle(Cx, Cy - 4f, 46f).Union(Sdf.Box(Cx - 28f, Cy + 16f, Cx + 28f, Cy + 50f, 10f));
        c.Fill(skull, bone);
        c.Fill(Sdf.Circle(Cx - 18f, Cy, 13f).Union(Sdf.Circle(Cx + 18f, Cy, 13f)), ink);
        c.Fill(Sdf.Poly(Cx, Cy + 14f, Cx - 7f, Cy + 26f, Cx + 7f, Cy + 26f), ink);
        // The teeth gaps lie at x 117, 128 and 139 and reach y 135, the bottom edge of the jaw.
        for (var i = -1; i <= 1; i++)
        {
            c.Fill(Sdf.Line(Cx + i * 11f, Cy + 36f, Cx + i * 11f, Cy + 50f, 4f), ink);
        }
    }

    public static void Flame(Canvas c)
    {
        Ground(c, Rgba.Hex("#3A0C14"), Rgba.Hex("#8E1420"));
        (Rgba color, float scale, float shift)[] layers = [(Palette.flameRed, 1f, 0f), (Palette.flameOrange, 0.72f, 14f), (Palette.flameYellow, 0.44f, 6f)];
        // The layers run from back to front, each shorter than the last, so red and orange remain
        // visible above the yellow. The shift keeps the tongues of different layers from lining
        // up.
        foreach (var (color, scale, shift) in layers)
        {
            for (var i = 0; i < 5; i++)
            {
                var x = 20f + i * 54f + shift;
                // The hash gets the same arguments in each layer, so the three tongues with the
                // same i vary in height together, reduced by scale.
                var h = (120f + 30f * Noise.Hash(i, 0, 41)) * scale;
                // Even tongues lean right and odd ones left, and the lean shrinks along with the
                // height.
                var lean = (i % 2 == 0 ? 14f : -12f) * scale;
                // The foot radius stops shrinking at scale 0.6. The yellow layer at 0.44 gets 34 *
                // 0.6 = 20.4 instead of about 15, which keeps its tongues from becoming thin.
                c.Fill(Tongue(x, H + 6f, 34f * MathF.Max(scale, 0.6f), h, lean), color);
            }
            // This strip closes the gaps between the feet. Its top follows the scale, at y 140 for
            // red, 148.4 for orange and 156.8 for yellow.
            c.Fill(Sdf.Box(-2f, H - 30f * scale, W + 2f, H + 2f), color);
        }
    }

    /// One flame tongue rising from a round foot at (x, bottom) to a curved tip <paramref name="height"/> above.
    private static Shape Tongue(float x, float bottom, float r, float height, float lean)
    {
        // The outline climbs the left side to the tip and comes down the right. The lean is
        // applied in full at the tip and in smaller shares lower down, which bends the tongue
        // instead of shearing it.
        var tip = Sdf.Poly(
            x - r, bottom,
            x - r * 0.8f - lean * 0.2f, bottom - height * 0.35f,
            x - r * 0.2f + lean * 0.5f, bottom - height * 0.75f,
            x + lean, bottom - height,
            x + r * 0.5f + lean * 0.6f, bottom - height * 0.55f,
            x + r * 0.9f + lean * 0.2f, bottom - height * 0.25f,
            x + r, bottom);
        // The circle's centre sits 0.6 r above the bottom, so it bulges 0.4 r below it and rounds
        // off the foot.
        return tip.Union(Sdf.Circle(x, bottom - r * 0.6f, r));
    }

    public static void Dragon(Canvas c)
    {
        Ground(c, Rgba.Hex("#E0332F"), Rgba.Hex("#B01E22"));
        Rgba gold = Palette.gold, goldDark = Palette.goldShade, goldLight = Palette.goldLight, ink = Rgba.Hex("#1B1C24");
        c.Fill(Sdf.Circle(52f, 40f, 14f), Rgba.Hex("#FFF4D0"));
        c.Fill(Sdf.Path(3f, 40f, 46f, 48f, 34f, 60f, 36f), Rgba.Hex("#FFD36B"));
        // A sinuous body thickening from the tail (left) to the neck (right).
        static float Spine(float x) => 110f + 24f * MathF.Sin((x - 30f) / 150f * MathF.PI * 2f + MathF.PI);
        // Half the body's thickness grows from 5 at x 26 to 17 at x 196. The clamp holds those
        // limits outside that range.
        static float HalfWidth(float x) => 5f + 12f * Math.Clamp((x - 26f) / 170f, 0f, 1f);
        // Builds a band that follows the spine as a distance function, negative inside. A positive
        // grow thickens it, a negative one thins it, and shift moves it down.
        Shape BodyBand(float grow, float shift) => new FuncShape((x, y) =>
        {
            var slope = (Spine(x + 1f) - Spine(x - 1f)) * 0.5f;
            // The vertical distance overstates the true distance where the spine is steep.
            // Dividing by the slope's length factor brings it close to the perpendicular distance.
            var d = (MathF.Abs(y - Spine(x) - shift) - HalfWidth(x) - grow) / MathF.Sqrt(1f + slope * slope);
            // Taking the larger value intersects the band with the range x 26 to 198, which cuts
            // off both ends.
            return MathF.Max(d, MathF.Max(26f - x, x - 198f));
        });
        for (var x = 44f; x < 190f; x += 15f)
        {
            var y = Spine(x) - HalfWidth(x);
            var slope = (Spine(x + 1f) - Spine(x - 1f)) * 0.5f;
            // Each spike's base lies 4 below the upper edge of the body, so the body painted later
            // hides it. The slope is turned into degrees to tilt the spike with the back.
            c.Fill(Sdf.Poly(x - 6f, y + 4f, x + 6f, y + 4f, x - 3f, y - 10f).Rotate(MathF.Atan(slope) * 180f / MathF.PI, x, y), goldDark);
        }
        foreach (var x in new[] { 82f, 150f })
        {
            var y = Spine(x);
            // The leg starts on the spine line itself, and the body fill then hides its upper
            // part.
            var claw = Sdf.Path(6f, x, y, x - 4f, y + 24f).Union(Sdf.Path(4f, x - 4f, y + 24f, x - 13f, y + 28f), Sdf.Path(4f, x - 4f, y + 24f, x + 4f, y + 30f), Sdf.Path(4f, x - 4f, y + 24f, x - 8f, y + 32f));
            c.Fill(claw, goldDark);
        }
        // The neck joins the band in a single fill, so no seam shows between them. Its start uses
        // Spine(194) and follows any change to the curve.
        c.Fill(BodyBand(0f, 0f).Union(Sdf.Line(194f, Spine(194f), 204f, 70f, 30f)), gold);
        // Shrinking by 9 leaves nothing where the half width is below 9, so the pale belly begins
        // near x 83 and widens toward the neck.
        c.Fill(BodyBand(-9f, 6f), goldLight);
        c.Fill(Sdf.Poly(30f, 110f, 14f, 96f, 22f, 114f, 12f, 126f, 30f, 118f).Grow(1f), goldDark);
        // Head: skull, snout, jaw, horns, mane, eye and whiskers.
        c.Fill(Sdf.Poly(182f, 48f, 170f, 60f, 184f, 64f, 172f, 78f, 190f, 78f), goldDark);
        // The horns precede the skull, which covers their roots.
        c.Fill(Sdf.Path(6f, 196f, 46f, 182f, 22f).Union(Sdf.Path(6f, 208f, 44f, 206f, 18f)), goldDark);
        c.Fill(Sdf.Box(212f, 74f, 240f, 86f, 5f), goldDark);
        c.Fill(Sdf.Circle(204f, 62f, 20f).Union(Sdf.Box(206f, 52f, 244f, 76f, 10f)), gold);
        c.Fill(Sdf.Circle(208f, 56f, 6f), Rgba.white);
        c.Fill(Sdf.Circle(210f, 56f, 3f), ink);
        c.Fill(Sdf.Circle(236f, 58f, 2.5f), ink);
        c.Fill(Sdf.Path(3f, 240f, 70f, 250f, 92f, 240f, 110f), goldLight);
        c.Fill(Sdf.Path(3f, 232f, 84f, 236f, 104f, 228f, 118f), goldLight);
    }

    public static void Crown(Canvas c)
    {
        Ground(c, Rgba.Hex("#8A3FD6"), Rgba.Hex("#5A1E9E"));
        // The points peak at different heights, 52 above the centre in the middle and 34 at the
        // sides. The balls below sit 4 higher than each peak and must move with them.
        var crown = Sdf.Poly(Cx - 70f, Cy + 34f, Cx - 78f, Cy - 34f, Cx - 40f, Cy - 2f, Cx, Cy - 52f, Cx + 40f, Cy - 2f, Cx + 78f, Cy - 34f, Cx + 70f, Cy + 34f).Grow(3f);
        c.Fill(crown, Gradient.Vertical(Cy - 56f, Cy + 40f, Palette.goldLight, Palette.goldShade));
        // The band overlaps the lower edge of the crown and hides it.
        c.Fill(Sdf.Box(Cx - 74f, Cy + 30f, Cx + 74f, Cy + 52f, 5f), Palette.goldShade);
        foreach (var (x, y) in new[] { (Cx - 78f, Cy - 38f), (Cx, Cy - 56f), (Cx + 78f, Cy - 38f) })
        {
            c.Fill(Sdf.Circle(x, y, 9f), Palette.goldLight);
        }
        c.Fill(Sdf.Regular(Cx, Cy + 10f, 13f, 4), Rgba.Hex("#FF3B5C"));
        c.Fill(Sdf.Circle(Cx - 40f, Cy + 16f, 8f), Rgba.Hex("#3AA0FF"));
        c.Fill(Sdf.Circle(Cx + 40f, Cy + 16f, 8f), Rgba.Hex("#4CD964"));
    }

    public static void Champion(Canvas c)
    {
        Ground(c, Rgba.Hex("#2E7BFF"), Rgba.Hex("#1847B8"));
        for (var i = 0; i < 12; i++)
        {
            // Twelve wedges at 30 degree steps make a full circle. Each reaches 285 from the
            // centre, well past the corners at about 154, so their outer ends are never seen.
            c.Fill(Sdf.Poly(Cx, Cy, Cx - 16f, -200f, Cx + 16f, -200f).Rotate(i * 30f, Cx, Cy), Rgba.white.WithAlpha(0.08f));
        }
        var gold = Gradient.Linear(Cx - 50f, 0f, Cx + 50f, 0f, new GradientStop(0f, Palette.goldLight), new GradientStop(1f, Palette.goldShade));
        // The handles are whole rings, and the cup painted next covers their inner halves.
        c.Fill(Sdf.Circle(Cx - 42f, Cy - 20f, 20f).Ring(5f).Union(Sdf.Circle(Cx + 42f, Cy - 20f, 20f).Ring(5f)), Palette.goldShade);
        // The bowl's horizontal radius equals half the box width, 44, so the sides continue
        // smoothly. The box runs 2 past the cut at Cy - 12 to avoid a seam.
        var cup = Sdf.Box(Cx - 44f, Cy - 58f, Cx + 44f, Cy - 10f, 4f).Union(new Ellipse(Cx, Cy - 12f, 44f, 36f).Intersect(Sdf.Below(Cy - 12f)));
        c.Fill(cup, gold);
        c.Fill(Sdf.Box(Cx - 8f, Cy + 20f, Cx + 8f, Cy + 40f), Palette.goldShade);
        c.Fill(Sdf.Box(Cx - 34f, Cy + 38f, Cx + 34f, Cy + 62f, 4f), gold);
        c.Fill(Sdf.Box(Cx - 20f, Cy + 44f, Cx + 20f, Cy + 56f, 2f), Palette.goldShade);
        c.Fill(Sdf.Star(Cx, Cy - 26f, 20f, 9f), Rgba.white);
    }

    public static void Diamond(Canvas c)
    {
        Ground(c, Rgba.Hex("#1C3F7A"), Rgba.Hex("#0E2247"));
        // Shared by the outline and the facets, these levels come to y 39, 69 and 147, so
        // neighbouring facets meet at identical corners.
        float top = Cy - 46f, girdle = Cy - 16f, bottom = Cy + 62f, hw = 72f, tw = 40f;
        // The full outline goes in first as the base colour. The facets leave the middle triangle
        // of the upper part uncovered, so this colour shows there.
        c.Fill(Sdf.Poly(Cx - tw, top, Cx + tw, top, Cx + hw, girdle, Cx, bottom, Cx - hw, girdle), Rgba.Hex("#7FE6FF"));
        c.Fill(Sdf.Poly(Cx - tw, top, Cx, top, Cx - 18f, girdle, Cx - hw, girdle), Rgba.Hex("#C9F6FF"));
        c.Fill(Sdf.Poly(Cx, top, Cx + tw, top, Cx + hw, girdle, Cx + 18f, girdle), Rgba.Hex("#4FC8F0"));
        c.Fill(Sdf.Poly(Cx - hw, girdle, Cx - 18f, girdle, Cx, bottom), Rgba.Hex("#5BD3F7"));
        c.Fill(Sdf.Poly(Cx + 18f, girdle, Cx + hw, girdle, Cx, bottom), Rgba.Hex("#2E9FD6"));
        c.Fill(Sdf.Poly(Cx - 18f, girdle, Cx + 18f, girdle, Cx, bottom), Rgba.Hex("#A6EEFF"));
        c.Fill(Sdf.Sparkle(Cx - 58f, top - 6f, 16f), Rgba.white);
        c.Fill(Sdf.Sparkle(Cx + 70f, Cy + 34f, 12f), Rgba.white);
        c.Fill(Sdf.Sparkle(36f, 140f, 9f), Rgba.white.WithAlpha(0.7f));
        c.Fill(Sdf.Sparkle(222f, 30f, 9f), Rgba.white.WithAlpha(0.7f));
    }
}
