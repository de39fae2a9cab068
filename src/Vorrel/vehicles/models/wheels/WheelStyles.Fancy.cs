/*
 * Builds six decorative wheel looks, each method returning a fresh `WheelStyle` that pairs a
 * squeezable tyre with a rigid rim. A method first sets `k`, which turns radii measured in icon
 * pixels into model units, then lists rim parts whose `lift` decides what covers what. Four of
 * them take their tyre from `Rubber`, while the donut and the gear assemble a `TyreStyle` of their
 * own. `Hash` scatters the donut's sprinkles. No state is kept between calls, so the methods can
 * run in any order.
 */
using System.Numerics;
using Vorrel.Engine;
using static Vorrel.WheelShapes;

namespace Vorrel;

internal static partial class WheelStyles
{
    private static WheelStyle Star()
    {
        const float k = R / 104f;
        // The disc's 71 px radius is one more than the 70 passed to `Rubber`. The big star's tips
        // reach 68 px, over the ring that starts at 65, so its lift of 0.014 must stay above the
        // ring's 0.005. `Star` needs its class name here because this class's own method hides the
        // imported one.
        RimStyle rim = new(71f * k, WheelPaint.Rgb("#3B2C7A"),
        [
            RimPart.Ring(65f * k, 71f * k, Silver(k, 70f), 0.005f, 0.005f),
            RimPart.Plate(WheelShapes.Star(5, 68f * k, 28f * k), WheelPaint.Radial(10f * k, WheelPaint.Rgb("#FFF27A"), 68f * k, WheelPaint.Rgb("#FFB41F")),
                0.014f, 0.012f) with { walls = WheelPaint.Rgb("#D08A12") },
            RimPart.Plate(WheelShapes.Star(5, 18f * k, 8f * k), Color.white, 0.016f),
        ]);
        return new WheelStyle("wheel.star", Rubber(k, 70f), rim);
    }

    /// <summary>
    /// The rim sits deep: from a face at 0.11, the spokes rise to about 0.05 and the axle to about
    /// -0.09, still behind the dough's front at -0.2.
    /// </summary>
    private static WheelStyle Donut()
    {
        const float k = R / 104f;
        // The dough's section: half an ellipse from the outside (104 px) over the front to the hole (34 px).
        const float middle = 69f, half = 35f, depth = 0.2f;
        var section = new List<(float inset, float z)> { (0f, 0.12f), (0f, 0f) };
        // Steps 0 and 6 are left out because they are already there: step 0 is the (0, 0) ring
        // above, and step 6 would be the lip at 34 px, depth 0. Step 3 gives an inset of 35 px at
        // depth -0.2, the crest.
        for (int step = 1; step < 6; step++)
        {
            float t = MathF.PI * step / 6f;
            section.Add(((104f - middle - half * MathF.Cos(t)) * k, -depth * MathF.Sin(t)));
        }
        // Whole numbers of waves per turn make the edge meet itself at 360 degrees. The icing
        // stays within 78 to 98 px and the hole edge within 41 to 47, so the two never cross.
        float Icing(float a) => (88f + 7f * MathF.Sin(7f * a * Mathf.Deg2Rad) + 3f * MathF.Sin(13f * a * Mathf.Deg2Rad + 1f)) * k;
        float Hole(float a) => (44f - 3f * MathF.Sin(5f * a * Mathf.Deg2Rad + 2f)) * k;
        Color[] colours = [Color.white, WheelPaint.Rgb("#FFE45C"), WheelPaint.Rgb("#5BD0FF"), WheelPaint.Rgb("#7CE07C"), WheelPaint.Rgb("#B58CFF")];
        // Sprinkles are grouped by colour because a decal carries a single paint.
        var sprinkles = new List<Vector2[]>[colours.Length];
        for (int c = 0; c < colours.Length; c++)
        {
            sprinkles[c] = [];
        }
        for (int i = 0; i < 26; i++)
        {
            // Steps of 137.5 degrees spread the sprinkles around the hub without lining them up in
            // spokes; the radius falls between 54 and 80 px.
            float a = i * 137.5f;
            float r = (54f + 26f * Hash(i, 1)) * k;
            sprinkles[i % colours.Length].Add(Bar(Polar(r, a), 10f * k, 4.5f * k, Hash(i, 2) * 180f));
        }
        var decals = new List<TyreDecal>
        {
            TyreDecal.Band(Hole, Icing, WheelPaint.Radial(44f * k, WheelPaint.Rgb("#FF9CCB"), 92f * k, WheelPaint.Rgb("#F2609E")), 2) with { sides = 60, steps = 4 },
        };
        // Added after the icing, since decals are listed back to front.
        for (int c = 0; c < colours.Length; c++)
        {
            decals.Add(TyreDecal.Marks(sprinkles[c], colours[c], 4));
        }
        TyreStyle tyre = new()
        {
            tread = Circle(R, 40),
            section = [.. section],
            lip = 34f * k,
            lipZ = 0f,
            holeZ = 0.12f,
            body = WheelPaint.Radial(40f * k, WheelPaint.Rgb("#F7C27A"), R, WheelPaint.Rgb("#D98B3A")),
            decals = decals,
        };
        // Only the axle shows through the hole, deep inside it.
        RimStyle rim = new(35f * k, WheelPaint.Rgb("#3A2618"),
        [
            RimPart.Plates(Around(3, 90f, a => Spoke(a, 18f * k, 35f * k, 6f * k, 6f * k)), m_silverShade, 0.06f, 0.06f),
            RimPart.Plate(Circle(20f * k, 12), Silver(k, 20f), 0.2f, 0.2f),
            RimPart.Plate(Circle(7f * k, 8), m_trim, 0.202f),
        ])
        { face = 0.11f };
        return new WheelStyle("wheel.donut", tyre, rim);
    }

