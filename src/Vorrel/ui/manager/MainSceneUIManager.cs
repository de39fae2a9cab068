using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// The main scene's UI manager: back on the root panel asks the player whether to leave.
public class MainSceneUIManager : AUIManager
{
    // Found by name so that the framework needs no reference to the screens built on it.
    private const string MainPanelTypeName = "Vorrel.Scene.MainScene.UI.MainPanel";
    private const string LeaveGamePopupTypeName = "Vorrel.Scene.MainScene.UI.LeaveGamePopup";

    public new MainSceneManager? sceneManager => base.sceneManager as MainSceneManager;

    /// Opens the main menu with history on, not additive.
    public void OpenMainPanel()
    {
        Type? panel = ScreenType(MainPanelTypeName);
        if (panel != null)
        {
            OpenPanel(panel, pushHistory: true, additive: false);
        }
    }

    /// The leave-game popup where the build has one; else the ad facade's exit panel asks.
    public override void OnLeaveRootPanel()
    {
        Type? popup = typeof(MainSceneUIManager).Assembly.GetType(LeaveGamePopupTypeName);
        if (popup != null && popups.ContainsKey(popup))
        {
            OpenPopup(popup);
            return;
        }
        NativeAdManger.Instance?.OpenExitFlow();
    }

    private static Type? ScreenType(string fullName)
    {
        Type? type = typeof(MainSceneUIManager).Assembly.GetType(fullName);
        if (type == null)
        {
            Debug.LogWarning($"The screen {fullName} is not part of this build.");
        }
        return type;
    }
}
