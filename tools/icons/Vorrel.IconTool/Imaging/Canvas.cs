/*
 * Holds an image in memory and provides the drawing, compositing and filtering done on it. Fill
 * turns a shape's signed distance into edge coverage and sends each touched pixel through Blend;
 * Flood goes through Fill, and Draw uses Blend directly. These change the canvas in place, so call
 * order decides what ends up on top. Resized, Silhouette and Blurred leave it untouched and return
 * new canvases, and ToStraightBytes divides the alpha back out at the end. Code that writes to
 * data directly must keep colours multiplied by alpha, since all of these steps rely on it.
 */
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Imaging;

/// A float RGBA image with premultiplied alpha; shapes are filled with anti-aliased coverage from their distance.
public sealed class Canvas
{
    public readonly int width;
    public readonly int height;
    /// Premultiplied r, g, b, a per pixel, row by row.
    public readonly float[] data;

    public Canvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        // A new array is all zeros, which here means fully transparent.
        data = new float[width * height * 4];
    }

    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        // Each row is written by one worker only, so the pixels need no lock. Shape.Distance and
        // Paint.At are called from several threads at once and must not change shared state.
        Parallel.For(0, height, y =>
        {
            var py = y + 0.5f;
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f;
                // Distance is in pixels and negative inside: -0.5 or less gives full coverage, 0
                // gives one half, and 0.5 or more gives none.
                var coverage = Math.Clamp(0.5f - shape.Distance(px, py), 0f, 1f);
                // Written as a negation so that a NaN distance is skipped too, instead of
                // spreading into the image.
                if (!(coverage > 0f))
                {
                    continue;
                }
                var c = paint.At(px, py);
                var a = c.a * coverage * opacity;
                // Paint colours arrive with straight alpha and are multiplied here, as Blend
                // requires.
                Blend(x, y, c.r * a, c.g * a, c.b * a, a);
            }
        });
    }

    /// Paints the whole canvas.
    public void Flood(Paint paint) => Fill(new FuncShape((_, _) => -1f), paint);

    /// Source-over blend of one premultiplied colour.
    public void Blend(int x, int y, float r, float g, float b, float a)
    {
        // There is no bounds check, so callers must pass a pixel inside the canvas; an x equal to
        // width would address the start of the next row.
        var i = (y * width + x) * 4;
        // Half-opaque white, passed as 0.5 in all four values, over opaque black gives 0.5 grey
        // with alpha 0.5 + 1 * 0.5 = 1.
        var k = 1f - a;
        data[i] = r + data[i] * k;
        data[i + 1] = g + data[i + 1] * k;
        data[i + 2] = b + data[i + 2] * k;
        data[i + 3] = a + data[i + 3] * k;
    }

    /// Draws <paramref name="src"/> over this canvas at an integer offset.
    public void Draw(Canvas src, int dx = 0, int dy = 0, float opacity = 1f)
    {
        for (var y = 0; y < src.height; y++)
        {
            var ty = y + dy;
            // Rows and columns that fall outside are skipped, so negative or oversized offsets
            // simply clip the source.
            if (ty < 0 || ty >= height)
            {
                continue;
            }
            for (var x = 0; x < src.width; x++)
            {
                var tx = x + dx;
                if (tx < 0 || tx >= width)
                {
                    continue;
                }
                var i = (y * src.width + x) * 4;
                // With premultiplied values, opacity has to scale the colours along with the
                // alpha.
                Blend(tx, ty, src.data[i] * opacity, src.data[i + 1] * opacity, src.data[i + 2] * opacity, src.data[i + 3] * opacity);
            }
        }
    }

    /// Area-averaged copy at a new size (for downscaling).
    public Canvas Resized(int w, int h)
    {
        var result = new Canvas(w, h);
        float sx = (float)width / w, sy = (float)height / h;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The target pixel's footprint in source pixels. Going from width 5 to 2, the
                // first one covers 0 to 2.5 and weighs its columns 1, 1 and 0.5.
                float x0 = x * sx, x1 = (x + 1) * sx, y0 = y * sy, y1 = (y + 1) * sy;
                float r = 0, g = 0, b = 0, a = 0, total = 0;
                for (var yy = (int)y0; yy < Math.Min(height, (int)MathF.Ceiling(y1)); yy++)
                {
                    var wy = MathF.Min(y1, yy + 1) - MathF.Max(y0, yy);
                    for (var xx = (int)x0; xx < Math.Min(width, (int)MathF.Ceiling(x1)); xx++)
                    {
                        var wgt = wy * (MathF.Min(x1, xx + 1) - MathF.Max(x0, xx));
                        var i = (yy * width + xx) * 4;
                        r += data[i] * wgt;
                        g += data[i + 1] * wgt;
                        b += data[i + 2] * wgt;
                        a += data[i + 3] * wgt;
                        total += wgt;
                    }
                }
                var o = (y * w + x) * 4;
                // Dividing by the weight actually gathered makes this a true average. Because the
                // values are premultiplied, transparent pixels do not tint the result.
                result.data[o] = r / total;
                result.data[o + 1] = g / total;
                result.data[o + 2] = b / total;
                result.data[o + 3] = a / total;
            }
        }
        return result;
    }

    /// Bilinear premultiplied sample at pixel coordinates, clamped to the edges.
    public void Sample(float x, float y, Span<float> rgba)
    {
        // Pixel centres lie at half coordinates, so 0.5 is taken off first: x = 1 becomes 0.5 and
        // mixes columns 0 and 1 equally. The canvas must not be empty and the span needs room for
        // four values.
        x = Math.Clamp(x - 0.5f, 0f, width - 1f);
        y = Math.Clamp(y - 0.5f, 0f, height - 1f);
        int x0 = (int)x, y0 = (int)y, x1 = Math.Min(x0 + 1, width - 1), y1 = Math.Min(y0 + 1, height - 1);
        float fx = x - x0, fy = y - y0;
        for (var c = 0; c < 4; c++)
        {
            var top = data[(y0 * width + x0) * 4 + c] * (1f - fx) + data[(y0 * width + x1) * 4 + c] * fx;
            var bottom = data[(y1 * width + x0) * 4 + c] * (1f - fx) + data[(y1 * width + x1) * 4 + c] * fx;
            rgba[c] = top * (1f - fy) + bottom * fy;
        }
    }

    /// A single-colour layer whose alpha is this canvas's alpha grown by a disc of <paramref name="radius"/>.
    public Canvas Silhouette(Rgba color, float radius)
    {
        var result = new Canvas(width, height);
        var reach = (int)MathF.Ceiling(radius + 0.5f);
        var offsets = new List<(int dx, int dy, float w)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                // Weights fall from 1 to 0 across the last pixel of the disc, giving a soft rim:
                // for radius 2, an offset of 1 px weighs 1 and one of 2 px weighs 0.5. The list is
                // built once and then only read by the parallel rows.
                var w = Math.Clamp(radius + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                if (w > 0f)
                {
                    offsets.Add((dx, dy, w));
                }
            }
        }
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var best = 0f;
                foreach (var (dx, dy, w) in offsets)
                {
                    int sx = x + dx, sy = y + dy;
                    if (sx >= 0 && sy >= 0 && sx < width && sy < height)
                    {
                        // Taking the maximum instead of a sum keeps overlapping discs from raising
                        // the alpha above that of the source. Neighbours beyond the border count
                        // as transparent.
                        best = MathF.Max(best, data[(sy * width + sx) * 4 + 3] * w);
                    }
                }
                var a = best * color.a;
                var o = (y * width + x) * 4;
                result.data[o] = color.r * a;
                result.data[o + 1] = color.g * a;
                result.data[o + 2] = color.b * a;
                result.data[o + 3] = a;
            }
        });
        return result;
    }

    /// Three box-blur passes each way, close to a Gaussian of about <paramref name="radius"/>.
    public Canvas Blurred(int radius)
    {
        // Working on a copy leaves this canvas unchanged. Each round goes from a to b across and
        // back from b to a down, so the finished pixels are always in a.
        var a = (float[])data.Clone();
        var b = new float[a.Length];
        for (var pass = 0; pass < 3; pass++)
        {
            BoxPass(a, b, radius, true);
            BoxPass(b, a, radius, false);
        }
        var result = new Canvas(width, height);
        Array.Copy(a, result.data, a.Length);
        return result;
    }

    private void BoxPass(float[] src, float[] dst, int radius, bool horizontal)
    {
        // A line is a row or a column depending on direction, which lets one loop serve both.
        int lines = horizontal ? height : width, length = horizontal ? width : height;
        var norm = 1f / (2 * radius + 1);
        Parallel.For(0, lines, line =>
        {
            Span<float> sum = stackalloc float[4];
            // Fills the window for the first pixel with 2 * radius + 1 samples, repeating the edge
            // pixel where it hangs over the border.
            for (var i = -radius; i <= radius; i++)
            {
                Accumulate(src, line, Math.Clamp(i, 0, length - 1), horizontal, sum, 1f);
            }
            for (var i = 0; i < length; i++)
            {
                var o = horizontal ? (line * width + i) * 4 : (i * width + line) * 4;
                for (var c = 0; c < 4; c++)
                {
                    dst[o + c] = sum[c] * norm;
                }
                // Sliding the window adds one sample and drops one, so the cost per pixel does not
                // depend on radius. With radius 2 at i = 5, pixel 8 enters and pixel 3 leaves. The
                // leaving sample is read again from src, so src and dst must be different arrays.
                Accumulate(src, line, Math.Min(i + radius + 1, length - 1), horizontal, sum, 1f);
                Accumulate(src, line, Math.Max(i - radius, 0), horizontal, sum, -1f);
            }
        });
    }

    private void Accumulate(float[] src, int line, int i, bool horizontal, Span<float> sum, float sign)
    {
        var o = horizontal ? (line * width + i) * 4 : (i * width + line) * 4;
        for (var c = 0; c < 4; c++)
        {
            sum[c] += src[o + c] * sign;
        }
    }

    /// 8-bit straight-alpha RGBA bytes, as PNG stores them.
    public byte[] ToStraightBytes()
    {
        var bytes = new byte[width * height * 4];
        for (var p = 0; p < width * height; p++)
        {
            var a = Math.Clamp(data[p * 4 + 3], 0f, 1f);
            var o = p * 4;
            // Fully transparent pixels keep their zero bytes, which also avoids dividing by zero
            // below.
            if (a <= 0f)
            {
                continue;
            }
            for (var c = 0; c < 3; c++)
            {
                // Undoes the premultiplication: a stored 0.25 at alpha 0.5 becomes 0.5, which
                // ToByte rounds to 128.
                bytes[o + c] = ToByte(data[o + c] / a);
            }
            bytes[o + 3] = ToByte(a);
        }
        return bytes;
    }

    /// <summary>
    /// The clamp comes before the cast, because a value above 255 would otherwise wrap round to a
    /// dark one.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
