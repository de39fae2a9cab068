using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

public static partial class UIKit
{
    public static Color FaceColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Accent => accent,
        ButtonStyle.Success => success,
        ButtonStyle.Danger => danger,
        ButtonStyle.Bare => Color.clear,
        _ => neutral,
    };

    /// A kit button: a rounded face with a darker lip under it, a bold caption, an optional icon on the
    /// left, the veil shown while it cannot be pressed and a shine band; it fades as one group.
    public static PushButton Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position, string caption,
        ButtonStyle style = ButtonStyle.Accent, Sprite? icon = null, int? fontSize = null)
    {
        RectTransform rt = Rect(name, parent, anchor, size, position);
        CanvasGroup group = rt.gameObject.AddComponent<CanvasGroup>();
        Image face;
        if (style == ButtonStyle.Bare)
        {
            face = rt.gameObject.AddComponent<Image>();
            face.color = Color.clear;
        }
        else
        {
            Color faceColor = FaceColor(style);
            RectTransform lip = Stretch("Lip", rt, 0f, -10f, 0f, 10f);
            Panel(lip, faceColor * new Color(0.7f, 0.7f, 0.7f, 1f), ButtonRadius, catchesPointer: false);
            face = Panel(Stretch("Face", rt), faceColor, ButtonRadius);
            // A lighter upper half gives the face a little relief.
            RectTransform gloss = Stretch("Gloss", rt, 10f, size.Y * 0.5f, 10f, 8f);
            Panel(gloss, new Color(1f, 1f, 1f, 0.14f), ButtonRadius - 8, catchesPointer: false);
        }

        var images = new List<Image>();
        float textLeft = 16f;
        if (icon is not null)
        {
            float side = size.Y * 0.62f;
            RectTransform iconRect = Rect("Icon", rt, new Vector2(0f, 0.5f), new Vector2(side, side), new Vector2(side * 0.5f + 28f, 0f));
            images.Add(Icon(iconRect, icon));
            textLeft = side + 40f;
        }
        RectTransform captionRect = Stretch("Caption", rt, textLeft, 6f, 16f, 6f);
        Text label = Label(captionRect, caption, fontSize ?? (int)(size.Y * 0.4f), text);
        ShrinkToFit(label);

        // Over the face, kept off the rounded corners: the band is swept inside this rectangle only.
        float inset = style == ButtonStyle.Bare ? 0f : ButtonRadius * 0.6f;
        RectTransform shineRect = Stretch("Shine", rt, inset, 3f, inset, 3f);
        RawImage shine = shineRect.gameObject.AddComponent<RawImage>();
        shine.texture = UIIcons.shineBand;
        shine.raycastTarget = false;
        shine.color = Color.white with { a = 0f };

        RectTransform veilRect = Stretch("Veil", rt);
        Panel(veilRect, veil, style == ButtonStyle.Bare ? 0 : ButtonRadius, catchesPointer: false);
        veilRect.gameObject.SetActive(false);

        PushButton button = rt.gameObject.AddComponent<PushButton>();
        button.targetGraphic = face;
        // The veil says "not now"; the engine's grey tint would say it twice.
        button.colors = new ColorBlock(Color.white, new Color(0.9f, 0.9f, 0.9f), Color.white);
        button.animationTransform = rt;
        button.fadeGroup = group;
        button.blackVeil = veilRect.gameObject;
        button.texts = [label];
        button.icons = images.ToArray();
        button.shineImage = shine;
        button.shineWidth = 2f * Math.Min(120f, size.X * 0.3f);
        return button;
    }

    /// A round icon button (close, settings, back) with the icon filling most of it.
    public static PushButton IconButton(string name, Transform parent, Vector2 anchor, float side, Vector2 position, Sprite iconSprite, ButtonStyle style = ButtonStyle.Neutral)
    {
        PushButton button = Button(name, parent, anchor, new Vector2(side, side), position, "", style);
        RectTransform iconRect = Rect("Glyph", button.transform, new Vector2(0.5f, 0.5f), new Vector2(side * 0.56f, side * 0.56f), Vector2.Zero);
        button.icons = [Icon(iconRect, iconSprite)];
        return button;
    }

    /// A close button: a round neutral button with a cross drawn as two bars.
    public static PushButton CloseButton(Transform parent, Vector2 anchor, Vector2 position, float side = 110f)
    {
        PushButton button = Button("CloseButton", parent, anchor, new Vector2(side, side), position, "", ButtonStyle.Danger);
        for (int i = 0; i < 2; i++)
        {
            RectTransform bar = Rect("Cross" + i, button.transform, new Vector2(0.5f, 0.5f), new Vector2(side * 0.56f, side * 0.13f), new Vector2(0f, 4f));
            bar.localRotation = Mathq.Euler(0f, 0f, i == 0 ? 45f : -45f);
            Panel(bar, text, (int)(side * 0.06f) + 1, catchesPointer: false);
        }
        return button;
    }
}
