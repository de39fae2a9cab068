/*
 * Lays children out along a main axis that the subclass picks through `axis` (0 for a row,
 * otherwise a column), using one routine written in main and cross terms. A first pass sums
 * preferred sizes, gaps and flexible shares; a second sizes each child from those totals and
 * advances a cursor. Both passes must count a child's share the same way, or the children miss the
 * group's inner size.
 */
using System.Numerics;

namespace Vorrel.Engine.UI;

/// Places children in a row or a column with spacing; can size them to fill the group.
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }
    public bool childControlWidth { get; set; }
    public bool childControlHeight { get; set; }
    public bool childForceExpandWidth { get; set; }
    public bool childForceExpandHeight { get; set; }

    protected abstract int axis { get; }

    public override void SetLayout()
    {
        List<RectTransform> children = LayoutChildren();
        if (children.Count == 0)
        {
            return;
        }
        int main = axis;
        Rect r = rectTransform.rect;
        Vector2 inner = new(r.width - padding.horizontal, r.height - padding.vertical);
        float innerMain = main == 0 ? inner.X : inner.Y;
        float innerCross = main == 0 ? inner.Y : inner.X;
        bool controlMain = main == 0 ? childControlWidth : childControlHeight;
        bool controlCross = main == 0 ? childControlHeight : childControlWidth;
        bool expandMain = main == 0 ? childForceExpandWidth : childForceExpandHeight;
        bool expandCross = main == 0 ? childForceExpandHeight : childForceExpandWidth;

        float total = spacing * (children.Count - 1);
        float flexible = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            Vector2 p = PreferredSize(children[i]);
            total += main == 0 ? p.X : p.Y;
            flexible += expandMain ? 1f : Flexible(children[i], main);
        }
        // Clamped at zero, so children that overflow the group keep their preferred sizes instead
        // of shrinking.
        float spare = Math.Max(0f, innerMain - total);
        // When shares absorb the spare room, the content spans the whole inner size and alignment
        // has nothing left to shift.
        float contentMain = controlMain && flexible > 0f ? Math.Max(total, innerMain) : total;
        Vector2 start = AlignedStart(main == 0 ? new Vector2(contentMain, 0f) : new Vector2(0f, contentMain));
        float cursor = main == 0 ? start.X : start.Y;
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            Vector2 p = PreferredSize(child);
            float sizeMain = main == 0 ? p.X : p.Y;
            float sizeCross = main == 0 ? p.Y : p.X;
            if (controlMain && flexible > 0f)
            {
                // With 300 inside, preferred sizes 100 and 50, spacing 10 and forced expansion,
                // spare is 140: each child gains 70, and 170 + 10 + 120 fills 300.
                sizeMain += spare * (expandMain ? 1f : Flexible(child, main)) / flexible;
            }
            if (controlCross && expandCross)
            {
                sizeCross = innerCross;
            }
            // Across the axis each child is aligned alone, by its own size.
            Vector2 crossStart = AlignedStart(main == 0 ? new Vector2(0f, sizeCross) : new Vector2(sizeCross, 0f));
            float cross = main == 0 ? crossStart.Y : crossStart.X;
            if (main == 0)
            {
                Place(child, cursor, cross, new Vector2(sizeMain, sizeCross));
            }
            else
            {
                Place(child, cross, cursor, new Vector2(sizeCross, sizeMain));
            }
            cursor += sizeMain + spacing;
        }
    }
}