    private static WheelStyle Gear()
    {
        // The teeth stand out to 106 icon pixels.
        const float k = R / 106f;
        // Fourteen teeth are 25.7 degrees apart, so the base half-angle of 10.8 must stay below
        // 12.86 or neighbouring teeth would cross. `holeZ` lies 0.03 behind the rim's default
        // face, so the hole's wall runs past the disc.
        TyreStyle tyre = new()
        {
            tread = Blocks(14, 90f * k, R, 10.8f, 6.5f),
            section = [(0f, 0.14f), (0f, Near + 0.025f), (0.025f, Near)],
            lip = 66f * k,
            holeZ = WheelModel.RimFace + 0.03f,
            body = WheelPaint.Radial(66f * k, WheelPaint.Rgb("#3A4254"), R, WheelPaint.Rgb("#6F7A90")),
            decals = [TyreDecal.Band(81f * k, 83.5f * k, WheelPaint.Rgb("#8D97AC"))],
        };
        RimStyle rim = new(67f * k, WheelPaint.Radial(24f * k, WheelPaint.Rgb("#FFD27A"), 66f * k, WheelPaint.Rgb("#C7811E")),
        [
            RimPart.Plates(Nuts(k, 6, 45f, 12f), WheelPaint.Rgb("#22262F"), 0.003f),
            RimPart.Plate(Circle(22f * k, 6, 0f), WheelPaint.Rgb("#4A5266"), 0.02f, 0.02f),
            RimPart.Plate(Circle(9f * k, 8), WheelPaint.Rgb("#22262F"), 0.022f),
        ]);
        return new WheelStyle("wheel.gear", tyre, rim);
    }

