using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.Publisher.Desktop;

/// A native ad drawn inside the rectangle the game gives: a card with one of the game's items.
internal static class NativeAdPanel
{
    public static GameObject Create(RectTransform area, string placement)
    {
        RectTransform panel = PublisherUi.Stretch("NativeAd_" + placement, area);
        PublisherUi.Fill(panel, PublisherUi.card, 28);
        HouseAdContent content = HouseAdContent.Pick();
        RectTransform tag = PublisherUi.Rect("Tag", panel, new Vector2(0f, 1f), new Vector2(96f, 44f), new Vector2(64f, -36f));
        PublisherUi.Fill(tag, PublisherUi.muted, 10, catchesPointer: false);
        PublisherUi.Label(PublisherUi.Stretch("Text", tag), "广告", 24, PublisherUi.card, bold: true);

        RectTransform swatch = PublisherUi.Rect("Art", panel, new Vector2(0.25f, 0.45f), new Vector2(200f, 200f), Vector2.Zero);
        PublisherUi.Fill(swatch, content.color, 40, catchesPointer: false);
        RectTransform kind = PublisherUi.Rect("Kind", panel, new Vector2(0.65f, 0.62f), new Vector2(520f, 60f), Vector2.Zero);
        PublisherUi.Label(kind, content.kindLabel, 34, PublisherUi.accent, bold: true);
        RectTransform name = PublisherUi.Rect("Name", panel, new Vector2(0.65f, 0.42f), new Vector2(520f, 80f), Vector2.Zero);
        PublisherUi.Label(name, content.name, 48, Color.white, bold: true);
        RectTransform pitch = PublisherUi.Rect("Pitch", panel, new Vector2(0.65f, 0.22f), new Vector2(520f, 50f), Vector2.Zero);
        PublisherUi.Label(pitch, "立即前往车库试驾！", 30, PublisherUi.muted);
        return panel.gameObject;
    }
}
