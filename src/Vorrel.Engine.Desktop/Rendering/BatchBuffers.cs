/*
 * Keeps one vertex and one index buffer per static batch, stored in the batch's own `gpu` slot.
 * `For` is the way in: it compares versions, makes the buffers if needed, uploads the dirty
 * ranges, then empties those ranges and records the version.
 */
using Microsoft.Xna.Framework.Graphics;

namespace Vorrel.Engine.Desktop.Rendering;

/// The GPU copy of a static batch: buffers as large as the batch's arrays, refreshed over the range written since
/// the last upload, made again only when the arrays grew.
sealed class BatchBuffers : IDisposable
{
    BatchBuffers(GraphicsDevice device, StaticBatches.Batch batch)
    {
        vertices = new VertexBuffer(device, MeshVertex.declaration, batch.vertices.Length, BufferUsage.WriteOnly);
        indices = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, batch.indices.Length, BufferUsage.WriteOnly);
    }

    public VertexBuffer vertices { get; }
    public IndexBuffer indices { get; }
    /// <summary>
    /// No upload has happened yet.
    /// </summary>
    int m_version = -1;

    public static BatchBuffers For(GraphicsDevice device, StaticBatches.Batch batch)
    {
        var gpu = batch.gpu as BatchBuffers;
        // Batch writers must change `version`, or new data stays on the CPU.
        if (gpu is not null && gpu.m_version == batch.version)
        {
            return gpu;
        }
        long gl = GlTime.Begin();
        // A difference in either array's length, shorter or longer, replaces both buffers.
        if (gpu is null || gpu.vertices.VertexCount != batch.vertices.Length || gpu.indices.IndexCount != batch.indices.Length)
        {
            gpu?.Dispose();
            gpu = new BatchBuffers(device, batch);
            batch.gpu = gpu;
            // New buffers hold no data, so the whole used part counts as dirty.
            batch.dirtyVertexStart = 0;
            batch.dirtyVertexEnd = batch.vertexCount;
            batch.dirtyIndexStart = 0;
            batch.dirtyIndexEnd = batch.indexCount;
        }
        int end = Math.Min(batch.dirtyVertexEnd, batch.vertices.Length);
        if (end > batch.dirtyVertexStart)
        {
            int stride = MeshVertex.declaration.VertexStride;
            // The first argument is in bytes, the others in elements: dirty 100 to 150 sends 50
            // vertices to byte 100 * stride.
            gpu.vertices.SetData(batch.dirtyVertexStart * stride, batch.vertices, batch.dirtyVertexStart, end - batch.dirtyVertexStart, stride);
        }
        end = Math.Min(batch.dirtyIndexEnd, batch.indices.Length);
        if (end > batch.dirtyIndexStart)
        {
            gpu.indices.SetData(batch.dirtyIndexStart * sizeof(int), batch.indices, batch.dirtyIndexStart, end - batch.dirtyIndexStart);
        }
        // Start above end marks an empty range, which the `end > start` tests above skip.
        batch.dirtyVertexStart = batch.dirtyIndexStart = int.MaxValue;
        batch.dirtyVertexEnd = batch.dirtyIndexEnd = 0;
        gpu.m_version = batch.version;
        GlTime.End(gl);
        return gpu;
    }

    public void Dispose()
    {
        vertices.Dispose();
        indices.Dispose();
    }
}
