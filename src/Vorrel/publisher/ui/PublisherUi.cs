/*
 * Adds coloured backgrounds and text to rectangles, and combines both into a button. `Fill` and
 * `Label` work on a rectangle the caller supplies, while `TextButton` creates its own, fills it
 * and puts the label in a stretched child. `ButtonLabel` finds that text again by its position
 * among the children, not by name.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher;

/// Small builders for the publisher's screens, which are made in code rather than authored.
internal static class PublisherUi
{
    public static readonly Color dim = new(0f, 0f, 0f, 0.72f);
    public static readonly Color card = Color.FromBytes(34, 40, 58);
    public static readonly Color accent = Color.FromBytes(255, 176, 32);
    public static readonly Color muted = Color.FromBytes(170, 178, 196);

    public static Image Fill(RectTransform rt, Color color, int cornerRadius = 0, bool catchesPointer = true)
    {
        Image image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesPointer;
        // Radius 0 keeps the plain rectangle. A rounded sprite is drawn sliced, so its corners
        // keep their shape when the rectangle is stretched.
        if (cornerRadius > 0)
        {
            image.sprite = UISprites.RoundedRect(cornerRadius);
            image.type = ImageType.Sliced;
        }
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        Text label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        return label;
    }

    /// A rounded button with a centred label; returns the button, its label is its first child.
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string caption, Color color, Action onClick)
    {
        RectTransform rt = UIKit.Rect(name, parent, anchor, size, position);
        Image background = Fill(rt, color, 24);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = background;
        button.onClick.AddListener(onClick);
        // The font size is 42% of the button's height, cut to a whole number: a height of 90 gives
        // 37.8, so 37.
        Label(UIKit.Stretch("Label", rt), caption, (int)(size.Y * 0.42f), Color.white, bold: true);
        return button;
    }

    /// <summary>
    /// Relies on the label being child 0; anything placed before it in the button would break this
    /// lookup.
    /// </summary>
    public static Text ButtonLabel(Button button) => button.transform.GetChild(0).GetComponent<Text>()!;
}
