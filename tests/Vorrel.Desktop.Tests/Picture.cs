/*
 * Decodes an image file once, in the constructor, into four bytes per pixel, which the other
 * methods only read.
 */
using StbImageSharp;

namespace Vorrel.Desktop.Tests;

/// A decoded PNG with helpers to count pixels in a region (top-left origin, y downwards).
public sealed class Picture
{
    readonly byte[] m_rgba;

    public Picture(string path)
    {
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        width = image.Width;
        height = image.Height;
        m_rgba = image.Data;
    }

    public int width { get; }
    public int height { get; }

    public (byte r, byte g, byte b) At(int x, int y)
    {
        // Rows follow each other without padding: in a picture 100 wide, (3, 2) is pixel 203 and
        // starts at byte 812. Alpha, the fourth byte, is not returned.
        int i = (y * width + x) * 4;
        return (m_rgba[i], m_rgba[i + 1], m_rgba[i + 2]);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(byte r, byte g, byte b), bool> predicate)
    {
        int n = 0;
        // x1 and y1 are exclusive, and the region is clipped to the picture, so a region partly or
        // wholly outside counts only what lies inside.
        for (int y = Math.Max(0, y0); y < Math.Min(height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(width, x1); x++)
            {
                if (predicate(At(x, y)))
                {
                    n++;
                }
            }
        }
        return n;
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        // Looks at one pixel in seven (28 bytes apart) to save time, so the result is a lower
        // bound on the picture's colours.
        for (int i = 0; i < m_rgba.Length; i += 4 * 7)
        {
            seen.Add(m_rgba[i] << 16 | m_rgba[i + 1] << 8 | m_rgba[i + 2]);
        }
        return seen.Count;
    }
}
