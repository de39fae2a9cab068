/*
 * Describes each wheel item as data: a tyre (tread outline, cross-section, paints, decals) and a
 * rim built from flat parts at rising heights. The factories run once, when the static field `all`
 * is initialised, and make no meshes. `WheelTemplates.Register` walks `all` and registers a
 * template under each style's name, and the meshes are built from the style when a wheel is first
 * instantiated. They are cached by that name, so two styles with the same name would share the
 * first one's meshes.
 */
using System.Numerics;
using Vorrel.Engine;
using static Vorrel.WheelShapes;

namespace Vorrel;

/// The wheel items, drawn after their icons (content/icons/icon.wheel.*.png). Sizes are taken from the icons in
/// their pixels (`k` turns them into model units: the icon's outermost tread pixel is `WheelModel.OuterRadius`).
internal static partial class WheelStyles
{
    /// <summary>
    /// Each factory divides this by the icon's outermost tread pixel to get its `k`, so with `k = R
    /// / 104f` a radius of 104 pixels comes out as exactly R.
    /// </summary>
    private const float R = WheelModel.OuterRadius;
    /// <summary>
    /// Negative because the visible side of the wheel faces -z; `-Near` is therefore the back edge
    /// of the tyre.
    /// </summary>
    private const float Near = -WheelModel.HalfWidth;

    /// <summary>
    /// These colours must stay above `all`: static initialisers run in textual order, and the
    /// factories that `all` calls read them. Moved below it, they would still hold default values
    /// when the styles are built.
    /// </summary>
    private static readonly Color m_tyre = WheelPaint.Rgb("#2F3140");
    private static readonly Color m_tyreLight = WheelPaint.Rgb("#4A4D60");
    private static readonly Color m_silver = WheelPaint.Rgb("#D3D9E2");
    private static readonly Color m_silverShade = WheelPaint.Rgb("#9AA3B2");
    private static readonly Color m_trim = WheelPaint.Rgb("#4B5163");

    /// Every wheel item, in the catalogue's order.
    public static readonly WheelStyle[] all =
    [
        Standard(), Offroad(), Racing(), Snow(), FiveSpoke(), Retro(), Star(), Donut(), Gear(), Petal(), Turbine(), Gold(),
    ];

    /// Tread, a rounded shoulder and the flat sidewall down to the lip at `lip` (icon pixels, k per pixel).
    private static TyreStyle Rubber(float k, float lip, Vector2[]? tread = null, float shoulder = 0.05f) => new()
    {
        tread = tread ?? Knobbed(40, R, R - 0.022f),
        section = [(0f, -Near - shoulder), (0f, Near + shoulder), (shoulder, Near)],
        lip = lip * k,
        // The inside of the lip, so the slanted view never sees past it into the tyre.
        holeZ = WheelModel.RimFace + 0.03f,
        body = m_tyre,
        face = WheelPaint.Radial(lip * k, WheelPaint.Rgb("#2A2C39"), R - shoulder, m_tyreLight),
    };

    /// <summary>
    /// A radial sheen for a disc of `radius` pixels: the highlight sits at a fifth of the radius
    /// and the shade at the edge. `Silver(k, 64f)` runs from 12.8 to 64 pixels.
    /// </summary>
    private static WheelPaint Silver(float k, float radius) =>
        WheelPaint.Radial(radius * k * 0.2f, Brighter(m_silver, 0.4f), radius * k, m_silverShade);

    /// <summary>
    /// Mixes towards white by `t`: 0 leaves the colour alone, 1 gives white.
    /// </summary>
    private static Color Brighter(Color c, float t) => Color.Lerp(c, Color.white, t);

    /// <summary>
    /// The same mix towards black.
    /// </summary>
    private static Color Darker(Color c, float t) => Color.Lerp(c, Color.black, t);

