namespace Vorrel.Scene.MainScene.UI;

/// The one-time popup announcing the opened tournament; its closing animation ends with `onClosePopupAction`.
public sealed class UnlockTournamentPopup : AUnlockPopup
{
    /// End of the closing animation: the listener runs, then the popup closes (its `onClosed` opens the map).
    public override void OnCloseAE()
    {
        base.OnCloseAE();
        Close();
    }
}
