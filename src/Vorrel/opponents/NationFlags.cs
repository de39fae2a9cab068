using Vorrel.Engine;

namespace Vorrel;

/// Nation flags as UI sprites (the pictures of content/flags), made once per name.
public static class NationFlags
{
    /// The nation every player without a chosen nation stands for.
    public const int DefaultNation = 7;

    private static readonly Dictionary<string, Sprite?> m_sprites = new(StringComparer.Ordinal);

    /// The sprite of the flag picture, or null when the picture is missing (logged once by the picture cache).
    public static Sprite? Get(string name)
    {
        if (m_sprites.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }
        sprite = FlagPictures.Get(name) is { } texture ? Sprite.Create(texture) : null;
        m_sprites[name] = sprite;
        return sprite;
    }

    /// The player's own flag: the chosen nation's, or nation 7's flag when none was chosen.
    public static Sprite? PlayerFlag(GameDatas datas, GameAssets assets)
    {
        int index = datas.selectedNationIndex;
        if (index >= 0 && index < assets.listNationToSelectSprites.Count)
        {
            return Get(assets.listNationToSelectSprites[index]);
        }
        int fallback = index == -1 ? DefaultNation : -1;
        return fallback >= 0 && fallback < assets.listNationInfos.Count ? Get(assets.listNationInfos[fallback].flagSprite) : null;
    }
}
