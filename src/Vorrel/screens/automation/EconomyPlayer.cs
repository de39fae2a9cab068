using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel;

/// The spending player of the economy run (`--economy`): on top of the autoplay's answers it watches the win
/// popup's video on every third win, and in the menu buys through the shop's and the garage's own buttons as
/// soon as the balance allows. It wants two things and takes turns: the cheapest random buy of the shop, and
/// the cheapest garage step (the driven car's next upgrade or the cheapest car not owned); after buying one it
/// saves for the other, and buys from one alone while the other has nothing on offer. The level gift's item
/// offers are refused; a beaten nation's prize is claimed; after a lost tournament the next race is a classic one.
public sealed class EconomyPlayer
{
    /// Every this many wins the win popup's video is watched (the collect is threefold).
    public const int VideoEveryWins = 3;

    private readonly ScreenAnswers m_answers;
    private readonly Action<bool> m_onLevelEnd;
    private MainPanel? m_menu;
    private ShopPanel? m_shop;
    private GaragePanel? m_garage;
    private WinPopup? m_win;
    private bool m_shopTurn = true;
    private int m_shopRemaining = -1;
    private int m_garageSteps = -1;
    private bool m_lostTournament;

    public EconomyPlayer(ScreenAnswers answers)
    {
        m_answers = answers;
        m_onLevelEnd = OnLevelEnd;
        GameManager.OnLevelEnd += m_onLevelEnd;
    }

    /// Races won so far.
    public int wins { get; private set; }

    /// The win popup now up is one whose video the player watches.
    public bool videoWin => wins > 0 && wins % VideoEveryWins == 0;

    /// Races whose collect the player went for through the video, by race number (from 1).
    public List<int> videoRaces { get; } = [];

    /// The session tapped the button the player chose; `race` is the number of the race just run.
    public void Tapped(Component button, int race)
    {
        if (m_win != null && ReferenceEquals(button, m_win.m_RVCollectBtn) && !videoRaces.Contains(race))
        {
            videoRaces.Add(race);
        }
    }

    public void Dispose() => GameManager.OnLevelEnd -= m_onLevelEnd;

    private void OnLevelEnd(bool won)
    {
        if (won)
        {
            wins++;
        }
        m_lostTournament = !won && GameManager.isInTournament;
    }

    /// The purchase the player wants now: from the shop (a tab) or the garage (a car), and its price.
    public bool Want(GameDatas datas, out bool fromShop, out UnlockableContentType kind, out int car, out bool upgrade, out int price)
    {
        TrackTurns(datas);
        bool shop = EconomyChoice.CheapestShopBuy(datas, out kind, out int shopPrice);
        bool garage = EconomyChoice.CheapestGarageStep(datas, out car, out upgrade, out int garagePrice);
        fromShop = shop && (m_shopTurn || !garage);
        price = fromShop ? shopPrice : garage ? garagePrice : 0;
        return shop || garage;
    }

    /// A purchase seen in the save hands the turn to the other side.
    private void TrackTurns(GameDatas datas)
    {
        int remaining = 0;
        foreach (UnlockableContentType k in EconomyChoice.shopKinds)
        {
            remaining += datas.RandomUnlockableContentRemainingCount(k);
        }
        int steps = datas.unlockedCars.Count;
        foreach (int level in datas.carLevels)
        {
            steps += level;
        }
        if (m_shopRemaining >= 0 && remaining < m_shopRemaining)
        {
            m_shopTurn = false;
        }
        if (m_garageSteps >= 0 && steps > m_garageSteps)
        {
            m_shopTurn = true;
        }
        m_shopRemaining = remaining;
        m_garageSteps = steps;
    }

    /// The button the player presses now, or null to leave the screen to the autoplay's answers. `holding` is
    /// set while the player is busy on a shop or garage screen that is not ready for the next tap (the autoplay
    /// must not leave it meanwhile).
    public Component? Find(out bool holding)
    {
        holding = false;
        GameDatas datas = ApplicationManager.datas;
        if (m_win != null && m_win.gameObject.activeInHierarchy)
        {
            // The level gift's offer is refused (the refusal shows after its delay): the player's videos are
            // the collects'. A beaten nation's prize is claimed.
            if (m_win.m_itemUnlockPopup is { } offer && offer.gameObject.activeInHierarchy)
            {
                holding = true;
                return offer.m_claimType == ClaimType.Tournament ? Pick(offer.m_claimRVBtn) ?? Pick(offer.m_claimVIPBtn) : Pick(offer.m_loseItBtn);
            }
            return videoWin && Tappable(m_win.m_RVCollectBtn) ? m_win.m_RVCollectBtn : null;
        }
        bool wants = Want(datas, out bool fromShop, out UnlockableContentType kind, out int car, out bool upgrade, out int price)
            && datas.softCurrency >= (ulong)price;
        if (m_shop != null && m_shop.isActiveAndEnabled)
        {
            if (!wants)
            {
                return null;
            }
            holding = true;
            if (!m_shop.CanClick)
            {
                return null;
            }
            if (!fromShop)
            {
                return Pick(m_shop.m_garageBtn);
            }
            return m_shop.currentType != kind ? Pick(m_shop.m_tabBtns[(int)kind]) : Pick(m_shop.m_randomBuyBtn);
        }
        if (m_garage != null && m_garage.isActiveAndEnabled)
        {
            if (!wants)
            {
                return null;
            }
            holding = true;
            GarageBtn? carButton = null;
            foreach (GarageBtn b in m_garage.m_garageBtns)
            {
                if (b.isUnlocking)
                {
                    return null;
                }
                carButton = b.m_itemIndex == car ? b : carButton;
            }
            if (!m_garage.CanClick)
            {
                return null;
            }
            if (fromShop)
            {
                return Pick(m_garage.m_shopTabBtn);
            }
            if (m_garage.m_currentHighlightedCarIndex != car)
            {
                return Pick(carButton?.m_pushBtn);
            }
            GaragePanel.CarAction action = upgrade ? GaragePanel.CarAction.Upgrade : GaragePanel.CarAction.Buy;
            return m_garage.currentAction != action ? null : Pick(upgrade ? m_garage.m_upgradeBtn : m_garage.m_buyNewCarBtn);
        }
        if (m_menu != null && m_menu.isActiveAndEnabled && m_menu.CanClick)
        {
            if (wants)
            {
                return Pick(fromShop ? m_menu.m_shopButton : m_menu.m_garageButton);
            }
            // After a lost tournament the next race is a classic one, as a player would go on rather than
            // retry the same nation race after race.
            if (m_lostTournament && Pick(m_menu.m_startButton) is { } start)
            {
                holding = true;
                return start;
            }
        }
        return null;
    }

    private PushButton? Pick(PushButton? button) => button != null && Tappable(button) ? button : null;

    private bool Tappable(PushButton? button) => button != null && m_answers.IsTappable(button);

    /// Finds the screens (again when the session looks for new screens: some are built when first needed).
    public void Collect()
    {
        m_menu = Alive(m_menu) ?? EngineObject.FindObjectOfType<MainPanel>(includeInactive: true);
        m_shop = Alive(m_shop) ?? EngineObject.FindObjectOfType<ShopPanel>(includeInactive: true);
        m_garage = Alive(m_garage) ?? EngineObject.FindObjectOfType<GaragePanel>(includeInactive: true);
        m_win = Alive(m_win) ?? EngineObject.FindObjectOfType<WinPopup>(includeInactive: true);
    }

    private static T? Alive<T>(T? component) where T : Component => component != null && EngineObject.IsAlive(component) ? component : null;
}
