using System.Globalization;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel;

/// `--open SCREEN`: once the menu first takes clicks, opens the shop (on a tab), the garage, the trial offer or
/// one of the popups no flow opens yet, for looking at those screens. Nothing is bought or saved by it.
public sealed class MenuOpener : Component
{
    /// The popups it may open, by type name.
    public static readonly string[] popups = ["SettingsPopup", "LeaveGamePopup", "OfflineEarningPopup", "OfflineEarningNotificationPopup"];

    /// "shop", "shop:N" (tab 1 to 4), "garage", "trial" or a popup's name; null opens nothing.
    public static string? request { get; set; }

    public AUIManager? ui;

    /// Null when the request can be honoured, else why not.
    public static string? Check(string text) => Parse(text, out _, out _) ? null : $"--open takes shop, shop:N (N from 1 to 4), garage, trial or one of {string.Join(", ", popups)}, not '{text}'";

    private static bool Parse(string text, out string screen, out int tab)
    {
        screen = text;
        tab = 0;
        if (text.StartsWith("shop:", StringComparison.Ordinal))
        {
            screen = "shop";
            return int.TryParse(text.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out tab) && tab is >= 1 and <= 4 && (tab -= 1) >= 0;
        }
        return text is "shop" or "garage" or "trial" || Array.IndexOf(popups, text) >= 0;
    }

    protected override void Update()
    {
        if (ui == null || request is not { } text || ui.GetPanel<MainPanel>() is not { } menu
            || !menu.isActiveAndEnabled || !menu.CanClick || GameManager.Instance is not { currentLevel.vehicle: not null })
        {
            return;
        }
        request = null;
        enabled = false;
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
            default:
                AUIPopup popup = ui.OpenPopup(ScreenTypes.Find(screen)!);
                if (popup is OfflineEarningPopup offline)
                {
                    offline.SetValue(DebugScreens.DemoOfflineEarning);
                }
                break;
        }
    }
}
