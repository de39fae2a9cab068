using Vorrel.Engine.Diagnostics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Screens.Flow;

namespace Vorrel.Tests.Race;

/// Races back to back hold nothing of the races before: what the world and its registries hold, what stays in
/// memory and what the static events hold, back in the menu, is the same after the 10th race as after the 50th.
public class RaceAfterRaceTests
{
    [Fact]
    public void The_menu_after_the_fiftieth_race_holds_what_it_held_after_the_tenth()
    {
        ObjectCensus.enabled = true;
        try
        {
            // The autoplay answers every screen as a player would and ads close at once. The player is past the
            // hand-made list, where levels wrap around: with all but the last skipped, every race is on the last.
            using var flow = new FlowGame(datas =>
            {
                GameSettings game = ApplicationManager.config.game;
                game.cohortRandomLevels = 0;
                game.onBoardingLevelToSkipCount = ApplicationManager.assets.levels.Length - 1;
                datas.levelProgression = ApplicationManager.assets.levels.Length;
                datas.totalLevelDoneCount = ApplicationManager.assets.levels.Length;
                // Classic races only: the tournament is open but its cooldown never ends.
                datas.tournamentIsUnlocked = true;
                datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + 10 * 86400;
            }, autoplay: true);
            RaceDirector director = flow.director;
            Snapshot? baseline = null;
            for (int race = 1; race <= 50; race++)
            {
                flow.host.StepUntil(() => director.series.races.Count == race, RaceOptions.raceTimeout + 30f, $"the end of race {race}");
                flow.host.StepUntil(() => flow.menuReady, 60f, $"the menu after race {race}");
                // The first races show each end screen once (the item offer makes its sparkles on its first showing).
                if (race == 10)
                {
                    baseline = Snapshot.Take(flow.host.runtime);
                }
            }
            Snapshot last = Snapshot.Take(flow.host.runtime);

            Assert.All(director.series.races, r => Assert.Equal("won", r.result));
            Assert.Equal(flow.level.name, $"Level {ApplicationManager.assets.levels[^1]}");
            string moved = baseline!.Changes(last);
            Assert.True(moved.Length == 0, "Counts that moved from the 10th race to the 50th:\n" + moved);
        }
        finally
        {
            ObjectCensus.enabled = false;
        }
    }

    private sealed record Snapshot(IReadOnlyDictionary<string, int> counts)
    {
        /// The world's objects and registries, the engine objects in memory and the static events' handlers.
        public static Snapshot Take(Runtime runtime)
        {
            var counts = new Dictionary<string, int>();
            foreach (var (name, count) in runtime.Census())
            {
                counts["world " + name] = count;
            }
            foreach (var (name, count) in ObjectCensus.Take())
            {
                counts["memory " + name] = count;
            }
            foreach (var (name, count) in StaticEventCensus.Take(typeof(Runtime).Assembly, typeof(GameManager).Assembly))
            {
                counts["event " + name] = count;
            }
            return new Snapshot(counts);
        }

        /// One line per count that moved: "name before → after".
        public string Changes(Snapshot later) => string.Join("\n", counts.Keys.Union(later.counts.Keys).Order()
            .Where(k => counts.GetValueOrDefault(k) != later.counts.GetValueOrDefault(k))
            .Select(k => $"{k} {counts.GetValueOrDefault(k)} → {later.counts.GetValueOrDefault(k)}"));
    }
}
