/*
 * Loses a race in a ScreensGame and follows each way out of the lose popup. A watched video
 * resumes the same Level object at its checkpoint, or reloads the level when no checkpoint was
 * set; no thanks leads through an interstitial back to the menu with a new level. The tests keep
 * the Level they started with and compare references, which is how they tell a resume from a
 * reload.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel.Tests.Screens.Endgame;

public sealed class LosePopupTests
{
    [Fact]
    public void ARetryAfterTheVideoResumesAtTheCheckpointWithoutAReload()
    {
        using var game = new ScreensGame();
        game.StartRace();
        Level level = game.level;
        Checkpoint checkpoint = Assert.IsType<Checkpoint>(level.checkpointList[0]);
        // The checkpoint must be set before the loss, because it decides between resuming and
        // reloading; the next test leaves this out and gets a new level.
        level.SetCheckpoint(checkpoint);
        level.AddLevelCurrency(40, false);
        game.LoseRace();
        LosePopup lose = game.lose;
        Assert.True(lose.gameObject.activeSelf);
        Assert.False(lose.m_noThanksBtn.gameObject.activeSelf, "no thanks waits");

        game.Tap(lose.m_RetryRVBtn);
        Assert.Equal(1, game.sdk.Count("open " + LosePopup.RewardedPlacement));
        // The same reference means the race was resumed in place, with no new level built.
        Assert.Same(level, game.manager.currentLevel);
        Assert.Equal(GameState.InGame, game.manager.gameState);
        Assert.True(game.manager.restartWaitingForInput);
        Assert.NotNull(level.vehicle);
        // Precision 0 compares X rounded to whole units, so a small drift of the placed car does
        // not fail the test.
        Assert.Equal(checkpoint.vehicleTFM!.position.X, level.vehicle!.transform.position.X, 0);
        game.host.StepSeconds(0.5f);
        Assert.False(lose.gameObject.activeSelf);
        Assert.Same(game.hud, game.ui.currentPanel);
        Assert.Equal(1f, game.hud.m_topCanvasGroup.alpha, 2);
        // On from the checkpoint, the takings so far are kept (with opponents, an overtake task may have paid too).
        Assert.True(level.currencyCount >= 40, $"takings {level.currencyCount}");
        Assert.Equal(level.currencyCount.ToString(System.Globalization.CultureInfo.InvariantCulture), game.hud.m_levelCurrencyText.text);
    }

    [Fact]
    public void ARetryWithNoCheckpointRestartsTheLevelWithItsCoinCounterAtZero()
    {
        using var game = new ScreensGame();
        game.StartRace();
        Level level = game.level;
        level.AddLevelCurrency(40, false);
        Assert.Equal("40", game.hud.m_levelCurrencyText.text);
        game.LoseRace();
        game.Tap(game.lose.m_RetryRVBtn);
        // Between the two levels currentLevel may be null, and the new one gets its vehicle later,
        // so all three conditions are needed before the state is read.
        game.host.StepUntil(() => game.manager.currentLevel != null && !ReferenceEquals(game.manager.currentLevel, level)
            && game.manager.currentLevel.vehicle != null, 5f, "the level reloaded");
        Assert.Equal(GameState.InGame, game.manager.gameState);
        Assert.Equal("0", game.hud.m_levelCurrencyText.text);
    }

    [Fact]
    public void NoThanksComesAfterItsDelayAndGoesBackToTheMenuWithTheLevelReloaded()
    {
        using var game = new ScreensGame();
        // Set before the loss, so the popup already finds no video when it opens and hides the
        // retry button.
        game.sdk.notReady.Add(LosePopup.RewardedPlacement);
        game.StartRace();
        Level level = game.level;
        game.LoseRace();
        LosePopup lose = game.lose;
        Assert.False(lose.m_RetryRVBtn.gameObject.activeSelf, "no video, no retry");
        // Stops 0.3 seconds short of the opening second plus the configured delay, where the
        // button must still be hidden. The following Tap is given up to 1 second, which covers the
        // remainder.
        game.host.StepSeconds(1f + ApplicationManager.config.game.loseItBtnDelay - 0.3f);
        Assert.False(lose.m_noThanksBtn.gameObject.activeSelf);
        game.Tap(lose.m_noThanksBtn, 1f);
        game.host.StepSeconds(0.5f);
        Assert.Equal(1, game.sdk.Count("open " + LosePopup.InterstitialPlacement));
        game.host.StepUntil(() => !lose.gameObject.activeSelf && game.manager.currentLevel != null
            && !ReferenceEquals(game.manager.currentLevel, level) && game.manager.currentLevel.vehicle != null, 6f, "back at the menu");
        Assert.Equal(GameState.InMenu, game.manager.gameState);
        Assert.False(game.hud.gameObject.activeSelf);
        // A lost race does not count as a level done, even though the level was reloaded.
        Assert.Equal(0, game.datas.totalLevelDoneCount);
    }
}
