using System.Buffers.Binary;

namespace Vorrel.Engine;

public enum TextureWrapMode
{
    Repeat = 0,
    Clamp = 1,
}

public enum FilterMode
{
    Point = 0,
    Bilinear = 1,
}

/// A picture: either encoded PNG bytes (decoded by the backend) or RGBA pixels set from code.
public sealed class Texture2D
{
    Color[]? m_pixels;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.width = width;
        this.height = height;
        m_pixels = new Color[width * height];
    }

    Texture2D(int width, int height, byte[] encoded)
    {
        this.width = width;
        this.height = height;
        encodedImage = encoded;
    }

    public string name { get; set; } = "";
    public int width { get; }
    public int height { get; }
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    /// The PNG bytes the texture was read from, if any.
    public byte[]? encodedImage { get; }

    /// Bumped by Apply so the backend uploads the pixels again.
    public int version { get; private set; }

    internal object? backendData { get; set; }

    internal ReadOnlySpan<Color> pixelSpan => m_pixels;

    /// Reads a PNG; the size comes from its header, the pixels are decoded where they are drawn.
    public static Texture2D FromPng(byte[] png, string name = "")
    {
        ArgumentNullException.ThrowIfNull(png);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(signature) || png[12] != 'I' || png[13] != 'H' || png[14] != 'D' || png[15] != 'R')
        {
            throw new InvalidDataException($"'{name}' is not a PNG image.");
        }
        int w = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        int h = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        if (w < 1 || h < 1)
        {
            throw new InvalidDataException($"'{name}' has an empty size {w}x{h}.");
        }
        return new Texture2D(w, h, png) { name = name };
    }

    /// A picture painted in code: `pixel` gets each pixel's centre (x + 0.5, y + 0.5, from the bottom-left corner)
    /// and returns its colour. Applied, ready to draw.
    public static Texture2D Paint(string name, int width, int height, Func<float, float, Color> pixel)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        var texture = new Texture2D(width, height) { name = name };
        Color[] pixels = texture.m_pixels!;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                pixels[y * width + x] = pixel(x + 0.5f, y + 0.5f);
            }
        }
        texture.Apply();
        return texture;
    }

    public static Texture2D LoadFile(string path) => FromPng(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    public Color GetPixel(int x, int y) => m_pixels is null ? Color.clear : m_pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    /// Sets one pixel; (0, 0) is the bottom-left corner. Call Apply to upload.
    public void SetPixel(int x, int y, Color color)
    {
        EnsurePixels();
        if ((uint)x < (uint)width && (uint)y < (uint)height)
        {
            m_pixels![y * width + x] = color;
        }
    }

    public void SetPixels(Color[] colors)
    {
        EnsurePixels();
        if (colors.Length != m_pixels!.Length)
        {
            throw new ArgumentException($"Expected {m_pixels.Length} pixels, got {colors.Length}.", nameof(colors));
        }
        Array.Copy(colors, m_pixels, colors.Length);
    }

    public void Apply() => version++;

    void EnsurePixels()
    {
        if (m_pixels is null)
        {
            throw new InvalidOperationException($"Texture '{name}' was read from a PNG; its pixels live on the GPU.");
        }
    }
}
