using System.Diagnostics;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;

namespace Vorrel.Bench.Course;

/// The random level's load in a fresh process, the first one included (its code compiled on the way): the host
/// booted headless and the templates registered as the race scene does, then loads timed one by one as
/// `LevelLoadBenchmark` does them (instantiate, generate the course, build the terrain). Goal: 30 ms or less,
/// the first load too; before it, as in the game behind its loading screen, the load warm-up (timed apart; `cold`
/// leaves it out). Run with: dotnet run -c Release --project bench/Vorrel.Bench -- load [loads] [cold]
public static class FirstLevelLoad
{
    public static int Run(int loads, bool warm = true)
    {
        using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.all, contentPath = DataPaths.ResolveContentPath() });
        host.Start();
        host.Step(3);
        ContentRegistry.Clear();
        PickupTemplates.Register();
        WorldTemplates.Register();
        CarTemplates.Register();
        RaceTemplates.Register();
        // What the game does behind its loading screen before the first load (`cold` leaves it out).
        double warmup = -1;
        if (warm)
        {
            long begun = Stopwatch.GetTimestamp();
            LoadWarmup.Build();
            warmup = Stopwatch.GetElapsedTime(begun).TotalMilliseconds;
        }
        var times = new List<double>();
        for (int i = 0; i < loads; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Level level = ContentRegistry.GetTemplate<Level>(ApplicationManager.assets.randomLevel)!.Instantiate();
            level.GenerateRandom(false);
            level.SetEnviroType();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            EngineObject.DestroyImmediate(level.gameObject);
        }
        var later = times.Skip(1).OrderBy(t => t).ToList();
        Console.WriteLine((warm ? $"warm-up {warmup:F1} ms, " : "no warm-up, ") + $"level load: first {times[0]:F1} ms (goal 30 ms)" +
            (later.Count > 0 ? $", then median {later[later.Count / 2]:F1} ms, best {later[0]:F1} ms over {later.Count}" : ""));
        return 0;
    }
}
