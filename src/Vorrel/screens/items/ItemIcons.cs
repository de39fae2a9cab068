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
        // Catalogue names are plain identifiers; anything that could leave the folder is refused.
        if (icon.IndexOfAny(['/', '\\']) >= 0 || icon.Contains("..", StringComparison.Ordinal))
        {
            Debug.LogWarning($"Item icon name \"{icon}\" is not a plain name");
            return null;
        }
        string path = Path.Combine(Application.contentPath, Folder, icon + ".png");
        try
        {
            if (!File.Exists(path))
            {
                Debug.LogWarning($"No picture {path} for the item icon \"{icon}\"");
                return null;
            }
            return Sprite.Create(Texture2D.FromPng(File.ReadAllBytes(path), icon));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Debug.LogWarning($"Item icon {path} not read: {e.Message}");
            return null;
        }
    }
}
