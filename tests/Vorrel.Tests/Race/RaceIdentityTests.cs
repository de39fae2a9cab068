using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Race;

/// Work that only changes what is drawn is skipped when nothing draws: seeded races run with it and without it
/// must agree frame for frame (every body's pose after every frame), and in result, race seconds and takings.
/// The same trace, printed by the benchmark's `trace` command, compares a build against an older one.
public class RaceIdentityTests
{
    [Theory]
    [InlineData("short:1", 0)]
    [InlineData("short:3", 5)]
    [InlineData("random", 3)]
    [InlineData("random", 8)]
    public void Skipping_drawing_only_work_leaves_the_race_identical(string level, int seed)
    {
        RaceTrace drawn = RaceTrace.Run(level, seed, animateUndrawn: true);
        RaceTrace skipped = RaceTrace.Run(level, seed, animateUndrawn: false);

        Assert.Equal("won", drawn.report.result);
        Assert.Equal(drawn.Summary(), skipped.Summary());
        int frames = Math.Min(drawn.digests.Count, skipped.digests.Count);
        for (int f = 0; f < frames; f++)
        {
            Assert.True(drawn.digests[f] == skipped.digests[f], $"{level} (seed {seed}): the bodies part at frame {f}");
        }
        Assert.Equal(drawn.digests.Count, skipped.digests.Count);
    }
}

/// One seeded autopilot race on the headless host, from the boot to the menu after the end screens have paid,
/// with the physics world's pose digest after every frame.
public sealed class RaceTrace
{
    public required RaceReport report { get; init; }

    public required List<ulong> digests { get; init; }

    public string Summary() => $"{report.result} {report.raceSeconds:R} s, {report.frames} frames, {report.coins} coins, " +
        $"{report.coinsPaid} paid, balance {report.coinBalance}, {digests.Count} frames in all";

    public static RaceTrace Run(string level, int seed, bool animateUndrawn, Action? afterSeeding = null)
    {
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = level;
            RaceOptions.autoplay = true;
            RaceOptions.races = 1;
            Random.InitState(seed);
            Runtime.current.animateUndrawn = animateUndrawn;
            if (level != "random")
            {
                ApplicationManager.datas.levelProgression = int.Parse(level[(level.IndexOf(':') + 1)..]) - 1;
            }
            afterSeeding?.Invoke();
        });
        PhysicsWorld2D world = race.host.runtime.GetService<PhysicsWorld2D>();
        var digests = new List<ulong>(8192);
        int limit = (int)((RaceOptions.raceTimeout + 60f) * 60f);
        while (!race.host.runtime.quitRequested)
        {
            Assert.True(digests.Count < limit, $"{level} (seed {seed}): the run did not end");
            race.host.Step();
            digests.Add(world.PoseDigest());
        }
        return new RaceTrace { report = race.director.series.races[0], digests = digests };
    }
}
