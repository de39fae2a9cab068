using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vorrel.Engine;

namespace Vorrel.Bench.Vehicles;

/// One frame of a tyre's squeeze without the rays: every beam moved toward a flattened bottom, the mesh marked
/// changed and its normals recomputed, for the lightest and the heaviest tyre. Goal: 0 B, a few microseconds.
[MemoryDiagnoser]
public class TyreSqueezeBenchmark
{
    Mesh m_mesh = null!;
    Vector3[] m_vertices = [];
    readonly List<Tire.Beam> m_beams = [];
    int m_frame;

    [Params("standard", "donut")]
    public string wheel = "standard";

    [GlobalSetup]
    public void Setup()
    {
        WheelStyle style = WheelStyles.all.First(s => s.name.EndsWith(wheel, StringComparison.Ordinal));
        m_mesh = WheelModel.Tyre(style.tyre, style.name);
        m_vertices = m_mesh.EditVertices();
        for (int i = 0; i < 20; i++)
        {
            m_beams.Add(Tire.BuildBeam(m_vertices, 18f * i));
        }
    }

    [Benchmark]
    public void SqueezeFrame()
    {
        // The bottom beams alternate between squeezed and relaxed, so every frame moves vertices.
        float p = (m_frame++ & 1) == 0 ? 0.8f : 1f;
        for (int i = 0; i < m_beams.Count; i++)
        {
            Tire.Squeeze(m_vertices, m_beams[i], i is >= 8 and <= 12 ? p : 1f);
        }
        m_mesh.MarkVerticesChanged();
        m_mesh.RecalculateNormals();
    }

    [Benchmark]
    public void NormalsOnly() => m_mesh.RecalculateNormals();
}
