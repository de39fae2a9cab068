using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Publisher.Desktop;

/// What a house ad advertises: one of the game's own cars or items, drawn from the catalogue.
internal readonly record struct HouseAdContent(string kindLabel, string name, Color color, string pitch = "立即前往车库试驾！", string icon = "")
{
    private static readonly Color[] m_palette =
    [
        Color.FromBytes(232, 72, 60), Color.FromBytes(46, 140, 230), Color.FromBytes(60, 180, 90),
        Color.FromBytes(250, 180, 40), Color.FromBytes(150, 90, 220),
    ];

    public static HouseAdContent Pick()
    {
        Color color = m_palette[Random.Range(0, m_palette.Length)];
        if (!ApplicationManager.isInitialized)
        {
            return new HouseAdContent("新车", "Vorrel", color);
        }
        GameAssets assets = ApplicationManager.assets;
        UnlockableContentScriptable[][] lists =
        [
            assets.unlockableCarScriptableArray, assets.unlockableBodyScriptableArray, assets.unlockableWheelScriptableArray,
            assets.unlockableFlagScriptableArray, assets.unlockableFxScriptableArray,
        ];
        UnlockableContentScriptable[] list = lists[Random.Range(0, lists.Length)];
        if (list.Length == 0)
        {
            list = assets.unlockableCarScriptableArray;
        }
        if (list.Length == 0)
        {
            return new HouseAdContent("新车", "Vorrel", color);
        }
        UnlockableContentScriptable item = list[Random.Range(0, list.Length)];
        // Cars are tried in the garage; cosmetic parts are worn from the shop.
        string pitch = item.contentType == UnlockableContentType.CAR ? "立即前往车库试驾！" : "立即前往商店装扮爱车！";
        return new HouseAdContent(KindLabel(item.contentType), item.name, color, pitch, item.icon ?? "");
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
