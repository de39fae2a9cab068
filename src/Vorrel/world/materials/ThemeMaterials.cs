using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel;

/// Water and rock materials per theme, and the one material of the floating rocks. The textures are grey
/// shades the colour tints: slow ripples for water, speckled grain for stone.
internal static class ThemeMaterials
{
    /// Name of the floating rocks' material, the same in every theme.
    public const string PhysicsRock = "phys.rock";

    private static Texture2D? m_ripples;
    private static Texture2D? m_grain;

    public static string WaterName(ThemePalette palette) => $"mat.water.{palette.key}";

    public static string RockName(ThemePalette palette) => $"mat.rock.{palette.key}";

    /// Translucent water; on Lava a molten, glowing flow that no shadow dims.
    public static Material Water(ThemePalette palette)
    {
        m_ripples ??= Ripples();
        var material = new Material(WaterName(palette))
        {
            renderMode = RenderMode.Transparent,
            mainTexture = m_ripples,
            doubleSided = true,
        };
        (material.color, material.emission) = palette.type switch
        {
            EnviroType.Green => (new Color(0.24f, 0.56f, 0.82f, 0.66f), new Color(0.02f, 0.06f, 0.10f)),
            EnviroType.Beach => (new Color(0.16f, 0.80f, 0.84f, 0.6f), new Color(0.02f, 0.12f, 0.12f)),
            EnviroType.Snow => (new Color(0.62f, 0.82f, 0.94f, 0.72f), new Color(0.06f, 0.09f, 0.12f)),
            EnviroType.Lava => (new Color(1f, 0.48f, 0.08f, 0.94f), new Color(0.85f, 0.28f, 0.04f)),
            EnviroType.Mars => (new Color(0.58f, 0.30f, 0.20f, 0.74f), new Color(0.06f, 0.02f, 0.01f)),
            EnviroType.RockySea => (new Color(0.10f, 0.38f, 0.50f, 0.72f), new Color(0.01f, 0.05f, 0.07f)),
            EnviroType.Forest => (new Color(0.18f, 0.34f, 0.25f, 0.74f), new Color(0.01f, 0.03f, 0.02f)),
            _ => throw new ArgumentOutOfRangeException(nameof(palette), palette.type, null),
        };
        material.lit = palette.type != EnviroType.Lava;
        return material;
    }

    /// The theme's stone; Lava's basalt keeps a faint inner heat.
    public static Material Rock(ThemePalette palette)
    {
        m_grain ??= Grain("rock.grain", 7);
        return new Material(RockName(palette))
        {
            color = palette.rock,
            mainTexture = m_grain,
            emission = palette.type == EnviroType.Lava ? new Color(0.10f, 0.03f, 0.01f) : Color.black,
        };
    }

    /// Loose stones that float: a warm grey that sits in every theme.
    public static Material PhysicsRockMaterial()
    {
        m_grain ??= Grain("rock.grain", 7);
        return new Material(PhysicsRock) { color = new Color(0.55f, 0.52f, 0.48f), mainTexture = m_grain };
    }

    /// Soft horizontal bands, bright crests between darker troughs, repeating without a seam.
    private static Texture2D Ripples()
    {
        const int height = 16;
        var texture = new Texture2D(2, height) { name = "water.ripples", wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        var pixels = new Color[2 * height];
        for (int y = 0; y < height; y++)
        {
            float wave = 0.5f + 0.5f * MathF.Cos(2f * MathF.PI * y / height);
            float shade = 0.86f + 0.14f * wave * wave * wave;
            pixels[2 * y] = pixels[2 * y + 1] = new Color(shade, shade, shade);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    /// Speckles of lighter and darker stone, drawn from a fixed seed so every run looks the same.
    private static Texture2D Grain(string name, int seed)
    {
        const int size = 16;
        var random = new System.Random(seed);
        var texture = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Point };
        var pixels = new Color[size * size];
        for (int i = 0; i < pixels.Length; i++)
        {
            float shade = 0.82f + 0.18f * (float)random.NextDouble();
            pixels[i] = new Color(shade, shade, shade);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