    private static WheelStyle Petal()
    {
        const float k = R / 104f;
        Color pink = WheelPaint.Rgb("#FF8CC0");
        var parts = new List<RimPart>();
        // Petals span 10 to 70 px and overlap their neighbours. The even count keeps lifts of
        // 0.008 and 0.010 alternating across the last and first petal too.
        for (int i = 0; i < 8; i++)
        {
            // Alternate heights so neighbouring petals overlap cleanly.
            parts.Add(RimPart.Plate(Ellipse(90f + 45f * i, 40f * k, 17f * k, 30f * k, 14),
                WheelPaint.Radial(14f * k, Color.white, 72f * k, pink), 0.008f + 0.002f * (i % 2), 0.006f));
        }
        parts.Add(RimPart.Ring(66f * k, 71f * k, pink, 0.005f, 0.005f));
        // Covers the petals' inner ends, so its lift must exceed 0.010.
        parts.Add(RimPart.Plate(Circle(22f * k, 14), WheelPaint.Radial(0f, WheelPaint.Rgb("#FFE978"), 22f * k, WheelPaint.Rgb("#FFB020")), 0.016f, 0.006f));
        parts.Add(RimPart.Plates(Nuts(k, 6, 12f, 3f), WheelPaint.Rgb("#E08A00"), 0.018f));
        return new WheelStyle("wheel.petal", Rubber(k, 70f), new RimStyle(71f * k, WheelPaint.Rgb("#7CCB6B"), parts));
    }

    private static WheelStyle Turbine()
    {
        const float k = R / 104f;
        Color navy = WheelPaint.Rgb("#1E2C44");
        // The hub cap hides the blade roots at 18 px and the ring hides their tips at 73, so both
        // need more lift than the blades' 0.008.
        RimStyle rim = new(77f * k, navy,
        [
            RimPart.Plates(Around(12, 90f, a => Blade(a, 18f * k, 73f * k, -55f, 22f * k)),
                WheelPaint.Radial(18f * k, WheelPaint.Rgb("#CFEFFF"), 72f * k, WheelPaint.Rgb("#4A8FD0")), 0.008f, 0.006f),
            RimPart.Ring(72f * k, 77f * k, Silver(k, 76f), 0.009f, 0.007f),
            RimPart.Plate(Circle(22f * k, 14), WheelPaint.Radial(0f, Color.white, 24f * k, WheelPaint.Rgb("#6AA6DA")), 0.016f, 0.008f),
            RimPart.Plate(WheelShapes.Star(3, 12f * k, 5f * k), navy, 0.018f),
        ]);
        return new WheelStyle("wheel.turbine", Rubber(k, 76f), rim);
    }

    private static WheelStyle Gold()
    {
        const float k = R / 104f;
        Color gold = WheelPaint.Rgb("#FFC928");
        WheelPaint metal = WheelPaint.Radial(8f * k, WheelPaint.Rgb("#FFF1A6"), 72f * k, WheelPaint.Rgb("#D08A12"));
        // `with` replaces the whole decal list, leaving just this gold band.
        TyreStyle tyre = Rubber(k, 72f, Circle(R, 48)) with { decals = [TyreDecal.Band(92.5f * k, 95.5f * k, gold)] };
        // The spokes start at radius 0 and overlap at one height; the 26 px cap, lifted 0.002
        // higher, hides that. The pale highlights start outside the cap, at 30 px.
        RimStyle rim = new(73f * k, WheelPaint.Rgb("#4A2E08"),
        [
            RimPart.Plates(Around(6, 90f, a => Spoke(a, 0f, 68f * k, 19f * k, 16f * k)), metal, 0.014f, 0.012f),
            RimPart.Ring(66f * k, 73f * k, metal, 0.014f, 0.012f),
            RimPart.Plate(Circle(26f * k, 16), metal, 0.016f, 0.004f),
            RimPart.Plates(Around(6, 90f, a => Spoke(a - 5f, 30f * k, 62f * k, 4f * k, 3f * k)), WheelPaint.Rgb("#FFF8D0"), 0.0155f),
            RimPart.Plate(Circle(12f * k, 6, 90f), WheelPaint.Rgb("#D08A12"), 0.019f),
        ])
        { gold = true };
        return new WheelStyle("wheel.gold", tyre, rim);
    }

    /// A fixed pseudo-random number in [0, 1) for (i, salt): where the sprinkles fall.
    private static float Hash(int i, int salt)
    {
        float x = MathF.Sin(i * 12.9898f + salt * 78.233f) * 43758.547f;
        // Subtracting the floor also brings negatives into range: -2.3 gives 0.7.
        return x - MathF.Floor(x);
    }
}
