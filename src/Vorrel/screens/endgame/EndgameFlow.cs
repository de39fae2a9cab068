using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Steps the race screens share on the way back to the menu.
public static class EndgameFlow
{
    /// Opens the main menu (history on, not additive) and makes it the root. Until the menu is part of the
    /// build the race screen is only hidden, and the next race start shows it again.
    public static void OpenMainPanelAsRoot(AUIManager ui)
    {
        if (ui is MainSceneUIManager main && m_mainPanelType != null && ui.panels.ContainsKey(m_mainPanelType))
        {
            main.OpenMainPanel();
        }
        else if (ui.currentPanel is GamePanel hud)
        {
            hud.gameObject.SetActive(false);
        }
        ui.SetCurrentPanelAsRoot();
    }

    // Looked up by name, like the UI manager does: the menu is built on another branch of the screens.
    private static readonly Type? m_mainPanelType = typeof(EndgameFlow).Assembly.GetType("Vorrel.Scene.MainScene.UI.MainPanel");

    /// The scene manager's interstitial with its pause, if the scene has one.
    public static void ShowInterstitial(AUIManager ui)
    {
        if (ui.sceneManager is MainSceneManager manager)
        {
            manager.ShowInterstitial();
        }
    }

    /// Percent labels "0%" to "100%", made once: the gauge rewrites its label every frame of its tween.
    private static readonly string[] m_percents = BuildPercents();

    private static string[] BuildPercents()
    {
        var labels = new string[101];
        for (int i = 0; i <= 100; i++)
        {
            labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        return labels;
    }

    /// The number followed by "%".
    public static string Percent(int value) =>
        value >= 0 && value <= 100 ? m_percents[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
