/*
 * Checks obstacle patterns where they meet a course. One test reads the hand-made levels and
 * compares their curve keys with the ground each pattern brings. The others start a whole race on
 * a random course with a chosen pattern, wait for the InGame state, then step the host while
 * watching the car cross the first placed pattern. The race options are set in the callback that
 * runs before the main scene, and a constant random seed keeps the course repeatable.
 */
using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Race;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// The obstacle patterns in courses: the hand-made levels join each pattern's ground, and the careful autopilot
/// crosses every pattern of the catalogue in a seeded random course.
public class ObstacleCourseTests
{
    public static TheoryData<string, EnviroType> patterns()
    {
        (_, GameAssets assets) = TestContent.Load();
        // Pairs each pattern with one theme by going round the themes in turn, which spreads the
        // themes over the cases without running every combination. With three themes, pattern 4
        // would get theme 4 % 3 = 1.
        var data = new TheoryData<string, EnviroType>();
        EnviroType[] themes = Enum.GetValues<EnviroType>();
        for (int i = 0; i < assets.obstacles.Count; i++)
        {
            data.Add(assets.obstacles[i], themes[i % themes.Length]);
        }
        return data;
    }

    [Fact]
    public void Hand_made_levels_leave_each_pattern_its_ground_and_teach_one_obstacle_at_a_time()
    {
        using var f = new ThemeFixture();
        GameAssets assets = ApplicationManager.assets;
        var firstSeen = new List<string>();
        foreach (string name in assets.shortLevels.Concat(assets.LongLevels))
        {
            LevelData data = LevelDataLoader.Load(TestContent.folder, name);
            AnimationCurve curve = data.BuildCurve();
            foreach (LevelObstacle o in data.obstacles)
            {
                ObstacleSO pattern = ContentRegistry.GetObstacle(o.pattern)!;
                Keyframe last = pattern.curve[pattern.curve.length - 1];
                // Pattern keys are in world units while course keys run from 0 to 1, so lengths
                // are divided by xScale and heights by yScale. A pattern 29.5 long on a course
                // with an xScale of 295 takes up 0.1 of it.
                float end = o.time + last.time / data.xScale;
                // The course's own keys stop at the anchor and take up again at the pattern's end, its rise included.
                Assert.DoesNotContain(data.curve, k => k.time > o.time + 1e-5f && k.time < end - 1e-5f);
                // The course needs a key exactly where the pattern stops, at the height of the
                // anchor plus the pattern's rise. Without it the ground would step or slope
                // wrongly on leaving the pattern.
                Assert.True(data.curve.Any(k => MathF.Abs(k.time - end) < 1e-5f
                    && MathF.Abs(k.value - (curve.Evaluate(o.time) + last.value / data.yScale)) < 1e-4f),
                    $"{name}: {o.pattern} at {o.time} should end at ({end}, {curve.Evaluate(o.time) + last.value / data.yScale})");
                if (!firstSeen.Contains(o.pattern))
                {
                    firstSeen.Add(o.pattern);
                }
            }
        }
        // The first three levels bring a bridge, water and mud, one each.
        List<string> first = [.. assets.shortLevels.Take(3).Select(n => LevelDataLoader.Load(TestContent.folder, n).obstacles.Single().pattern)];
        // Single throws unless a level has exactly one obstacle, so a second one in any of these
        // three levels fails the test before the names are compared. The order is that of
        // shortLevels.
        Assert.Equal(["bridge.short", "water.rocks", "mud"], first);
        // Counts distinct patterns, not placements, and prints the ones found when the levels use
        // too few.
        Assert.True(firstSeen.Count >= 12, string.Join(", ", firstSeen));
    }

