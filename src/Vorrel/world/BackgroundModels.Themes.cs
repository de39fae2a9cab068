/*
 * Builds the geometry that differs from theme to theme: Far and Mid pick a layer's mesh by the
 * palette's type, while RidgeDensity and RidgeDecor settle how often, and with what, the near
 * ridge is planted. Create asks for the far and mid meshes; NearRidge calls the other two as it
 * walks its crest. Sea, Treeline, Volcanoes and Mesas share one pattern: seed a random source,
 * step x from Left to Right adding coloured shapes to a builder, then build a named mesh. The
 * order of the random draws is part of the result, so an added or moved draw changes all that
 * follows it. Lower z is nearer the viewer, and small z offsets keep details in front of the faces
 * they lie on.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// The shapes that set the themes apart: sea and islands, volcanoes, mesas, sea stacks, and what stands on
/// the near ridge (conifers, palms, snowy pines, glowing rocks, boulders, dense forest).
internal static partial class BackgroundModels
{
    /// <summary>
    /// Mountains draws peaks between 22 and 56, so the snow line of 20 caps every peak in the Snow
    /// theme, while the default of 38 leaves the lower ones bare. A type without its own case gets
    /// those default mountains.
    /// </summary>
    private static Mesh Far(ThemePalette p, int seed) => p.type switch
    {
        EnviroType.Beach => Sea(p, seed, stacks: false),
        EnviroType.RockySea => Sea(p, seed, stacks: true),
        EnviroType.Lava => Volcanoes(p, seed),
        EnviroType.Mars => Mesas(p, seed),
        EnviroType.Snow => Mountains(p, seed, snowLine: 20f),
        EnviroType.Forest => Treeline(p, seed),
        _ => Mountains(p, seed),
    };

    /// <summary>
    /// The numbers are the shortest and longest wave, then the lowest and highest crest. For Beach
    /// the crest tops out at -2, and the layer's offset of -15 puts that at -17 under the root; the
    /// sea's horizon is at 12 - 22 = -10, so water shows above the dunes. The default's 10 - 15 =
    /// -5 could cover it.
    /// </summary>
    private static Mesh Mid(ThemePalette p, int seed) => p.type switch
    {
        // Low dunes leave the sea in view; the coast's cliffs stand higher and steeper.
        EnviroType.Beach => Hills(p.mid, Shade(p.mid, 0.86f), 70f, 110f, -14f, -2f, seed),
        EnviroType.RockySea => Hills(p.mid, Shade(p.mid, 0.7f), 30f, 55f, -16f, -2f, seed),
        _ => Hills(p.mid, Shade(p.mid, 0.78f), 60f, 95f, -14f, 10f, seed),
    };

    /// <summary>
    /// The chance that one step of the ridge gets decor, compared with a draw below 1, so Forest's
    /// 1 plants every step. A wave has 8 steps: Beach averages 8 * 0.22, or about 1.8 palms per
    /// wave.
    /// </summary>
    private static float RidgeDensity(EnviroType type) => type switch
    {
        EnviroType.Beach => 0.22f,
        EnviroType.Mars or EnviroType.RockySea => 0.3f,
        EnviroType.Lava => 0.35f,
        EnviroType.Forest => 1f,
        _ => 0.55f,
    };

    /// <summary>
    /// Draws from the ridge's own random source, and the number of draws depends on the theme: one
    /// for a pine, two for a palm, three for a crag. The same seed therefore gives differently
    /// shaped ridges in different themes once the first decor is placed.
    /// </summary>
    private static void RidgeDecor(SceneryMeshBuilder b, System.Random random, ThemePalette p, float x, float y)
    {
        // Between 3.5 and 7.5; each case scales it, so a palm stands 5.25 to 11.25 high and a Mars
        // crag 2.1 to 4.5.
        float h = 3.5f + 4f * (float)random.NextDouble();
        switch (p.type)
        {
            case EnviroType.Beach:
                Palm(b, x, y, h * 1.5f, (float)random.NextDouble() < 0.5f ? -1f : 1f, p);
                break;
            case EnviroType.Snow:
                Pine(b, x, y, h, Color.Lerp(p.leafDark, p.near, 0.2f), p.accent);
                break;
            case EnviroType.Lava:
                Crag(b, random, x, y, h * 0.8f, p.rock, p.accent);
                break;
            case EnviroType.Mars:
            case EnviroType.RockySea:
                Crag(b, random, x, y, h * 0.6f, Shade(p.rock, 0.9f), null);
                break;
            case EnviroType.Forest:
                // Two trees per step, set apart to both sides of x and unequal in height and
                // shade, so the row reads as a dense wood rather than a fence.
                Pine(b, x - 1.5f, y, h * 1.4f, Color.Lerp(p.leafDark, p.near, 0.3f), null);
                Pine(b, x + 1.8f, y, h * 1.1f, Shade(p.leafDark, 0.85f), null);
                break;
            default:
                float w = h * 0.32f;
                b.Tri(new Vector3(x - w, y, -0.2f), new Vector3(x, y + h, -0.2f), new Vector3(x + w, y, -0.2f), Color.Lerp(p.leafDark, p.near, 0.35f));
                break;
        }
    }

    /// A pine silhouette, two stacked triangles, with snow on each tier when `snow` is given.
    private static void Pine(SceneryMeshBuilder b, float x, float y, float h, Color leaf, Color? snow)
    {
        // Half the width of the lower tier. That tier ends at 0.7 h and the upper one starts at
        // 0.4 h, so they overlap; the upper one's z of -0.22 decides which is seen there.
        float w = h * 0.34f;
        b.Tri(new Vector3(x - w, y, -0.2f), new Vector3(x, y + h * 0.7f, -0.2f), new Vector3(x + w, y, -0.2f), leaf);
        b.Tri(new Vector3(x - w * 0.75f, y + h * 0.4f, -0.22f), new Vector3(x, y + h, -0.22f), new Vector3(x + w * 0.75f, y + h * 0.4f, -0.22f), leaf);
        if (snow is Color white)
        {
            // At 0.82 h the upper tier is only 0.225 w wide to each side, so the cap's 0.3 w
            // overhangs the leaves a little. The second patch ends at 0.7 h, the height of the
            // lower tier's tip.
            b.Tri(new Vector3(x - w * 0.3f, y + h * 0.82f, -0.24f), new Vector3(x, y + h, -0.24f), new Vector3(x + w * 0.3f, y + h * 0.82f, -0.24f), white);
            b.Tri(new Vector3(x - w * 0.45f, y + h * 0.5f, -0.24f), new Vector3(x, y + h * 0.7f, -0.24f), new Vector3(x + w * 0.45f, y + h * 0.5f, -0.24f), white);
        }
    }

    /// A leaning palm: a thin bent trunk and drooping fronds.
    private static void Palm(SceneryMeshBuilder b, float x, float y, float h, float lean, ThemePalette p)
    {
        Color trunk = Shade(p.trunk, 0.8f), leaf = Color.Lerp(p.leafDark, p.near, 0.25f);
        Vector3 prev = new(x, y, -0.2f);
        const int segments = 4;
        for (int i = 1; i <= segments; i++)
        {
            float s = (float)i / segments;
            // The sideways offset grows with the square of s, so the trunk leaves the ground
            // upright and bends more towards the top: at half height it has moved 0.075 h, at the
            // top 0.3 h, to the side given by the sign of lean.
            var next = new Vector3(x + lean * h * 0.3f * s * s, y + h * s, -0.2f);
            // Half the trunk's thickness, thinning from about 0.38 at the first segment to 0.245
            // at the last. It does not scale with h, so taller palms look slimmer.
            float w = 0.35f * (1.2f - 0.5f * s);
            b.Quad(prev - new Vector3(w, 0f, 0f), next - new Vector3(w * 0.85f, 0f, 0f), next + new Vector3(w * 0.85f, 0f, 0f), prev + new Vector3(w, 0f, 0f), trunk, trunk);
            prev = next;
        }
        for (int f = 0; f < 6; f++)
        {
            // The loop above left prev at the trunk's top, where the fronds start. Their angles
            // fan from 14.4 to 165.6 degrees, and since the sine is at most 1, the tip's height
            // offset is never above zero: tips hang level with the crown or below it.
            float a = MathF.PI * (0.08f + 0.84f * f / 5f);
            var tip = prev + new Vector3(MathF.Cos(a) * h * 0.42f, MathF.Sin(a) * h * 0.12f - h * 0.12f, -0.02f);
            // Raising the midpoint above the straight line from crown to tip makes the frond arch.
            // The darker triangle uses a point 0.05 h lower, still 0.02 h above that line, and so
            // shades the frond's lower edge.
            var mid = Vector3.Lerp(prev, tip, 0.5f) + new Vector3(0f, h * 0.07f, -0.02f);
            b.Tri(prev with { Z = -0.22f }, mid, tip, leaf);
            b.Tri(prev with { Z = -0.22f }, tip, mid - new Vector3(0f, h * 0.05f, 0f), Shade(leaf, 0.85f));
        }
    }

    /// A jagged rock; with `glow`, a crack of it runs up its face.
    private static void Crag(SceneryMeshBuilder b, System.Random random, float x, float y, float h, Color rock, Color? glow)
    {
        // The half width is 0.6 to 1 times the height, and the peak then lies up to 0.3 w to
        // either side of x. The shoulder at 0.55 w stays right of the peak, so the lit and dark
        // faces always share the edge from the left foot to the shoulder.
        float w = h * (0.6f + 0.4f * (float)random.NextDouble());
        float peak = x + w * (0.6f * (float)random.NextDouble() - 0.3f);
        var l = new Vector3(x - w, y, -0.2f);
        var r = new Vector3(x + w, y, -0.2f);
        var top = new Vector3(peak, y + h, -0.2f);
        var shoulder = new Vector3(x + w * 0.55f, y + h * 0.55f, -0.2f);
        b.Tri(l, top, shoulder, Color.Lerp(rock, Color.white, 0.08f));
        b.Tri(l, shoulder, r, Shade(rock, 0.8f));
        if (glow is Color crack)
        {
            // The crack follows the peak's random offset and stops at 0.7 h, nearer than the faces
            // so that it is not hidden by them.
            b.Quad(new Vector3(x - 0.25f, y, -0.25f), new Vector3(peak - 0.1f, y + h * 0.7f, -0.25f), new Vector3(peak + 0.15f, y + h * 0.7f, -0.25f), new Vector3(x + 0.3f, y, -0.25f), crack, Shade(crack, 0.7f));
        }
    }

    /// Open water up to a straight horizon, with low islands, or with tall sea stacks and surf at their feet.
    private static Mesh Sea(ThemePalette p, int seed, bool stacks)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        const float level = 12f;
        Color deep = Shade(p.far, 0.85f), shallow = Color.Lerp(p.far, p.horizon, 0.3f);
        b.Quad(new Vector3(Left, Base, 0f), new Vector3(Left, level, 0f), new Vector3(Right, level, 0f), new Vector3(Right, Base, 0f), deep, shallow);
        // Stacks are 35 to 95 apart and islands 110 to 170. The step is drawn after the body, so
        // each shape's size comes before the distance to the next.
        for (float x = Left; x < Right; x += (stacks ? 35f : 110f) + 60f * (float)random.NextDouble())
        {
            if (stacks)
            {
                float w = 4f + 6f * (float)random.NextDouble(), h = 12f + 26f * (float)random.NextDouble();
                Color lit = Shade(p.rock, 0.62f), shade = Shade(p.rock, 0.42f);
                var top = new Vector3(x + w * 0.2f, level + h, -0.3f);
                // The two faces of a stack share the edge from x + 0.1 w at the foot to top, so no
                // gap opens between them. The feet reach 2 below the horizon, and the surf strip,
                // nearer still, covers the waterline from -0.6 to +0.4.
                b.Quad(new Vector3(x - w, level - 2f, -0.3f), new Vector3(x - w * 0.6f, level + h, -0.3f), top, new Vector3(x + w * 0.1f, level - 2f, -0.3f), shade, lit);
                b.Quad(new Vector3(x + w * 0.1f, level - 2f, -0.3f), top, new Vector3(x + w * 0.7f, level + h * 0.92f, -0.3f), new Vector3(x + w, level - 2f, -0.3f), shade, Shade(lit, 0.85f));
                b.Quad(new Vector3(x - w * 1.3f, level - 0.6f, -0.4f), new Vector3(x - w * 1.3f, level + 0.4f, -0.4f), new Vector3(x + w * 1.3f, level + 0.4f, -0.4f), new Vector3(x + w * 1.3f, level - 0.6f, -0.4f), p.accent, p.accent);
            }
            else
            {
                float w = 20f + 30f * (float)random.NextDouble(), h = 3f + 5f * (float)random.NextDouble();
                Color land = Color.Lerp(p.leafDark, p.horizon, 0.45f);
                b.Tri(new Vector3(x - w, level, -0.3f), new Vector3(x - w * 0.2f, level + h, -0.3f), new Vector3(x + w, level, -0.3f), land);
                b.Quad(new Vector3(x - w * 1.1f, level - 0.5f, -0.4f), new Vector3(x - w * 1.1f, level + 0.2f, -0.4f), new Vector3(x + w * 1.1f, level + 0.2f, -0.4f), new Vector3(x + w * 1.1f, level - 0.5f, -0.4f), p.mid, p.mid);
            }
        }
        return b.Build("background.sea");
    }

    /// Far wooded hills: a dense row of fir silhouettes along a rolling crest.
    private static Mesh Treeline(ThemePalette p, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        Color crest = p.far, foot = Shade(p.far, 0.8f), fir = Shade(p.far, 0.82f);
        float x = Left;
        float h0 = 8f + 10f * (float)random.NextDouble();
        while (x < Right)
        {
            float wave = 50f + 60f * (float)random.NextDouble();
            float h1 = 6f + 22f * (float)random.NextDouble();
            const int steps = 16;
            for (int i = 0; i < steps; i++)
            {
                float s0 = (float)i / steps, s1 = (float)(i + 1) / steps;
                float y0 = h0 + (h1 - h0) * Smooth(s0), y1 = h0 + (h1 - h0) * Smooth(s1);
                float xa = x + s0 * wave, xb = x + s1 * wave;
                b.Quad(new Vector3(xa, Base, 0f), new Vector3(xa, y0, 0f), new Vector3(xb, y1, 0f), new Vector3(xb, Base, 0f), foot, crest);
                // The fir's foot sits 1 below the crest so that it does not float where the hill
                // slopes. Steps are about 3 to 7 wide and firs about 4 to 7.5, so neighbours often
                // overlap into a closed row.
                Pine(b, (xa + xb) / 2f, (y0 + y1) / 2f - 1f, 6f + 5f * (float)random.NextDouble(), fir, null);
            }
            x += wave;
            h0 = h1;
        }
        return b.Build("background.treeline");
    }

    /// Cones with cut-off tops, a glow in each crater and a lava stream down the face.
    private static Mesh Volcanoes(ThemePalette p, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        Color lit = Color.Lerp(p.far, p.accent, 0.12f), shade = Shade(p.far, 0.75f), low = Color.Lerp(p.far, p.horizon, 0.3f);
        for (float x = Left; x < Right; x += 70f + 60f * (float)random.NextDouble())
        {
            float half = 30f + 25f * (float)random.NextDouble(), h = 26f + 26f * (float)random.NextDouble(), crater = half * 0.16f;
            var tl = new Vector3(x - crater, h, 0f);
            var tr = new Vector3(x + crater, h, 0f);
            // The cone is three pieces that meet at the point below its centre: a lit left flank,
            // a middle triangle up to the crater's rim and a dark right flank. They must keep
            // sharing tl, tr and that point, or the sky shows through.
            b.Quad(new Vector3(x - half, Base, 0f), new Vector3(x - half, 0f, 0f), tl, new Vector3(x, Base, 0f), low, lit);
            b.Tri(new Vector3(x, Base, 0f), tl, tr, low, lit, shade);
            b.Quad(new Vector3(x, Base, 0f), tr, new Vector3(x + half, 0f, 0f), new Vector3(x + half, Base, 0f), low, shade);
            b.Quad(tl with { Z = -0.3f }, tl + new Vector3(0f, 1.4f, -0.3f), tr + new Vector3(0f, 1.4f, -0.3f), tr with { Z = -0.3f }, p.accent, Color.Lerp(p.accent, p.horizon, 0.5f));
            float drop = 0.35f + 0.3f * (float)random.NextDouble();
            // The stream ends 35 to 65 percent of the way down and drifts right more slowly than
            // the flank widens, so it stays on the cone. With half 40, h 40 and drop 0.5 it ends
            // at x + 9, y 20, where the flank's edge is at x + 23.2.
            var foot = new Vector3(x + half * 0.45f * drop, h * (1f - drop), -0.3f);
            b.Tri(tl with { Z = -0.3f }, tr with { Z = -0.3f }, foot, p.accent, p.accent, Shade(p.accent, 0.6f));
        }
        return b.Build("background.volcanoes");
    }

    /// Flat-topped buttes of layered red rock.
    private static Mesh Mesas(ThemePalette p, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        Color lit = Color.Lerp(p.far, p.accent, 0.25f), shade = Shade(p.far, 0.8f), low = Color.Lerp(p.far, p.horizon, 0.4f);
        // The plain closes the gaps between buttes. It rises to 4 while their feet are at 0, and
        // its z of 0.1 keeps it behind them.
        b.Quad(new Vector3(Left, Base, 0.1f), new Vector3(Left, 4f, 0.1f), new Vector3(Right, 4f, 0.1f), new Vector3(Right, Base, 0.1f), low, Color.Lerp(p.far, p.horizon, 0.2f));
        for (float x = Left; x < Right; x += 40f + 70f * (float)random.NextDouble())
        {
            float w = 10f + 28f * (float)random.NextDouble(), h = 10f + 28f * (float)random.NextDouble(), slope = 3f + 4f * (float)random.NextDouble();
            var tl = new Vector3(x - w, h, 0f);
            var tr = new Vector3(x + w, h, 0f);
            b.Quad(new Vector3(x - w - slope, 0f, 0f), tl, tr, new Vector3(x + w + slope * 0.4f, 0f, 0f), shade, lit);
            // The front face ends at 0.4 of the slope and this triangle fills the rest, giving the
            // butte a shaded right side.
            b.Tri(new Vector3(x + w + slope * 0.4f, 0f, 0f), tr, new Vector3(x + w + slope, 0f, 0f), shade, Shade(shade, 0.85f), shade);
            // A darker stratum across the face.
            float band = h * (0.45f + 0.2f * (float)random.NextDouble());
            // The lower corners use half the slope's offset, which matches the sides exactly at
            // half height; the band lies between 0.45 h and 0.65 h, so its ends fall close to the
            // outline.
            b.Quad(new Vector3(x - w - slope * 0.5f, band, -0.2f), new Vector3(x - w - slope * 0.45f, band + 1.6f, -0.2f), new Vector3(x + w + slope * 0.2f, band + 1.6f, -0.2f), new Vector3(x + w + slope * 0.22f, band, -0.2f), Shade(shade, 0.85f), Shade(shade, 0.85f));
        }
        return b.Build("background.mesas");
    }
}
