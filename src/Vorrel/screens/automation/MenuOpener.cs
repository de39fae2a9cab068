using System.Globalization;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel;

/// Opens the shop or garage on request, once the player can get there: `--open SCREEN` (the shop on a tab, the
/// garage or the trial offer, for looking at them) when the menu first takes clicks, and a house ad's "go now"
/// (the garage for a car once it is unlocked, else the shop) at once from the menu, the shop or the garage, or
/// when the menu is next shown if the ad was met after a race. Nothing is bought or saved by it.
public sealed class MenuOpener : Component
{
    /// The popups it may open, by type name.
    public static readonly string[] popups =
    [
        "SettingsPopup", "LeaveGamePopup", "OfflineEarningPopup", "OfflineEarningNotificationPopup", "RatingPopup",
        "NoAdsPurchasedPopup", "RestorePurchasePopup", "NetworkAlertPopup", "UnlockTournamentPopup", "SelectFlagPopup",
    ];

    /// "shop", "shop:N" (tab 1 to 4), "garage", "trial", "tournament" (the map), "tournament:play" (the map's play
    /// pressed: the start panel) or a popup's name; null opens nothing.
    public static string? request { get; set; }

    /// A house ad's link waiting for the menu: true the garage, false the shop.
    public static bool? adRequest { get; set; }

    /// A house ad's "go now"; dropped during a race (the race is not left for an ad).
    public static void FollowAd(bool garage)
    {
        if (GameManager.Instance is { gameState: GameState.InGame })
        {
            return;
        }
        adRequest = garage;
    }

    public AUIManager? ui;

    /// Null when the request can be honoured, else why not.
    public static string? Check(string text) => Parse(text, out _, out _) ? null : $"--open takes shop, shop:N (N from 1 to 4), garage, trial, tournament, tournament:play or one of {string.Join(", ", popups)}, not '{text}'";

    private static bool Parse(string text, out string screen, out int tab)
    {
        screen = text;
        tab = 0;
        if (text.StartsWith("shop:", StringComparison.Ordinal))
        {
            screen = "shop";
            return int.TryParse(text.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out tab) && tab is >= 1 and <= 4 && (tab -= 1) >= 0;
        }
        return text is "shop" or "garage" or "trial" or "tournament" or "tournament:play" || Array.IndexOf(popups, text) >= 0;
    }

    private bool m_playTournament;

    protected override void Update()
    {
        if (m_playTournament && ui?.GetPanel<TournamentPanel>() is { } map && map.isActiveAndEnabled && map.CanClick
            && map.m_playBtn != null && map.m_playBtn.gameObject.activeSelf)
        {
            m_playTournament = false;
            map.OnClickPlay();
        }
        if (ui == null || (request == null && adRequest == null))
        {
            return;
        }
        if (GameManager.Instance is { gameState: GameState.InGame })
        {
            adRequest = null;
            return;
        }
        bool menuUp = ui.currentPanel is MainPanel { isActiveAndEnabled: true, CanClick: true } && GameManager.Instance is { currentLevel.vehicle: not null };
        if (adRequest is bool garage && ui.activePopup == null)
        {
            bool fromScreen = ui.currentPanel is ShopPanel { CanClick: true } or GaragePanel { CanClick: true };
            if (menuUp || fromScreen)
            {
                adRequest = null;
                OpenFromAd(garage && ApplicationManager.datas.garageIsUnlocked);
            }
            return;
        }
        if (request is not { } text || !menuUp)
        {
            return;
        }
        request = null;
        if (!Parse(text, out string screen, out int tab))
        {
            return;
        }
        switch (screen)
        {
            case "shop":
                ui.GetPanel<ShopPanel>()!.m_currentTabIndex = tab;
                ui.OpenPanel<ShopPanel>();
                break;
            case "garage":
                ui.OpenPanel<GaragePanel>();
                break;
            case "trial":
                ui.OpenPanel<TryPanel>();
                break;
            case "tournament":
                ui.OpenPanel<TournamentPanel>();
                break;
            case "tournament:play":
                // The map, then its play button once the draw is shown: the start panel over the nation's level.
                ui.OpenPanel<TournamentPanel>();
                m_playTournament = true;
                break;
            default:
                AUIPopup popup = ui.OpenPopup(ScreenTypes.Find(screen)!);
                if (popup is OfflineEarningPopup offline)
                {
                    offline.SetValue(DebugScreens.DemoOfflineEarning);
                }
                break;
        }
    }

    private void OpenFromAd(bool garage)
    {
        AUIPanel target = garage ? ui!.GetPanel<GaragePanel>()! : ui!.GetPanel<ShopPanel>()!;
        if (!ReferenceEquals(ui.currentPanel, target))
        {
            ui.OpenPanel(target, pushHistory: true, additive: false);
        }
    }
}
