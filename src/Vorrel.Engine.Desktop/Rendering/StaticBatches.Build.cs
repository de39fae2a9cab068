using System.Numerics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Vorrel.Engine.Desktop.Rendering;

/// Building batches: settled objects appended to their strip's batch, the places of objects gone for good given back.
public sealed partial class StaticBatches
{
    /// Settled objects join the batch of their material and strip after its members; a strip's first batch is made
    /// once two objects have places in it. Objects never offered places before get them too, hidden where they are.
    void Build()
    {
        Reserve();
        m_anySettled = false;
        foreach (var (key, settled) in m_settled)
        {
            if (settled.Count == 0)
            {
                continue;
            }
            m_joining.Clear();
            AddJoining(settled);
            m_waiting.Remove(key, out var waiting);
            if (waiting is not null)
            {
                AddJoining(waiting);
            }
            if (!m_batches.TryGetValue(key, out Batch? batch))
            {
                if (!TwoRenderers(m_joining))
                {
                    waiting ??= new List<(MeshRenderer, int)>();
                    waiting.Clear();
                    waiting.AddRange(m_joining);
                    m_waiting[key] = waiting;
                    continue;
                }
                batch = new Batch { material = key.Item1, layer = key.Item2, strip = key.Item3 };
                m_batches[key] = batch;
            }
            Append(batch, m_joining);
        }
        foreach (var list in m_settled.Values)
        {
            list.Clear();
        }
        // An object is drawn by batches only once it has settled and every one of its submeshes has its place.
        foreach (Track t in m_touched)
        {
            if (t.stable >= SettleFrames && !t.covered && Array.IndexOf(t.slots, null) < 0)
            {
                Show(t);
            }
        }
        m_touched.Clear();
    }

    /// Objects that arrived with a scene and were not yet offered places are listed under their keys, after the
    /// settled ones: they get hidden places where they are.
    void Reserve()
    {
        foreach (var (renderer, t) in m_tracks)
        {
            if (!t.arrivedInBulk || t.offered || t.seen != m_frame)
            {
                continue;
            }
            t.offered = true;
            if (t.slots.Length > 0 || t.stable >= SettleFrames || renderer.meshFilter?.sharedMesh is not { } mesh || !Eligible(renderer, mesh))
            {
                continue;
            }
            Settle(renderer, mesh);
        }
    }

    void AddJoining(List<(MeshRenderer renderer, int submesh)> list)
    {
        foreach ((MeshRenderer renderer, int submesh) in list)
        {
            if (!m_tracks.TryGetValue(renderer, out Track? t) || t.seen != m_frame || t.covered
                || (submesh < t.slots.Length && t.slots[submesh] is not null) || m_joining.Contains((renderer, submesh)))
            {
                continue;
            }
            m_joining.Add((renderer, submesh));
        }
    }

