using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Engine;
using Vorrel.Engine.Hosting;

namespace Vorrel.Bench.Physics;

/// A tyre's 20 spokes against the course of the car scene, resting on the ground: one ray at a time, and all
/// of them after one broad-phase query. Goal: 0 B; the batch well under the single rays.
[MemoryDiagnoser]
public class TyreRaysBenchmark
{
    const int Spokes = 20;
    const float Inner = 0.2f;
    const float Outer = 0.42f;

    HeadlessHost? m_host;
    readonly Vector2[] m_origins = new Vector2[Spokes];
    readonly Vector2[] m_directions = new Vector2[Spokes];
    readonly RaycastHit2D[] m_hits = new RaycastHit2D[Spokes];

    [GlobalSetup]
    public void Setup()
    {
        m_host = new HeadlessHost(new HostOptions());
        m_host.Start();
        var ground = new GameObject("Ground") { layer = 9 };
        ground.AddComponent<PolygonCollider2D>().points = CarScene.Outline();
        m_host.Step(2);
        float x = CarScene.start.X;
        var hub = new Vector2(x, CarScene.SurfaceY(x) + Outer - 0.08f);
        for (int i = 0; i < Spokes; i++)
        {
            float a = 18f * i * MathF.PI / 180f;
            var d = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            m_origins[i] = hub + d * Inner;
            m_directions[i] = d;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => m_host?.Dispose();

    [Benchmark(Baseline = true)]
    public float OneRayAtATime()
    {
        float sum = 0f;
        for (int i = 0; i < Spokes; i++)
        {
            sum += Physics2D.Raycast(m_origins[i], m_directions[i], Outer - Inner, 1 << 9).distance;
        }
        return sum;
    }

    [Benchmark]
    public float Batch()
    {
        Physics2D.RaycastBatch(m_origins, m_directions, Outer - Inner, m_hits, 1 << 9);
        float sum = 0f;
        for (int i = 0; i < Spokes; i++)
        {
            sum += m_hits[i].distance;
        }
        return sum;
    }
}
