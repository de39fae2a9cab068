using System.Numerics;

namespace Vorrel.Engine;

/// Triangle geometry: vertices, texture coordinates, optional vertex colours and normals, and one
/// index list per submesh (each submesh is drawn with the renderer's material of the same index).
public sealed class Mesh
{
    Vector3[] m_vertices = [];
    Vector3[] m_normals = [];

    // RecalculateNormals only asks for normals; they are worked out when first read (drawing, the getter), from
    // the vertices as they then are. A mesh deformed every frame but never drawn (headless) never pays for them.
    bool m_normalsPending;
    Vector2[] m_uv = [];
    Color[] m_colors = [];
    readonly List<int[]> m_submeshes = [[]];
    Bounds m_bounds;

    public Mesh(string name = "Mesh")
    {
        this.name = name;
    }

    public string name { get; set; }

    /// Bumped on every change so the backend knows to upload the geometry again.
    public int version { get; private set; }

    /// Bumped only when the triangles or the vertex count change, so a backend can refill a deformed mesh's
    /// vertex buffer in place instead of rebuilding it.
    public int topologyVersion { get; private set; }

    /// Bumped when the texture coordinates or vertex colours change (or the topology does), so a backend refilling
    /// a deformed mesh copies only positions and normals while these stay.
    internal int surfaceVersion => topologyVersion + m_surfaceChanges;
    int m_surfaceChanges;

    /// GPU buffers the backend made for this mesh.
    internal object? backendData { get; set; }

