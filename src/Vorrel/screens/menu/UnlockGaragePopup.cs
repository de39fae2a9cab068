namespace Vorrel.Scene.MainScene.UI;

/// The one-time popup announcing the unlocked garage; its closing animation ends with `onClosePopupAction`.
public sealed class UnlockGaragePopup : AUnlockPopup
{
}
