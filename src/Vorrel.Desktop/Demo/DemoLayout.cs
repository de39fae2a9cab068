using System.Numerics;

namespace Vorrel.Desktop.Demo;

/// Where the demo screen puts its texts and gauge, in canvas units from the top centre of the
/// 1080 × 1920 reference (y downwards); the window tests look for text pixels there.
public static class DemoLayout
{
    /// Title: centre offset from the top centre, and size.
    public static readonly Vector2 titleCentre = new(0f, 190f);
    public static readonly Vector2 titleSize = new(900f, 150f);
    public const int TitleFontSize = 110;

    public static readonly Vector2 subtitleCentre = new(0f, 300f);
    public static readonly Vector2 subtitleSize = new(900f, 70f);
    public const int SubtitleFontSize = 44;

    /// The panel at the bottom: centre offset from the bottom centre (y upwards) and size.
    public static readonly Vector2 panelCentreFromBottom = new(0f, 330f);
    public static readonly Vector2 panelSize = new(920f, 420f);

    /// An empty stretch of sky between subtitle and scene, for comparison.
    public static readonly Vector2 emptyCentre = new(0f, 420f);
    public static readonly Vector2 emptySize = new(700f, 60f);

    public const float GaugeFill = 0.65f;
}
