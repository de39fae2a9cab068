using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The pictures of the patterned body paints (camo, flames, galaxy, sakura, gold), drawn once in code over the
/// cars' shared side projection: a pixel stands for a point of the car's side, so motifs keep their size on
/// every car. Deterministic: the same picture every run.
internal static class PaintPatterns
{
    private const int Width = 288;
    private const int Height = 152;

    private static readonly Dictionary<string, Texture2D> m_patterns = new(StringComparer.Ordinal);
    private static readonly Dictionary<Texture2D, Texture2D> m_greyed = [];

    /// The pattern of a paint, or nothing for a plain colour.
    public static Texture2D? For(string paint)
    {
        if (m_patterns.TryGetValue(paint, out Texture2D? cached))
        {
            return cached;
        }
        Func<Vector2, Color>? draw = paint switch
        {
            "mat.body.camo" => Camo,
            "mat.body.flame" => Flame,
            "mat.body.galaxy" => Galaxy,
            "mat.body.sakura" => Sakura,
            "mat.body.gold" => Gold,
            _ => null,
        };
        if (draw is null)
        {
            return null;
        }
        var texture = new Texture2D(Width, Height) { name = paint, wrapMode = TextureWrapMode.Repeat };
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = new Vector2(
                    CarParts.paintMin.X + (x + 0.5f) / Width * CarParts.paintSize.X,
                    CarParts.paintMin.Y + (y + 0.5f) / Height * CarParts.paintSize.Y);
                texture.SetPixel(x, y, draw(p));
            }
        }
        texture.Apply();
        m_patterns[paint] = texture;
        return texture;
    }

    /// Whether the texture is one of the paint patterns.
    public static bool IsPattern(Texture2D texture) => m_patterns.ContainsValue(texture) || m_greyed.ContainsValue(texture);

    /// The pattern in shades of grey around a mid tone, so that a tint multiplied over it gives the tint's colour
    /// with the motif still showing (an opponent's greyed car).
    public static Texture2D Greyed(Texture2D pattern)
    {
        if (m_greyed.TryGetValue(pattern, out Texture2D? cached) || m_greyed.ContainsValue(pattern))
        {
            return cached ?? pattern;
        }
        float mean = 0f;
        for (int y = 0; y < pattern.height; y++)
        {
            for (int x = 0; x < pattern.width; x++)
            {
                mean += Luminance(pattern.GetPixel(x, y));
            }
        }
        mean /= pattern.width * pattern.height;
        var grey = new Texture2D(pattern.width, pattern.height) { name = pattern.name + ".grey", wrapMode = pattern.wrapMode };
        for (int y = 0; y < pattern.height; y++)
        {
            for (int x = 0; x < pattern.width; x++)
            {
                float g = Mathf.Clamp(0.85f + (Luminance(pattern.GetPixel(x, y)) - mean) * 0.9f, 0.35f, 1f);
                grey.SetPixel(x, y, new Color(g, g, g, 1f));
            }
        }
        grey.Apply();
        m_greyed[pattern] = grey;
        return grey;
    }

    private static float Luminance(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;

    // Woodland camo: olive ground under tan, dark green and near-black blotches.
    private static Color Camo(Vector2 p)
    {
        if (Fbm(p * 1.9f, 31) > 0.64f)
        {
            return new Color(0.13f, 0.13f, 0.09f);
        }
        if (Fbm(p * 1.5f, 17) > 0.58f)
        {
            return new Color(0.19f, 0.27f, 0.13f);
        }
        if (Fbm(p * 1.3f, 5) > 0.56f)
        {
            return new Color(0.62f, 0.55f, 0.36f);
        }
        return new Color(0.38f, 0.43f, 0.23f);
    }

    // Red paint with yellow-hearted orange flames licking back from the nose.
    private static Color Flame(Vector2 p)
    {
        Color red = Color.Lerp(new Color(0.62f, 0.07f, 0.06f), new Color(0.9f, 0.14f, 0.1f), Mathf.InverseLerp(-0.5f, 0.5f, p.Y));
        ReadOnlySpan<Vector3> tongues = [new(-0.22f, 0.10f, 2.2f), new(0.02f, 0.13f, 2.9f), new(0.26f, 0.09f, 2.0f), new(0.56f, 0.08f, 1.5f), new(0.86f, 0.08f, 1.8f)];
        const float front = 1.8f;
        float best = 2f;
        for (int k = 0; k < tongues.Length; k++)
        {
            (float centre, float half, float length) = (tongues[k].X, tongues[k].Y, tongues[k].Z);
            float s = (p.X - (front - length)) / length;
            if (s <= 0f)
            {
                continue;
            }
            s = MathF.Min(s, 1f);
            // The tongue curls upwards towards its tip and its edge ripples.
            float line = centre + 0.16f * (1f - s) * (1f - s) + 0.025f * MathF.Sin(p.X * 7f + k * 1.7f);
            float thickness = half * MathF.Pow(s, 0.6f) * (1f + 0.25f * MathF.Sin(p.X * 11f + k));
            best = MathF.Min(best, MathF.Abs(p.Y - line) / MathF.Max(thickness, 1e-4f));
        }
        if (best < 0.45f)
        {
            return new Color(1f, 0.88f, 0.25f);
        }
        return best < 1f ? new Color(1f, 0.52f, 0.08f) : red;
    }

    // Deep indigo night with violet and blue nebulae and a scatter of stars.
    private static Color Galaxy(Vector2 p)
    {
        Color c = new(0.09f, 0.05f, 0.22f);
        c = Color.Lerp(c, new Color(0.42f, 0.18f, 0.66f), Smooth(0.42f, 0.78f, Fbm(p * 1.2f, 7)));
        c = Color.Lerp(c, new Color(0.2f, 0.36f, 0.86f), 0.85f * Smooth(0.52f, 0.85f, Fbm(p * 1.7f + new Vector2(3.1f, 1.3f), 11)));
        float star = Hash((int)MathF.Floor(p.X * 80f), (int)MathF.Floor(p.Y * 80f), 3);
        if (star > 0.985f)
        {
            return Color.Lerp(c, Color.white, 0.9f);
        }
        // Bigger stars: one at most per cell, a bright dot with a soft edge.
        if (Feature(p, 0.28f, 0.45f, 13, out float dist) && dist < 0.028f)
        {
            return Color.Lerp(c, Color.white, 1f - dist / 0.028f * 0.6f);
        }
        return c;
    }

    // Pink paint strewn with five-petal white blossoms with golden hearts.
    private static Color Sakura(Vector2 p)
    {
        var pink = new Color(0.97f, 0.63f, 0.75f);
        const float cell = 0.3f;
        int cx = (int)MathF.Floor(p.X / cell), cy = (int)MathF.Floor(p.Y / cell);
        for (int j = -1; j <= 1; j++)
        {
            for (int i = -1; i <= 1; i++)
            {
                int gx = cx + i, gy = cy + j;
                if (Hash(gx, gy, 41) > 0.75f)
                {
                    continue;
                }
                var centre = new Vector2((gx + 0.2f + 0.6f * Hash(gx, gy, 42)) * cell, (gy + 0.2f + 0.6f * Hash(gx, gy, 43)) * cell);
                float radius = 0.07f + 0.04f * Hash(gx, gy, 44);
                Vector2 d = p - centre;
                float r = d.Length();
                if (r > radius)
                {
                    continue;
                }
                if (r < radius * 0.24f)
                {
                    return new Color(1f, 0.82f, 0.3f);
                }
                // Five rounded petals: the outline swells five times round the centre.
                float angle = MathF.Atan2(d.Y, d.X) + Hash(gx, gy, 45) * 6.283f;
                float petal = 0.55f + 0.45f * MathF.Abs(MathF.Cos(angle * 2.5f));
                if (r < radius * petal)
                {
                    return r < radius * 0.4f ? new Color(1f, 0.8f, 0.86f) : new Color(1f, 0.95f, 0.96f);
                }
            }
        }
        return pink;
    }

    // Gold metal: lighter towards the top, diagonal bands of shine, glitter and a few four-point sparkles.
    private static Color Gold(Vector2 p)
    {
        Color c = Color.Lerp(new Color(0.72f, 0.5f, 0.14f), new Color(1f, 0.83f, 0.42f), Mathf.InverseLerp(-0.5f, 0.9f, p.Y));
        float band = (p.X + p.Y * 0.9f) / 1.3f;
        band -= MathF.Floor(band);
        if (band < 0.07f || band is > 0.14f and < 0.17f)
        {
            c = Color.Lerp(c, new Color(1f, 0.97f, 0.78f), 0.7f);
        }
        if (Hash((int)MathF.Floor(p.X * 70f), (int)MathF.Floor(p.Y * 70f), 9) > 0.97f)
        {
            c = Color.Lerp(c, Color.white, 0.5f);
        }
        float sparkle = SparkleAt(p);
        return sparkle > 0f ? Color.Lerp(c, Color.white, sparkle) : c;
    }

    private static float SparkleAt(Vector2 p)
    {
        const float cell = 0.6f;
        int gx = (int)MathF.Floor(p.X / cell), gy = (int)MathF.Floor(p.Y / cell);
        if (Hash(gx, gy, 22) > 0.5f)
        {
            return 0f;
        }
        var centre = new Vector2((gx + 0.25f + 0.5f * Hash(gx, gy, 23)) * cell, (gy + 0.25f + 0.5f * Hash(gx, gy, 24)) * cell);
        Vector2 d = p - centre;
        float ax = MathF.Abs(d.X), ay = MathF.Abs(d.Y);
        // A four-point star: thin arms along the axes that fade out at 0.09.
        float arm = MathF.Max(1f - ax / 0.09f, 0f) * MathF.Max(1f - ay / 0.012f, 0f)
            + MathF.Max(1f - ay / 0.09f, 0f) * MathF.Max(1f - ax / 0.012f, 0f);
        return MathF.Min(arm, 1f);
    }

    /// A point placed at random in each cell of a grid (kept in `chance` of the cells): whether p's cell has one,
    /// and p's distance to it.
    private static bool Feature(Vector2 p, float cell, float chance, int seed, out float distance)
    {
        int gx = (int)MathF.Floor(p.X / cell), gy = (int)MathF.Floor(p.Y / cell);
        distance = float.MaxValue;
        if (Hash(gx, gy, seed) > chance)
        {
            return false;
        }
        var centre = new Vector2((gx + 0.2f + 0.6f * Hash(gx, gy, seed + 1)) * cell, (gy + 0.2f + 0.6f * Hash(gx, gy, seed + 2)) * cell);
        distance = Vector2.Distance(p, centre);
        return true;
    }

    private static float Smooth(float a, float b, float x)
    {
        float t = Mathf.Clamp01((x - a) / (b - a));
        return t * t * (3f - 2f * t);
    }

    /// Two octaves of value noise, in [0, 1].
    private static float Fbm(Vector2 p, int seed) => 0.65f * ValueNoise(p, seed) + 0.35f * ValueNoise(p * 2.1f, seed + 97);

    private static float ValueNoise(Vector2 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0, fy = p.Y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return (a + (b - a) * fx) + ((c + (d - c) * fx) - (a + (b - a) * fx)) * fy;
    }

    /// A fixed integer hash of a lattice point, in [0, 1).
    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777216f;
    }
}
