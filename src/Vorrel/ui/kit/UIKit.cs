using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// The game's one visual language: a deep night-blue base, rounded cards, one warm accent, white bold
/// Chinese type. Screens build their widgets through these helpers so that every screen matches.
public static partial class UIKit
{
    /// The accent: call-to-action buttons, gauges, highlights. Nothing else is this colour.
    public static readonly Color accent = Color.FromBytes(255, 176, 32);
    public static readonly Color accentDark = Color.FromBytes(214, 120, 10);
    /// Cards and popup frames.
    public static readonly Color card = Color.FromBytes(34, 40, 58);
    public static readonly Color cardLight = Color.FromBytes(52, 61, 86);
    /// Secondary buttons.
    public static readonly Color neutral = Color.FromBytes(78, 92, 128);
    public static readonly Color success = Color.FromBytes(66, 196, 98);
    public static readonly Color danger = Color.FromBytes(232, 78, 64);
    public static readonly Color text = Color.white;
    public static readonly Color muted = Color.FromBytes(170, 178, 196);
    /// Behind popups.
    public static readonly Color dim = new(0f, 0f, 0f, 0.72f);
    /// Over a button that cannot be pressed.
    public static readonly Color veil = new(0.05f, 0.06f, 0.1f, 0.55f);

    public const int CardRadius = 36;
    public const int ButtonRadius = 28;
    public const int PillRadius = 48;

    public const int TitleSize = 72;
    public const int HeadingSize = 56;
    public const int BodySize = 44;
    public const int SmallSize = 34;
    /// The smallest a label may be drawn or shrink to: 17 px in a 540-wide window, so it stays readable (14 px and
    /// more) inside a column the window fit scales down.
    public const int MinTextSize = SmallSize;

    /// A screen-space canvas at the 1080 x 1920 reference, drawn above canvases of lower order.
    public static Canvas CreateCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        GameObject go = RectTransform.CreateObject(name, parent);
        Canvas canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// A rectangle anchored at one point of its parent (0..1 on both axes), its pivot at its centre.
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var rt = (RectTransform)RectTransform.CreateObject(name, parent).transform;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    /// A rectangle covering its parent, with insets.
    public static RectTransform Stretch(string name, Transform parent, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        var rt = (RectTransform)RectTransform.CreateObject(name, parent).transform;
        rt.StretchToParent(left, bottom, right, top);
        return rt;
    }

    /// A full-width strip along the top (or bottom) edge, `height` tall, so it follows any window shape.
    public static RectTransform EdgeStrip(string name, Transform parent, bool top, float height, float offset = 0f)
    {
        var rt = (RectTransform)RectTransform.CreateObject(name, parent).transform;
        float y = top ? 1f : 0f;
        rt.anchorMin = new Vector2(0f, y);
        rt.anchorMax = new Vector2(1f, y);
        rt.pivot = new Vector2(0.5f, y);
        rt.sizeDelta = new Vector2(0f, height);
        rt.anchoredPosition = new Vector2(0f, top ? -offset : offset);
        return rt;
    }

    /// Fills the rectangle with a colour, rounded when `radius` is positive.
    public static Image Panel(RectTransform rt, Color color, int radius = CardRadius, bool catchesPointer = true)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesPointer;
        if (radius > 0)
        {
            image.sprite = UISprites.RoundedRect(radius);
            image.type = ImageType.Sliced;
        }
        return image;
    }

    /// An opaque read-out pill (money, level, takings) with a light rim, so clouds and hills never show through
    /// its numbers.
    public static Image Pill(RectTransform rt)
    {
        Panel(Stretch("Rim", rt, -4f, -4f, -4f, -4f), cardLight, PillRadius + 4, catchesPointer: false);
        return Panel(Stretch("Back", rt), card, PillRadius, catchesPointer: false);
    }

    /// A card with a soft drop shadow under it; returns the card's image.
    public static Image Card(RectTransform rt, Color color, int radius = CardRadius)
    {
        RectTransform shadow = Stretch("Shadow", rt, -6f, -14f, -6f, 2f);
        Panel(shadow, new Color(0f, 0f, 0f, 0.35f), radius + 6, catchesPointer: false);
        RectTransform face = Stretch("Face", rt);
        Image image = Panel(face, color, radius);
        // The card itself catches the pointer so presses do not fall through to what is behind.
        Image hit = rt.gameObject.AddComponent<Image>();
        hit.color = Color.clear;
        return image;
    }

    /// Bold white text by default: the game's type is Noto Sans SC Bold.
    public static Text Label(RectTransform rt, string content, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = content;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// Lets the label shrink to fit its rectangle, never below `MinTextSize` (nor start under it).
    public static Text ShrinkToFit(Text label)
    {
        label.fontSize = Math.Max(label.fontSize, MinTextSize);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = MinTextSize;
        return label;
    }

    /// A dark outline round a label that is drawn over the moving world (eight copies behind it, offset by
    /// `width` units, and a drop shadow), so it reads over sky, snow and the car alike. For a label whose text
    /// does not change.
    public static void Outline(Text label, Color color, float width)
    {
        Transform parent = label.transform.parent!;
        var source = (RectTransform)label.transform;
        int index = source.GetSiblingIndex();
        for (int i = 0; i < 9; i++)
        {
            float angle = i * MathF.PI / 4f;
            Vector2 offset = i < 8 ? new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width : new Vector2(width * 0.6f, -width * 1.8f);
            var rt = (RectTransform)RectTransform.CreateObject("Outline", parent).transform;
            rt.anchorMin = source.anchorMin;
            rt.anchorMax = source.anchorMax;
            rt.pivot = source.pivot;
            rt.sizeDelta = source.sizeDelta;
            rt.anchoredPosition = source.anchoredPosition + offset;
            Text copy = rt.gameObject.AddComponent<Text>();
            copy.text = label.text;
            copy.fontSize = label.fontSize;
            copy.fontStyle = label.fontStyle;
            copy.alignment = label.alignment;
            copy.color = color;
            copy.raycastTarget = false;
            rt.SetSiblingIndex(index);
        }
    }

    /// An image of a kit icon (coin, gem...) keeping its aspect.
    public static Image Icon(RectTransform rt, Sprite sprite, bool catchesPointer = false)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = catchesPointer;
        return image;
    }

    /// A full-screen dark layer that swallows presses: the back of every popup, and the click blocker.
    public static Image Blocker(Transform parent, Color color, string name = "Blocker")
    {
        RectTransform rt = Stretch(name, parent);
        return Panel(rt, color, 0);
    }
}
