using System.Numerics;

namespace Vorrel.Engine.UI;

/// Sprites drawn by code: the rounded panel used by buttons and popups.
public static class UISprites
{
    static readonly Dictionary<int, Sprite> m_rounded = new();

    /// A white rounded rectangle with corners of `radius` pixels, nine-sliced so any size keeps its corners.
    public static Sprite RoundedRect(int radius)
    {
        radius = Math.Clamp(radius, 1, 256);
        if (m_rounded.TryGetValue(radius, out Sprite? cached))
        {
            return cached;
        }
        int size = radius * 2 + 2;
        var texture = new Texture2D(size, size) { name = "RoundedRect" + radius };
        var pixels = new Color[size * size];
        float c = radius;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the nearest corner centre; the straight middle rows and columns are solid.
                float px = x + 0.5f, py = y + 0.5f;
                float dx = px < c ? c - px : px > size - c ? px - (size - c) : 0f;
                float dy = py < c ? c - py : py > size - c ? py - (size - c) : 0f;
                float distance = MathF.Sqrt(dx * dx + dy * dy);
                float alpha = Math.Clamp(c - distance + 0.5f, 0f, 1f);
                pixels[y * size + x] = new Color(1f, 1f, 1f, alpha);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        var sprite = Sprite.Create(texture, new Vector4(radius, radius, radius, radius));
        m_rounded[radius] = sprite;
        return sprite;
    }
}
