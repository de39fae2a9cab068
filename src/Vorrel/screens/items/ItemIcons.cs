using Vorrel.Engine;

namespace Vorrel.Scene.MainScene.UI;

/// Item pictures by the catalogue's icon name: content/icons/NAME.png, read once and cached. An item whose
/// picture is missing shows the gift glyph, and the miss is logged once.
public static class ItemIcons
{
    public const string Folder = "icons";

    private static readonly Dictionary<string, Sprite> m_cache = new(StringComparer.Ordinal);

    public static Sprite For(UnlockableContentScriptable content) => For(content.icon);

    public static Sprite For(string icon)
    {
        if (string.IsNullOrEmpty(icon))
        {
            return ScreenIcons.gift;
        }
        if (m_cache.TryGetValue(icon, out Sprite? sprite))
        {
            return sprite;
        }
        sprite = Load(icon) ?? ScreenIcons.gift;
        m_cache[icon] = sprite;
        return sprite;
    }

    private static Sprite? Load(string icon)
    {
        if (ContentFiles.Read(Folder, icon, ".png", "Item icon") is not { } png)
        {
            return null;
        }
        try
        {
            return Sprite.Create(Texture2D.FromPng(png, icon));
        }
        catch (InvalidDataException e)
        {
            Debug.LogWarning($"Item icon \"{icon}\" is not a picture: {e.Message}");
            return null;
        }
    }
}