    /// Discs of radius r (pixels) evenly around the hub at distance `at`, the first at `start` degrees.
    private static Vector2[][] Nuts(float k, int count, float at, float r, float start = 90f) =>
        Around(count, start, a => Circle(Polar(at * k, a), r * k, 8));

    /// <summary>
    /// The rim reaches 65 pixels and the tyre's lip lies at 64, so the two overlap by one pixel and
    /// leave no gap between them. Offroad, Racing, Snow and FiveSpoke keep the same one pixel,
    /// Retro two; change the lip and the rim together.
    /// </summary>
    private static WheelStyle Standard()
    {
        const float k = R / 104f;
        // The parts stack by height: the cap at 0.03, its nuts at 0.032, the centre at 0.034.
        // Equal heights would make overlapping parts flicker against each other. The eight dark
        // discs start at 22.5 degrees, half their 45 degree step, so none stands straight up.
        RimStyle rim = new(65f * k, Silver(k, 64f),
        [
            RimPart.Ring(55f * k, 57.5f * k, m_silverShade, 0.002f),
            RimPart.Plates(Nuts(k, 8, 40f, 8.5f, 22.5f), WheelPaint.Rgb("#3A3F4F"), 0.003f),
            RimPart.Plate(Circle(24f * k, 16), WheelPaint.Radial(0f, m_silver, 24f * k, Darker(m_silverShade, 0.2f)), 0.03f, 0.028f),
            RimPart.Plates(Nuts(k, 5, 15f, 3.5f), m_trim, 0.032f),
            RimPart.Plate(Circle(6f * k, 8), Brighter(m_silver, 0.5f), 0.034f),
        ]);
        TyreStyle tyre = Rubber(k, 64f) with { decals = [TyreDecal.Band(73f * k, 75.5f * k, Brighter(m_tyreLight, 0.15f))] };
        return new WheelStyle("wheel.standard", tyre, rim);
    }

    private static WheelStyle Offroad()
    {
        // The lugs stand out to 108 icon pixels.
        const float k = R / 108f;
        Color orange = WheelPaint.Rgb("#FFB020");
        // `with` copies the tyre from `Rubber` and replaces its body and face paints. The lugs
        // reach from 96 pixels out to R, and the new face gradient runs the whole way to R too,
        // where the default one ends a shoulder's width short of it.
        TyreStyle tyre = Rubber(k, 60f, Blocks(16, 96f * k, R, 7.8f, 6.9f), 0.035f) with
        {
            body = WheelPaint.Rgb("#3A3D4E"),
            face = WheelPaint.Radial(60f * k, WheelPaint.Rgb("#2A2C39"), R, WheelPaint.Rgb("#3E4152")),
        };
        // The bolts at 56.5 pixels sit in the middle of the orange ring (53 to 60) and 0.002 above
        // it.
        RimStyle rim = new(61f * k, WheelPaint.Radial(10f * k, WheelPaint.Rgb("#5C6378"), 60f * k, WheelPaint.Rgb("#2E3240")),
        [
            RimPart.Ring(53f * k, 60f * k, orange, 0.004f, 0.004f),
            RimPart.Plates(Nuts(k, 16, 56.5f, 2.6f), m_silver, 0.006f),
            RimPart.Plates(Nuts(k, 6, 34f, 9f), WheelPaint.Rgb("#1E212C"), 0.003f),
            RimPart.Plate(Circle(18f * k, 12), orange, 0.03f, 0.028f),
            RimPart.Plate(Circle(7f * k, 8), WheelPaint.Rgb("#2E3240"), 0.032f),
        ]);
        return new WheelStyle("wheel.offroad", tyre, rim);
    }

