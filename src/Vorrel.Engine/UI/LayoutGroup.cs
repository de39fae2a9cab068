using System.Numerics;

namespace Vorrel.Engine.UI;

/// Base of the groups that place their active children; the UI system lays them out each frame
/// before drawing and ray casts. Children are anchored at the group's top-left corner.
public abstract class LayoutGroup : Component
{
    readonly List<RectTransform> m_children = new();

    public RectOffset padding { get; set; }
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"Layout group '{name}' needs a RectTransform.");

    /// Places the children now.
    public abstract void SetLayout();

    /// The children that take part, in sibling order.
    protected List<RectTransform> LayoutChildren()
    {
        m_children.Clear();
        for (int i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i) is RectTransform child && child.gameObject.activeSelf)
            {
                LayoutElement? element = child.gameObject.GetComponent<LayoutElement>();
                if (element is null || !element.enabled || !element.ignoreLayout)
                {
                    m_children.Add(child);
                }
            }
        }
        return m_children;
    }

    protected static Vector2 PreferredSize(RectTransform child)
    {
        Vector2 size = child.rect.size;
        LayoutElement? element = child.gameObject.GetComponent<LayoutElement>();
        if (element is not null && element.enabled)
        {
            if (element.preferredWidth >= 0f)
            {
                size.X = element.preferredWidth;
            }
            if (element.preferredHeight >= 0f)
            {
                size.Y = element.preferredHeight;
            }
        }
        return size;
    }

    protected static float Flexible(RectTransform child, int axis)
    {
        LayoutElement? element = child.gameObject.GetComponent<LayoutElement>();
        if (element is null || !element.enabled)
        {
            return 0f;
        }
        return Math.Max(0f, axis == 0 ? element.flexibleWidth : element.flexibleHeight);
    }

    /// Where content of `size` starts inside the padded rectangle along each axis, per the alignment.
    protected Vector2 AlignedStart(Vector2 content)
    {
        Rect r = rectTransform.rect;
        float spareX = r.width - padding.horizontal - content.X;
        float spareY = r.height - padding.vertical - content.Y;
        int column = (int)childAlignment % 3;
        int row = (int)childAlignment / 3;
        return new Vector2(padding.left + spareX * column * 0.5f, padding.top + spareY * row * 0.5f);
    }

    /// Puts a child with its top-left corner at (x, y) from the group's top-left corner (y downwards).
    protected void Place(RectTransform child, float x, float y, Vector2 size)
    {
        Vector2 topLeft = new(0f, 1f);
        if (child.anchorMin != topLeft)
        {
            child.anchorMin = topLeft;
        }
        if (child.anchorMax != topLeft)
        {
            child.anchorMax = topLeft;
        }
        if (child.sizeDelta != size)
        {
            child.sizeDelta = size;
        }
        Vector2 pivot = child.pivot;
        Vector2 position = new(x + pivot.X * size.X, -(y + (1f - pivot.Y) * size.Y));
        if (child.anchoredPosition != position)
        {
            child.anchoredPosition = position;
        }
    }
}
