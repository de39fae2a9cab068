using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Publisher.Desktop;

/// What a house ad advertises: one of the game's own cars or items, drawn from the catalogue.
internal readonly record struct HouseAdContent(string kindLabel, string name, Color color, string pitch = "立即前往车库试驾！", string icon = "", bool toGarage = true)
{
    private static readonly Color[] m_palette =
    [
        Color.FromBytes(232, 72, 60), Color.FromBytes(46, 140, 230), Color.FromBytes(60, 180, 90),
        Color.FromBytes(250, 180, 40), Color.FromBytes(150, 90, 220),
    ];

    /// A random item the player does not own, of a random kind that has one; the game itself once all is owned.
    public static HouseAdContent Pick()
    {
        Color color = m_palette[Random.Range(0, m_palette.Length)];
        if (!ApplicationManager.isInitialized)
        {
            return new HouseAdContent("新车", "Vorrel", color);
        }
        // Only what the player does not own yet: an ad of the car being driven or of a part already worn is no news.
        GameAssets assets = ApplicationManager.assets;
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentScriptable[][] lists =
        [
            assets.unlockableCarScriptableArray, assets.unlockableBodyScriptableArray, assets.unlockableWheelScriptableArray,
            assets.unlockableFlagScriptableArray, assets.unlockableFxScriptableArray,
        ];
        var kinds = new List<List<UnlockableContentScriptable>>(lists.Length);
        foreach (UnlockableContentScriptable[] list in lists)
        {
            var unowned = list.Where(item => item != null && !datas.IsContentUnlocked(item)).ToList();
            if (unowned.Count > 0)
            {
                kinds.Add(unowned);
            }
        }
        if (kinds.Count == 0)
        {
            return new HouseAdContent("新车", "Vorrel", color);
        }
        List<UnlockableContentScriptable> kind = kinds[Random.Range(0, kinds.Count)];
        UnlockableContentScriptable item = kind[Random.Range(0, kind.Count)];
        // Cars are tried in the garage; cosmetic parts are worn from the shop.
        string pitch = item.contentType == UnlockableContentType.CAR ? "立即前往车库试驾！" : "立即前往商店装扮爱车！";
        return new HouseAdContent(KindLabel(item.contentType), item.name, color, pitch, item.icon ?? "", item.contentType == UnlockableContentType.CAR);
    }

    private static string KindLabel(UnlockableContentType type) => type switch
    {
        UnlockableContentType.CAR => "新车",
        UnlockableContentType.BODY => "新车身",
        UnlockableContentType.WHEEL => "新车轮",
        UnlockableContentType.FLAG => "新旗帜",
        _ => "新拖尾特效",
    };
}
