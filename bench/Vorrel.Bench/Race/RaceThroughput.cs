using System.Diagnostics;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Bench.Race;

/// Whole random races on the headless host, driven by the autopilot: simulated seconds per wall second
/// (goal 300x or more) and bytes allocated per steady race frame (goal 0), measured frame by frame. Every race is
/// a random course (the progression is set past the hand-made levels). Each row ends with the race's takings and a
/// digest of every body's pose after every frame: two builds whose rows agree raced identically.
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- race [races]
public static class RaceThroughput
{
    /// Frames at the start of a race left out of the steady measure (spawn, first contacts, warm-up).
    const int SettleFrames = 120;

    public static int Run(int races)
    {
        RaceOptions.Reset();
        RaceOptions.level = "random";
        RaceOptions.autoplay = true;
        RaceOptions.endPause = 0.1f;
        string data = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
        // Booted as the executable boots: the first scene's loading panel, then the menu, which the autoplay answers;
        // ads answer at once so a race's wall time is the race's own.
        PublisherOptions.Apply("instant", PublisherOptions.DefaultChannel);
        using var host = new HeadlessHost(new HostOptions { dataPath = data, contentPath = DataPaths.ResolveContentPath(), seed = 11 });
        host.runtime.MakeCurrent();
        SceneManager.SetBuildScenes(GameScenes.all);
        host.runtime.ActivateScene(GameScenes.initScene);
        RaceDirector? director = null;
        while ((director = EngineObject.FindObjectOfType<RaceDirector>()) == null)
        {
            host.Step();
        }
        // A player past the hand-made levels: every next level is a generated one.
        ApplicationManager.datas.levelProgression = ApplicationManager.assets.levels.Length;
        ApplicationManager.datas.totalLevelDoneCount = ApplicationManager.assets.levels.Length;
        PhysicsWorld2D world = host.runtime.GetService<PhysicsWorld2D>();

        var rows = new List<(RaceReport report, double sim, double wall, int frames, double bytesPerFrame, int allocatingFrames, ulong digest)>();
        while (rows.Count < races + 1)
        {
            int done = director.series.races.Count;
            // Wait for the race to start, then time it frame by frame.
            while (GameManager.Instance!.gameState != GameState.InGame)
            {
                host.Step();
            }
            float simStart = Time.time;
            long wallStart = Stopwatch.GetTimestamp();
            long bytes = 0;
            int steady = 0, allocating = 0, frame = 0;
            ulong digest = 0;
            while (director.series.races.Count == done)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                digest = digest * 31 + world.PoseDigest();
                if (++frame > SettleFrames && director.series.races.Count == done)
                {
                    bytes += used;
                    steady++;
                    allocating += used > 0 ? 1 : 0;
                }
            }
            double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
            RaceReport report = director.series.races[^1];
            rows.Add((report, Time.time - simStart, wall, frame, steady > 0 ? (double)bytes / steady : 0, allocating, digest));
        }
        host.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }

        Console.WriteLine("race  result   sim s   wall s   sim/wall   frames   B/steady frame   frames allocating   race s  coins  poses");
        // The first race pays for JIT compilation and first-use caches: shown, left out of the totals.
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            Console.WriteLine($"{(i == 0 ? "warm" : i.ToString()),4}  {r.report.result,-7} {r.sim,6:F1} {r.wall,8:F3} {r.sim / r.wall,9:F0}x {r.frames,8} {r.bytesPerFrame,16:F0} {r.allocatingFrames,18}" +
                $"   {r.report.raceSeconds,6:F3} {r.report.coins,6} {r.digest:x16}");
        }
        var measured = rows.Skip(1).ToList();
        double sim = measured.Sum(r => r.sim), wallTotal = measured.Sum(r => r.wall);
        Console.WriteLine($"total {measured.Count} races: {sim / wallTotal:F0}x simulated per wall second, " +
            $"{measured.Average(r => r.bytesPerFrame):F0} B per steady frame on average");
        return 0;
    }
}
