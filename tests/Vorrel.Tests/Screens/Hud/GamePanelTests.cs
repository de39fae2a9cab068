/*
 * Checks the race HUD at two levels: its static calculations by plain numbers, and its live
 * behaviour inside a running game. The live tests start a race with ScreensGame, act through the
 * level, the input or the buttons, and step simulated time before reading the panel. Those steps
 * matter because the hand, the prop banner and the exit all change over time, so the waits are
 * chosen around their durations.
 */
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.UI;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Hud;

public sealed class GamePanelTests
{
    /// <summary>
    /// The number shown is the count of finished levels plus one, so 41 gives 42. The tournament
    /// title needs both the tournament flag and a nation that is not -1; with either missing the
    /// level number is used.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 0, "第 1 关")]
    [InlineData(false, -1, 41, "第 42 关")]
    [InlineData(true, 2, 7, "精英挑战赛")]
    [InlineData(true, -1, 7, "第 8 关")]
    public void TitleNamesTheLevelOrTheTournament(bool tournament, int nation, int done, string title) =>
        Assert.Equal(title, GamePanel.LevelTitle(tournament, nation, done));

    /// <summary>
    /// The ratio is the checkpoint's share of the distance from car to finish, clamped to 0..1: (60
    /// - 10) / (110 - 10) = 0.5, while 5 would give -0.05 and 150 would give 1.4.
    /// </summary>
    [Theory]
    [InlineData(5f, 10f, 110f, 0f)]
    [InlineData(60f, 10f, 110f, 0.5f)]
    [InlineData(150f, 10f, 110f, 1f)]
    public void CheckpointsBehindOrBeyondSitAtTheEnds(float checkpoint, float car, float finish, float ratio) =>
        Assert.Equal(ratio, GamePanel.CheckpointRatio(checkpoint, car, finish), 4);

    /// <summary>
    /// Volume 0.2 is full scale and anything louder reads the same, so 0.1 gives half: 230 of 460,
    /// or 200 of 400. For a saved speed of 300 the stop is floor(174.75) = 174; for 400 it is 233,
    /// which a needle at 117.5 does not reach.
    /// </summary>
    [Theory]
    // Boosted: the scale is 460 and -240 degrees whatever the car's speed.
    [InlineData(0.2f, true, 100f, 460f, -240f)]
    [InlineData(0.1f, true, 900f, 230f, -120f)]
    // Unboosted: the car's own speed; the needle stops at floor(saved / 400 * 233) degrees.
    [InlineData(0.2f, false, 300f, 300f, -174f)]
    [InlineData(0.5f, false, 300f, 300f, -174f)]
    [InlineData(0.1f, false, 400f, 200f, -117.5f)]
    public void SpeedometerReadsTheEngineSound(float volume, bool boosted, float saved, float speed, float angle)
    {
        (float s, float a) = GamePanel.Speedometer(volume, boosted, saved);
        Assert.Equal(speed, s, 3);
        Assert.Equal(angle, a, 3);
    }

    [Fact]
    public void ARaceShowsTheHudAndItsMarkersFollowTheCar()
    {
        using var game = new ScreensGame();
        game.StartRace();
        GamePanel hud = game.hud;
        Assert.Same(hud, game.ui.currentPanel);
        Assert.True(hud.gameObject.activeSelf);
        Assert.Equal("第 1 关", hud.m_textLevel.text);
        Assert.False(game.ui.GetTopCanvas<MoneyTopCanvas>()!.Visible);
        // Each checkpoint of the level has one marker under this container.
        Assert.Equal(game.level.checkpointList.Count, hud.m_checkpointsTFM.childCount);

        // The arguments are the player's progress, then the leading AI's. No frame is stepped
        // before the checks, so the race's own updates cannot overwrite these values.
        hud.UpdateProgressionBar(0.5f, 0.5f);
        Assert.True(hud.m_carCrownGO.activeSelf, "a tie crowns the player");
        Assert.False(hud.m_firstAICrownGO.activeSelf);
        hud.UpdateProgressionBar(0.4f, 0.6f);
        Assert.False(hud.m_carCrownGO.activeSelf);
        Assert.True(hud.m_firstAICrownGO.activeSelf);
        float start = hud.m_baseImageLocalPos.X;
        // The icon's travel ends half its own width before the flag, so progress 0.4 puts it at
        // the start plus 0.4 of this shortened run.
        float run = hud.m_flagImagePos.localPosition.X - start - 0.5f * hud.m_carImagePos.sizeDelta.X;
        Assert.Equal(start + 0.4f * run, hud.m_carImagePos.localPosition.X, 3);

        game.level.AddLevelCurrency(30, true);
        Assert.Equal("30", hud.m_levelCurrencyText.text);
    }