    private static WheelStyle Racing()
    {
        const float k = R / 104f;
        Color red = WheelPaint.Rgb("#E8383D");
        // A low slick: round tread, a soft shoulder, a red line on the sidewall.
        TyreStyle tyre = Rubber(k, 84f, Circle(R, 48)) with
        {
            section = [(0f, 0.15f), (0f, Near + 0.06f), (0.015f, Near + 0.018f), (0.035f, Near)],
            face = WheelPaint.Radial(84f * k, WheelPaint.Rgb("#2A2C39"), R, m_tyreLight),
            decals = [TyreDecal.Band(90f * k, 94f * k, red)],
        };
        WheelPaint metal = Silver(k, 84f);
        // The red sector at 0.004 lies well under the spokes at 0.014 and shows only between them.
        // The ten narrow spokes start at 108 degrees, half a 36 degree step after the wide ones,
        // and lie 0.001 lower, so they pass beneath wherever the two overlap.
        RimStyle rim = new(85f * k, WheelPaint.Rgb("#23252F"),
        [
            RimPart.Plate(Sector(47f * k, 79f * k, 109f, 165f, 8), WheelPaint.Radial(47f * k, WheelPaint.Rgb("#FF5A5F"), 79f * k, WheelPaint.Rgb("#C81E2A")), 0.004f),
            RimPart.Plates(Around(10, 90f, a => Spoke(a, 14f * k, 82f * k, 9f * k, 7f * k)), metal, 0.014f, 0.01f),
            RimPart.Plates(Around(10, 108f, a => Spoke(a, 40f * k, 82f * k, 4f * k, 6f * k)), metal, 0.013f, 0.009f),
            RimPart.Ring(80f * k, 85f * k, metal, 0.014f, 0.01f),
            RimPart.Plate(Circle(22f * k, 12), Silver(k, 22f), 0.02f, 0.01f),
            RimPart.Plate(Circle(11f * k, 6, 90f), red, 0.023f),
        ]);
        return new WheelStyle("wheel.racing", tyre, rim);
    }

    private static WheelStyle Snow()
    {
        const float k = R / 104f;
        Color sipe = Brighter(m_tyreLight, 0.25f);
        var sipes = new List<Vector2[]>();
        var studs = new List<Vector2[]>();
        for (int i = 0; i < 20; i++)
        {
            // A zigzag cut across the shoulder and a metal stud between two cuts.
            float a = 90f + 18f * i;
            // `u` points outwards along the cut's angle and `n` is at right angles to it, so the
            // zigzag steps inwards from 98 to 80 pixels while swinging 4 pixels to either side.
            Vector2 u = Polar(1f, a), n = Polar(1f, a + 90f);
            Vector2[] zig = [u * (98f * k) - n * (4f * k), u * (92f * k) + n * (4f * k), u * (86f * k) - n * (4f * k), u * (80f * k) + n * (4f * k)];
            for (int s = 0; s + 1 < zig.Length; s++)
            {
                // Each stroke goes 6 pixels inwards and 8 across, so it is 10 long. The extra 2.5
                // makes the bars overlap at the corners, which would otherwise show notches.
                Vector2 d = zig[s + 1] - zig[s];
                sipes.Add(Bar((zig[s] + zig[s + 1]) * 0.5f, d.Length() + 2.5f * k, 3f * k, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg));
            }
            // Cuts are 18 degrees apart, so 9 more is halfway, and 89 pixels is the middle of the
            // cut's 80 to 98.
            studs.Add(Circle(Polar(89f * k, a + 9f), 3.2f * k, 6));
        }
        // Clumps of snow caught in the shoulder.
        Vector2[][] snow = Around(5, 90f, a => Ellipse(a, 86f * k, 15f * k, 7f * k, 10));
        TyreStyle tyre = Rubber(k, 62f, Knobbed(60, R, R - 0.016f)) with
        {
            decals =
            [
                TyreDecal.Marks(sipes, sipe),
                TyreDecal.Marks(studs, Brighter(m_silver, 0.4f), 2),
                TyreDecal.Marks(snow, Color.white, 3),
            ],
        };
        var flake = new List<Vector2[]>(Around(6, 90f, a => Spoke(a, 0f, 44f * k, 7f * k, 7f * k)));
        for (int i = 0; i < 6; i++)
        {
            float a = 90f + 60f * i;
            Vector2 fork = Polar(28f * k, a);
            foreach (float side in (float[])[-1f, 1f])
            {
                // From the fork at 28 pixels the twig goes 12 outwards and 12 sideways, so it
                // leaves the arm at 45 degrees and is about 17 long, plus 4 to bury its end in the
                // arm. `side` mirrors it.
                Vector2 tip = Polar(40f * k, a) + Polar(12f * k, a + 90f * side);
                Vector2 d = tip - fork;
                flake.Add(Bar((fork + tip) * 0.5f, d.Length() + 4f * k, 5f * k, MathF.Atan2(d.Y, d.X) * Mathf.Rad2Deg));
            }
        }
        Color ice = WheelPaint.Rgb("#7DB9E6");
        RimStyle rim = new(63f * k, WheelPaint.Radial(0f, WheelPaint.Rgb("#D8F1FF"), 62f * k, ice),
        [
            RimPart.Plates(flake, Color.white, 0.006f, 0.004f),
            RimPart.Plate(Circle(10f * k, 6, 90f), ice, 0.012f),
        ]);
        return new WheelStyle("wheel.snow", tyre, rim);
    }

