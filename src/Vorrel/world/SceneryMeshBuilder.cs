using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Collects flat-shaded, vertex-coloured triangles (every face its own vertices) into a mesh.
internal sealed class SceneryMeshBuilder
{
    private readonly List<Vector3> m_vertices = [];
    private readonly List<Color> m_colors = [];
    private readonly List<int> m_indices = [];

    /// Adds a triangle as given; clockwise seen from the side it faces.
    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        Tri(a, b, c, color, color, color);
    }

    public void Tri(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        m_indices.Add(m_vertices.Count);
        m_vertices.Add(a);
        m_colors.Add(ca);
        m_indices.Add(m_vertices.Count);
        m_vertices.Add(b);
        m_colors.Add(cb);
        m_indices.Add(m_vertices.Count);
        m_vertices.Add(c);
        m_colors.Add(cc);
    }

    /// Adds a triangle of a closed volume, turned so that it faces away from the volume's centre.
    public void TriOutward(Vector3 a, Vector3 b, Vector3 c, Vector3 centre, Color color)
    {
        Vector3 n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, (a + b + c) / 3f - centre) < 0f)
        {
            (b, c) = (c, b);
        }
        Tri(a, b, c, color);
    }

    /// A quad facing the camera (-z): bottom-left, top-left, top-right, bottom-right.
    public void Quad(Vector3 bl, Vector3 tl, Vector3 tr, Vector3 br, Color bottom, Color top)
    {
        Tri(bl, tl, tr, bottom, top, top);
        Tri(bl, tr, br, bottom, top, bottom);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = m_vertices.ToArray(), colors = m_colors.ToArray() };
        mesh.triangles = m_indices.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
