using System.Globalization;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.UI;

namespace Vorrel;

/// `--open SCREEN`: once the menu first takes clicks, opens the shop (on a tab), the garage, the trial offer or the tournament map,
/// as its buttons would, for looking at those screens. Nothing is bought or saved by it.
public sealed class MenuOpener : Component
{
    /// "shop", "shop:N" (tab 1 to 4), "garage", "trial" or "tournament"; null opens nothing.
    public static string? request { get; set; }

    public AUIManager? ui;

    /// Null when the request can be honoured, else why not.
    public static string? Check(string text) => Parse(text, out _, out _) ? null : $"--open takes shop, shop:N (N from 1 to 4), garage, trial or tournament, not '{text}'";

    private static bool Parse(string text, out string screen, out int tab)
    {
        screen = text;
        tab = 0;
        if (text.StartsWith("shop:", StringComparison.Ordinal))
        {
            screen = "shop";
            return int.TryParse(text.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out tab) && tab is >= 1 and <= 4 && (tab -= 1) >= 0;
        }
        return text is "shop" or "garage" or "trial" or "tournament";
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
            case "tournament":
                ui.OpenPanel<TournamentPanel>();
                break;
            default:
                ui.OpenPanel<TryPanel>();
                break;
        }
    }
}
