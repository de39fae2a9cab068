using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.Publisher.Desktop;

/// The picture of an advertised item: its render from the game's own models (content/adart/ICON.png, made by
/// tools/adart/make-adart.sh) framed on a tile tinted with the ad's colour; an item without a render shows its
/// flat icon on the tile instead.
internal static class HouseAdArt
{
    public const string Folder = "adart";

    private static readonly Dictionary<string, Sprite?> m_renders = new(StringComparer.Ordinal);

    /// Fills `tile` and puts the item's picture in it: a square of `side` canvas units, or (side 0) the whole tile
    /// less a margin, aspect kept. Returns false when the item has neither render nor icon (only the tile is drawn).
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
        image.sprite = Render(content.icon) ?? ItemIcons.For(content.icon);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return true;
    }

    /// The item's render, read once; null (after one warning) when there is none.
    public static Sprite? Render(string icon)
    {
        if (m_renders.TryGetValue(icon, out Sprite? sprite))
        {
            return sprite;
        }
        sprite = null;
        if (ContentFiles.Read(Folder, icon, ".png", "House ad picture") is { } png)
        {
            try
            {
                sprite = Sprite.Create(Texture2D.FromPng(png, Folder + "." + icon));
            }
            catch (InvalidDataException e)
            {
                Debug.LogWarning($"House ad picture \"{icon}\" is not a picture: {e.Message}");
            }
        }
        m_renders[icon] = sprite;
        return sprite;
    }
}