    [Fact]
    public void TheHandShowsAtOnceOnTheFirstLevelAndATouchHidesItUntilSixIdleSeconds()
    {
        using var game = new ScreensGame();
        game.StartRace();
        CanvasGroup hand = game.hud.m_tutoUICanvasGroup;
        game.host.StepSeconds(0.7f);
        Assert.Equal(1f, hand.alpha, 3);

        game.host.Press(new System.Numerics.Vector2(270f, 400f));
        game.host.StepSeconds(0.5f);
        Assert.Equal(0f, hand.alpha, 3);
        // The finger has now been down for 3.5 seconds, and the 5 seconds after the release bring
        // the total to 8.5. A count begun at the press would have passed six seconds by then and
        // shown the hand.
        game.host.StepSeconds(3f);
        game.host.Release();
        // The touch restarted the count: 6 s after it ended, not after it began.
        game.host.StepSeconds(5f);
        Assert.Equal(0f, hand.alpha, 3);
        // This makes 6.8 seconds since the release: six idle ones and 0.8 for the fade in.
        game.host.StepSeconds(1.8f);
        Assert.Equal(1f, hand.alpha, 3);
    }

    [Fact]
    public void FromTheFifthLevelOnTheHandNeverShows()
    {
        // levelProgression counts from zero, so 4 is the fifth level.
        using var game = new ScreensGame(datas => datas.levelProgression = 4);
        game.StartRace();
        // Eight seconds outlast both the immediate showing and the six-second idle delay.
        game.host.StepSeconds(8f);
        Assert.Equal(0f, game.hud.m_tutoUICanvasGroup.alpha);
    }

    [Fact]
    public void BackDuringARaceDoesNothingUnlessForced()
    {
        using var game = new ScreensGame();
        game.StartRace();
        // False asks for an ordinary, unforced back; neither the panel nor the game state may
        // react.
        game.ui.Back(false);
        Assert.Same(game.hud, game.ui.currentPanel);
        Assert.Equal(Vorrel.Types.GameState.InGame, game.manager.gameState);
    }

    [Fact]
    public void APropSlidesTheBannerInThenParksIt()
    {
        using var game = new ScreensGame();
        game.StartRace();
        game.level.CarGetProp();
        game.host.StepSeconds(0.6f);
        Assert.Equal(0f, game.hud.m_propContainer.anchoredPosition.X, 1);
        Assert.True(game.hud.propCutdown.gameObject.activeSelf, "the countdown follows the boosted car");
        // At 0.6 seconds the banner rests at 0; by 1.8 seconds it has left and sits at exactly
        // 2000, out of view.
        game.host.StepSeconds(1.2f);
        Assert.Equal(2000f, game.hud.m_propContainer.anchoredPosition.X);
    }

    [Fact]
    public void TheHomeButtonLeavesTheRaceThroughTheFade()
    {
        using var game = new ScreensGame();
        game.StartRace();
        game.Tap(game.hud.m_restartBtn);
        // The state changes with the tap, before the HUD goes: the panel is only checked as
        // inactive after 1.5 more seconds.
        Assert.Equal(Vorrel.Types.GameState.InMenu, game.manager.gameState);
        Assert.Equal(1, game.sdk.Count("open restart_game"));
        game.host.StepSeconds(1.5f);
        Assert.False(game.hud.gameObject.activeSelf);
        // Leaving also reloads the level, so the test ends only once a level exists and loading is
        // over.
        game.host.StepUntil(() => game.manager.currentLevel != null && !game.manager.isLoading, 5f, "the level reloaded");
    }
}
