using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Race;

/// The autopilot drives whole races headless through the real control path: the first hand-made levels and
/// twenty seeded random courses are won, and each win is booked in the player data.
public class AutopilotRaceTests
{
    // The first five levels of each hand-made list (DifficultyCurveTests races them all) and twenty seeded random courses.
    [Theory]
    [InlineData("short:1", 0)]
    [InlineData("short:2", 0)]
    [InlineData("short:3", 0)]
    [InlineData("short:4", 0)]
    [InlineData("short:5", 0)]
    [InlineData("long:1", 0)]
    [InlineData("long:2", 0)]
    [InlineData("long:3", 0)]
    [InlineData("long:4", 0)]
    [InlineData("long:5", 0)]
    [InlineData("random", 1)]
    [InlineData("random", 2)]
    [InlineData("random", 3)]
    [InlineData("random", 4)]
    [InlineData("random", 5)]
    [InlineData("random", 6)]
    [InlineData("random", 7)]
    [InlineData("random", 8)]
    [InlineData("random", 9)]
    [InlineData("random", 10)]
    [InlineData("random", 11)]
    [InlineData("random", 12)]
    [InlineData("random", 13)]
    [InlineData("random", 14)]
    [InlineData("random", 15)]
    [InlineData("random", 16)]
    [InlineData("random", 17)]
    [InlineData("random", 18)]
    [InlineData("random", 19)]
    [InlineData("random", 20)]
    public void The_autopilot_wins_and_the_win_is_booked(string level, int seed)
    {
        int newest = level == "random" ? 0 : int.Parse(level[(level.IndexOf(':') + 1)..]) - 1;
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = level;
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
            Random.InitState(seed);
            // A hand-made level is the newest one the player has reached: its win advances the progression.
            ApplicationManager.datas.levelProgression = newest;
        });
        GameDatas datas = race.datas;
        int total = datas.totalLevelDoneCount;
        ulong rank = datas.playerRank;
        int gift = datas.levelGiftProgression;

        race.host.StepUntil(() => race.director.series.races.Count == 1, RaceOptions.raceTimeout + 30f, $"the race on {level}");

        RaceReport report = race.director.series.races[0];
        Assert.True(report.result == "won", $"{level} (seed {seed}): {report.result} after {report.raceSeconds:F1} s, over the patterns "
            + string.Join(", ", report.obstacles.Select(o => $"{o.pattern} {o.seconds:F1} s")));
        Assert.Equal((total + 1, rank + 1, gift + 1), (datas.totalLevelDoneCount, datas.playerRank, datas.levelGiftProgression));
        if (level == "random")
        {
            Assert.Equal(GameManager.GeneratedLevelIndex, race.manager.CurrentLevelIndex);
            Assert.Equal((newest, 1), (datas.levelProgression, datas.postGameLevelDoneCount));
        }
        else
        {
            Assert.Equal((newest + 1, 0), (datas.levelProgression, datas.postGameLevelDoneCount));
        }
        Assert.True(datas.dirty || File.Exists(race.game.savePath));
        Assert.False(race.host.log.Contains("There is no SFX named"));
        // With the menu in the build, the run ends once the end-of-race popups have paid and the menu is back.
        race.host.StepUntil(() => race.host.runtime.quitRequested, 30f, "the end of the run");
    }
}
