using System.Diagnostics;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;

namespace Vorrel.Bench.Course;

/// The random level's load in a fresh process, the first one included (its code compiled on the way): the host
/// booted headless and the templates registered as the race scene does, then loads timed one by one as
/// `LevelLoadBenchmark` does them (instantiate, generate the course, build the terrain). Goal: 30 ms or less,
/// the first load too. Run with: dotnet run -c Release --project bench/Vorrel.Bench -- load [loads]
public static class FirstLevelLoad
{
    public static int Run(int loads)
    {
        using var host = new HeadlessHost(new HostOptions { scenes = GameScenes.all, contentPath = DataPaths.ResolveContentPath() });
        host.Start();
        host.Step(3);
        ContentRegistry.Clear();
        PickupTemplates.Register();
        WorldTemplates.Register();
        CarTemplates.Register();
        RaceTemplates.Register();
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
        Console.WriteLine($"level load: first {times[0]:F1} ms (goal 30 ms)" +
            (later.Count > 0 ? $", then median {later[later.Count / 2]:F1} ms, best {later[0]:F1} ms over {later.Count}" : ""));
        return 0;
    }
}
