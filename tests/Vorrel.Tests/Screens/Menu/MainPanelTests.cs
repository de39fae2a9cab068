/*
 * Follows the main menu through a running FlowGame: what is locked, how unlocks are celebrated,
 * what the start button leads to and what covers the world while it loads. The seeded level count
 * and unlock flags decide which path the menu takes. Most of these paths run over several frames,
 * so the tests wait on conditions such as CanClick or the current panel before the next tap. The
 * race checks also look at the panel history, because a screen opened twice would look right on
 * top.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Menu;

public class MainPanelTests
{
    [Fact]
    public void AFreshPlayerSeesLockedGarageAndTournamentAndNoScreensThatAreNotBuilt()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        MainPanel menu = flow.menu;
        // The captions of locked buttons name the level that opens them, 3 for the garage and 8
        // for the tournament.
        Assert.Equal("第3关\n解锁", menu.m_garageButton!.text);
        Assert.Equal("第8关\n解锁", menu.m_tournamentBtn!.text);
        Assert.False(menu.m_garageButton.IsInteractable());
        Assert.False(menu.m_tournamentBtn.IsInteractable());
        Assert.False(menu.m_garageNotificationGO!.activeSelf);
        Assert.False(menu.m_tournamentNotificationGO!.activeSelf);
        // The shop and the settings are open to everyone.
        Assert.True(flow.IsTappable(menu.m_shopButton!));
        Assert.True(flow.IsTappable(menu.m_settingsBtn!));
        Assert.Equal("第 1 关", menu.m_levelText!.text);
        Assert.True(flow.IsTappable(menu.m_startButton!));
        // The groups slide in from 330 units off-screen to their resting places in half a second.
        Assert.Equal(menu.m_rightBtnsStartPoses[1].X + MainPanel.SlideDistance, menu.m_rightBtnsStartPoses[0].X);
        Assert.Equal(menu.m_leftBtnsStartPoses[1].X - MainPanel.SlideDistance, menu.m_leftBtnsStartPoses[0].X);
        // Half a second completes the slide, so the containers must match entry 1 of their pose
        // arrays exactly; entry 0 is the starting pose.
        flow.host.StepSeconds(0.5f);
        Assert.Equal(menu.m_rightBtnsStartPoses[1], menu.m_rightBtnContainer!.anchoredPosition);
        Assert.Equal(menu.m_topLeftBtnsStartPoses[1], menu.m_topLeftBtnContainer!.anchoredPosition);
    }

    [Fact]
    public void TheGarageUnlocksTheShowingBeforeItsLevelWithItsPopupAndTheTournamentWaits()
    {
        // Seven levels done: the garage (level 3) and the tournament (level 8) are both due.
        using var flow = new FlowGame(prepare: d => d.totalLevelDoneCount = 7);
        MainPanel menu = flow.menu;
        UnlockGaragePopup popup = flow.ui.GetPopup<UnlockGaragePopup>()!;
        // The menu refuses clicks from the start here, because an unlock is due and its sequence
        // has to play first.
        Assert.False(menu.CanClick);
        flow.host.StepUntil(() => popup.isActiveAndEnabled && menu.CanClick, 5f, "the unlock popup");
        Assert.True(flow.datas.garageIsUnlocked);
        Assert.Equal(MainPanel.GarageCaption, menu.m_garageButton!.text);
        // Only one unlock is handled per showing of the menu, so the tournament stays locked
        // although its level is also due.
        Assert.False(flow.datas.tournamentIsUnlocked);

        flow.Tap(popup.m_okBtn!);
        // The garage is opened by the closing popup, so the panel is read only after the popup has
        // gone inactive.
        flow.host.StepUntil(() => !popup.gameObject.activeSelf, 3f, "the popup closed");
        // Closing the popup opens the garage itself; leaving it comes back to a menu that takes clicks.
        GaragePanel garage = Assert.IsType<GaragePanel>(flow.ui.currentPanel);
        flow.Tap(garage.m_quitBtn!);
        // Back in the menu it is the tournament's turn: its celebration and popup, whose OK opens the map.
        UnlockTournamentPopup tournament = flow.ui.GetPopup<UnlockTournamentPopup>()!;
        // Waiting for CanClick as well as the popup ensures the celebration is over before OK is
        // tapped.
        flow.host.StepUntil(() => tournament.isActiveAndEnabled && menu.CanClick, 5f, "the tournament's unlock popup");
        Assert.True(flow.datas.tournamentIsUnlocked);
        Assert.Equal(MainPanel.TournamentCaption, menu.m_tournamentBtn!.text);
        flow.Tap(tournament.m_okBtn!);
        flow.host.StepUntil(() => flow.ui.currentPanel is TournamentPanel, 3f, "the map");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockedGarageButtonNeverLooksLikeAnUnlockedOne(bool unlocked)
    {
        using var flow = new FlowGame(prepare: d =>
        {
            // One finished level is too few for the garage's own unlock at level 3, so the saved
            // flag alone decides the look.
            d.totalLevelDoneCount = 1;
            d.garageIsUnlocked = unlocked;
        });
        flow.WaitForMenu();
        PushButton garage = flow.menu.m_garageButton!;
        Assert.Equal(!unlocked, garage.transform.Find("Lock")!.gameObject.activeSelf);
        Assert.Equal(unlocked, garage.transform.Find("Glyph")!.gameObject.activeSelf);
        // Face colour, text colour and the lock or glyph are checked together, since a mix of them
        // would make a locked button pass for an open one.
        Assert.Equal(unlocked ? UIKit.neutral : MainPanel.LockedFace, ((Engine.UI.Image)garage.targetGraphic!).color);
        Assert.Equal(unlocked ? UIKit.text : UIKit.muted, garage.texts[0].color);
        // The tournament, still locked, keeps the locked look beside it.
        Assert.Equal(MainPanel.LockedFace, ((Engine.UI.Image)flow.menu.m_tournamentBtn!.targetGraphic!).color);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void TheGuidePanelComesOnlyAtTwoThreeAndFourLevelsDone(int done, bool guide)
    {
        using var flow = new FlowGame(prepare: d =>
        {
            d.totalLevelDoneCount = done;
            // The garage is due from two finished levels on; marking it unlocked keeps its popup
            // from getting in the way of the start button.
            d.garageIsUnlocked = true;
        });
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.Step(2);
        Assert.Equal(guide, flow.menu.isGuideShown);
        if (!guide)
        {
            // From five levels done the car trial is offered first, while its video is ready.
            if (done > 4)
            {
                Assert.IsType<TryPanel>(flow.ui.currentPanel);
                return;
            }
            Assert.Equal(GameState.InGame, flow.manager.gameState);
            AssertRaceScreenOverTheMenu(flow);
            return;
        }
        Assert.Equal(GameState.InMenu, flow.manager.gameState);
        // Hints and clips start at two finished levels, so 2 uses index 0 and 4 uses index 2.
        Assert.Equal(MainPanel.guideHints[done - 2], flow.menu.guideText!.text);
        VideoPlayer player = flow.menu._videoPlayer!;
        Assert.Same(flow.menu._videoClips[done - 2], player.clip);
        Assert.NotNull(player.clip);
        Assert.True(player.isPlaying);
        flow.host.StepSeconds(1f);
        // The clips run at 15 frames a second, so one second lands near frame 15; the range leaves
        // room for the frames already stepped.
        Assert.InRange(player.frame, 10, 20);

        // The guide holds the race back: the game stays in the menu state until this button is
        // tapped.
        flow.Tap(flow.menu.btnGuidePlay!);
        Assert.False(flow.menu.isGuideShown);
        Assert.Equal(GameState.InGame, flow.manager.gameState);
        AssertRaceScreenOverTheMenu(flow);
    }

    /// The race screen is current with only the menu behind it: opened once, not once more by the race start.
    private static void AssertRaceScreenOverTheMenu(FlowGame flow)
    {
        Assert.IsType<GamePanel>(flow.ui.currentPanel);
        // The history must hold the menu alone; a race screen opened a second time would add
        // itself here.
        Assert.Equal([typeof(MainPanel)], flow.ui.previousPanels.ToList());
    }

    [Fact]
    public void TheMenuNeverShowsOverAWorldNotYetBuilt()
    {
        using var flow = new FlowGame();
        WorldCurtain curtain = EngineObject.FindObjectOfType<WorldCurtain>()!;
        Assert.NotNull(curtain);
        int coveredFrames = 0;
        // The vehicle is the sign that the world is built, so the cover is checked on each frame
        // until one exists.
        while (flow.manager.currentLevel?.vehicle == null)
        {
            Engine.UI.Image cover = curtain.cover!;
            Assert.True(cover.gameObject.activeInHierarchy && cover.color.a >= 0.999f, "the empty world shows");
            var corners = new System.Numerics.Vector3[4];
            cover.rectTransform.GetWorldCorners(corners);
            // Corner 0 is the lower left and corner 2 the upper right, so these comparisons prove
            // the cover reaches past all four screen edges.
            Assert.True(corners[0].X <= 0f && corners[0].Y <= 0f && corners[2].X >= Screen.width && corners[2].Y >= Screen.height);
            coveredFrames++;
            // Stops the loop after 600 frames, so a level that fails to load fails the test and
            // does not hang it.
            Assert.True(coveredFrames < 600, "the level never came");
            flow.host.Step();
        }
        // If the vehicle existed from the start, the loop would have checked nothing.
        Assert.True(coveredFrames > 0);
        flow.host.StepSeconds(WorldCurtain.FadeSeconds + 0.1f);
        // After its fade the curtain is gone from the scene, not just transparent, so it cannot
        // block taps on the menu.
        Assert.Null(EngineObject.FindObjectOfType<WorldCurtain>());
        flow.WaitForMenu();
        Assert.True(flow.IsTappable(flow.menu.m_startButton!));
    }

    [Fact]
    public void SpaceAnswersTheMenuLikeATapOnStart()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        flow.host.input.HoldKey(KeyCode.Space);
        // A frame must run while the key is down for the game to see the press; the second lets
        // the release through.
        flow.host.Step();
        flow.host.input.ReleaseKey(KeyCode.Space);
        flow.host.Step();
        Assert.Equal(GameState.InGame, flow.manager.gameState);
    }
}