    [Theory]
    [MemberData(nameof(patterns))]
    public void The_autopilot_crosses_each_pattern(string name, EnviroType theme)
    {
        // The options and the seed have to be in place before the main scene starts, because the
        // course is built from them. Setting them after the constructor returns would be too late.
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = "random";
            RaceOptions.autoplay = true;
            RaceOptions.pattern = name;
            RaceOptions.theme = theme;
            Random.InitState(5);
        });
        race.host.StepUntil(() => race.manager.gameState == GameState.InGame, 60f, "the race start");
        EnviroSpawner spawner = race.manager.currentLevel!.GetComponentInChildren<EnviroSpawner>()!;
        PlacedPattern first = spawner.placedPatterns[0];
        Assert.Equal(name, first.pattern.name);
        // The same as asking for at least FixedChildCount plus the pattern's object count. A
        // pattern of three objects needs three children beyond the fixed ones, so a missing object
        // shows up here.
        Assert.True(spawner.transform.childCount > EnviroSpawner.FixedChildCount + first.pattern.objectsDatas.Count - 1);

        var clock = new PatternClock();
        // The clock has to know the placed patterns before it is fed positions. A Seconds(0) of
        // zero or more is read below as the first pattern having been crossed.
        clock.Reset(spawner.placedPatterns);
        var trace = new System.Text.StringBuilder();
        int frame = 0;
        bool over = false;
        race.host.StepUntil(() =>
        {
            if (race.manager.currentLevel?.vehicle is { } car)
            {
                Vector3 p = car.transform.position;
                clock.Track(p.X, Time.time);
                // The counter advances on each frame that has a car, but a sample is kept only on
                // every 30th and from 10 units before the pattern. Positions are relative to its
                // start, so the failure text shows where on the obstacle the car got stuck.
                if (++frame % 30 == 0 && p.X > first.startX - 10f)
                {
                    trace.Append($" ({p.X - first.startX:F1}, {p.Y:F1}, {car.transform.eulerAngles.Z:F0}°)");
                }
            }
            // Computed after Track, so a crossing completed in this frame counts at once. The race
            // leaving InGame also sets it, which is why the crossing is asserted separately below.
            over = clock.Seconds(0) >= 0f || race.manager.gameState != GameState.InGame;
            // Giving up at 80, before the 90 allowed to StepUntil, leaves over false and lets the
            // assert below report the trace.
            return over || Time.time > 80f;
        }, 90f, $"the car over {name}");
        Assert.True(over, $"{name} in {theme}: still on it, at" + trace);
        Assert.True(clock.Seconds(0) >= 0f, $"{name} in {theme}: the race ended first");
        Assert.False(race.host.log.Contains("No template named"));
    }

    // Patterns whose flight punishes a throttle held in the air: held from start to finish, the car goes over on
    // its back there, while the careful autopilot lets go and lands on its wheels.
    [Theory]
    [InlineData("gem.arc")]
    [InlineData("jump.kicker")]
    [InlineData("ramp.wood")]
    public void A_throttle_held_through_the_flight_turns_the_car_over_where_the_autopilot_lands(string name)
    {
        // Both runs use the same seed and pattern and differ only in fullThrottle, so the
        // difference in pitch comes from the throttle. Past 120 degrees the car counts as turned
        // over; under 90 it has not gone beyond standing on end.
        Assert.True(WorstPitchOver(name, fullThrottle: true) > 120f, $"{name}: held all the way, the car stayed on its wheels");
        float careful = WorstPitchOver(name, fullThrottle: false);
        Assert.True(careful < 90f, $"{name}: the autopilot pitched {careful:F0} degrees");
    }

    /// The largest pitch either way while the car is on the course's first pattern (to 10 m past its end).
    private static float WorstPitchOver(string name, bool fullThrottle)
    {
        using var race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = "random";
            RaceOptions.autoplay = true;
            RaceOptions.pattern = name;
            RaceOptions.fullThrottle = fullThrottle;
            Random.InitState(5);
        });
        race.host.StepUntil(() => race.manager.gameState == GameState.InGame, 60f, "the race start");
        PlacedPattern first = race.manager.currentLevel!.GetComponentInChildren<EnviroSpawner>()!.placedPatterns[0];
        float worst = 0f;
        race.host.StepUntil(() =>
        {
            if (race.manager.currentLevel?.vehicle is { } car && car.transform.position.X > first.startX)
            {
                // DeltaAngle folds the 0 to 360 reading into -180 to 180, so a nose-down reading
                // of 350 counts as 10 degrees and not as 350. The result therefore never exceeds
                // 180.
                worst = MathF.Max(worst, MathF.Abs(Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z)));
                return car.transform.position.X > first.endX + 10f;
            }
            // Reached while there is no car or it has not passed the pattern's start. A race that
            // ends then stops the wait and returns the worst pitch seen so far.
            return race.manager.gameState != GameState.InGame;
        }, 90f, $"the car over {name}");
        return worst;
    }
}
