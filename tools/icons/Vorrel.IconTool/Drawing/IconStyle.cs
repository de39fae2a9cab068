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

    /// Room kept free at every edge for the outline and shadow.
    public const int Margin = 14;

    /// Centres the art (by whole pixels, so nothing is resampled), then adds shadow and outline.
    public static Canvas Finish(Canvas art, string name)
    {
        art = Centred(art, name);
        var outline = art.Silhouette(outlineColor, OutlineWidth);
        var shadow = art.Silhouette(shadowColor, OutlineWidth + 1f).Blurred(5);
        var result = new Canvas(art.width, art.height);
        result.Draw(shadow, 2, 8, 0.38f);
        result.Draw(outline);
        result.Draw(art);
        return result;
    }

    private static Canvas Centred(Canvas art, string name)
    {
        int x0 = art.width, y0 = art.height, x1 = -1, y1 = -1;
        for (var y = 0; y < art.height; y++)
        {
            for (var x = 0; x < art.width; x++)
            {
                if (art.data[(y * art.width + x) * 4 + 3] > 0.01f)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        if (x1 < 0)
        {
            throw new InvalidDataException($"{name}: nothing was drawn");
        }
        if (x1 - x0 + 1 > art.width - 2 * Margin || y1 - y0 + 1 > art.height - 2 * Margin)
        {
            throw new InvalidDataException($"{name}: art is {x1 - x0 + 1}×{y1 - y0 + 1} px, more than the {art.width - 2 * Margin} px that leave room for outline and shadow");
        }
        var moved = new Canvas(art.width, art.height);
        moved.Draw(art, (art.width - 1 - x1 - x0) / 2, (art.height - 1 - y1 - y0) / 2 - 3);
        return moved;
    }
}
