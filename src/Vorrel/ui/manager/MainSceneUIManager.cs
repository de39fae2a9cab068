using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// The main scene's UI manager: back on the root panel asks the player whether to leave.
public class MainSceneUIManager : AUIManager
{
    public new MainSceneManager? sceneManager => base.sceneManager as MainSceneManager;

    /// Opens the main menu with history on, not additive.
    public void OpenMainPanel() => OpenPanel(typeof(MainPanel), pushHistory: true, additive: false);

    /// The leave-game popup where this scene registered one (a test scene may not); else the ad facade's exit panel asks.
    public override void OnLeaveRootPanel()
    {
        if (popups.ContainsKey(typeof(LeaveGamePopup)))
        {
            OpenPopup(typeof(LeaveGamePopup));
            return;
        }
        NativeAdManger.Instance?.OpenExitFlow();
    }
}
