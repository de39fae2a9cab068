using System.Globalization;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class ShopPanel
{
    public const string NotInListError = "unlockedItem not found in shop's custom lists";
    public const string NotInPageError = "item not found in page";

    /// The buttons of the current page: the video and VIP lines, then the grid.
    public void CreateSkinButtons()
    {
        DestroyBtns();
        int tab = m_currentTabIndex;
        int page = m_currentPageIndex;
        string prefix = m_namePrefixes[tab];
        bool videoReady = NativeAdManger.Instance is { } ads && ads.IsAdReady(VideoPlacement);
        bool rvLine = Line(m_RV_assets[tab], page, m_RVSkinBtnParent, prefix, "Btn_RV", videoReady);
        bool vipLine = Line(m_VIP_assets[tab], page, m_VIPSkinBtnParent, prefix, "Btn_VIP", true);
        m_bigSkinBtnLineContainer?.SetActive(rvLine || vipLine);

        List<UnlockableContentScriptable> classic = m_classic_assets[tab];
        int first = page * m_btnCountPerPage;
        bool grid = first < classic.Count;
        m_gridSkinBtnParent?.gameObject.SetActive(grid);
        for (int i = first; grid && i < first + m_btnCountPerPage && i < classic.Count; i++)
        {
            Add(m_skinBtnTemplate, classic[i], m_gridSkinBtnParent, prefix + i.ToString(CultureInfo.InvariantCulture) + "Btn");
        }
    }

    /// A line of big buttons for this page; its parent shows only when `shown` (the video line waits for a
    /// ready video), but its buttons are made either way. Returns whether the line has items on this page.
    private bool Line(List<UnlockableContentScriptable> items, int page, Transform? parent, string prefix, string suffix, bool shown)
    {
        int first = page * ItemsPerBigLine;
        if (first >= items.Count)
        {
            parent?.gameObject.SetActive(false);
            return false;
        }
        parent?.gameObject.SetActive(shown);
        for (int i = first; i < first + ItemsPerBigLine && i < items.Count; i++)
        {
            Add(m_bigSkinBtnTemplate ?? m_skinBtnTemplate, items[i], parent, prefix + i.ToString(CultureInfo.InvariantCulture) + suffix);
        }
        return true;
    }

    private void Add(Template<SkinBtn>? template, UnlockableContentScriptable item, Transform? parent, string name)
    {
        if (template == null || parent == null)
        {
            return;
        }
        SkinBtn button = template.Instantiate(parent);
        button.name = name;
        button.SetButtonInfo(item, UIManager);
        m_skinBtns.Add(button);
    }

    public void DestroyBtns()
    {
        foreach (SkinBtn button in m_skinBtns)
        {
            if (button != null)
            {
                // At once, so a page's layout never counts the buttons of the page before.
                DestroyImmediate(button.gameObject);
            }
        }
        m_skinBtns.Clear();
    }

    /// The random unlock's price and the free money, for the tab's kind.
    public void UpdateRndBtnStatus()
    {
        RefreshGarageButton();
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentType type = currentType;
        if (datas.RandomUnlockableContentRemainingCount(type) <= 0)
        {
            m_randomBuyBtn?.gameObject.SetActive(false);
            m_freeMoneyRVBtn?.gameObject.SetActive(false);
            return;
        }
        m_currentPrice = CurrentPrice(datas, type);
        if (m_randomBuyBtn != null)
        {
            m_randomBuyBtn.name = m_randomNames[m_currentTabIndex];
            m_randomBuyBtn.text = m_currentPrice.ToString(CultureInfo.InvariantCulture);
            m_randomBuyBtn.gameObject.SetActive(true);
            m_randomBuyBtn.isInteractable = datas.softCurrency >= (ulong)m_currentPrice;
        }
        bool poor = datas.softCurrency < (ulong)m_currentPrice;
        if (m_freeMoneyRVBtn != null)
        {
            m_freeMoneyRVBtn.text = FreeMoneyCaption();
        }
        m_freeMoneyRVBtn?.gameObject.SetActive(poor && NativeAdManger.Instance is { } ads && ads.IsAdReady(VideoPlacement));
    }

    public static string FreeMoneyCaption() => "+" + ApplicationManager.config.game.softGainByMoneyRV.ToString(CultureInfo.InvariantCulture);

    /// The first item bought of a kind costs the first price; every one after, the classic price.
    public static int CurrentPrice(GameDatas datas, UnlockableContentType type)
    {
        GameSettings game = ApplicationManager.config.game;
        return datas.GetUnlockableContentSaveArray(type).Count <= 1 ? game.firstBuyPrice : game.classicBuyPrice;
    }

    /// Pays the price, unlocks a random locked shop item of the tab's kind and shows it being won on its page.
    public void OnClickRandomUnlock()
    {
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentType type = currentType;
        if (!CanClick || datas.RandomUnlockableContentRemainingCount(type) <= 0 || datas.softCurrency < (ulong)m_currentPrice)
        {
            return;
        }
        ApplicationManager.RemoveSoftCurrency((ulong)m_currentPrice);
        UnlockableContentScriptable item = datas.UnlockRandomUnlockableContent(type, 0);
        int position = m_classic_assets[m_currentTabIndex].IndexOf(item);
        if (position < 0)
        {
            Debug.LogError(NotInListError);
            return;
        }
        m_currentPageIndex = position / m_btnCountPerPage;
        ShowPage(m_currentTabIndex);
        SkinBtn? button = m_skinBtns.Find(b => b.CompareItem(item));
        if (button == null)
        {
            Debug.LogError(NotInPageError);
            return;
        }
        button.UnlockAndEquipNewItem();
        UpdateRndBtnStatus();
    }

    public void OnClickFreeMoneyRV()
    {
        if (CanClick)
        {
            NativeAdManger.Instance?.OpenAd(VideoPlacement, m_onGainMoney);
        }
    }

    /// The video's reward.
    public void GainMoney()
    {
        ApplicationManager.AddSoftCurrency((ulong)ApplicationManager.config.game.softGainByMoneyRV);
        if (isActiveAndEnabled)
        {
            UpdateRndBtnStatus();
        }
    }
}
