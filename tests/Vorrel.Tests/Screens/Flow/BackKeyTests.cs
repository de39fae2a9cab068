/*
 * Presses Escape on one screen after another and checks which button's work it does. PressEscape
 * simulates the key; each test first waits until its screen is up, and for the popups also until
 * the way-out button is offered where that matters. Two different things can ask about leaving:
 * the game's own LeaveGamePopup, and the exit panel held by NativeAdManger. Most tests check that
 * the exit panel stays closed, since Escape must not reach it while a screen can answer.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Flow;

/// Escape is the screens' back action: the popup on top answers it as its way-out button would, and only
/// the main menu at the root asks whether to leave; on that question Escape cancels.
public class BackKeyTests
{
    /// <summary>
    /// The key is held for one step and released for another, so each call is one separate press
    /// and a second call is seen as new.
    /// </summary>
    private static void PressEscape(FlowGame flow)
    {
        flow.host.input.HoldKey(KeyCode.Escape);
        flow.host.Step();
        flow.host.input.ReleaseKey(KeyCode.Escape);
        flow.host.Step();
    }

    private static GameObject ExitPanel() => NativeAdManger.Instance!.exitPanel!;

    [Fact]
    public void AtTheRootMenuEscapeAsksToLeaveAndEscapeAgainCancels()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        LeaveGamePopup leave = flow.ui.GetPopup<LeaveGamePopup>()!;
        PressEscape(flow);
        Assert.True(leave.isActiveAndEnabled);
        // Only the game's own question may open; the exit panel would be a second question on top
        // of it.
        Assert.False(ExitPanel().activeSelf);

        PressEscape(flow);
        Assert.False(leave.gameObject.activeSelf);
        Assert.False(flow.host.runtime.quitRequested);
        Assert.Same(flow.menu, flow.ui.currentPanel);
        Assert.True(flow.IsTappable(flow.menu.m_startButton!));

        // The publisher's exit panel, when it is up, is cancelled by Escape too.
        NativeAdManger.Instance!.OpenExitFlow();
        Assert.True(ExitPanel().activeSelf);
        // The open exit panel stops game time, so cancelling it must also bring timeScale back to
        // 1 or the game would stay frozen.
        Assert.Equal(0f, Time.timeScale);
        PressEscape(flow);
        Assert.False(ExitPanel().activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(leave.gameObject.activeSelf);
    }

    [Fact]
    public void YesOnTheLeaveQuestionQuitsAndTheWayOutSaves()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        // The currency and the name are changed just before leaving, so finding them in the file
        // shows that the way out saved them.
        ApplicationManager.AddSoftCurrency(4321);
        flow.datas.playerName = "LEAVER";
        PressEscape(flow);
        LeaveGamePopup leave = flow.ui.GetPopup<LeaveGamePopup>()!;
        flow.Tap(leave.confirmButton!);
        flow.host.Step();
        Assert.True(flow.host.runtime.quitRequested);
        // Once accepted, the button is locked, so the answer cannot be given twice while the game
        // is closing.
        Assert.False(leave.confirmButton!.IsInteractable());

        // What the host does once the loop has stopped.
        flow.host.runtime.NotifyQuit();
        string saved = File.ReadAllText(flow.game.savePath);
        Assert.Contains("\"playerName\":\"LEAVER\"", saved);
        Assert.Contains("\"softCurrency\":" + flow.datas.softCurrency.ToString(System.Globalization.CultureInfo.InvariantCulture), saved);
    }

    [Fact]
    public void EscapeOnTheGarageUnlockClosesItLikeItsOkButton()
    {
        // Two finished levels in the save are enough for the garage unlock popup to come up.
        using var flow = new FlowGame(prepare: d => d.totalLevelDoneCount = 2);
        UnlockGaragePopup popup = flow.ui.GetPopup<UnlockGaragePopup>()!;
        // The popup can be active before it accepts clicks, and an Escape sent that early could be
        // ignored, so CanClick is part of the wait.
        flow.host.StepUntil(() => popup.isActiveAndEnabled && popup.CanClick, 5f, "the garage unlock popup");
        PressEscape(flow);
        flow.host.StepUntil(() => !popup.gameObject.activeSelf, 3f, "the popup closed");
        Assert.False(ExitPanel().activeSelf);
        // The popup leads into the garage; Escape there leaves it for the menu, without asking to quit.
        flow.host.StepUntil(() => flow.ui.currentPanel is GaragePanel { CanClick: true }, 3f, "the garage");
        flow.host.StepSeconds(0.8f);
        PressEscape(flow);
        Assert.False(ExitPanel().activeSelf);
        flow.WaitForMenu();
        // It slid out as its back button does: the car preview went with it.
        Assert.False(flow.ui.GetPanel<GaragePanel>()!.m_carPreview!.isShown);
        Assert.True(flow.IsTappable(flow.menu.m_startButton!));
    }

    [Fact]
    public void EscapeOnTheWinPopupTakesThePlainCollectAndNeverAsksToLeave()
    {
        // The autopilot is off so that the car cannot win or lose the race before the test ends it
        // with its own 70 coins.
        using var flow = new FlowGame(autopilot: false);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.level.AddLevelCurrency(70, false);
        flow.level.OnLevelWon();
        WinPopup win = flow.win;
        flow.host.StepUntil(() => win.isActiveAndEnabled, 5f, "the win popup");
        // Before the plain collect is offered, Escape does nothing at all.
        PressEscape(flow);
        Assert.True(win.gameObject.activeSelf);
        Assert.False(ExitPanel().activeSelf);

        flow.host.StepUntil(() => win.m_normalCollectBtn.gameObject.activeInHierarchy, 20f, "the plain collect");
        // Read after the wait and right before the key, so the 70 can only come from this press.
        ulong before = flow.datas.softCurrency;
        PressEscape(flow);
        Assert.False(ExitPanel().activeSelf);
        Assert.Equal(before + 70, flow.datas.softCurrency);
        flow.WaitForMenu();
        Assert.Equal(GameState.InMenu, flow.manager.gameState);
    }

    [Fact]
    public void EscapeOnTheItemOfferRefusesItAndLeavesTheWinPopupUp()
    {
        // A gift progression of 3 makes this win the fourth, which fills the gauge and brings the
        // item offer.
        using var flow = new FlowGame(autopilot: false, prepare: d =>
        {
            d.levelGiftProgression = 3;
            d.totalLevelDoneCount = 6;
            d.garageIsUnlocked = true;
        });
        flow.StartFromMenu();
        flow.level.OnLevelWon();
        ItemUnlockPopup offer = flow.win.m_itemUnlockPopup;
        // Escape stands for the refusal button, which shows up later than the offer itself, so the
        // test waits for that button and not just for the popup.
        flow.host.StepUntil(() => offer.isActiveAndEnabled && offer.CanClick && offer.m_loseItBtn!.gameObject.activeInHierarchy, 20f, "the offer's refusal");
        PressEscape(flow);
        flow.host.StepUntil(() => !offer.gameObject.activeSelf, 3f, "the offer closed");
        // Refusing closes only the inner offer; the win popup must remain, since its coins are
        // still to be collected.
        Assert.True(flow.win.gameObject.activeSelf);
        Assert.False(ExitPanel().activeSelf);
    }

    [Fact]
    public void EscapeOnTheLosePopupIsNoThanksOnceOffered()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.Step();
        flow.level.OnLevelFailed(0f);
        LosePopup lose = flow.lose;
        flow.host.StepUntil(() => lose.isActiveAndEnabled, 5f, "the lose popup");
        PressEscape(flow);
        // No thanks is not offered yet, so the first Escape has nothing to press and the popup
        // stays; the same key works once the button is visible.
        Assert.True(lose.gameObject.activeSelf);
        flow.host.StepUntil(() => lose.m_noThanksBtn.gameObject.activeInHierarchy, 10f, "no thanks");
        PressEscape(flow);
        Assert.False(ExitPanel().activeSelf);
        flow.WaitForMenu();
        // It slid out as its back button does: the car preview went with it.
        Assert.False(flow.ui.GetPanel<GaragePanel>()!.m_carPreview!.isShown);
        Assert.Equal(GameState.InMenu, flow.manager.gameState);
    }
}
