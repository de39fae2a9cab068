/*
 * Chooses and builds the three scenery meshes of a theme. Meshes is the way in: Create calls it
 * with a palette, and it runs the builders for that theme, falling back on the conifer, round tree
 * and bush. Each builder fills its own SceneryMeshBuilder with rods, prisms, cones and blobs
 * coloured from the palette, then ends with Build. Shapes stand on y = 0 with y up, and parts
 * overlap on purpose so that open ends and joints stay hidden.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// The other themes' three models: palms, snowy pines, charred trunks and glowing rocks, red boulders,
/// coastal rocks, dense dark conifers.
internal static partial class TreeModels
{
    /// <summary>
    /// The place in the tuple matters: Create gives the first mesh the name ending in "tall", the
    /// second "round" and the third "small", each with its own scale range, even where the shape is
    /// a boulder. A theme without a case gets the default trio.
    /// </summary>
    private static (Mesh tall, Mesh round, Mesh small) Meshes(ThemePalette p) => p.type switch
    {
        EnviroType.Beach => (Palm(p, 7.5f, 0.9f), Palm(p, 5.2f, -0.6f), Bush(p)),
        EnviroType.Snow => (SnowPine(p, 6.3f, 1.9f), SnowPine(p, 4.2f, 1.6f), SnowMound(p)),
        EnviroType.Lava => (Charred(p), Boulder(p, 1.6f, p.accent), Boulder(p, 0.9f, p.accent)),
        EnviroType.Mars => (Spire(p), Boulder(p, 1.7f, null), Boulder(p, 0.9f, null)),
        EnviroType.RockySea => (Conifer(p), Boulder(p, 1.5f, null), Bush(p)),
        EnviroType.Forest => (DarkFir(p, 8.5f), DarkFir(p, 6.2f), Bush(p)),
        _ => (Conifer(p), Round(p), Bush(p)),
    };

    private static Mesh Palm(ThemePalette p, float height, float lean)
    {
        var b = new SceneryMeshBuilder();
        const int segments = 5;
        Vector3 prev = Vector3.Zero;
        for (int i = 1; i <= segments; i++)
        {
            float s = (float)i / segments;
            // Squaring s keeps the trunk nearly upright at the foot and bends it towards the
            // crown. With height 7.5 and lean 0.9, s = 0.6 gives x = 0.324 at y = 4.5, and s = 1
            // gives x = 0.9 at y = 7.5.
            var next = new Vector3(lean * s * s, height * s, 0f);
            // The radius shrinks from about 0.278 in the first piece to 0.195 in the last; odd
            // pieces are darker, which bands the bark.
            Segment(b, prev, next, 0.26f * (1.15f - 0.4f * s), i % 2 == 0 ? p.trunk : (p.trunk * 0.85f) with { a = 1f });
            prev = next;
        }
        // Fronds: long flat leaves drooping all round the crown.
        for (int f = 0; f < 7; f++)
        {
            float a = f * MathF.Tau / 7f + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // After the loop prev is the crown. A frond first rises 0.35 to its middle, then falls
            // to 0.9 below the crown at its tip.
            Vector3 mid = prev + dir * 1.3f + new Vector3(0f, 0.35f, 0f);
            Vector3 tip = prev + dir * 2.6f + new Vector3(0f, -0.9f, 0f);
            var side = Vector3.Cross(dir, Vector3.UnitY) * 0.45f;
            Color leaf = Color.Lerp(p.leafDark, p.leafLight, f % 2 == 0 ? 0.35f : 0.7f);
            // The reference point lies one unit under the crown, so the flat leaf faces upwards,
            // away from it.
            b.TriOutward(prev, mid + side, mid - side, prev - Vector3.UnitY, leaf);
            b.TriOutward(mid + side, tip, mid - side, prev - Vector3.UnitY, leaf);
        }
        return b.Build("tree.palm");
    }

    private static Mesh SnowPine(ThemePalette p, float height, float radius)
    {
        var b = new SceneryMeshBuilder();
        Prism(b, 0.26f, 0f, height * 0.3f, 6, p.trunk);
        // Tier feet as fractions of the height. The tiers span 0.17 to 0.47, 0.4 to 0.7 and 0.62
        // to 1, so each starts below the tip of the one beneath; the trunk, ending at 0.3, stays
        // inside the first.
        float[] foot = [0.17f, 0.4f, 0.62f];
        for (int t = 0; t < 3; t++)
        {
            float y0 = height * foot[t], y1 = t == 2 ? height : height * (foot[t] + 0.3f);
            float r = radius * (1f - 0.26f * t);
            Cone(b, r, y0, y1, 7, Color.Lerp(p.leafDark, p.leafLight, 0.3f * t));
            // Snow lies on the upper half of every tier.
            float ys = y0 + (y1 - y0) * 0.45f;
            // At 45% of its height the green cone has 0.55 of its foot radius. The factor 0.57 and
            // the lift of 0.05 hold the snow just outside it, so the two surfaces do not coincide.
            Cone(b, r * 0.57f, ys + 0.05f, y1 + 0.05f, 7, p.accent);
        }
        return b.Build("tree.snowpine");
    }

    private static Mesh SnowMound(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        Blob(b, new Vector3(0f, 0.6f, 0f), new Vector3(1.4f, 0.8f, 1.2f), (p.accent * 0.95f) with { a = 1f }, 7);
        Blob(b, new Vector3(1.1f, 0.45f, 0.1f), new Vector3(0.7f, 0.55f, 0.7f), p.side, 11);
        return b.Build("tree.snowmound");
    }

    /// A burnt trunk with two bare branches.
    private static Mesh Charred(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        Segment(b, Vector3.Zero, new Vector3(0.2f, 4.8f, 0f), 0.3f, p.trunk);
        // Branches start close to the trunk's axis (x is about 0.108 there at y = 2.6), which
        // buries their uncapped ends in the wood.
        Segment(b, new Vector3(0.1f, 2.6f, 0f), new Vector3(1.5f, 4.0f, 0.2f), 0.13f, p.trunk);
        Segment(b, new Vector3(0.15f, 3.4f, 0f), new Vector3(-1.2f, 4.6f, -0.2f), 0.11f, p.trunk);
        Segment(b, new Vector3(-0.05f, 0.4f, -0.27f), new Vector3(0.1f, 2.0f, -0.3f), 0.06f, p.accent);
        return b.Build("tree.charred");
    }

    private static Mesh Spire(ThemePalette p)
    {
        var b = new SceneryMeshBuilder();
        Cone(b, 1.4f, 0f, 5.5f, 5, p.rock);
        // At y = 2.5 the lower cone has narrowed to about 0.76, so this foot of 0.9 juts out as a
        // ledge.
        Cone(b, 0.9f, 2.5f, 7f, 5, Color.Lerp(p.rock, p.accent, 0.3f));
        return b.Build("tree.spire");
    }

    /// A faceted boulder; with `glow`, a molten core shows through a split.
    private static Mesh Boulder(ThemePalette p, float size, Color? glow)
    {
        var b = new SceneryMeshBuilder();
        // The seed follows the size, so boulders of different sizes get different facets: 1.5
        // gives seed 18. The centre is lower than the half height, which sinks the underside into
        // the ground.
        Blob(b, new Vector3(0f, size * 0.55f, 0f), new Vector3(size * 1.2f, size * 0.75f, size), p.rock, 3 + (int)(size * 10f));
        Blob(b, new Vector3(size * 0.9f, size * 0.3f, size * 0.2f), new Vector3(size * 0.55f, size * 0.4f, size * 0.5f), Color.Lerp(p.rock, p.accent, 0.15f), 5);
        // A null glow leaves a plain two-lump rock.
        if (glow is Color core)
        {
            Blob(b, new Vector3(size * 0.2f, size * 0.5f, -size * 0.55f), new Vector3(size * 0.35f, size * 0.3f, size * 0.25f), core, 9);
        }
        return b.Build("tree.boulder");
    }

    /// A tall narrow fir of five tiers, darkest at the foot.
    private static Mesh DarkFir(ThemePalette p, float height)
    {
        var b = new SceneryMeshBuilder();
        Prism(b, 0.25f, 0f, height * 0.25f, 6, p.trunk);
        for (int t = 0; t < 5; t++)
        {
            // Feet rise by 0.15 of the height and tiers are 0.3 tall, so neighbours overlap by
            // half. The last starts at 0.75 and is cut at the full height, as it would otherwise
            // end at 1.05.
            float y0 = height * (0.15f + 0.15f * t), y1 = t == 4 ? height : y0 + height * 0.3f;
            Cone(b, 1.5f * (1f - 0.16f * t), y0, y1, 7, Color.Lerp(p.leafDark, p.leafLight, 0.15f * t));
        }
        return b.Build("tree.fir");
    }

    /// A six-sided rod from `a` to `b`.
    private static void Segment(SceneryMeshBuilder builder, Vector3 a, Vector3 b, float radius, Color color)
    {
        // The ends must differ: a zero-length axis normalizes to NaN and spoils every corner.
        Vector3 axis = Vector3.Normalize(b - a);
        // The helper axis must not be parallel to the rod, or the cross product vanishes; a rod
        // close to Z therefore uses X. A vertical rod gets u along +X.
        Vector3 u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Z) < 0.9f ? Vector3.UnitZ : Vector3.UnitX)) * radius;
        Vector3 v = Vector3.Cross(axis, u);
        Vector3 centre = (a + b) / 2f;
        const int sides = 6;
        for (int i = 0; i < sides; i++)
        {
            float t0 = i * MathF.Tau / sides, t1 = (i + 1) * MathF.Tau / sides;
            Vector3 d0 = u * MathF.Cos(t0) + v * MathF.Sin(t0), d1 = u * MathF.Cos(t1) + v * MathF.Sin(t1);
            // Two triangles make each side; the ends stay open.
            builder.TriOutward(a + d0, b + d0, b + d1, centre, color);
            builder.TriOutward(a + d0, b + d1, a + d1, centre, color);
        }
    }
}
