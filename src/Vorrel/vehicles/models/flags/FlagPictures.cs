using StbImageSharp;
using Vorrel.Engine;

namespace Vorrel;

/// The cloth pictures: content/flags/NAME.png, read once and cached, and their washed-out copies for opponents
/// (the renderer only multiplies colours, so a picture pulled toward grey has to be a picture of its own).
internal static class FlagPictures
{
    public const string Folder = "flags";

    private static readonly Dictionary<string, Texture2D?> m_pictures = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string, int), Texture2D?> m_washed = [];

    /// The picture of that name, or null (logged once) when it is missing or unreadable.
    public static Texture2D? Get(string name)
    {
        if (m_pictures.TryGetValue(name, out Texture2D? picture))
        {
            return picture;
        }
        try
        {
            picture = Read(name) is { } bytes ? Texture2D.FromPng(bytes, name) : null;
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Flag picture \"{name}\" not read: {e.Message}");
        }
        m_pictures[name] = picture;
        return picture;
    }

    /// The picture with its colours pulled toward their grey: saturation 1 is the picture itself, 0 all grey.
    public static Texture2D? Washed(string name, float saturation)
    {
        int step = (int)MathF.Round(Math.Clamp(saturation, 0f, 1f) * 100f);
        if (step >= 100)
        {
            return Get(name);
        }
        if (m_washed.TryGetValue((name, step), out Texture2D? washed))
        {
            return washed;
        }
        try
        {
            washed = Read(name) is { } bytes ? Wash(name, bytes, step / 100f) : null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports a broken picture with a plain exception.
            Debug.LogWarning($"Flag picture \"{name}\" not decoded: {e.Message}");
        }
        m_washed[(name, step)] = washed;
        return washed;
    }

    private static Texture2D Wash(string name, byte[] png, float s)
    {
        ImageResult image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        int w = image.Width, h = image.Height;
        var pixels = new Color[w * h];
        byte[] data = image.Data;
        for (int y = 0; y < h; y++)
        {
            // The decoder gives the top row first; the engine's row 0 is the bottom.
            int dst = (h - 1 - y) * w, src = y * w * 4;
            for (int x = 0; x < w; x++, src += 4)
            {
                float r = data[src] / 255f, g = data[src + 1] / 255f, b = data[src + 2] / 255f;
                float grey = 0.3f * r + 0.59f * g + 0.11f * b;
                pixels[dst + x] = new Color(grey + (r - grey) * s, grey + (g - grey) * s, grey + (b - grey) * s, data[src + 3] / 255f);
            }
        }
        var texture = new Texture2D(w, h) { name = $"{name}.washed" };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static byte[]? Read(string name) => ContentFiles.Read(Folder, name, ".png", "Flag picture");
}
