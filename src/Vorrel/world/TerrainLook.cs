using Vorrel.Engine;

namespace Vorrel;

/// The terrain's materials per theme. The strips' texture coordinates stretch one texture period along the whole
/// course and across each strip's depth, so the textures vary across the depth only: lanes of grass on the top,
/// strata of earth on the slope and the skirt. They are grey shades that the theme's colour tints.
internal static class TerrainLook
{
    /// Submesh order of the five strips, as the catalogue names them.
    public static readonly string[] stripNames = ["top", "edge", "side", "deep", "bottom"];

    private static Texture2D? m_lanes;
    private static Texture2D? m_strata;
    private static Texture2D? m_deepStrata;

    public static string MaterialName(ThemePalette palette, int strip) => $"mat.terrain.{palette.key}.{stripNames[strip]}";

    public static Material[] Create(ThemePalette palette)
    {
        m_lanes ??= Bands("terrain.lanes", [1f, 0.93f, 1f, 0.95f], [6, 5, 6, 5]);
        m_strata ??= Bands("terrain.strata", [1f, 0.9f, 0.97f, 0.84f, 0.93f], [7, 3, 6, 2, 5]);
        m_deepStrata ??= Bands("terrain.strata.deep", [1f, 0.86f, 0.95f, 0.8f, 0.9f, 0.84f], [6, 2, 8, 3, 5, 4]);
        Color[] colors = [palette.top, palette.edge, palette.side, palette.deep, palette.bottom];
        Texture2D?[] textures = [m_lanes, null, null, m_strata, m_deepStrata];
        var materials = new Material[colors.Length];
        for (int i = 0; i < colors.Length; i++)
        {
            // Lava's bevel glows: unlit, so no shadow side dims it.
            bool glow = palette.type == Vorrel.Types.EnviroType.Lava && i == 1;
            materials[i] = new Material(MaterialName(palette, i)) { color = colors[i], mainTexture = textures[i], lit = !glow };
        }
        return materials;
    }

    /// A repeating texture of horizontal bands: shade i for rows[i] rows, wrapping without a seam.
    private static Texture2D Bands(string name, float[] shades, int[] rows)
    {
        int height = 0;
        foreach (int r in rows)
        {
            height += r;
        }
        var texture = new Texture2D(2, height) { name = name, wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        var pixels = new Color[2 * height];
        int y = 0;
        for (int b = 0; b < shades.Length; b++)
        {
            for (int r = 0; r < rows[b]; r++, y++)
            {
                pixels[2 * y] = pixels[2 * y + 1] = new Color(shades[b], shades[b], shades[b]);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }
}
