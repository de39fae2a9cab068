using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

/// The layout the car preview and the screens that show it share: a header, the preview's window and a card.
/// Stacked in a tall window; side by side in a wide one, where stacking would shrink the card's text to
/// nothing. The frame of the preview follows the same layout, so its window stays over the screens' hole.
public sealed class PreviewColumn : Component
{
    /// Below the money bar and above the banner strip.
    public const float TopMargin = 180f;
    public const float BottomMargin = 150f;

    public static readonly Vector2 tallSize = new(1080f, 1560f);
    public static readonly Vector2 wideSize = new(2080f, 1080f);
    public static readonly Vector2 cardSize = new(1040f, 960f);

    public RectTransform? column;
    public RectTransform? header;
    public RectTransform? preview;
    public RectTransform? card;

    /// The window is wider than tall enough to lay the preview beside the card.
    public bool isWide { get; private set; }

    private bool m_arranged;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        if (column == null || transform is not RectTransform area)
        {
            return;
        }
        Rect room = area.rect;
        bool wide = room.height > 0f && room.width / room.height > 1.25f;
        if (m_arranged && wide == isWide)
        {
            return;
        }
        m_arranged = true;
        isWide = wide;
        column.sizeDelta = wide ? wideSize : tallSize;
        if (wide)
        {
            Set(header, new Vector2(wideSize.X, 120f), new Vector2(0f, 480f));
            Set(preview, new Vector2(1000f, 860f), new Vector2(-530f, -60f));
            Set(card, cardSize, new Vector2(510f, -60f));
        }
        else
        {
            Set(header, new Vector2(tallSize.X, 120f), new Vector2(0f, 720f));
            Set(preview, new Vector2(1040f, 460f), new Vector2(0f, 420f));
            Set(card, cardSize, new Vector2(0f, -300f));
        }
    }

    private static void Set(RectTransform? rt, Vector2 size, Vector2 position)
    {
        if (rt == null)
        {
            return;
        }
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }

    /// The area between the money bar and the banner, its column and the three slots, laid out at once.
    public static PreviewColumn Build(Transform parent)
    {
        RectTransform area = UIKit.Stretch("Area", parent, 0f, BottomMargin, 0f, TopMargin);
        PreviewColumn layout = area.gameObject.AddComponent<PreviewColumn>();
        RectTransform column = UIKit.Rect("Column", area, new Vector2(0.5f, 0.5f), tallSize, Vector2.Zero);
        layout.column = column;
        layout.header = UIKit.Rect("Header", column, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        layout.preview = UIKit.Rect("PreviewSlot", column, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        layout.card = UIKit.Rect("CardSlot", column, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        column.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        layout.Arrange();
        return layout;
    }
}
