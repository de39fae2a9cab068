/*
 * Holds an immutable colour as four floats, and every operation returns a new value. Components
 * are not clamped, here or in the constructor, so results stay in 0..1 only when the inputs do.
 */
using System.Globalization;

namespace Vorrel.IconTool.Imaging;

/// A straight (not premultiplied) colour with components in 0..1.
public readonly struct Rgba(float r, float g, float b, float a = 1f)
{
    public readonly float r = r;
    public readonly float g = g;
    public readonly float b = b;
    public readonly float a = a;

    public static readonly Rgba transparent = new(0f, 0f, 0f, 0f);
    public static readonly Rgba white = new(1f, 1f, 1f);
    public static readonly Rgba black = new(0f, 0f, 0f);

    /// "#RRGGBB" or "#RRGGBBAA".
    public static Rgba Hex(string hex, float alpha = 1f)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
        {
            throw new ArgumentException($"bad colour '{hex}'", nameof(hex));
        }
        // Each pair of digits maps 0..255 to 0..1, so "80" gives 128 / 255, about 0.502.
        float Part(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        // An alpha in the string is multiplied by the argument: "#FF000080" with alpha 0.5 ends at
        // about 0.251.
        return new Rgba(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) * alpha : alpha);
    }

    public Rgba WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// t is not clamped; values outside 0..1 extrapolate past x or y.
    /// </summary>
    public static Rgba Lerp(Rgba x, Rgba y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    /// Mixes towards black by <paramref name="amount"/> (0..1), keeping alpha.
    public Rgba Darker(float amount) => new(r * (1f - amount), g * (1f - amount), b * (1f - amount), a);

    /// Mixes towards white by <paramref name="amount"/> (0..1), keeping alpha.
    public Rgba Lighter(float amount) => new(r + (1f - r) * amount, g + (1f - g) * amount, b + (1f - b) * amount, a);
}
