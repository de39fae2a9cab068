/*
 * Turns a palette and a seed into a template for a four-layer background. Create builds the sky,
 * far, mid and near meshes first; the template's callback then makes a root that follows the
 * camera, copies the palette's light and fog values onto it, and hangs one object per mesh below
 * it through Layer. The callback captures the finished meshes, so running it again reuses them
 * along with the one shared material. Colour lives in the vertices, which the mesh makers derive
 * from the palette with Shade and Color.Lerp.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The parallax background of a theme: clouds that barely drift, faceted far mountains, rolling mid
/// hills and a near ridge of small conifers. The root follows the camera; every layer follows a fraction of it.
internal static partial class BackgroundModels
{
    /// Layers reach this far left and right of the camera's start, enough for the longest course.
    private const float Left = -450f;
    /// <summary>
    /// Loops test only where a shape starts, so the last one may run past this edge; the ground is
    /// covered up to it.
    /// </summary>
    private const float Right = 2000f;
    /// <summary>
    /// The foot of the ground meshes, far below their lowest crest (-16), so that the lower edge
    /// stays well under the visible line.
    /// </summary>
    private const float Base = -260f;

    /// <summary>
    /// Shared by every layer of every theme, so a change to it shows in all of them. It is unlit:
    /// light and dark faces come from vertex colours alone.
    /// </summary>
    private static readonly Material m_unlit = new("mat.background") { vertexColors = true, lit = false };

    /// <summary>
    /// Each layer gets its own seed, so changing the draws in one mesh leaves the other three as
    /// they were. The same palette and seed give the same shapes.
    /// </summary>
    public static Template<ParallaxManager> Create(ThemePalette p, int seed)
    {
        Mesh sky = Sky(p, seed);
        Mesh far = Far(p, seed + 1);
        Mesh mid = Mid(p, seed + 2);
        Mesh near = NearRidge(p, seed + 3);
        string name = $"parallax.{p.key}";
        return new Template<ParallaxManager>(name, () =>
        {
            var root = new GameObject(name);
            root.AddComponent<BackgroundFollow>();
            ThemeAtmosphere atmosphere = root.AddComponent<ThemeAtmosphere>();
            atmosphere.m_skyTop = p.skyTop;
            atmosphere.m_horizon = p.horizon;
            atmosphere.m_ambient = p.ambient;
            atmosphere.m_sun = p.sun;
            atmosphere.m_sunIntensity = p.sunIntensity;
            atmosphere.m_fogEnd = p.fogEnd;
            ParallaxManager manager = root.AddComponent<ParallaxManager>();
            // Listed from far to near: the speed's size grows from 0.03 to 0.4 as the depth falls
            // from 150 to 38. Layers start at least 30 apart in depth while details inside a mesh
            // are shifted by 0.4 at most, so a detail cannot cross into another layer.
            manager.m_parallaxElements =
            [
                Layer(root.transform, "Sky", sky, new Vector3(0f, 0f, 150f), -0.03f),
                Layer(root.transform, "Mountains", far, new Vector3(0f, -22f, 120f), -0.1f),
                Layer(root.transform, "Hills", mid, new Vector3(0f, -15f, 75f), -0.22f),
                Layer(root.transform, "Ridge", near, new Vector3(0f, -20f, 38f), -0.4f),
            ];
            return manager;
        });
    }

    private static ParallaxElement Layer(Transform parent, string name, Mesh mesh, Vector3 at, float speed)
    {
        var go = new GameObject(name);
        // Parented without keeping the world position, then placed in local space, so the offset
        // counts from the root wherever that stands.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = m_unlit;
        ParallaxElement element = go.AddComponent<ParallaxElement>();
        element.m_speedParallax = speed;
        return element;
    }

    /// <summary>
    /// Scales the colour and keeps its alpha; factors below 1 darken. Nothing is clamped here.
    /// </summary>
    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// Clouds in a band above the horizon: flat puffs with a slightly darker belly.
    private static Mesh Sky(ThemePalette p, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        // Alpha is forced to 1 here and again after the blend, which would otherwise bring in part
        // of the sky colour's alpha.
        Color top = p.cloud with { a = 1f };
        Color belly = Color.Lerp(top, p.skyTop, 0.25f) with { a = 1f };
        for (float x = Left; x < Right; x += 45f + 50f * (float)random.NextDouble())
        {
            float y = 28f + 38f * (float)random.NextDouble();
            float size = 5f + 6f * (float)random.NextDouble();
            // Next(3) gives 0 to 2, so a cloud has 3 to 5 puffs.
            int puffs = 3 + random.Next(3);
            for (int i = 0; i < puffs; i++)
            {
                // Centres the row on x: 4 puffs sit at -1.5, -0.5, 0.5 and 1.5 times the spacing.
                float dx = (i - (puffs - 1) / 2f) * size * 0.95f;
                // The puff at index puffs / 2 gets the full size and draws no random number; with
                // 4 puffs that is the third, just right of the centre. The others get 0.62 to 0.82
                // of it.
                float r = size * (i == puffs / 2 ? 1f : 0.62f + 0.2f * (float)random.NextDouble());
                // Each puff is 0.01 nearer than the one before, so overlapping discs have a fixed
                // order. The underside at -0.2 is in front of them all.
                Disc(b, new Vector3(x + dx, y + r * 0.35f, -0.01f * i), r, 9, top, belly);
            }
            // A flat underside joins the puffs.
            b.Quad(new Vector3(x - size * puffs * 0.5f, y, -0.2f), new Vector3(x - size * puffs * 0.5f, y + size * 0.4f, -0.2f),
                new Vector3(x + size * puffs * 0.5f, y + size * 0.4f, -0.2f), new Vector3(x + size * puffs * 0.5f, y, -0.2f), belly, top);
        }
        return b.Build("background.sky");
    }

    /// Faceted peaks: the face towards the sun lighter, the other darker, snow on the highest.
    private static Mesh Mountains(ThemePalette p, int seed, float snowLine = 38f)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        Color lit = Color.Lerp(p.far, Color.white, 0.12f), shade = Shade(p.far, 0.84f), low = Color.Lerp(p.far, p.horizon, 0.35f);
        Color snow = Color.Lerp(Color.white, p.horizon, 0.15f);
        float x = Left;
        float valley = 5f * (float)random.NextDouble();
        while (x < Right)
        {
            float half = 28f + 30f * (float)random.NextDouble();
            float peak = 22f + 34f * (float)random.NextDouble();
            float nextValley = 10f * (float)random.NextDouble();
            var l = new Vector3(x, valley, 0f);
            // The peak lies 0.8 to 1.2 half widths from the left valley, so the two faces differ
            // in width.
            var top = new Vector3(x + half * (0.8f + 0.4f * (float)random.NextDouble()), peak, 0f);
            var r = new Vector3(x + 2f * half, nextValley, 0f);
            // The left face and the two triangles on the right fill the mountain down to Base and
            // meet below the peak. The right valley becomes the next mountain's left one, so the
            // range has no gaps.
            b.Quad(new Vector3(l.X, Base, 0f), l, top, new Vector3(top.X, Base, 0f), low, lit);
            b.Tri(new Vector3(top.X, Base, 0f), top, r, low, shade, shade);
            b.Tri(new Vector3(top.X, Base, 0f), r, new Vector3(r.X, Base, 0f), low, shade, low);
            if (peak > snowLine)
            {
                float k = 0.28f;
                // The cap reaches 28 percent down both edges, and its middle dips 1.25 times as
                // far as its left corner. With a peak at 50 and a left valley at 0 the corner is
                // at 36 and the dip at 32.5.
                Vector3 cl = Vector3.Lerp(top, l, k), cr = Vector3.Lerp(top, r, k);
                var dip = new Vector3(top.X, top.Y - (top.Y - cl.Y) * 1.25f, -0.3f);
                b.Tri(cl with { Z = -0.3f }, top with { Z = -0.3f }, dip, snow);
                b.Tri(dip, top with { Z = -0.3f }, cr with { Z = -0.3f }, Shade(snow, 0.9f));
            }
            x = r.X;
            valley = nextValley;
        }
        return b.Build("background.mountains");
    }

    /// Rolling hills: a smooth crest line sampled every few units, gradient from crest to foot.
    private static Mesh Hills(Color crest, Color foot, float minWave, float maxWave, float low, float high, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        float x = Left;
        float h0 = low + (high - low) * (float)random.NextDouble();
        while (x < Right)
        {
            float wave = minWave + (maxWave - minWave) * (float)random.NextDouble();
            float h1 = low + (high - low) * (float)random.NextDouble();
            const int steps = 8;
            for (int i = 0; i < steps; i++)
            {
                float s0 = (float)i / steps, s1 = (float)(i + 1) / steps;
                // Each wave eases from h0 to h1 and is flat at both ends, so waves join without a
                // kink; h1 is carried over as the next h0 to keep the heights equal there.
                float y0 = h0 + (h1 - h0) * Smooth(s0), y1 = h0 + (h1 - h0) * Smooth(s1);
                float xa = x + s0 * wave, xb = x + s1 * wave;
                b.Quad(new Vector3(xa, Base, 0f), new Vector3(xa, y0, 0f), new Vector3(xb, y1, 0f), new Vector3(xb, Base, 0f), foot, crest);
            }
            x += wave;
            h0 = h1;
        }
        return b.Build("background.hills");
    }

    /// The nearest ridge: low hills topped with rows of small conifer silhouettes.
    private static Mesh NearRidge(ThemePalette p, int seed)
    {
        var random = new System.Random(seed);
        var b = new SceneryMeshBuilder();
        Color crest = p.near, foot = Shade(p.near, 0.7f);
        float density = RidgeDensity(p.type);
        float x = Left;
        float h0 = 4f * (float)random.NextDouble();
        while (x < Right)
        {
            float wave = 40f + 50f * (float)random.NextDouble();
            float h1 = 9f * (float)random.NextDouble();
            const int steps = 8;
            for (int i = 0; i < steps; i++)
            {
                float s0 = (float)i / steps, s1 = (float)(i + 1) / steps;
                float y0 = h0 + (h1 - h0) * Smooth(s0), y1 = h0 + (h1 - h0) * Smooth(s1);
                float xa = x + s0 * wave, xb = x + s1 * wave;
                b.Quad(new Vector3(xa, Base, 0f), new Vector3(xa, y0, 0f), new Vector3(xb, y1, 0f), new Vector3(xb, Base, 0f), foot, crest);
                // The draw is made at each step, planted or not, from the same source that shapes
                // the waves.
                if (random.NextDouble() < density)
                {
                    // Placed at the middle of the step and sunk by 0.5, so its foot stays in the
                    // slope.
                    RidgeDecor(b, random, p, (xa + xb) / 2f, (y0 + y1) / 2f - 0.5f);
                }
            }
            x += wave;
            h0 = h1;
        }
        return b.Build("background.ridge");
    }

    /// A disc facing the camera, `top` colour above and `bottom` below.
    private static void Disc(SceneryMeshBuilder b, Vector3 centre, float radius, int sides, Color top, Color bottom)
    {
        for (int i = 0; i < sides; i++)
        {
            // Negative angles run clockwise, the same turn as the left, top, right order of the
            // other triangles.
            float a0 = -i * MathF.Tau / sides, a1 = -(i + 1) * MathF.Tau / sides;
            var p0 = centre + new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * radius;
            var p1 = centre + new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * radius;
            // The centre is coloured top and only rim points below it take bottom, so the shade
            // deepens towards the lower rim. With 9 sides those are the four points from -40 to
            // -160 degrees.
            Color c0 = p0.Y >= centre.Y ? top : bottom, c1 = p1.Y >= centre.Y ? top : bottom;
            b.Tri(centre, p0, p1, top, c0, c1);
        }
    }

    /// <summary>
    /// Maps 0..1 to 0..1 with zero slope at both ends: 0.25 gives 0.0625 * 2.5 = 0.156, and 0.5
    /// gives 0.5. Callers pass s within that range; nothing is clamped.
    /// </summary>
    private static float Smooth(float s) => s * s * (3f - 2f * s);
}