    public int vertexCount => m_vertices.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])m_vertices.Clone();
        set
        {
            // Normals asked for before this change belong to the old positions.
            FlushNormals();
            // Same length (a deformed mesh, every frame): copy in place so nothing is allocated.
            value ??= [];
            if (value.Length == m_vertices.Length && value.Length > 0)
            {
                Array.Copy(value, m_vertices, value.Length);
            }
            else
            {
                m_vertices = (Vector3[])value.Clone();
                topologyVersion++;
            }
            Changed();
        }
    }

    /// The mesh's own vertex array, for a mesh deformed every frame: write into it and call
    /// `MarkVerticesChanged` afterwards; no copy is made either way. Setting `vertices` with another length
    /// replaces the array, so take it again after that.
    public Vector3[] EditVertices()
    {
        FlushNormals();
        return m_vertices;
    }

    /// Tells the backend the vertices written through `EditVertices` have changed.
    public void MarkVerticesChanged() => Changed();

    public Vector3[] normals
    {
        get
        {
            FlushNormals();
            return (Vector3[])m_normals.Clone();
        }
        set
        {
            m_normalsPending = false;
            m_normals = (Vector3[])(value ?? []).Clone();
            Changed();
        }
    }

    public Vector2[] uv
    {
        get => (Vector2[])m_uv.Clone();
        set
        {
            m_uv = (Vector2[])(value ?? []).Clone();
            m_surfaceChanges++;
            Changed();
        }
    }

    public Color[] colors
    {
        get => (Color[])m_colors.Clone();
        set
        {
            m_colors = (Color[])(value ?? []).Clone();
            m_surfaceChanges++;
            Changed();
        }
    }

    /// All submeshes' indices, concatenated; setting it makes a single submesh.
    public int[] triangles
    {
        get
        {
            var all = new List<int>();
            foreach (int[] list in m_submeshes)
            {
                all.AddRange(list);
            }
            return all.ToArray();
        }
        set
        {
            FlushNormals();
            m_submeshes.Clear();
            m_submeshes.Add(CheckIndices(value ?? []));
            topologyVersion++;
            Changed();
        }
    }

    public int subMeshCount
    {
        get => m_submeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            FlushNormals();
            while (m_submeshes.Count < value)
            {
                m_submeshes.Add([]);
            }
            if (m_submeshes.Count > value)
            {
                m_submeshes.RemoveRange(value, m_submeshes.Count - value);
            }
            topologyVersion++;
            Changed();
        }
    }

    public Bounds bounds
    {
        get => m_bounds;
        set => m_bounds = value;
    }

    /// Read-only views for the backend; no copies.
    internal ReadOnlySpan<Vector3> vertexSpan => m_vertices;
    internal ReadOnlySpan<Vector3> normalSpan
    {
        get
        {
            FlushNormals();
            return m_normals;
        }
    }
    internal ReadOnlySpan<Vector2> uvSpan => m_uv;
    internal ReadOnlySpan<Color> colorSpan => m_colors;

    internal ReadOnlySpan<int> SubmeshSpan(int submesh) => m_submeshes[submesh];

    public void SetVertices(List<Vector3> list) => vertices = list.ToArray();

    public void SetUVs(int channel, List<Vector2> list)
    {
        if (channel != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "Only texture channel 0 is kept.");
        }
        uv = list.ToArray();
    }

    public void SetColors(List<Color> list) => colors = list.ToArray();

    public void SetTriangles(int[] indices, int submesh)
    {
        if ((uint)submesh >= (uint)m_submeshes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), submesh, $"The mesh has {m_submeshes.Count} submeshes.");
        }
        FlushNormals();
        m_submeshes[submesh] = CheckIndices(indices ?? []);
        topologyVersion++;
        Changed();
    }

    public void SetTriangles(List<int> indices, int submesh) => SetTriangles(indices.ToArray(), submesh);

    public int[] GetTriangles(int submesh) => (int[])m_submeshes[submesh].Clone();

    public void Clear()
    {
        m_vertices = [];
        m_normals = [];
        m_normalsPending = false;
        m_uv = [];
        m_colors = [];
        m_submeshes.Clear();
        m_submeshes.Add([]);
        m_bounds = default;
        topologyVersion++;
        Changed();
    }

    /// Per-vertex normals: the area-weighted sum of the normals of the triangles that use the vertex.
    /// Vertices are not merged by position, so a mesh with split vertices stays flat-shaded.
    public void RecalculateNormals()
    {
        m_normalsPending = true;
        Changed();
    }

    void FlushNormals()
    {
        if (!m_normalsPending)
        {
            return;
        }
        m_normalsPending = false;
        Vector3[] vertices = m_vertices;
        Vector3[] result = m_normals.Length == vertices.Length ? m_normals : new Vector3[vertices.Length];
        Array.Clear(result);
        for (int s = 0; s < m_submeshes.Count; s++)
        {
            int[] list = m_submeshes[s];
            for (int i = 0; i + 2 < list.Length; i += 3)
            {
                int a = list[i], b = list[i + 1], c = list[i + 2];
                Vector3 va = vertices[a];
                // Front faces wind clockwise seen from the front (left-handed world), so this points at the viewer.
                Vector3 n = Vector3.Cross(vertices[b] - va, vertices[c] - va);
                result[a] += n;
                result[b] += n;
                result[c] += n;
            }
        }
        for (int i = 0; i < result.Length; i++)
        {
            float length = result[i].Length();
            result[i] = length > 1e-12f ? result[i] / length : Vector3.UnitZ * -1f;
        }
        m_normals = result;
    }

    public void RecalculateBounds()
    {
        if (m_vertices.Length == 0)
        {
            m_bounds = default;
            return;
        }
        Vector3 lo = m_vertices[0], hi = m_vertices[0];
        for (int i = 1; i < m_vertices.Length; i++)
        {
            lo = Vector3.Min(lo, m_vertices[i]);
            hi = Vector3.Max(hi, m_vertices[i]);
        }
        m_bounds.SetMinMax(lo, hi);
    }

    int[] CheckIndices(int[] indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangle lists hold a multiple of 3 indices, not {indices.Length}.", nameof(indices));
        }
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)m_vertices.Length)
            {
                throw new ArgumentOutOfRangeException(nameof(indices), index, $"Index out of the mesh's {m_vertices.Length} vertices.");
            }
        }
        return (int[])indices.Clone();
    }

    void Changed() => version++;
}
