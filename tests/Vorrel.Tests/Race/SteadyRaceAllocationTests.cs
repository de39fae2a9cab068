using Vorrel.Engine.Diagnostics;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

/// A race frame allocates nothing, events included (gems picked, checkpoints, splashes, sounds, task ticks, rank
/// changes): one level raced twice in one game by the autopilot, the second time every pool is as large as the
/// race needs, so its racing frames (after the start) must allocate no byte outside the physics library's step.
/// On failure the message names what allocated.
public class SteadyRaceAllocationTests
{
    const int SettleFrames = 120;

    static readonly string LibraryStep = $"{typeof(nkast.Aether.Physics2D.Dynamics.World).FullName}.Step";

    [Theory]
    [InlineData("short:1", 2)]
    [InlineData("random", 5)]
    public void The_second_race_of_a_level_allocates_nothing_once_it_runs(string level, int seed)
    {
        int progression = 0;
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = level;
            RaceOptions.autoplay = true;
            RaceOptions.races = 2;
            Random.InitState(seed);
            if (level != "random")
            {
                ApplicationManager.datas.levelProgression = progression = int.Parse(level[(level.IndexOf(':') + 1)..]) - 1;
            }
        });
        // The sound record of the test backend grows through a race: the game's own backend keeps none.
        race.host.audio.recording = false;
        var sites = new AllocationSites();
        AllocationSites.active = sites;
        try
        {
            StepThroughRace(race, measure: false, sites);
            // The same level again.
            if (level != "random")
            {
                ApplicationManager.datas.levelProgression = progression;
            }
            Random.InitState(seed);
            (long bytes, int frames) = StepThroughRace(race, measure: true, sites);

            Assert.True(frames > 1000, $"{level}: only {frames} racing frames");
            // The physics library's own step may still grow its solver's arrays and contact pool to a new most
            // contacts at once (a few hundred bytes a race); everything else allocates nothing.
            long library = sites.sites.Where(s => s.site == LibraryStep).Sum(s => s.bytes);
            Assert.True(bytes - library == 0 && library <= 2048, $"{level}: {bytes} B over {frames} racing frames; " +
                string.Join("; ", sites.sites.Take(8).Select(s => $"{s.site} {s.bytes} B in {s.calls} calls")));
        }
        finally
        {
            AllocationSites.active = null;
        }
    }

    /// Steps to the next race's start and through it; with `measure`, the bytes its racing frames allocated.
    static (long bytes, int frames) StepThroughRace(RaceGame race, bool measure, AllocationSites sites)
    {
        int limit = (int)((RaceOptions.raceTimeout + 60f) * 60f);
        int stepped = 0;
        while (GameManager.Instance is not { gameState: GameState.InGame })
        {
            Assert.True(++stepped < limit, "the race did not start");
            race.host.Step();
        }
        int done = race.director.series.races.Count;
        long bytes = 0;
        int frames = 0, frame = 0;
        while (race.director.series.races.Count == done)
        {
            Assert.True(++stepped < limit, "the race did not end");
            bool racing = GameManager.Instance!.gameState == GameState.InGame;
            bool counted = measure && ++frame > SettleFrames && racing;
            sites.recording = counted;
            long charged = sites.chargedBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            race.host.Step();
            long used = GC.GetAllocatedBytesForCurrentThread() - before;
            // The frame that ends the race builds its end screens: not a racing frame.
            if (counted && GameManager.Instance!.gameState == GameState.InGame)
            {
                bytes += used;
                frames++;
            }
            else if (counted)
            {
                sites.Uncharge(charged);
            }
        }
        sites.recording = false;
        return (bytes, frames);
    }
}
