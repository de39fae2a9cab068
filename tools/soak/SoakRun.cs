using Vorrel.Engine;
using Vorrel.Engine.Diagnostics;
using Vorrel.Engine.Hosting;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Soak;

/// Races on the headless host as the executable boots them (loading panel, menu, autoplay, instant ads)
/// and measures the process between races: at the start of the next race, the previous level gone.
public sealed class SoakRun
{
    /// Game seconds the autoplay may spend between two races (menus, popups, fades, loading).
    const float BetweenRacesLimit = 120f;

    readonly SoakOptions m_options;
    readonly TextWriter m_out;
    readonly List<SoakSample> m_rows = new();

    public SoakRun(SoakOptions options, TextWriter output)
    {
        m_options = options;
        m_out = output;
    }

    public IReadOnlyList<SoakSample> rows => m_rows;

    public int Run()
    {
        RaceOptions.Reset();
        RaceOptions.autoplay = true;
        RaceOptions.level = m_options.level;
        PublisherOptions.Apply("instant", PublisherOptions.DefaultChannel);
        ObjectCensus.enabled = true;
        string data = Path.Combine(Path.GetTempPath(), "vorrel-soak-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new HostOptions { dataPath = data, contentPath = DataPaths.ResolveContentPath(), seed = m_options.seed });
            host.runtime.MakeCurrent();
            SceneManager.SetBuildScenes(GameScenes.all);
            host.runtime.ActivateScene(GameScenes.initScene);
            m_out.WriteLine(SoakSample.Header);
            string? stuck = Race(host);
            if (stuck is not null)
            {
                m_out.WriteLine($"vorrel-soak: the game stopped racing after {m_rows.Count} races: {stuck}");
                return 3;
            }
            if (new SoakVerdict(m_options, m_rows).Report(m_out))
            {
                return 0;
            }
            // What grows is usually a destroyed object something still holds: name the most held ones.
            foreach (var (name, count) in ObjectCensus.TakeDestroyed().OrderByDescending(kv => kv.Value).Take(12))
            {
                m_out.WriteLine($"  destroyed yet held: {count,6} {name}");
            }
            return 1;
        }
        finally
        {
            ObjectCensus.enabled = false;
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// Runs the races; null when all ran, else what the game got stuck on.
    string? Race(HeadlessHost host)
    {
        if (!StepUntil(host, () => EngineObject.FindObjectOfType<RaceDirector>() != null, BetweenRacesLimit))
        {
            return "no race director after boot";
        }
        RaceDirector director = EngineObject.FindObjectOfType<RaceDirector>()!;
        if (!StepUntil(host, Racing, BetweenRacesLimit))
        {
            return "the first race never started";
        }
        while (m_rows.Count < m_options.races)
        {
            int done = director.series.races.Count;
            if (!StepUntil(host, () => director.series.races.Count > done, RaceOptions.raceTimeout + 30f))
            {
                return $"race {done + 1} never ended";
            }
            // Measured once the next race runs: the finished level and its screens are gone by then.
            if (!StepUntil(host, () => !Racing(), BetweenRacesLimit) || !StepUntil(host, Racing, BetweenRacesLimit))
            {
                return $"no race after race {done + 1}";
            }
            SoakSample sample = SoakSample.Take(m_rows.Count + 1, director.series.races[^1], host.runtime);
            m_rows.Add(sample);
            m_out.WriteLine(sample.ToString());
        }
        if (m_options.csvPath is { } csv)
        {
            File.WriteAllLines(csv, m_rows.Select(r => r.ToCsv()).Prepend(SoakSample.CsvHeader));
        }
        return null;
    }

    static bool Racing() => GameManager.Instance is { gameState: GameState.InGame };

    static bool StepUntil(HeadlessHost host, Func<bool> condition, float gameSeconds)
    {
        for (float elapsed = 0f; !condition(); elapsed += host.frameDelta)
        {
            if (elapsed > gameSeconds || host.runtime.quitRequested)
            {
                return false;
            }
            host.Step();
        }
        return true;
    }
}
