/*
 * Lays finished icon canvases out on one sheet, either as labelled thumbnails (Build) or at full
 * size (Strip). Both fill row by row, turning the list index into a column by remainder and a row
 * by division, so the sheet keeps the order of the list.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool;

/// All pictures in a labelled grid, on a panel colour like the game's screens, to judge them at a glance.
public static class ContactSheet
{
    private const int Columns = 8;
    private const int CellW = 176;
    private const int CellH = 168;
    private const int Thumb = 128;
    private const int Margin = 16;

    public static Canvas Build(IReadOnlyList<(IconJob job, Canvas image)> pictures)
    {
        // Rounds up: 9 pictures give (9 + 7) / 8 = 2 rows.
        var rows = (pictures.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * CellW + Margin * 2, rows * CellH + Margin * 2);
        sheet.Flood(Rgba.Hex("#DCEBF7"));
        for (var i = 0; i < pictures.Count; i++)
        {
            var (job, image) = pictures[i];
            int x = Margin + i % Columns * CellW, y = Margin + i / Columns * CellH;
            var tint = job.kind is "nation" or "cloth" ? "#C8DCEE" : KindTint(job.kind);
            sheet.Fill(Sdf.Box(x + 4, y + 4, x + CellW - 4, y + CellH - 4, 14f), Rgba.Hex(tint));
            // The smaller ratio fits the longer side and keeps the proportions. A 256 by 128
            // picture gets 0.5 and becomes 128 by 64.
            var scale = MathF.Min((float)Thumb / image.width, (float)Thumb / image.height);
            int w = (int)(image.width * scale), h = (int)(image.height * scale);
            sheet.Draw(image.Resized(w, h), x + (CellW - w) / 2, y + 10 + (Thumb - h) / 2);
            var label = Path.GetFileName(job.file);
            BitmapFont.Draw(sheet, label, x + (CellW - BitmapFont.Width(label)) / 2, y + CellH - 22, Rgba.Hex("#2A2340"));
        }
        return sheet;
    }

    /// The pictures side by side at full size, several rows if there are many.
    public static Canvas Strip(IReadOnlyList<(IconJob job, Canvas image)> pictures)
    {
        const int perRow = 4, cell = 316;
        // An empty list still gets one row, so the sheet never has zero height.
        var rows = Math.Max(1, (pictures.Count + perRow - 1) / perRow);
        var sheet = new Canvas(perRow * cell, rows * cell);
        sheet.Flood(Rgba.Hex("#DCEBF7"));
        for (var i = 0; i < pictures.Count; i++)
        {
            var image = pictures[i].image;
            // Centres the picture in its cell: one of 256 px has 30 px free on each side. One
            // wider than 316 px would run into its neighbours.
            sheet.Draw(image, i % perRow * cell + (cell - image.width) / 2, i / perRow * cell + (cell - image.height) / 2);
        }
        return sheet;
    }

    private static string KindTint(string kind) => kind switch
    {
        "car" => "#F3F7FB",
        "body" => "#EEF4FA",
        "wheel" => "#F3F7FB",
        "flag" => "#EEF4FA",
        _ => "#F3F7FB",
    };
}