    private static WheelStyle FiveSpoke()
    {
        const float k = R / 104f;
        WheelPaint metal = Silver(k, 70f);
        // The highlights turn 4 degrees off the spokes' centre lines and lie 0.0015 above them,
        // starting at 32 pixels, clear of the hub's 28. The nuts start at 54 degrees, half a 72
        // degree step from the spokes, so each falls between two.
        RimStyle rim = new(71f * k, WheelPaint.Rgb("#2A2D3A"),
        [
            RimPart.Plates(Around(5, 90f, a => Spoke(a, 0f, 67f * k, 27f * k, 20f * k)), metal, 0.014f, 0.012f),
            RimPart.Ring(64f * k, 71f * k, metal, 0.014f, 0.012f),
            RimPart.Plate(Circle(28f * k, 16), metal, 0.016f, 0.004f),
            RimPart.Plates(Around(5, 90f, a => Spoke(a - 4f, 32f * k, 62f * k, 4f * k, 3f * k)), Brighter(m_silver, 0.6f), 0.0155f),
            RimPart.Plates(Nuts(k, 5, 17f, 4f, 54f), m_trim, 0.018f),
            RimPart.Plate(Circle(7f * k, 8), WheelPaint.Rgb("#707891"), 0.019f),
        ]);
        return new WheelStyle("wheel.fivespoke", Rubber(k, 70f), rim);
    }

    private static WheelStyle Retro()
    {
        const float k = R / 104f;
        Color red = WheelPaint.Rgb("#E8383D");
        TyreStyle tyre = Rubber(k, 56f, Circle(R, 48), 0.04f) with
        {
            decals = [TyreDecal.Band(70f * k, 90f * k, WheelPaint.Radial(70f * k, WheelPaint.Rgb("#E4E8EE"), 90f * k, Color.white))],
        };
        // A chrome dome in steps, the red centre on top.
        RimStyle rim = new(58f * k, red,
        [
            RimPart.Plate(Circle(50f * k, 24), WheelPaint.Radial(0f, Color.white, 50f * k, Darker(m_silverShade, 0.15f)), 0.008f, 0.006f),
            RimPart.Plate(Circle(40f * k, 24), WheelPaint.Radial(0f, Color.white, 40f * k, m_silver), 0.016f, 0.008f),
            RimPart.Ring(35f * k, 37f * k, m_silverShade, 0.0165f),
            RimPart.Plate(Circle(28f * k, 20), WheelPaint.Radial(0f, Color.white, 28f * k, m_silver), 0.022f, 0.006f),
            RimPart.Plate(Circle(14f * k, 16), red, 0.026f, 0.004f),
        ]);
        return new WheelStyle("wheel.retro", tyre, rim);
    }
}
