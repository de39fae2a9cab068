using System.Numerics;

namespace Vorrel.Engine.UI;

/// Places children in cells of one size, row by row from the top-left; with a fixed column count the
/// rows hold that many cells, otherwise as many as fit the width.
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);
    public Vector2 spacing { get; set; }

    /// 0: as many columns as fit; otherwise this many.
    public int fixedColumnCount { get; set; }

    public override void SetLayout()
    {
        List<RectTransform> children = LayoutChildren();
        if (children.Count == 0)
        {
            return;
        }
        float width = rectTransform.rect.width - padding.horizontal;
        int columns = fixedColumnCount > 0
            ? fixedColumnCount
            : Math.Max(1, (int)MathF.Floor((width + spacing.X) / Math.Max(1f, cellSize.X + spacing.X)));
        columns = Math.Min(columns, children.Count);
        int rows = (children.Count + columns - 1) / columns;
        Vector2 content = new(columns * cellSize.X + (columns - 1) * spacing.X, rows * cellSize.Y + (rows - 1) * spacing.Y);
        Vector2 start = AlignedStart(content);
        for (int i = 0; i < children.Count; i++)
        {
            int col = i % columns, row = i / columns;
            Place(children[i], start.X + col * (cellSize.X + spacing.X), start.Y + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }
}
