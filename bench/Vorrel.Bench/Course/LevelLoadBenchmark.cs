using BenchmarkDotNet.Attributes;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;

namespace Vorrel.Bench.Course;

/// Loading the random level as the game does it: instantiate the template, generate the course, then the start
/// step builds the terrain (500 subdivisions) and the level places the car. Goal: 30 ms or less.
[MemoryDiagnoser]
public class LevelLoadBenchmark
{
    HeadlessHost? m_host;
    Level? m_level;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(new HostOptions { scenes = GameScenes.all, contentPath = DataPaths.ResolveContentPath() });
        m_host.Start();
        m_host.Step(3);
        ContentRegistry.Clear();
        PickupTemplates.Register();
        WorldTemplates.Register();
        CarTemplates.Register();
        RaceTemplates.Register();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    [IterationCleanup]
    public void Unload()
    {
        if (m_level != null)
        {
            EngineObject.DestroyImmediate(m_level.gameObject);
        }
    }

    [Benchmark]
    public void LoadRandomLevel()
    {
        m_level = ContentRegistry.GetTemplate<Level>(ApplicationManager.assets.randomLevel)!.Instantiate();
        m_level.GenerateRandom(false);
        m_level.SetEnviroType();
    }
}
