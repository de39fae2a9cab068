using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Bench.Course;

/// How much control each obstacle pattern asks for: for every pattern of the catalogue, random courses made of
/// that pattern alone are driven by the careful autopilot and by a full-throttle driver (the button held from
/// start to finish); the table gives each driver's seconds over the course's first pattern, or how it failed.
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- patterns [seeds] [pattern ...]
public static class PatternChallenge
{
    /// Game seconds after which a driver counts as stuck on the pattern.
    const float GiveUp = 60f;

    /// Game seconds the opponents are given to get over the pattern once the player's car is over it.
    const float OpponentGrace = 40f;

    public static int Run(int seeds, IReadOnlyList<string> only)
    {
        List<string> names = only.Count > 0 ? [.. only] : CatalogueNames();
        Console.WriteLine("pattern            careful s (fails)   full throttle s (fails)   full / careful  opponents across");
        int asking = 0;
        foreach (string name in names)
        {
            var careful = new List<float>();
            var full = new List<float>();
            int across = 0, opponents = 0;
            for (int seed = 1; seed <= seeds; seed++)
            {
                careful.Add(Trial(name, seed, false, out int a, out int n));
                full.Add(Trial(name, seed, true, out _, out _));
                across += a;
                opponents += n;
            }
            float c = Score(careful), f = Score(full);
            bool asks = f > 1.25f * c;
            asking += asks ? 1 : 0;
            Console.WriteLine($"{name,-18} {Show(careful),18} {Show(full),24} {(f / c),14:F2} {$"{across}/{opponents}",12}{(asks ? "  asks for control" : "")}");
        }
        Console.WriteLine($"{asking} of {names.Count} patterns cost the full-throttle driver clearly more (over 25 %) than the careful one");
        return 0;
    }

    /// Seconds over the first pattern of a course made of that pattern, or GiveUp when the car failed or stuck.
    public static float Trial(string pattern, int seed, bool fullThrottle) => Trial(pattern, seed, fullThrottle, out _, out _);

    /// The same, and how many of the race's opponents got over the pattern (given up to OpponentGrace more seconds
    /// once the player is over).
    public static float Trial(string pattern, int seed, bool fullThrottle, out int opponentsAcross, out int opponents)
    {
        opponentsAcross = 0;
        opponents = 0;
        RaceOptions.Reset();
        RaceOptions.level = "random";
        RaceOptions.autoplay = true;
        RaceOptions.pattern = pattern;
        RaceOptions.fullThrottle = fullThrottle;
        RaceOptions.endPause = 0.1f;
        using var game = new BenchGame(seed);
        HeadlessHost host = game.host;
        while (GameManager.Instance?.gameState != GameState.InGame)
        {
            host.Step();
        }
        EnviroSpawner spawner = GameManager.Instance.currentLevel!.GetComponentInChildren<EnviroSpawner>()!;
        var clock = new PatternClock();
        clock.Reset(spawner.placedPatterns);
        float start = Time.time;
        float result = GiveUp;
        bool trace = Environment.GetEnvironmentVariable("VORREL_TRACE") == "1";
        int frame = 0;
        while (Time.time - start < GiveUp + 30f)
        {
            host.Step();
            if (GameManager.Instance?.gameState != GameState.InGame || GameManager.Instance.currentLevel?.vehicle is not { } car)
            {
                break;
            }
            clock.Track(car.transform.position.X, Time.time);
            if (trace && ++frame % 15 == 0 && spawner.placedPatterns.Count > 0)
            {
                Vector3 p = car.transform.position;
                Console.WriteLine($"  t {Time.time - start,5:F2}  x {p.X - spawner.placedPatterns[0].startX,6:F1}  y {p.Y,6:F1}  pitch {Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z),5:F0}  v {car.rigidBody!.velocity.Length(),5:F1}  g {car.frontTire!.contactCount}{car.backTire!.contactCount} in {(Vorrel.Engine.Runtime.current.input as AutopilotInput)?.throttle}");
            }
            if (spawner.placedPatterns.Count == 0)
            {
                break;
            }
            if (clock.Seconds(0) >= 0f)
            {
                result = MathF.Min(clock.Seconds(0), GiveUp);
                break;
            }
        }
        if (spawner.placedPatterns.Count > 0 && GameManager.Instance?.currentLevel is { } level)
        {
            float end = spawner.placedPatterns[0].endX + 10f;
            // The opponents keep racing while the player's car is over: the race goes on unless it ended.
            float until = Time.time + OpponentGrace;
            while (Time.time < until && GameManager.Instance?.gameState == GameState.InGame && level.cars.Any(c => c is AutomatedCarController && c.transform.position.X < end))
            {
                host.Step();
            }
            opponents = level.cars.Count(c => c is AutomatedCarController);
            opponentsAcross = level.cars.Count(c => c is AutomatedCarController && c.transform.position.X >= end);
        }
        return result;
    }

    static List<string> CatalogueNames()
    {
        string json = File.ReadAllText(Path.Combine(DataPaths.ResolveContentPath(), "catalogue.json"));
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return [.. doc.RootElement.GetProperty("obstacles").EnumerateArray().Select(e => e.GetString()!)];
    }

    /// Mean seconds, a failure counting as the give-up time.
    static float Score(List<float> runs) => runs.Average();

    static string Show(List<float> runs) => $"{Score(runs),6:F1} ({runs.Count(r => r >= GiveUp)})";
}
