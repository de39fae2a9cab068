using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Rendering;

/// The buffers of one engine mesh on the GPU, refreshed when the mesh's version changes: a mesh whose
/// triangles and vertex count stay (a squeezed tyre, a waving cloth) has its vertex buffer refilled in place,
/// anything else is rebuilt.
public sealed class GpuMesh : IDisposable
{
    MeshVertex[] m_data = [];
    int m_topologyVersion = -1;
    int m_surfaceVersion = -1;

    public GpuMesh(GraphicsDevice device, Mesh mesh)
    {
        this.device = device;
        Upload(mesh);
    }

    public GraphicsDevice device { get; }
    public int version { get; private set; }
    public VertexBuffer? vertices { get; private set; }
    public IndexBuffer? indices { get; private set; }

    /// Start index and triangle count of each submesh in the shared index buffer.
    public (int start, int triangles)[] submeshes { get; private set; } = [];

    public void Upload(Mesh mesh)
    {
        version = mesh.version;
        int count = mesh.vertexCount;
        if (mesh.topologyVersion == m_topologyVersion && vertices != null && count == m_data.Length)
        {
            // A squeezed tyre moves its vertices every frame; its colours and texture coordinates stay.
            if (mesh.surfaceVersion == m_surfaceVersion)
            {
                FillMoved(mesh);
            }
            else
            {
                Fill(mesh);
            }
            // Only the buffer's upload is the driver's time; filling it (and the normals it asks for) is ours.
            long gl = GlTime.Begin();
            // Changing meshes change again: a dynamic buffer takes the frequent writes.
            if (vertices is not DynamicVertexBuffer)
            {
                vertices.Dispose();
                vertices = new DynamicVertexBuffer(device, MeshVertex.declaration, count, BufferUsage.WriteOnly);
            }
            vertices.SetData(m_data);
            GlTime.End(gl);
            return;
        }
        Rebuild(mesh);
    }

    void Rebuild(Mesh mesh)
    {
        vertices?.Dispose();
        indices?.Dispose();
        vertices = null;
        indices = null;
        m_topologyVersion = mesh.topologyVersion;
        submeshes = new (int, int)[mesh.subMeshCount];
        int count = mesh.vertexCount;
        if (m_data.Length != count)
        {
            m_data = new MeshVertex[count];
        }
        if (count == 0)
        {
            return;
        }
        Fill(mesh);
        var all = new List<int>();
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            ReadOnlySpan<int> list = mesh.SubmeshSpan(s);
            submeshes[s] = (all.Count, list.Length / 3);
            foreach (int index in list)
            {
                all.Add(index);
            }
        }
        int[] indexData = all.ToArray();
        long gl = GlTime.Begin();
        vertices = new VertexBuffer(device, MeshVertex.declaration, count, BufferUsage.WriteOnly);
        vertices.SetData(m_data);
        if (indexData.Length > 0)
        {
            indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indexData.Length, BufferUsage.WriteOnly);
            indices.SetData(indexData);
        }
        GlTime.End(gl);
    }

    void Fill(Mesh mesh)
    {
        m_surfaceVersion = mesh.surfaceVersion;
        ReadOnlySpan<System.Numerics.Vector3> pos = mesh.vertexSpan;
        ReadOnlySpan<System.Numerics.Vector3> nor = mesh.normalSpan;
        ReadOnlySpan<System.Numerics.Vector2> uv = mesh.uvSpan;
        ReadOnlySpan<Color> col = mesh.colorSpan;
        MeshVertex[] data = m_data;
        for (int i = 0; i < pos.Length; i++)
        {
            data[i].position = pos[i].ToXna();
            data[i].normal = i < nor.Length ? nor[i].ToXna() : new Microsoft.Xna.Framework.Vector3(0f, 0f, -1f);
            // Texture rows run bottom-up in the engine and top-down on the GPU.
            data[i].uv = i < uv.Length ? new Microsoft.Xna.Framework.Vector2(uv[i].X, 1f - uv[i].Y) : default;
            data[i].color = i < col.Length ? col[i].ToXna() : Microsoft.Xna.Framework.Color.White;
        }
    }

    /// Positions and normals only: the rest of each vertex is as the last full fill left it.
    void FillMoved(Mesh mesh)
    {
        ReadOnlySpan<System.Numerics.Vector3> pos = mesh.vertexSpan;
        ReadOnlySpan<System.Numerics.Vector3> nor = mesh.normalSpan;
        Span<MeshVertex> data = m_data.AsSpan(0, pos.Length);
        int withNormals = Math.Min(nor.Length, pos.Length);
        for (int i = 0; i < withNormals; i++)
        {
            ref MeshVertex v = ref data[i];
            v.position = pos[i].ToXna();
            v.normal = nor[i].ToXna();
        }
        for (int i = withNormals; i < data.Length; i++)
        {
            data[i].position = pos[i].ToXna();
            data[i].normal = new Microsoft.Xna.Framework.Vector3(0f, 0f, -1f);
        }
    }

    public void Dispose()
    {
        vertices?.Dispose();
        indices?.Dispose();
    }
}
