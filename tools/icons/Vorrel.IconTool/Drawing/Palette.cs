/*
 * Holds the named colours that the drawing code reads, each parsed once from hex when the class is
 * first used. Parts takes its glass, wheel and default body colours from here, so a change shows
 * in each icon built from those pieces.
 */
using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Drawing;

/// Colours shared across icons so they read as one set.
public static class Palette
{
    // The neutral paint of car icons: the body item decides the real colour in game.
    public static readonly Rgba paint = Rgba.Hex("#E3E8EF");
    public static readonly Rgba paintShade = Rgba.Hex("#B7C1CE");
    public static readonly Rgba paintLight = Rgba.Hex("#FAFCFF");
    public static readonly Rgba trim = Rgba.Hex("#4B5163");
    public static readonly Rgba trimLight = Rgba.Hex("#707891");
    /// <summary>
    /// Parts.Glass runs from glassLight at the top of a window to this colour at the bottom.
    /// </summary>
    public static readonly Rgba glass = Rgba.Hex("#6EC3EE");
    public static readonly Rgba glassLight = Rgba.Hex("#BDEBFF");
    public static readonly Rgba tyre = Rgba.Hex("#2F3140");
    public static readonly Rgba tyreLight = Rgba.Hex("#4A4D60");
    public static readonly Rgba rim = Rgba.Hex("#D3D9E2");
    public static readonly Rgba rimShade = Rgba.Hex("#9AA3B2");
    public static readonly Rgba headlight = Rgba.Hex("#FFF3B0");
    public static readonly Rgba taillight = Rgba.Hex("#FF5A5A");
    public static readonly Rgba gold = Rgba.Hex("#FFC928");
    public static readonly Rgba goldLight = Rgba.Hex("#FFF1A6");
    public static readonly Rgba goldShade = Rgba.Hex("#D08A12");
    /// <summary>
    /// The flame body paint in BodyIcons spells out its own yellow, orange and red, so changing
    /// these three does not change it.
    /// </summary>
    public static readonly Rgba flameYellow = Rgba.Hex("#FFE45C");
    public static readonly Rgba flameOrange = Rgba.Hex("#FF8A1F");
    public static readonly Rgba flameRed = Rgba.Hex("#F0431F");
    public static readonly Rgba pole = Rgba.Hex("#8A6A4A");
}
