using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Asks whether the game may tell the player when offline earnings are waiting; yes stores the answer.
public sealed class OfflineEarningNotificationPopup : AConfirmPopup
{
    public override void OnAcceptButtonPressed()
    {
        ApplicationManager.datas.enableOENotifications = true;
        ApplicationManager.SaveGameDatas();
        base.OnAcceptButtonPressed();
        // Hidden without the closing's decline: the player said yes.
        gameObject.SetActive(false);
    }
}
