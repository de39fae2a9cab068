using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Publisher.Desktop;

/// A native ad drawn inside the rectangle the game gives: a card with one of the game's items.
internal static class NativeAdPanel
{
    public static GameObject Create(RectTransform area, string placement)
    {
        RectTransform panel = UIKit.Stretch("NativeAd_" + placement, area);
        PublisherUi.Fill(panel, PublisherUi.card, 28);
        HouseAdContent content = HouseAdContent.Pick();

        // Laid out in fractions of the panel, whose size follows the window (a fixed layout overflowed the
        // short panel of a landscape window).
        RectTransform swatch = Band("Art", panel, new Vector2(0.04f, 0.1f), new Vector2(0.42f, 0.88f));
        HouseAdArt.Draw(swatch, content, 40, 0f);
        FitLabel(Band("Kind", panel, new Vector2(0.46f, 0.62f), new Vector2(0.97f, 0.8f)), content.kindLabel, 42, PublisherUi.accent);
        FitLabel(Band("Name", panel, new Vector2(0.46f, 0.38f), new Vector2(0.97f, 0.62f)), content.name, 66, Color.white);
        FitLabel(Band("Pitch", panel, new Vector2(0.46f, 0.18f), new Vector2(0.97f, 0.36f)), content.pitch, 36, PublisherUi.muted, bold: false);
        // The ad mark in the top-right corner, clear of the picture and the texts.
        if (HouseAdLink.isWired)
        {
            // A tap on the ad goes to the advertised screen (once the player is back in the menu).
            bool garage = content.toGarage;
            Button link = panel.gameObject.AddComponent<Button>();
            link.targetGraphic = panel.GetComponent<Image>();
            link.onClick.AddListener(() => HouseAdLink.Follow(garage));
        }
        RectTransform tag = UIKit.Rect("Tag", panel, new Vector2(1f, 1f), new Vector2(96f, 44f), new Vector2(-64f, -36f));
        PublisherUi.Fill(tag, PublisherUi.muted, 10, catchesPointer: false);
        PublisherUi.Label(UIKit.Stretch("Text", tag), "广告", UIKit.MinTextSize, PublisherUi.card, bold: true);
        return panel.gameObject;
    }

    private static RectTransform Band(string name, RectTransform parent, Vector2 min, Vector2 max)
    {
        RectTransform rt = UIKit.Stretch(name, parent);
        rt.anchorMin = min;
        rt.anchorMax = max;
        return rt;
    }

    private static void FitLabel(RectTransform rt, string text, int size, Color color, bool bold = true)
    {
        Text label = PublisherUi.Label(rt, text, size, color, bold: bold);
        label.resizeTextForBestFit = true;
        label.resizeTextMinSize = UIKit.MinTextSize;
    }
}
