using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// In a window wider than tall the menu's car reads bigger and sits lower, so the start button gets smaller and
/// moves down to leave the car (and its name plate) clear; a tall window keeps the large button.
public sealed class WideMenuLayout : Component
{
    public static readonly Vector2 tallSize = new(640f, 180f);
    public static readonly Vector2 tallPosition = new(0f, 150f);
    public static readonly Vector2 wideSize = new(540f, 140f);
    public static readonly Vector2 widePosition = new(0f, 96f);

    public RectTransform? start;

    private int m_wide = -1;

    protected override void OnEnable() => Arrange();

    protected override void LateUpdate() => Arrange();

    private void Arrange()
    {
        if (start == null || transform is not RectTransform panel)
        {
            return;
        }
        Rect room = panel.rect;
        int wide = room.height > 0f && room.width / room.height > 1.25f ? 1 : 0;
        if (wide == m_wide)
        {
            return;
        }
        m_wide = wide;
        start.sizeDelta = wide == 1 ? wideSize : tallSize;
        start.anchoredPosition = wide == 1 ? widePosition : tallPosition;
        // The play glyph keeps to the button's height and its left end.
        if (start.Find("Icon") is RectTransform icon)
        {
            float side = start.sizeDelta.Y * 0.62f;
            icon.sizeDelta = new Vector2(side, side);
            icon.anchoredPosition = new Vector2(side * 0.5f + 28f, 0f);
        }
    }
}
