/*
 * Checks every frame for a main panel that is active and clickable, then makes a single attempt to
 * open the popup named by popupName.
 */
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Opens the `--popup` screen once, as soon as the main menu takes clicks.
public sealed class PopupOnMenu : Component
{
    public string popupName = "";

    protected override void Update()
    {
        if (ApplicationManager.currentSceneManager?.UI is not AUIManager ui
            || !ui.panels.TryGetValue(typeof(MainPanel), out AUIPanel? panel) || panel is not MainPanel { isActiveAndEnabled: true, CanClick: true })
        {
            return;
        }
        if (ScreenTypes.Find(popupName) is { } type && ui.popups.ContainsKey(type))
        {
            AUIPopup popup = ui.OpenPopup(type);
            // The amount goes to the instance OpenPopup returns, so it can only be set after
            // opening.
            if (popup is OfflineEarningPopup offline)
            {
                offline.SetValue(DebugScreens.DemoOfflineEarning);
            }
        }
        else
        {
            Debug.LogWarning("--popup " + popupName + ": this build has no such popup.");
        }
        // Runs for an unknown name too, so the warning is logged once.
        Destroy(this);
    }
}
