using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Drawing;

/// The house look shared by every icon: a subtle dark outline and a soft drop shadow under the art.
public static class IconStyle
{
    public const int Size = 256;
    public const float OutlineWidth = 4.5f;

    public static readonly Rgba outlineColor = Rgba.Hex("#2A2340", 0.92f);
    public static readonly Rgba shadowColor = Rgba.Hex("#1A1230");

    public static Canvas NewArt() => new(Size, Size);

    public static Canvas Finish(Canvas art)
    {
        var outline = art.Silhouette(outlineColor, OutlineWidth);
        var shadow = art.Silhouette(shadowColor, OutlineWidth + 1f).Blurred(5);
        var result = new Canvas(art.width, art.height);
        result.Draw(shadow, 2, 8, 0.38f);
        result.Draw(outline);
        result.Draw(art);
        return result;
    }
}
