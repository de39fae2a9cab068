using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Asked when the back action leaves the menu's root: yes quits the game (the root object saves on the way
/// out), no or back again stays.
public sealed class LeaveGamePopup : AConfirmPopup
{
    /// Set once yes is pressed: the quit is on its way and the buttons stop answering.
    public bool isLeaving { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        isLeaving = false;
        if (confirmButton != null)
        {
            confirmButton.isInteractable = true;
        }
        NativeAdManger.Instance?.ClosePushView();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        NativeAdManger.Instance?.OpenPushView();
    }

    public override void OnAcceptButtonPressed()
    {
        if (isLeaving)
        {
            return;
        }
        isLeaving = true;
        if (confirmButton != null)
        {
            confirmButton.isInteractable = false;
        }
        base.OnAcceptButtonPressed();
        ApplicationManager.Quit();
    }
}
