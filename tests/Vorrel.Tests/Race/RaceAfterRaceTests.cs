using Vorrel.Engine.Diagnostics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

/// Races back to back hold nothing of the races before: what the world and its registries hold, what stays in
/// memory and what the static events hold, back in the menu, is the same after the 50th race as it was, from the
/// 10th race on, the first time the menu stood over the same course.
public class RaceAfterRaceTests
{
    // Lost on purpose: the lose popup has had its first showing before the 10th race, and the 50th race's menu
    // comes after a loss, so a lost race is held to what a won one leaves.
    private static readonly int[] s_lostRaces = [5, 50];

    // The menu's course turns with the races won: its theme every 4 wins, its special gems every 4th.
    private static int CourseKey() => ApplicationManager.datas.totalLevelDoneCount % (4 * Enum.GetValues<EnviroType>().Length);

    [Fact]
    public void The_menu_after_the_fiftieth_race_holds_what_it_held_over_the_same_course_before()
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
            }, autoplay: true, seed: 50);
            RaceDirector director = flow.director;
            var firstOverCourse = new Dictionary<int, (int race, Snapshot snapshot)>();
            for (int race = 1; race <= 50; race++)
            {
                if (s_lostRaces.Contains(race))
                {
                    // Lost the way an opponent's finish loses it, ten seconds in.
                    flow.host.StepUntil(() => director.series.races.Count == race - 1 && flow.manager.gameState == GameState.InGame, 60f, $"race {race} running");
                    flow.host.Step(600);
                    flow.level.OnLevelFailed(0f);
                }
                flow.host.StepUntil(() => director.series.races.Count == race, RaceOptions.raceTimeout + 30f, $"the end of race {race}");
                flow.host.StepUntil(() => flow.menuReady, 60f, $"the menu after race {race}");
                // The first races show each end screen once (the item offer makes its sparkles on its first showing).
                if (race >= 10 && race < 50 && !firstOverCourse.ContainsKey(CourseKey()))
                {
                    firstOverCourse[CourseKey()] = (race, Snapshot.Take(flow.host.runtime));
                }
            }
            Snapshot last = Snapshot.Take(flow.host.runtime);

            // The autopilot may lose a race now and then (a flip it cannot right); no race may run out of time.
            for (int i = 0; i < director.series.races.Count; i++)
            {
                string result = director.series.races[i].result;
                Assert.True(s_lostRaces.Contains(i + 1) ? result == "failed" : result is "won" or "failed", $"race {i + 1}: {result}");
            }
            Assert.Equal(flow.level.name, $"Level {ApplicationManager.assets.levels[^1]}");
            // Over 40 races the menu has stood over every course of the cycle at least once before.
            Assert.True(firstOverCourse.TryGetValue(CourseKey(), out var baseline), $"no menu over course {CourseKey()} before the 50th race");
            string moved = baseline.snapshot.Changes(last);
            Assert.True(moved.Length == 0, $"Counts that moved from the menu after race {baseline.race} to the 50th:\n" + moved);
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
