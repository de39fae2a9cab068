/*
 * Plays whole races on a headless game and prints one row of figures per level, then a row for all
 * of them together. Run picks the levels and hands each to Drive, which sets the static
 * RaceOptions, starts a new BenchGame and samples the car after every stepped frame. Drive returns
 * the samples as a Race, which Row turns into averages, percentiles and shares. Run also pools the
 * samples of every race for the last row.
 */
using System.Globalization;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel.Bench.Vehicles;

/// How the car feels over whole races: the flights (both tyres off the ground) by length, over the hills and on
/// the obstacle patterns, the chassis speed and
/// the HUD needle's reading over the race (share of the sweep the dial lets it travel), and how often the car went past 120 degrees of pitch.
/// Each level is driven by the careful autopilot, or by a full-throttle driver with `full`.
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- feel [full] [short:1 long:2 random:3 ...]
public static class DrivingFeel
{
    /// Seconds at the start left out of the speed figures (the launch).
    const float Launch = 3f;

    /// <summary>
    /// Returns 0 whatever the races bring; losses and timeouts show only in the printed rows.
    /// </summary>
    public static int Run(IReadOnlyList<string> args)
    {
        bool full = args.Contains("full");
        // Every argument other than "full" is taken as a level, in the order given, and one with a
        // bad name is not caught here.
        List<string> levels = [.. args.Where(a => a != "full")];
        if (levels.Count == 0)
        {
            levels = ["short:1", "short:3", "short:5", "long:2", "long:4", "random:1", "random:2", "random:3", "random:4"];
        }
        Console.WriteLine($"driver: {(full ? "full throttle" : "careful autopilot")}");
        Console.WriteLine("level       result   race s | hill flights mean  max  >1s | on patterns mean max | speed p5  p50  p95 | needle p5 p50  p95 pinned first-pin | flips");
        var allFlights = new List<float>();
        var allPatternFlights = new List<float>();
        var allSpeeds = new List<float>();
        var allGauge = new List<float>();
        int flips = 0, won = 0;
        float seconds = 0f;
        foreach (string level in levels)
        {
            Race r = Drive(level, full);
            allFlights.AddRange(r.flights);
            allPatternFlights.AddRange(r.patternFlights);
            allSpeeds.AddRange(r.speeds);
            allGauge.AddRange(r.gauge);
            flips += r.flips;
            won += r.result == "won" ? 1 : 0;
            seconds += r.seconds;
            Console.WriteLine(Row(level, r));
        }
        // The percentiles here come from the pooled frames, not from the rows above, so a long
        // race weighs more than a short one. The -1 makes the first-pin column print "-".
        Console.WriteLine(Row("all", new Race($"{won}/{levels.Count}", seconds, allFlights, allSpeeds, allGauge, -1f, flips) { patternFlights = allPatternFlights }));
        return 0;
    }

    static string Row(string level, Race r)
    {
        // Hops of 0.25 s or less are dropped here, so the count, mean and maximum cover only
        // longer flights; the Race itself keeps them all.
        List<float> f = [.. r.flights.Where(s => s > 0.25f)];
        string flights = f.Count > 0 ? $"{f.Count,11} {f.Average(),5:F2} {f.Max(),4:F1} {f.Count(s => s > 1f),4}" : $"{0,11} {"-",5} {"-",4} {0,4}";
        List<float> o = [.. r.patternFlights.Where(s => s > 0.25f)];
        flights += o.Count > 0 ? $" | {o.Count,5} {o.Average(),5:F2} {o.Max(),4:F1}" : $" | {0,5} {"-",5} {"-",4}";
        // Share of sampled frames at 0.98 of the sweep or more, the same limit that sets firstPin
        // in Drive; change both together.
        float pinned = r.gauge.Count > 0 ? r.gauge.Count(g => g >= 0.98f) / (float)r.gauge.Count : 0f;
        return string.Create(CultureInfo.InvariantCulture,
            $"{level,-11} {r.result,-7} {r.seconds,6:F1} | {flights} | {P(r.speeds, 5),8:F1} {P(r.speeds, 50),4:F1} {P(r.speeds, 95),4:F1} | {P(r.gauge, 5),8:F2} {P(r.gauge, 50),4:F2} {P(r.gauge, 95),4:F2} {pinned,6:P0} {(r.firstPin < 0 ? "-" : r.firstPin.ToString("F1", CultureInfo.InvariantCulture)),9} | {r.flips,5}");
    }

    /// <summary>
    /// Picks a value by rank without interpolating: for percent 5 of 200 values the index is 5 *
    /// 199 / 100 = 9, the tenth smallest. An empty list gives 0.
    /// </summary>
    static float P(List<float> values, int percent)
    {
        if (values.Count == 0)
        {
            return 0f;
        }
        List<float> sorted = [.. values.Order()];
        return sorted[Math.Clamp(percent * (sorted.Count - 1) / 100, 0, sorted.Count - 1)];
    }

    /// Flights are split by where they start: over the hills, or on an obstacle pattern (jumps, gaps, steps).
    sealed record Race(string result, float seconds, List<float> flights, List<float> speeds, List<float> gauge, float firstPin, int flips)
    {
        public List<float> patternFlights { get; init; } = [];
    }

    /// Whether x lies on a pattern or the run-up just before it.
    static bool OnPattern(IReadOnlyList<PlacedPattern> patterns, float x)
    {
        for (int i = 0; i < patterns.Count; i++)
        {
            // The run-up is 5 units, so a pattern from 40 to 60 covers x from 35 to 60, both ends
            // included.
            if (x >= patterns[i].startX - 5f && x <= patterns[i].endX)
            {
                return true;
            }
        }
        return false;
    }

