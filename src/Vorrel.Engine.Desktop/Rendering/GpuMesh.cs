using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Rendering;

/// The buffers of one engine mesh on the GPU, rebuilt when the mesh's version changes.
public sealed class GpuMesh : IDisposable
{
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
        vertices?.Dispose();
        indices?.Dispose();
        vertices = null;
        indices = null;
        version = mesh.version;
        ReadOnlySpan<System.Numerics.Vector3> pos = mesh.vertexSpan;
        ReadOnlySpan<System.Numerics.Vector3> nor = mesh.normalSpan;
        ReadOnlySpan<System.Numerics.Vector2> uv = mesh.uvSpan;
        ReadOnlySpan<Color> col = mesh.colorSpan;
        submeshes = new (int, int)[mesh.subMeshCount];
        if (pos.Length == 0)
        {
            return;
        }
        var data = new MeshVertex[pos.Length];
        for (int i = 0; i < pos.Length; i++)
        {
            data[i].position = pos[i].ToXna();
            data[i].normal = i < nor.Length ? nor[i].ToXna() : new Microsoft.Xna.Framework.Vector3(0f, 0f, -1f);
            // Texture rows run bottom-up in the engine and top-down on the GPU.
            data[i].uv = i < uv.Length ? new Microsoft.Xna.Framework.Vector2(uv[i].X, 1f - uv[i].Y) : default;
            data[i].color = i < col.Length ? col[i].ToXna() : Microsoft.Xna.Framework.Color.White;
        }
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
        vertices = new VertexBuffer(device, MeshVertex.declaration, data.Length, BufferUsage.WriteOnly);
        vertices.SetData(data);
        if (all.Count > 0)
        {
            indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, all.Count, BufferUsage.WriteOnly);
            indices.SetData(all.ToArray());
        }
    }

    public void Dispose()
    {
        vertices?.Dispose();
        indices?.Dispose();
    }
}
