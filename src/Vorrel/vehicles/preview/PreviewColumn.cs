using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

/// The layout the car preview and the screens that show it share: a header, the preview's window and a card.
/// Stacked in a tall window; side by side in a wide one, where stacking would shrink the card's text to
/// nothing. There the header, the preview and the screen's actions (its buy buttons) share the left column
/// and the card the right one, so the whole is short enough to be drawn as large as in a tall window.
/// The frame of the preview follows the same layout, so its window stays over the screens' hole.
public sealed class PreviewColumn : Component
{
    /// Below the money bar and above the banner strip.
    public const float TopMargin = 180f;
    public const float BottomMargin = 150f;

    public static readonly Vector2 tallSize = new(1080f, 1560f);
    public static readonly Vector2 cardSize = new(1040f, 960f);
    public static readonly Vector2 wideSize = new(1960f, 840f);
    public static readonly Vector2 wideCardSize = new(1040f, 840f);
    /// The left column of a wide window: header, preview, actions, top to bottom.
    private const float WideLeftWidth = 900f, WidePreviewHeight = 460f, WideActionsHeight = 240f, WideGap = 10f;
    /// The screens' action rows (a wide buy button, a narrower video one) reach 30 further right than left.
    private const float WideActionsShift = -30f;
    /// A wide window is short: only the money bar's and the banner's own heights are kept free.
    private const float WideTopMargin = 160f, WideBottomMargin = 96f;

    public RectTransform? column;
    public RectTransform? header;
    public RectTransform? preview;
    public RectTransform? card;
    /// The screen's actions: at the card's bottom in a tall window, under the preview in a wide one. Anchored
    /// to the bottom centre, they keep their position (and their slide) in either parent.
    public RectTransform? actions;

    private RectTransform? m_actionSlot;
    private RectTransform? m_actionHolder;
    private Transform? m_actionsHome;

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
        area.offsetMin = new Vector2(0f, wide ? WideBottomMargin : BottomMargin);
        area.offsetMax = new Vector2(0f, -(wide ? WideTopMargin : TopMargin));
        if (wide)
        {
            float left = (WideLeftWidth - wideSize.X) / 2f;
            float top = wideSize.Y / 2f;
            Set(header, new Vector2(WideLeftWidth, 120f), new Vector2(left, top - 60f));
            Set(preview, new Vector2(WideLeftWidth, WidePreviewHeight), new Vector2(left, top - 120f - WideGap - WidePreviewHeight / 2f));
            Set(m_actionSlot, new Vector2(WideLeftWidth, WideActionsHeight), new Vector2(left, WideActionsHeight / 2f - top));
            Set(card, wideCardSize, new Vector2((wideSize.X - wideCardSize.X) / 2f, 0f));
        }
        else
        {
            Set(header, new Vector2(tallSize.X, 120f), new Vector2(0f, 720f));
            Set(preview, new Vector2(1040f, 460f), new Vector2(0f, 420f));
            Set(m_actionSlot, Vector2.Zero, Vector2.Zero);
            Set(card, cardSize, new Vector2(0f, -300f));
        }
        PlaceActions();
    }

    /// Hands the screen's actions to the layout; they start in `home`, the card's content.
    public void SetActions(RectTransform bottom)
    {
        actions = bottom;
        m_actionsHome = bottom.parent;
        PlaceActions();
    }

    private void PlaceActions()
    {
        Transform? parent = isWide ? m_actionHolder : m_actionsHome;
        m_actionSlot?.gameObject.SetActive(isWide && actions != null);
        if (actions != null && parent != null && actions.parent != parent)
        {
            // The local position stays on a move: the anchored one (what the slides animate) is kept instead.
            Vector2 anchored = actions.anchoredPosition;
            actions.SetParent(parent, false);
            actions.anchoredPosition = anchored;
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
        layout.m_actionSlot = UIKit.Rect("ActionSlot", column, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        UIKit.Card(layout.m_actionSlot, UIKit.card);
        layout.m_actionHolder = UIKit.Stretch("Actions", layout.m_actionSlot, WideActionsShift, 0f, -WideActionsShift, 0f);
        column.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
        layout.Arrange();
        return layout;
    }
}
