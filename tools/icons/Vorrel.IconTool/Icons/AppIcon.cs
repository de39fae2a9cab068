using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// The program's own icon (menus, task bar, the Windows executable): the window icon's pink gem on its
/// orange tile, drawn smooth at 256 px and scaled down for the small sizes.
public static class AppIcon
{
    public const int Size = 256;

    /// The sizes a Windows icon carries.
    public static readonly int[] icoSizes = [16, 24, 32, 48, 64, 128, 256];

    public static Canvas Draw()
    {
        var c = new Canvas(Size, Size);
        var tile = Sdf.Box(10f, 10f, 246f, 246f, 46f);
        var shadow = new Canvas(Size, Size);
        shadow.Fill(tile, IconStyle.shadowColor);
        c.Draw(shadow.Blurred(4), 0, 4, 0.35f);
        c.Fill(tile, Gradient.Vertical(10f, 246f, Rgba.Hex("#FFB846"), Rgba.Hex("#F2871C")));
        // A soft sheen over the upper half and a darker rim give the tile some depth.
        c.Fill(tile.Grow(-8f), Gradient.Vertical(18f, 160f, Rgba.white.WithAlpha(0.2f), Rgba.white.WithAlpha(0f)));
        c.Fill(tile.Ring(2.5f), Rgba.Hex("#C9650E"), 0.55f);

        var art = new Canvas(Size, Size);
        float top = 38f, waist = 112f, bottom = 222f, left = 62f, right = 194f, mid = 128f;
        var gem = Sdf.Poly(mid, top, right, waist, mid, bottom, left, waist);
        // Four facets, lit from the upper left.
        art.Fill(Sdf.Poly(mid, top, mid, waist, left, waist), Rgba.Hex("#FF9AAE"));
        art.Fill(Sdf.Poly(mid, top, right, waist, mid, waist), Rgba.Hex("#F4738C"));
        art.Fill(Sdf.Poly(left, waist, mid, waist, mid, bottom), Rgba.Hex("#F0566F"));
        art.Fill(Sdf.Poly(mid, waist, right, waist, mid, bottom), Rgba.Hex("#D63D5B"));
        art.Fill(Sdf.Line(left + 4f, waist, right - 4f, waist, 2.5f).Intersect(gem), Rgba.white, 0.35f);
        art.Fill(Sdf.Line(mid, top + 6f, mid, bottom - 6f, 2f).Intersect(gem), Rgba.white, 0.18f);
        art.Fill(Sdf.Sparkle(96f, 84f, 15f), Rgba.white, 0.9f);

        var outline = art.Silhouette(IconStyle.outlineColor, IconStyle.OutlineWidth);
        var drop = art.Silhouette(IconStyle.shadowColor, IconStyle.OutlineWidth + 1f).Blurred(5);
        c.Draw(drop, 2, 7, 0.32f);
        c.Draw(outline);
        c.Draw(art);
        return c;
    }
}
