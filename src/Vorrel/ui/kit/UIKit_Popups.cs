using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

public static partial class UIKit
{
    /// The parts of a popup made by `PopupFrame`.
    public readonly record struct PopupParts(RectTransform root, RectTransform card, Text title, RectTransform body);

    /// A popup's look: the dimmed screen, a centred card of `size` with a title band in the accent.
    /// The popup component goes on `root`; `body` is the card's area under the title.
    public static PopupParts PopupFrame(string name, Transform parent, Vector2 size, string title)
    {
        RectTransform root = Stretch(name, parent);
        Blocker(root, dim, "Dim");
        RectTransform card = Rect("Card", root, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        Card(card, UIKit.card);
        RectTransform band = EdgeStrip("TitleBand", card, top: true, 150f, 0f);
        Panel(band, accent, CardRadius, catchesPointer: false);
        // Squares the band's lower corners off so it sits on the card like a header.
        RectTransform bandFoot = EdgeStrip("TitleBandFoot", band, top: false, CardRadius, 0f);
        Panel(bandFoot, accent, 0, catchesPointer: false);
        Text titleText = Label(Stretch("Title", band, 40f, 0f, 40f, 0f), title, HeadingSize, text);
        ShrinkToFit(titleText);
        RectTransform body = Stretch("Body", card, 48f, 48f, 48f, 190f);
        return new PopupParts(root, card, titleText, body);
    }
}