    static Race Drive(string level, bool full)
    {
        int seed = 1;
        string choice = level;
        // "random:3" becomes level "random" with seed 3; any other level keeps its text and runs
        // with seed 1. A seed that is not a whole number throws.
        if (level.StartsWith("random:", StringComparison.Ordinal))
        {
            seed = int.Parse(level["random:".Length..], CultureInfo.InvariantCulture);
            choice = "random";
        }
        // RaceOptions is static and still holds the values of the race before, so it is reset
        // first, then filled before the game is created.
        RaceOptions.Reset();
        RaceOptions.level = choice;
        RaceOptions.autoplay = true;
        RaceOptions.fullThrottle = full;
        RaceOptions.races = 1;
        RaceOptions.endPause = 0.1f;
        using var game = new BenchGame(seed);
        HeadlessHost host = game.host;
        RaceDirector? director = null;
        // Frames are stepped until a RaceDirector exists and the game is in play, so loading and
        // menus do not count as race time.
        while ((director = EngineObject.FindObjectOfType<RaceDirector>()) == null || GameManager.Instance?.gameState != GameState.InGame)
        {
            host.Step();
        }
        float start = Time.time;
        if (Environment.GetEnvironmentVariable("VORREL_TRACE") == "1"
            && GameManager.Instance.currentLevel!.GetComponentInChildren<EnviroSpawner>() is { } spawner)
        {
            foreach (PlacedPattern placed in spawner.placedPatterns)
            {
                Console.WriteLine($"  pattern {placed.pattern.name} {placed.startX:F0}..{placed.endX:F0}");
            }
        }
        var flights = new List<float>();
        var speeds = new List<float>();
        var gauge = new List<float>();
        // -1 stands for "not in the air" and "not pinned yet"; real times are 0 or more.
        float airSince = -1f, firstPin = -1f;
        bool airOnPattern = false;
        var patternFlights = new List<float>();
        IReadOnlyList<PlacedPattern> patterns = GameManager.Instance.currentLevel!.GetComponentInChildren<EnviroSpawner>() is { } course
            ? course.placedPatterns : [];
        int flips = 0;
        bool flipped = false;
        bool trace = Environment.GetEnvironmentVariable("VORREL_TRACE") == "1";
        int frame = 0;
        // Ends once the director has a finished race, or 10 s after the race timeout, in which
        // case there is no report to read.
        while (director.series.races.Count == 0 && Time.time - start < RaceOptions.raceTimeout + 10f)
        {
            host.Step();
            if (GameManager.Instance?.gameState != GameState.InGame || GameManager.Instance.currentLevel?.vehicle is not { } car || car.rigidBody == null)
            {
                continue;
            }
            float t = Time.time - start;
            // The frame counter moves only while tracing, and every 30th counted frame is printed.
            if (trace && ++frame % 30 == 0)
            {
                System.Numerics.Vector3 p = car.transform.position;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  t {t,5:F1} x {p.X,6:F1} y {p.Y,6:F1} pitch {Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z),5:F0} v {car.rigidBody.velocity.Length(),5:F1} g {car.frontTire!.contactCount}{car.backTire!.contactCount} held {car.isMoving} spin {car.frontTire.rigidBody!.angularVelocity,6:F0}"));
            }
            bool air = car.frontTire!.contactCount == 0 && car.backTire!.contactCount == 0;
            // A flight is stored on landing: off the ground at 4.0 s and back at 4.6 s adds 0.6.
            // One still open when the loop ends is not counted.
            if (air && airSince < 0f)
            {
                airSince = t;
                // The take-off point decides the list, even if the car lands somewhere else.
                airOnPattern = OnPattern(patterns, car.transform.position.X);
            }
            else if (!air && airSince >= 0f)
            {
                (airOnPattern ? patternFlights : flights).Add(t - airSince);
                airSince = -1f;
            }
            // DeltaAngle takes the shorter way round, so 350 degrees counts as a pitch of 10.
            float pitch = MathF.Abs(Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z));
            if (pitch > 120f && !flipped)
            {
                flips++;
            }
            // The flag clears only below 60 degrees, so wobbling around 120 counts once: 130, 100,
            // 125 is one flip, while 130, 50, 125 is two.
            flipped = pitch > 120f ? true : pitch < 60f ? false : flipped;
            float volume = car.m_carAudioSourceHigh != null ? car.m_carAudioSourceHigh.volume : 0f;
            // The needle's share of its own sweep: the dial stops it at an angle set by the car's top speed.
            float sweep = MathF.Min(235f, MathF.Floor(car.m_savedSpeed / 400f * 233f));
            // With a sweep of 116 an angle of -58 gives 0.5. A sweep of 0 gives 0 instead of a
            // division by zero.
            float g = sweep > 0f ? -GamePanel.Speedometer(volume, false, car.m_savedSpeed).angle / sweep : 0f;
            // Checked before the launch filter below, so a pin in the first 3 s still counts as
            // the first.
            if (g >= 0.98f && firstPin < 0f)
            {
                firstPin = t;
            }
            // Both lists grow together, leaving out the launch and the frames with propEffect set.
            if (t > Launch && !car.propEffect)
            {
                speeds.Add(car.rigidBody.velocity.Length());
                gauge.Add(g);
            }
        }
        RaceReport? report = director.series.races.Count > 0 ? director.series.races[0] : null;
        // Without a report the result is "timeout" and the length is the time since the race
        // began.
        var race = new Race(report?.result ?? "timeout", report?.raceSeconds ?? Time.time - start, flights, speeds, gauge, firstPin, flips) { patternFlights = patternFlights };
        return race;
    }
}
