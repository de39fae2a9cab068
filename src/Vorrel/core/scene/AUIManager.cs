using Vorrel.Engine;
using Vorrel.Scene;

namespace Vorrel.UI;

/// The scene's registry of screens, as the scene managers see it. The screens code fills in the registry,
/// the history and the popups; until a screen type is registered, opening it logs an error and shows nothing.
public abstract class AUIManager : Component
{
    public ASceneManager? sceneManager { get; private set; }

    public void SetSceneManager(ASceneManager manager)
    {
        sceneManager = manager;
    }

    public virtual Component? OpenPanel(Type panelType, bool pushHistory, bool additive)
    {
        Debug.LogError($"No panel of type {panelType.Name} is registered.");
        return null;
    }

    public virtual Component? OpenPopup(Type popupType)
    {
        Debug.LogError($"No popup of type {popupType.Name} is registered.");
        return null;
    }

    public virtual void OpenProcessingPopup(string message)
    {
    }

    public virtual void CloseProcessingPopup()
    {
    }

    public virtual void CloseActivePopup(bool forceClose)
    {
    }

    /// Back on the root panel: the base asks the scene manager to quit.
    public virtual void OnLeaveRootPanel()
    {
        sceneManager?.OnQuit();
    }
}
