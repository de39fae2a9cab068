using System.Text.Json.Nodes;
using Vorrel.Bench.Race;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

/// The bench's courses four times as long, raced as the bench races them: each race is a generated course whose
/// finish stands four times as far, with obstacle patterns, and the autopilot reaches that finish. The bench's
/// set-up once let the autoplay take the tournament it unlocks, and a lost one again and again: every "4x" race
/// was a short nation course ending "failed" at 48 s.
public class LongCourseRaceTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(7)]
    public void A_course_four_times_as_long_is_generated_and_raced_to_its_finish(int seed)
    {
        using LongCourse course = LongCourse.Make(4);
        using var race = new RaceGame(contentPath: course.path, beforeMainScene: () =>
        {
            RaceOptions.level = "random";
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
            Random.InitState(seed);
            GeneratedRaces.Apply(ApplicationManager.datas, ApplicationManager.assets);
        });

        race.host.StepUntil(() => race.director.series.races.Count == 1, RaceOptions.raceTimeout + 30f, "the race on the long course");

        RaceReport report = race.director.series.races[0];
        Level level = race.manager.currentLevel!;
        float shippedScale = JsonNode.Parse(File.ReadAllText(Path.Combine(TestContent.folder, "levels", "random.json")))!["xScale"]!.GetValue<float>();
        Assert.Equal(GameManager.GeneratedLevelIndex, race.manager.CurrentLevelIndex);
        Assert.Equal(LevelType.Classic, level.levelType);
        Assert.Equal(0.99f * 4f * shippedScale, level.arrival!.transform.position.X, 1f);
        Assert.True(report.obstacles.Count >= 4, $"{report.obstacles.Count} obstacle patterns on the long course");
        Assert.True(report.result == "won", $"seed {seed}: {report.result} after {report.raceSeconds:F1} s at x = {level.vehicle!.transform.position.X:F0} " +
            $"of {level.arrival.transform.position.X:F0}");
        Assert.True(level.vehicle!.transform.position.X >= level.arrival.transform.position.X - 5f);
    }
}
