/*
 * Decides what the garage shows for the highlighted car and carries out its action. UpdatePage
 * derives currentAction and m_currentPrice from ownership, level and money, and the click handlers
 * act on those two values, so it must run after any change to them. A tap on a car moves the
 * highlight, an upgrade or purchase takes the money first, and a finished video adds coins; apart
 * from the purchase, which is handed to the car's button, each ends by calling UpdatePage.
 */
using System.Globalization;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class GaragePanel
{
    /// The action shown for the highlighted car.
    public enum CarAction
    {
        None,
        Upgrade,
        Buy,
    }

    /// <summary>
    /// Written by UpdatePage alone. The upgrade and buy handlers return unless it matches their own
    /// action.
    /// </summary>
    public CarAction currentAction { get; private set; }

    /// "NAME Lvl N": the car's name and its level counted from 1.
    public static string CarTitle(UnlockableContentScriptable car, int level) =>
        car.name.ToUpperInvariant() + " Lvl " + (level + 1).ToString(CultureInfo.InvariantCulture);

    /// Name, level, gauges and the one action of the highlighted car.
    public void UpdatePage()
    {
        GameDatas datas = ApplicationManager.datas;
        GameSettings game = ApplicationManager.config.game;
        int c = m_currentHighlightedCarIndex;
        UnlockableContentScriptable car = datas.GetUnlockableContent(UnlockableContentType.CAR, c);
        // A car with no entry in carLevels yet counts as level 0.
        int level = c < datas.carLevels.Count ? datas.carLevels[c] : 0;
        if (m_carNameTxt != null)
        {
            m_carNameTxt.text = CarTitle(car, level);
        }
        m_carPreview?.EquipUnlockableContent(car);
        // The last argument is the level to preview, or -1 at the top. With carUpgradeCount 5,
        // level 4 previews 5 and level 5 passes -1.
        CarStatGauge.Show(m_statsGaugeArray, car.carDatas, level, level < game.carUpgradeCount ? level + 1 : -1);
        m_shopNotificationGO?.SetActive(datas.HasShopPurchaseAvailable());

        bool owned = datas.IsContentUnlocked(UnlockableContentType.CAR, c, car.claimType);
        // Ownership is tested first, so a car not owned offers Buy whatever its level. An owned
        // one offers Upgrade below carUpgradeCount and nothing from there on.
        currentAction = !owned ? CarAction.Buy
            : level < game.carUpgradeCount ? CarAction.Upgrade : CarAction.None;
        m_statBtnContainer?.SetActive(currentAction != CarAction.None);
        m_upgradeBtn?.gameObject.SetActive(currentAction == CarAction.Upgrade);
        m_buyNewCarBtn?.gameObject.SetActive(currentAction == CarAction.Buy);
        if (currentAction != CarAction.None)
        {
            // Upgrade prices are indexed by the present level: going from level 2 to 3 costs entry
            // 2. The array therefore needs at least carUpgradeCount entries.
            m_currentPrice = currentAction == CarAction.Upgrade ? game.upgradePricesArray[level] : car.carPrice;
            // Having exactly the price is enough. The cast expects a price that is not negative.
            bool affordable = datas.softCurrency >= (ulong)m_currentPrice;
            PushButton? action = currentAction == CarAction.Upgrade ? m_upgradeBtn : m_buyNewCarBtn;
            if (action != null)
            {
                action.text = m_currentPrice.ToString(CultureInfo.InvariantCulture);
                action.isInteractable = affordable;
            }
            if (m_freeMoneyRVBtn != null)
            {
                m_freeMoneyRVBtn.text = ShopPanel.FreeMoneyCaption();
            }
            // The video button appears only when the player is short and a video is ready. With no
            // action this is skipped, but the builder puts the button inside m_statBtnContainer,
            // which is then hidden.
            m_freeMoneyRVBtn?.gameObject.SetActive(!affordable && NativeAdManger.Instance is { } ads && ads.IsAdReady(ShopPanel.VideoPlacement));
        }
        GarageBtn.RefreshAll();
    }

    /// A car button was tapped (or an unlock finished): an owned car becomes the player's car and takes the
    /// tick; a car not owned is only highlighted.
    public void OnClickGarageBtnSetEquipAndHighlightedCar(int index)
    {
        // The event is static and can arrive while the garage is closed, when the highlight must
        // not move.
        if (!isActiveAndEnabled)
        {
            return;
        }
        m_currentHighlightedCarIndex = index;
        GameDatas datas = ApplicationManager.datas;
        UnlockableContentScriptable car = datas.GetUnlockableContent(UnlockableContentType.CAR, index);
        bool owned = datas.IsContentUnlocked(UnlockableContentType.CAR, index, car.claimType);
        if (owned && datas.selectedCar != index)
        {
            datas.SetCurrentUnlockableContent(UnlockableContentType.CAR, index);
        }
        // Runs after the car switch so that the tick reads the new selectedCar. With car 0
        // selected, tapping car 3 not owned highlights 3 and leaves the tick on 0.
        foreach (GarageBtn button in m_garageBtns)
        {
            button.SetHighlighted(button.m_itemIndex == index);
            button.SetTicked(button.m_itemIndex == datas.selectedCar);
        }
        UpdatePage();
    }

    /// Pays and raises the highlighted car by one level; the loaded level's car takes it at once.
    public void OnClickUpgradeBtn()
    {
        GameDatas datas = ApplicationManager.datas;
        // The money is checked again here instead of relying on the button's interactable state.
        if (!CanClick || currentAction != CarAction.Upgrade || datas.softCurrency < (ulong)m_currentPrice)
        {
            return;
        }
        // The payment must come before UpdatePage, which replaces m_currentPrice with the next
        // level's price.
        ApplicationManager.RemoveSoftCurrency((ulong)m_currentPrice);
        datas.UpgradeCars(m_currentHighlightedCarIndex);
        datas.dirty = true;
        UpdatePage();
        foreach (CarStatGauge gauge in m_statsGaugeArray)
        {
            gauge.ShowFx();
        }
    }

    /// Pays for the highlighted car; it is unlocked, ticked and becomes the player's car.
    public void OnClickBuyNewCar()
    {
        GameDatas datas = ApplicationManager.datas;
        if (!CanClick || currentAction != CarAction.Buy || datas.softCurrency < (ulong)m_currentPrice)
        {
            return;
        }
        ApplicationManager.RemoveSoftCurrency((ulong)m_currentPrice);
        // Finds the button by item index, not by list position. Unlocking and equipping are left
        // to that button, and the page is not refreshed here.
        GarageBtn? button = m_garageBtns.Find(b => b.m_itemIndex == m_currentHighlightedCarIndex);
        button?.UnlockAndEquipNewItem();
    }

    public void OnClickFreeMoneyRV()
    {
        if (CanClick)
        {
            NativeAdManger.Instance?.OpenAd(ShopPanel.VideoPlacement, m_onGainMoney);
        }
    }

    /// <summary>
    /// Called back by the video, by which time the garage may be closed: the coins are added
    /// regardless, and only the page refresh depends on the panel being active.
    /// </summary>
    public void GainMoney()
    {
        ApplicationManager.AddSoftCurrency((ulong)ApplicationManager.config.game.softGainByMoneyRV);
        if (isActiveAndEnabled)
        {
            UpdatePage();
        }
    }
}
