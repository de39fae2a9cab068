using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.Publisher.Desktop;

/// The picture of an advertised item: its icon on a tile tinted with the ad's colour.
internal static class HouseAdArt
{
    /// Fills `tile` and puts the item's icon in it: a square of `side` canvas units, or (side 0) the whole tile
    /// less a margin, aspect kept. Returns false when the item has no icon (only the tile is drawn).
    public static bool Draw(RectTransform tile, HouseAdContent content, int cornerRadius, float side)
    {
        PublisherUi.Fill(tile, Color.Lerp(PublisherUi.card, content.color, 0.35f), cornerRadius, catchesPointer: false);
        if (content.icon.Length == 0)
        {
            return false;
        }
        RectTransform picture = side > 0f
            ? UIKit.Rect("Icon", tile, new Vector2(0.5f, 0.5f), new Vector2(side, side), Vector2.Zero)
            : UIKit.Stretch("Icon", tile);
        if (side <= 0f)
        {
            picture.anchorMin = new Vector2(0.06f, 0.06f);
            picture.anchorMax = new Vector2(0.94f, 0.94f);
        }
        Image image = picture.gameObject.AddComponent<Image>();
        image.sprite = ItemIcons.For(content.icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return true;
    }
}
