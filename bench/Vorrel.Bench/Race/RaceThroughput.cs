using System.Diagnostics;
using Vorrel.Engine;
using Vorrel.Engine.Diagnostics;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Bench.Race;

/// Whole random races on the headless host, driven by the autopilot: simulated seconds per wall second
/// (goal 300x or more) and bytes allocated per steady race frame (goal 0), measured frame by frame (steady: after the
/// first 120 frames, while the race runs; the frame that ends it builds the end screens and is left out). Every race is
/// a generated course (the progression set past the hand-made levels, the tournament it unlocks on cooldown). Each row ends with the race's takings and a
/// digest of every body's pose after every frame: two builds whose rows agree raced identically.
/// Run with: dotnet run -c Release --project bench/Vorrel.Bench -- race [races] [length] [sites]; with `sites`, the
/// behaviours, callbacks, routines and systems that allocated during the steady frames are listed with their bytes.
public static class RaceThroughput
{
    /// Frames at the start of a race left out of the steady measure (spawn, first contacts, warm-up).
    const int SettleFrames = 120;

    public static int Run(int races, int length = 1, bool sites = false)
    {
        using LongCourse? course = length > 1 ? LongCourse.Make(length) : null;
        if (course != null)
        {
            Console.WriteLine($"courses {length} times as long as the shipped random course");
        }
        AllocationSites? recorder = sites ? new AllocationSites() : null;
        AllocationSites.active = recorder;
        try
        {
            return Run(races, seed: null, course?.path, recorder);
        }
        finally
        {
            AllocationSites.active = null;
        }
    }

    /// Seeded single races, each in a fresh host from the boot: the same seed gives the same course in any build, so
    /// two builds' rows compare race for race (`race N` courses follow from the races before them).
    public static int RunSeeded(int races, int firstSeed)
    {
        Console.WriteLine($"{races} seeded races from seed {firstSeed}; every row is its host's first generated course, raced after the level " +
            "the menu built at boot (timings include much of the JIT)");
        for (int i = 0; i < races; i++)
        {
            // The boot's level is built before the progression is set past the hand-made levels: its race is
            // the same few courses whatever the seed, so the row is the race after it.
            Run(1, firstSeed + i, null);
        }
        return 0;
    }

