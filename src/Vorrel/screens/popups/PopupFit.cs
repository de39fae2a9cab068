using Vorrel.Scene.MainScene.UI;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Keeps a kit popup's card whole in any window: centred in the room under the money bar, shrunk to fit.
internal static class PopupFit
{
    public static void UnderMoneyBar(UIKit.PopupParts parts)
    {
        RectTransform area = UIKit.Stretch("CardArea", parts.root, 0f, 0f, 0f, EndgameScreens.CardTop);
        area.SetSiblingIndex(parts.card.GetSiblingIndex());
        parts.card.SetParent(area, false);
        parts.card.gameObject.AddComponent<ScaleToFitParent>().margin = 12f;
    }
}
