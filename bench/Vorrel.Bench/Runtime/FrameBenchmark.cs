using BenchmarkDotNet.Attributes;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;

namespace Vorrel.Bench.Runtime;

/// One frame over many components of which only a few do per-frame work: the frame cost should follow
/// the working components, not all of them, and a steady frame should allocate nothing.
[MemoryDiagnoser]
public class FrameBenchmark
{
    HeadlessHost? m_host;

    [Params(100, 10_000)]
    public int components;

    [Params(100)]
    public int working;

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost();
        Time.fixedDeltaTime = 1f / 90f;
        for (int i = 0; i < components; i++)
        {
            var go = new GameObject("c" + i);
            if (i < working)
            {
                go.AddComponent<Spinner>();
            }
            else
            {
                go.AddComponent<Idle>();
            }
        }
        m_host.Step(3);
    }

    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    [Benchmark]
    public void Frame() => m_host!.runtime.Tick(1f / 60f);

    sealed class Idle : Component;

    sealed class Spinner : Component
    {
        float m_angle;

        protected override void Update() => m_angle += Time.deltaTime;
    }
}