    static int Run(int races, int? seed, string? content, AllocationSites? sites = null)
    {
        RaceOptions.Reset();
        RaceOptions.level = "random";
        RaceOptions.autoplay = true;
        RaceOptions.endPause = 0.1f;
        string data = Path.Combine(Path.GetTempPath(), "vorrel-bench-" + Guid.NewGuid().ToString("N"));
        // Booted as the executable boots: the first scene's loading panel, then the menu, which the autoplay answers;
        // ads answer at once so a race's wall time is the race's own.
        PublisherOptions.Apply("instant", PublisherOptions.DefaultChannel);
        using var host = new HeadlessHost(new HostOptions { dataPath = data, contentPath = content ?? DataPaths.ResolveContentPath(), seed = 11 });
        // The null backend's record of every sound played grows through a race: the game's own backend has none.
        host.audio.recording = false;
        host.runtime.MakeCurrent();
        SceneManager.SetBuildScenes(GameScenes.all);
        host.runtime.ActivateScene(GameScenes.initScene);
        if (seed is int s)
        {
            Vorrel.Engine.Random.InitState(s);
        }
        RaceDirector? director = null;
        while ((director = EngineObject.FindObjectOfType<RaceDirector>()) == null)
        {
            host.Step();
        }
        // Every next level is a generated one (no tournament in between).
        GeneratedRaces.Apply(ApplicationManager.datas, ApplicationManager.assets);
        PhysicsWorld2D world = host.runtime.GetService<PhysicsWorld2D>();

        long unnamed = 0;
        var rows = new List<(RaceReport report, double sim, double wall, int frames, double bytesPerFrame, int allocatingFrames, ulong digest, string gc)>();
        while (rows.Count < races + 1)
        {
            int done = director.series.races.Count;
            // Wait for the race to start, then time it frame by frame.
            while (GameManager.Instance!.gameState != GameState.InGame)
            {
                host.Step();
            }
            float simStart = Time.time;
            int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
            TimeSpan pausedBefore = GC.GetTotalPauseDuration();
            TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            PerfControl(rows.Count > 0, "enable");
            long wallStart = Stopwatch.GetTimestamp();
            long bytes = 0;
            int steady = 0, allocating = 0, frame = 0;
            ulong digest = 0;
            while (director.series.races.Count == done)
            {
                bool racing = GameManager.Instance!.gameState == GameState.InGame;
                bool counted = rows.Count > 0 && frame >= SettleFrames && racing;
                if (sites != null)
                {
                    sites.recording = counted;
                }
                long chargedBefore = sites?.chargedBytes ?? 0;
                long before = GC.GetAllocatedBytesForCurrentThread();
                host.Step();
                long used = GC.GetAllocatedBytesForCurrentThread() - before;
                digest = digest * 31 + world.PoseDigest();
                // Steady: racing before and after the frame (the frame that ends the race builds its end screens).
                if (++frame > SettleFrames && racing && GameManager.Instance!.gameState == GameState.InGame)
                {
                    bytes += used;
                    steady++;
                    allocating += used > 0 ? 1 : 0;
                    if (rows.Count > 0 && sites != null)
                    {
                        unnamed += used - (sites.chargedBytes - chargedBefore);
                    }
                }
                else if (sites != null && counted)
                {
                    // The frame that ended the race: its end screens are not steady work.
                    sites.Uncharge(chargedBefore);
                }
            }
            if (sites != null)
            {
                sites.recording = false;
            }
            double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
            PerfControl(rows.Count > 0, "disable");
            // Collections during the race (gen 0/1/2) and their pause: a race's wall time is its own only without them.
            string gc = $"{GC.CollectionCount(0) - gen0}/{GC.CollectionCount(1) - gen1}/{GC.CollectionCount(2) - gen2} " +
                $"{(GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds:F0} ms" +
                $" cpu {(Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds:F3} s";
            RaceReport report = director.series.races[^1];
            rows.Add((report, Time.time - simStart, wall, frame, steady > 0 ? (double)bytes / steady : 0, allocating, digest, gc));
        }
        long guarded = world.guardedSteps;
        host.Dispose();
        try
        {
            Directory.Delete(data, recursive: true);
        }
        catch (IOException)
        {
        }

        if (seed is int shown)
        {
            var r = rows[^1];
            Console.WriteLine($"seed {shown,4}  {r.report.result,-7} {r.sim,6:F1} s {r.wall,7:F3} s {r.frames,6} frames {r.bytesPerFrame,6:F0} B/frame" +
                $"   {r.report.raceSeconds,8:F3} {r.report.coins,5} coins {r.digest:x16}  guarded {guarded}  {CourseName(r.report)}  " +
                string.Join(" ", r.report.obstacles.Select(p => $"{p.pattern}:{p.seconds:F1}")));
            return 0;
        }
        Console.WriteLine("race  result   sim s   wall s   sim/wall   frames   B/steady frame   frames allocating   race s  coins  poses             GC 0/1/2 pause  course");
        // The first race pays for JIT compilation and first-use caches: shown, left out of the totals.
        for (int i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            Console.WriteLine($"{(i == 0 ? "warm" : i.ToString()),4}  {r.report.result,-7} {r.sim,6:F1} {r.wall,8:F3} {r.sim / r.wall,9:F0}x {r.frames,8} {r.bytesPerFrame,16:F0} {r.allocatingFrames,18}" +
                $"   {r.report.raceSeconds,6:F3} {r.report.coins,6} {r.digest:x16}  {r.gc,-26} {CourseName(r.report)}");
        }
        var measured = rows.Skip(1).ToList();
        double sim = measured.Sum(r => r.sim), wallTotal = measured.Sum(r => r.wall);
        Console.WriteLine($"total {measured.Count} races: {sim / wallTotal:F0}x simulated per wall second, " +
            $"{measured.Average(r => r.bytesPerFrame):F0} B per steady frame on average, " +
            $"{wallTotal * 1e6 / measured.Sum(r => r.frames):F0} µs of wall time per frame, " +
            $"{measured.Sum(r => r.allocatingFrames)} of {measured.Sum(r => r.frames)} frames allocating");
        if (sites != null)
        {
            Console.WriteLine($"allocating sites over the steady frames of the {measured.Count} measured races (bytes, calls):");
            foreach ((string site, long siteBytes, int calls) in sites.sites)
            {
                Console.WriteLine($"{siteBytes,10} B {calls,7}  {site}");
            }
            Console.WriteLine($"{unnamed,10} B          outside every named site (the host, the runtime's own loop)");
        }
        return 0;
    }

    /// With VORREL_PERF_CTL naming `perf record --control fifo:PATH -D -1`'s control fifo, perf samples the timed
    /// race frames only (not boot, menus, end screens or the set-up between races).
    static void PerfControl(bool measured, string command)
    {
        if (measured && Environment.GetEnvironmentVariable("VORREL_PERF_CTL") is { Length: > 0 } path)
        {
            File.WriteAllText(path, command + "\n");
        }
    }

    /// The course's obstacle patterns in order, hashed: rows of two builds with the same course name raced one course.
    static string CourseName(RaceReport report)
    {
        uint h = 2166136261;
        foreach (PatternTime p in report.obstacles)
        {
            foreach (char c in p.pattern)
            {
                h = (h ^ c) * 16777619;
            }
            h = (h ^ '|') * 16777619;
        }
        return $"{report.obstacles.Count} patterns {h:x8}";
    }
}
