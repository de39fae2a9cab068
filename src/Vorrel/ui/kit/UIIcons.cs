using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.UI;

/// The kit's icons, drawn once in code (anti-aliased) and cached: the coin, the gem, a disc, the
/// shine band of buttons and the busy spinner. Drawing them here keeps them in the kit's palette and
/// needs no image files.
public static class UIIcons
{
    private const int Size = 128;
    private static Sprite? m_coin;
    private static Sprite? m_gem;
    private static Sprite? m_disc;
    private static Texture2D? m_shineBand;
    private static Sprite? m_spinner;

    /// A gold coin with a darker rim and a raised star-like glint.
    public static Sprite coin => m_coin ??= Draw("Coin", Size, Size, CoinPixel);

    /// A faceted cyan gem.
    public static Sprite gem => m_gem ??= Draw("Gem", Size, Size, GemPixel);

    /// A white disc (notification dots, sparkles).
    public static Sprite disc => m_disc ??= Draw("Disc", 64, 64, (x, y) => new Color(1f, 1f, 1f, Coverage(32f - Vector2.Distance(new Vector2(x, y), new Vector2(32f, 32f)))));

    /// A soft slanted white band in the middle of a texture whose side columns are clear, so that a button's shine can scroll
    /// it across the face (the sampler repeats the clear edge beyond it).
    public static Texture2D shineBand => m_shineBand ??= Texture2D.Paint("ShineBand", 128, 128, (x, y) => ShinePixel(x - 32f, y));

    /// Three quarters of a ring, turned by the processing popup.
    public static Sprite spinner => m_spinner ??= Draw("Spinner", Size, Size, SpinnerPixel);

    private static Sprite Draw(string name, int width, int height, Func<float, float, Color> pixel) =>
        Sprite.Create(Texture2D.Paint(name, width, height, pixel));

    /// Anti-aliasing: a signed distance (positive inside) to a coverage of 0..1 over one pixel.
    private static float Coverage(float insideDistance) => Math.Clamp(insideDistance + 0.5f, 0f, 1f);

    private static Color Over(Color below, Color above, float coverage)
    {
        float a = above.a * coverage;
        float outA = a + below.a * (1f - a);
        if (outA <= 0f)
        {
            return Color.clear;
        }
        float r = (above.r * a + below.r * below.a * (1f - a)) / outA;
        float g = (above.g * a + below.g * below.a * (1f - a)) / outA;
        float b = (above.b * a + below.b * below.a * (1f - a)) / outA;
        return new Color(r, g, b, outA);
    }

    private static Color CoinPixel(float x, float y)
    {
        var c = new Vector2(Size / 2f, Size / 2f);
        float d = Vector2.Distance(new Vector2(x, y), c);
        Color rim = Color.FromBytes(196, 120, 12);
        Color face = Color.FromBytes(255, 196, 40);
        Color inner = Color.FromBytes(255, 220, 92);
        Color result = Over(Color.clear, rim, Coverage(62f - d));
        result = Over(result, face, Coverage(54f - d));
        result = Over(result, inner, Coverage(40f - d) * 0.8f);
        // An embossed diamond mark in the middle, the game's gem shape.
        float diamond = 24f - (MathF.Abs(x - c.X) + MathF.Abs(y - c.Y) * 0.8f);
        result = Over(result, Color.FromBytes(224, 140, 16), Coverage(diamond));
        result = Over(result, Color.FromBytes(255, 236, 150), Coverage(diamond - 8f));
        // Upper-left highlight.
        float glint = 10f - Vector2.Distance(new Vector2(x, y), new Vector2(c.X - 26f, c.Y + 26f));
        return Over(result, new Color(1f, 1f, 1f, 0.7f), Coverage(glint));
    }

    private static Color GemPixel(float x, float y)
    {
        // A cut gem: a flat table on top, a pointed pavilion below, seen from the side.
        float cx = Size / 2f;
        float top = 104f, girdle = 78f, bottom = 12f, halfTop = 30f, halfGirdle = 56f;
        float dx = MathF.Abs(x - cx);
        float inside;
        if (y >= girdle)
        {
            float half = halfGirdle + (halfTop - halfGirdle) * (y - girdle) / (top - girdle);
            inside = MathF.Min(half - dx, top - y);
        }
        else
        {
            float half = halfGirdle * (y - bottom) / (girdle - bottom);
            inside = MathF.Min(half - dx, y - bottom) * 0.75f;
        }
        Color baseColor = y >= girdle ? Color.FromBytes(120, 230, 255) : Color.FromBytes(40, 170, 240);
        // Facets: alternate light and dark slices.
        float facet = (x - cx) / halfGirdle;
        if (y < girdle && MathF.Abs(facet) < 0.35f)
        {
            baseColor = Color.FromBytes(70, 200, 250);
        }
        if (y >= girdle && MathF.Abs(facet) < 0.25f)
        {
            baseColor = Color.FromBytes(190, 246, 255);
        }
        Color edge = Color.FromBytes(20, 110, 190);
        Color result = Over(Color.clear, edge, Coverage(inside + 4f));
        return Over(result, baseColor, Coverage(inside));
    }

    private static Color ShinePixel(float x, float y)
    {
        // A band slanted by about 20 degrees, brightest in its middle.
        float across = (x - 32f) - (y - 64f) * 0.35f;
        float t = 1f - MathF.Min(1f, MathF.Abs(across) / 18f);
        return new Color(1f, 1f, 1f, t * t * 0.55f);
    }

    private static Color SpinnerPixel(float x, float y)
    {
        var p = new Vector2(x - Size / 2f, y - Size / 2f);
        float d = p.Length();
        float ring = MathF.Min(56f - d, d - 40f);
        float angle = MathF.Atan2(p.Y, p.X);
        // Fades along the arc so the turning reads as motion; a quarter is left open.
        float t = (angle + MathF.PI) / (2f * MathF.PI);
        float alpha = t < 0.25f ? 0f : (t - 0.25f) / 0.75f;
        return new Color(UIKit.accent.r, UIKit.accent.g, UIKit.accent.b, Coverage(ring) * alpha);
    }
}
