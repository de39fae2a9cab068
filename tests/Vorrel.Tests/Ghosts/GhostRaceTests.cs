/*
 * Runs whole autoplayed races on short_01 and looks at the ghost file they leave in a temporary
 * data folder. That folder is the only link between one game and the next: the first test plays
 * two games on it, the second plants a file in a chosen state before a single game. Both judge the
 * file with a signature computed here from the loaded level, which must agree with the one the
 * game uses. Waiting is done by stepping the host until a condition holds, with a time limit.
 */
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Race;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Ghosts;

/// Ghosts through the real race: the autoplay wins short level 1 and the ghost director records it, keeps it,
/// and replays it on the next race; the win popup's "新纪录" follows the kept best.
public class GhostRaceTests
{
    private const string LevelName = "short_01";

    private static string GhostPath(string data) => GhostFile.PathOf(data, LevelName);

    private static uint Signature() => GhostFile.Signature(LevelDataLoader.Load(TestContent.folder, LevelName));

    /// <summary>
    /// The options are static, so they are set for each game before its main scene comes up. With
    /// races at 1 the game asks to quit after one race, which the tests wait for.
    /// </summary>
    private static RaceGame Race(string data) => new(dataPath: data, beforeMainScene: () =>
    {
        RaceOptions.level = "short:1";
        RaceOptions.autoplay = true;
        RaceOptions.races = 1;
    });

    /// <summary>
    /// Looked up afresh on each use, since the second game has a director of its own.
    /// </summary>
    private static GhostDirector Director => EngineObject.FindObjectOfType<GhostDirector>()!;

    [Fact]
    public void A_won_race_is_kept_and_replayed_step_by_step_in_the_next_game()
    {
        using var folder = new TempFolder();
        var kept = new GhostRun();
        RaceReport first;
        // The block ends the first game before its file is read and before the second game starts
        // on the same folder.
        using (RaceGame race = Race(folder.path))
        {
            race.host.StepUntil(() => race.director.series.races.Count == 1, 200f, "the first race");
            first = race.director.series.races[0];
            race.host.StepUntil(() => race.host.runtime.quitRequested, 30f, "the end of the first game");
        }
        Assert.Equal("won", first.result);
        Assert.Equal(GhostFile.Outcome.Read, GhostFile.Read(GhostPath(folder.path), Signature(), kept));
        // One sample per fixed step from the start to the finish.
        Assert.Equal(1f / 90f, kept.step, 6);
        // The slack of 0.2 s is 18 samples at 90 a second.
        Assert.InRange(kept.seconds, first.raceSeconds - 0.2f, first.raceSeconds + 0.2f);
        Assert.True(kept.X(kept.count - 1) > kept.X(0) + 100f, "the run crosses the course");

        // The next game's race on the level carries the ghost, which drives the kept samples at the recording's pace.
        using (RaceGame race = Race(folder.path))
        {
            // More than 200 samples is a little over two seconds of driving, so the ghost is
            // compared in motion and not on the start line.
            race.host.StepUntil(() => Director.ghost != null && Director.recorded > 200, 60f, "the second race under way");
            Assert.Equal(kept.seconds, Director.bestSeconds!.Value, 3);
            GhostCar ghost = Director.ghost!;
            for (int i = 0; i < 30; i++)
            {
                race.host.Step();
                // The newest recorded sample is number recorded - 1, and the ghost must stand on
                // the kept sample of that same number: with 201 recorded, both are at index 200.
                // Reading it after each Step keeps the match however many fixed steps that frame
                // ran.
                int at = Director.recorded - 1;
                Assert.Equal(kept.X(at), ghost.transform.position.X, 3);
                Assert.Equal(kept.Y(at), ghost.transform.position.Y, 3);
            }
            Assert.Equal(GhostCar.LaneZ, ghost.transform.position.Z);
            race.host.StepUntil(() => race.director.series.races.Count == 1, 200f, "the second race");
            Assert.Equal("won", race.director.series.races[0].result);
        }
    }

    /// <summary>
    /// What lies at the ghost's path before the race starts.
    /// </summary>
    public enum Kept { None, Slow, Fast, Damaged, OtherCourse }

    /// <summary>
    /// A first win, or one over a file that is damaged or from another course, is stored without a
    /// badge: there was no valid best to beat. Only Slow gives both a badge and a new file, and
    /// Fast gives neither.
    /// </summary>
    [Theory]
    [InlineData(Kept.None, false, true)]
    [InlineData(Kept.Slow, true, true)]
    [InlineData(Kept.Fast, false, false)]
    [InlineData(Kept.Damaged, false, true)]
    [InlineData(Kept.OtherCourse, false, true)]
    public void The_win_popup_says_new_record_only_when_the_kept_best_falls(Kept before, bool badge, bool replaced)
    {
        using var folder = new TempFolder();
        string path = GhostPath(folder.path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // 90 steps a second: a kept best of 200 s any win beats, one of 1 s none can.
        var run = new GhostRun { step = 1f / 90f };
        for (int i = 0; i < (before == Kept.Slow ? 18000 : 90); i++)
        {
            run.Add(3f + i * 0.01f, 2f, 0f);
        }
        // Flipping the lowest bit is enough to make the signature another course's; cutting seven
        // bytes off the end damages the file.
        byte[]? written = before switch
        {
            Kept.Slow or Kept.Fast => GhostFile.Encode(run, Signature()),
            Kept.OtherCourse => GhostFile.Encode(run, Signature() ^ 1),
            Kept.Damaged => GhostFile.Encode(run, Signature())[..^7],
            _ => null,
        };
        if (written != null)
        {
            File.WriteAllBytes(path, written);
        }

        using RaceGame race = Race(folder.path);
        WinPopup win = ((MainSceneManager)ApplicationManager.currentSceneManager!).UI!.GetPopup<WinPopup>()!;
        race.host.StepUntil(() => win.isActiveAndEnabled, 200f, "the win popup");

        Assert.Equal(badge, win.m_recordBadge!.activeSelf);
        Assert.Equal(badge, GhostDirector.recordFell);
        byte[] now = File.ReadAllBytes(path);
        // With nothing planted, any file counts as a replacement, and ReadAllBytes above has
        // already failed if there is none. Otherwise the bytes must differ from the planted ones,
        // or for Fast be exactly the same.
        Assert.Equal(replaced, written == null || !now.AsSpan().SequenceEqual(written));
        var readBack = new GhostRun();
        // In all five cases the path ends up holding a readable ghost of this course: the new run,
        // or for Fast the planted one.
        Assert.Equal(GhostFile.Outcome.Read, GhostFile.Read(path, Signature(), readBack));
        string[] aside = Directory.GetFiles(Path.GetDirectoryName(path)!, LevelName + ".ghost.bad-*");
        // Only the damaged file is kept under another name; another course's ghost is simply
        // overwritten by the win.
        Assert.Equal(before == Kept.Damaged ? 1 : 0, aside.Length);
        Assert.Equal(before == Kept.Damaged ? 1 : 0, race.host.log.lines.Count(l => l.message.Contains("Ghost ") && l.message.Contains("ignored")));
        // Whatever was kept, the race itself went as always.
        race.host.StepUntil(() => race.director.series.races.Count == 1, 30f, "the race report");
        Assert.Equal("won", race.director.series.races[0].result);
        race.host.StepUntil(() => race.host.runtime.quitRequested, 30f, "the end of the run");
    }
}
