using Vorrel.Types;

namespace Vorrel;

/// One item a player can own. Visual references are names that the content registry resolves.
public sealed class UnlockableContentScriptable
{
    private readonly string m_contentToLoad;
    private readonly GameAssets m_assets;

    public string name;
    /// Name of the picture on buttons and popups.
    public string icon;
    public UnlockableContentType contentType;
    public ClaimType claimType;
    public CarDatas? carDatas;
    public int carPrice;

    internal UnlockableContentScriptable(GameAssets assets, string name, string icon, UnlockableContentType contentType,
        ClaimType claimType, string contentToLoad, CarDatas? carDatas, int carPrice)
    {
        m_assets = assets;
        this.name = name;
        this.icon = icon;
        this.contentType = contentType;
        this.claimType = claimType;
        m_contentToLoad = contentToLoad;
        this.carDatas = carDatas;
        this.carPrice = carPrice;
    }

    /// Template name of what the item puts on the car; a body skin yields the selected car's model instead.
    public string? contentToLoadGO
    {
        get
        {
            if (contentType == UnlockableContentType.BODY)
            {
                return m_assets.datas?.GetCurrentUnlockableContent(UnlockableContentType.CAR).contentToLoadGO;
            }
            return m_contentToLoad;
        }
    }

    /// Material name of a body skin; nothing for the other kinds, whose content is a template.
    public string? contentToLoadMat => contentType == UnlockableContentType.BODY ? m_contentToLoad : null;
}
