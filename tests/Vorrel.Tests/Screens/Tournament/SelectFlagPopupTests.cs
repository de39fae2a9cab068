/*
 * Plays one booted game through the nation popup: two nations are picked in turn, the popup is
 * closed without confirming, then reopened and confirmed. The second half reads the same popup
 * object and relies on the index that the first half stored.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;

namespace Vorrel.Tests.Screens.Tournament;

public class SelectFlagPopupTests
{
    [Fact]
    public void AChosenNationCountsAtOnceSurvivesClosingAndConfirmRefreshesTheMenuPlate()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        // An index of -1 means no nation is chosen, which is why the confirm button starts hidden.
        Assert.Equal(-1, flow.datas.selectedNationIndex);
        var popup = (SelectFlagPopup)flow.ui.OpenPopup(typeof(SelectFlagPopup));
        flow.host.Step();
        Assert.Equal(ApplicationManager.assets.listNationToSelectSprites.Count, popup.m_btns.Length);
        Assert.False(popup.m_confirmBtn!.gameObject.activeSelf);

        flow.Tap(popup.m_btns[3].m_pushButton!);
        Assert.Equal(3, flow.datas.selectedNationIndex);
        Assert.True(popup.m_btns[3].isSelected);
        Assert.True(popup.m_confirmBtn.gameObject.activeSelf);
        flow.Tap(popup.m_btns[12].m_pushButton!);
        Assert.Equal(12, flow.datas.selectedNationIndex);
        Assert.False(popup.m_btns[3].isSelected);

        // Closing without confirming must keep nation 12, because the tap itself has already
        // written the index.
        flow.Tap(popup.closeButton!);
        flow.host.StepUntil(() => !popup.isActiveAndEnabled, 3f, "the popup closed");
        Assert.Equal(12, flow.datas.selectedNationIndex);

        flow.ui.OpenPopup(typeof(SelectFlagPopup));
        flow.host.Step();
        Assert.True(popup.m_btns[12].isSelected);
        Assert.True(popup.m_confirmBtn.gameObject.activeSelf);
        flow.Tap(popup.m_confirmBtn);
        flow.host.StepUntil(() => !popup.isActiveAndEnabled, 3f, "the popup closed by confirm");
        // The plate is searched for even on an inactive object, and the check compares references:
        // it must hold the very sprite that NationFlags returns for entry 12.
        var plate = EngineObject.FindObjectOfType<PlayerNameplate>(includeInactive: true)!;
        Assert.Same(NationFlags.Get(ApplicationManager.assets.listNationToSelectSprites[12]), plate.m_flagImg!.sprite);
    }
}