    static bool TwoRenderers(List<(MeshRenderer renderer, int submesh)> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i].renderer, list[0].renderer))
            {
                return true;
            }
        }
        return false;
    }

    /// New members are written after the batch's own, hidden until their object has all its places.
    void Append(Batch batch, List<(MeshRenderer renderer, int submesh)> joining)
    {
        int vertices = batch.vertexCount, indices = batch.indexCount;
        foreach ((MeshRenderer renderer, int submesh) in joining)
        {
            Mesh mesh = renderer.meshFilter!.sharedMesh!;
            vertices += mesh.vertexCount;
            indices += mesh.SubmeshSpan(submesh).Length;
        }
        Reserve(batch, vertices, indices);
        foreach ((MeshRenderer renderer, int submesh) in joining)
        {
            Mesh mesh = renderer.meshFilter!.sharedMesh!;
            Track t = m_tracks[renderer];
            var slot = new Slot
            {
                batch = batch,
                renderer = renderer,
                track = t,
                submesh = submesh,
                vertexStart = batch.vertexCount,
                vertexCount = mesh.vertexCount,
                indexStart = batch.indexCount,
                indexCount = mesh.SubmeshSpan(submesh).Length,
            };
            batch.vertexCount += slot.vertexCount;
            batch.indexCount += slot.indexCount;
            WriteVertices(slot, renderer, mesh);
            Array.Fill(batch.indices, slot.vertexStart, slot.indexStart, slot.indexCount);
            Touched(batch, 0, 0, slot.indexStart, slot.indexCount);
            batch.slots.Add(slot);
            batch.live++;
            if (t.slots.Length != mesh.subMeshCount)
            {
                t.slots = new Slot?[mesh.subMeshCount];
            }
            t.slots[submesh] = slot;
            if (!m_touched.Contains(t))
            {
                m_touched.Add(t);
            }
        }
    }

    /// Room for the given counts; the arrays keep a quarter more so a few later members join without copying.
    static void Reserve(Batch b, int vertices, int indices)
    {
        if (vertices > b.vertices.Length)
        {
            Array.Resize(ref b.vertices, vertices + vertices / 4);
        }
        if (indices > b.indices.Length)
        {
            Array.Resize(ref b.indices, indices + indices / 4);
        }
    }

    /// The member's vertices in world space, as the GPU takes them.
    static void WriteVertices(Slot slot, MeshRenderer renderer, Mesh mesh)
    {
        Matrix4x4 m = renderer.transform.localToWorldMatrix;
        Matrix4x4.Invert(m, out Matrix4x4 inverse);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        ReadOnlySpan<Vector3> pos = mesh.vertexSpan;
        ReadOnlySpan<Vector3> nor = mesh.normalSpan;
        ReadOnlySpan<Vector2> uv = mesh.uvSpan;
        ReadOnlySpan<Color> col = mesh.colorSpan;
        Span<MeshVertex> data = slot.batch.vertices.AsSpan(slot.vertexStart, slot.vertexCount);
        for (int i = 0; i < pos.Length; i++)
        {
            Vector3 n = i < nor.Length ? Vector3.TransformNormal(nor[i], normalMatrix) : new Vector3(0f, 0f, -1f);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
            data[i].position = Vector3.Transform(pos[i], m).ToXna();
            data[i].normal = n.ToXna();
            // Texture rows run bottom-up in the engine and top-down on the GPU.
            data[i].uv = i < uv.Length ? new XnaVector2(uv[i].X, 1f - uv[i].Y) : new XnaVector2(0f, 1f);
            data[i].color = (i < col.Length ? col[i] : Color.white).ToXna();
        }
        Touched(slot.batch, slot.vertexStart, slot.vertexCount, 0, 0);
    }

    /// Destroyed objects are let go of, and their places in batches with them (an object only deactivated keeps its
    /// track and places for when it comes back).
    void Forget()
    {
        foreach (var (renderer, t) in m_tracks)
        {
            if (!EngineObject.IsAlive(renderer) && !t.covered)
            {
                m_gone.Add(renderer);
            }
        }
        foreach (MeshRenderer r in m_gone)
        {
            if (m_tracks.Remove(r, out Track? t))
            {
                Release(t);
                if (ReferenceEquals(r.backendState, t))
                {
                    r.backendState = null;
                }
            }
        }
        if (m_gone.Count > 0)
        {
            foreach (var list in m_waiting.Values)
            {
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    if (!m_tracks.ContainsKey(list[i].Item1))
                    {
                        list.RemoveAt(i);
                    }
                }
            }
        }
        m_gone.Clear();
        // The settled lists stay for the next build (nothing allocated then); after a few levels' worth they go.
        if (m_settled.Count > 256)
        {
            m_settled.Clear();
        }
    }

    /// Batches without members are dropped; places given back are squeezed out in place (the members keep their
    /// order, nothing is allocated).
    void DropEmpty()
    {
        foreach (var (key, b) in m_batches)
        {
            if (b.live == 0)
            {
                m_dropped.Add(b);
            }
            else if (b.deadVertices > 0)
            {
                Compact(b);
            }
        }
        foreach (Batch b in m_dropped)
        {
            m_batches.Remove((b.material, b.layer, b.strip));
            b.gpu?.Dispose();
            b.gpu = null;
        }
        m_dropped.Clear();
    }

    /// The GPU copies of every batch are let go (the renderer is closing).
    public void DisposeGpu()
    {
        foreach (Batch b in m_batches.Values)
        {
            b.gpu?.Dispose();
            b.gpu = null;
        }
    }

    static void Compact(Batch b)
    {
        int vertexAt = 0, indexAt = 0, kept = 0;
        for (int i = 0; i < b.slots.Count; i++)
        {
            Slot slot = b.slots[i];
            if (slot.dead)
            {
                continue;
            }
            int shift = slot.vertexStart - vertexAt;
            if (shift != 0 || slot.indexStart != indexAt)
            {
                Array.Copy(b.vertices, slot.vertexStart, b.vertices, vertexAt, slot.vertexCount);
                for (int j = 0; j < slot.indexCount; j++)
                {
                    b.indices[indexAt + j] = b.indices[slot.indexStart + j] - shift;
                }
                slot.vertexStart = vertexAt;
                slot.indexStart = indexAt;
            }
            vertexAt += slot.vertexCount;
            indexAt += slot.indexCount;
            b.slots[kept++] = slot;
        }
        b.slots.RemoveRange(kept, b.slots.Count - kept);
        b.vertexCount = vertexAt;
        b.indexCount = indexAt;
        b.deadVertices = 0;
        Touched(b, 0, vertexAt, 0, indexAt);
    }
}
