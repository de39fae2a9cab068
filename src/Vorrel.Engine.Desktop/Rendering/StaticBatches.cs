using System.Numerics;

namespace Vorrel.Engine.Desktop.Rendering;

/// Opaque meshes that have stayed put and unchanged for a while (terrain dressing, trees, props) merged per material,
/// layer and strip of the world into one world-space mesh each: one draw call per strip and material instead of one
/// per object, and the strips are culled by their bounds as the objects were. A member that moves, changes its mesh
/// or materials, or leaves the world breaks its batch up at once; its objects are drawn one by one again until they
/// settle. Nothing is allocated while nothing changes.
public sealed class StaticBatches
{
    /// Frames without a change before an object counts as settled.
    const int SettleFrames = 30;

    /// Width of the world strips (metres along x); a strip's batch is culled as a whole.
    const float StripWidth = 48f;

    /// Objects larger than this are drawn on their own (the terrain itself is one object).
    const int MaxMemberVertices = 4096;

    internal sealed class Track
    {
        public required StaticBatches owner;
        // The renderer's transform (an object keeps its transform), read every frame without the object between.
        public required Transform transform;
        public Mesh? mesh;
        public int meshVersion;
        public int pose;
        public Material[] materials = [];
        public int stable;
        public int seen;
        public Batch? batch;
    }

    internal sealed class Batch
    {
        public required Material material;
        public required int layer;
        public readonly List<(MeshRenderer renderer, int submesh)> members = new();
        // The members' tracks, each once: a live batch's members keep their tracks (only unseen ones are forgotten,
        // and an unseen member breaks its batch first).
        public readonly List<Track> tracks = new();
        public readonly Mesh mesh = new("StaticBatch");
        public Bounds bounds;
    }

    readonly Dictionary<MeshRenderer, Track> m_tracks = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Material, int, int), Batch> m_batches = new();
    readonly Dictionary<(Material, int, int), List<(MeshRenderer, int)>> m_settled = new();
    // Settled objects alone in their material and strip, drawn on their own until a neighbour settles beside them.
    readonly Dictionary<(Material, int, int), List<(MeshRenderer, int)>> m_waiting = new();
    readonly List<Batch> m_broken = new();
    readonly List<MeshRenderer> m_gone = new();
    int m_frame;

    /// The batches, each drawn as one call.
    internal Dictionary<(Material, int, int), Batch>.ValueCollection all => m_batches.Values;

    /// Whether the renderer's submeshes are drawn by a batch this frame.
    public bool Covers(MeshRenderer renderer) => Find(renderer) is { batch: not null };

    /// The renderer's track, kept on the renderer itself (the dictionary holds them all for the sweeps).
    Track? Find(MeshRenderer renderer)
    {
        if (renderer.backendState is Track t && ReferenceEquals(t.owner, this))
        {
            return t;
        }
        return m_tracks.TryGetValue(renderer, out Track? found) ? found : null;
    }

    /// Once a frame before drawing: follows every mesh renderer and builds or breaks up batches.
    public void Update(RenderRegistry world)
    {
        m_frame++;
        foreach (Renderer r in world.renderers)
        {
            if (r is not MeshRenderer mr || mr.meshFilter?.sharedMesh is not { } mesh)
            {
                continue;
            }
            if (Find(mr) is not { } t)
            {
                t = new Track { owner = this, transform = mr.transform };
                m_tracks[mr] = t;
                mr.backendState = t;
                Reset(mr, mesh, t);
            }
            t.seen = m_frame;
            if (!ReferenceEquals(t.mesh, mesh) || t.meshVersion != mesh.version || t.pose != t.transform.poseVersion || !SameMaterials(mr, t))
            {
                if (t.batch is { } b)
                {
                    m_broken.Add(b);
                }
                Reset(mr, mesh, t);
                continue;
            }
            if (t.stable < SettleFrames && ++t.stable == SettleFrames && t.batch is null && Eligible(mr, mesh))
            {
                ReadOnlySpan<Material> materials = mr.materialSpan;
                for (int s = 0; s < mesh.subMeshCount; s++)
                {
                    Material m = materials[Math.Min(s, materials.Length - 1)];
                    var key = (m, mr.gameObject.layer, Strip(mr));
                    if (!m_settled.TryGetValue(key, out var list))
                    {
                        m_settled[key] = list = new List<(MeshRenderer, int)>();
                    }
                    list.Add((mr, s));
                }
            }
        }
        foreach (Batch b in m_batches.Values)
        {
            foreach (Track t in b.tracks)
            {
                if (t.seen != m_frame)
                {
                    m_broken.Add(b);
                    break;
                }
            }
        }
        for (int i = 0; i < m_broken.Count; i++)
        {
            BreakUp(m_broken[i]);
        }
        m_broken.Clear();
        if (m_settled.Count > 0)
        {
            Build();
        }
        if ((m_frame & 255) == 0)
        {
            Forget();
        }
    }

    void Reset(MeshRenderer mr, Mesh mesh, Track t)
    {
        t.mesh = mesh;
        t.meshVersion = mesh.version;
        t.pose = t.transform.poseVersion;
        t.stable = 0;
        ReadOnlySpan<Material> materials = mr.materialSpan;
        if (t.materials.Length != materials.Length)
        {
            t.materials = new Material[materials.Length];
        }
        materials.CopyTo(t.materials);
    }

    static bool SameMaterials(MeshRenderer mr, Track t)
    {
        ReadOnlySpan<Material> materials = mr.materialSpan;
        if (materials.Length != t.materials.Length)
        {
            return false;
        }
        for (int i = 0; i < materials.Length; i++)
        {
            if (!ReferenceEquals(materials[i], t.materials[i]))
            {
                return false;
            }
        }
        return true;
    }

    static bool Eligible(MeshRenderer mr, Mesh mesh)
    {
        ReadOnlySpan<Material> materials = mr.materialSpan;
        if (materials.Length == 0 || mesh.vertexCount == 0 || mesh.vertexCount > MaxMemberVertices)
        {
            return false;
        }
        foreach (Material m in materials)
        {
            if (m.renderMode == RenderMode.Transparent)
            {
                return false;
            }
        }
        return true;
    }

    static int Strip(MeshRenderer mr) => (int)MathF.Floor(mr.transform.position.X / StripWidth);

    void BreakUp(Batch b)
    {
        var key = (b.material, b.layer, -1);
        foreach (var pair in m_batches)
        {
            if (ReferenceEquals(pair.Value, b))
            {
                key = pair.Key;
                break;
            }
        }
        if (!m_batches.Remove(key))
        {
            return;
        }
        foreach ((MeshRenderer renderer, _) in b.members)
        {
            if (m_tracks.TryGetValue(renderer, out Track? t) && ReferenceEquals(t.batch, b))
            {
                t.batch = null;
                // Settles again (and joins a new batch) if it stays as it is.
                t.stable = 0;
            }
        }
    }

    /// Settled objects join the batch of their material and strip; a batch that gains members is built again.
    void Build()
    {
        foreach (var (key, settled) in m_settled)
        {
            var members = new List<(MeshRenderer renderer, int submesh)>(settled);
            if (m_batches.TryGetValue(key, out Batch? old))
            {
                members.AddRange(old.members);
                m_batches.Remove(key);
            }
            if (m_waiting.Remove(key, out var waiting))
            {
                members.AddRange(waiting);
            }
            members.RemoveAll(m => !m_tracks.TryGetValue(m.renderer, out Track? t) || t.seen != m_frame || t.stable < SettleFrames);
            members = members.Distinct().ToList();
            if (members.Select(m => m.renderer).Distinct().Count() < 2)
            {
                m_waiting[key] = members;
                continue;
            }
            var batch = new Batch { material = key.Item1, layer = key.Item2 };
            batch.members.AddRange(members);
            foreach ((MeshRenderer renderer, _) in members)
            {
                Track t = m_tracks[renderer];
                if (!batch.tracks.Contains(t))
                {
                    batch.tracks.Add(t);
                }
            }
            Merge(batch);
            m_batches[key] = batch;
            foreach ((MeshRenderer renderer, _) in members)
            {
                m_tracks[renderer].batch = batch;
            }
        }
        m_settled.Clear();
        // An object whose submeshes went to several batches is covered only when all of them hold it.
        foreach (var (renderer, t) in m_tracks)
        {
            if (t.batch is null || renderer.meshFilter?.sharedMesh is not { } mesh)
            {
                continue;
            }
            ReadOnlySpan<Material> materials = renderer.materialSpan;
            for (int s = 0; s < mesh.subMeshCount; s++)
            {
                var key = (materials[Math.Min(s, materials.Length - 1)], renderer.gameObject.layer, Strip(renderer));
                if (!m_batches.TryGetValue(key, out Batch? b) || !b.members.Contains((renderer, s)))
                {
                    m_broken.Add(t.batch);
                    break;
                }
            }
        }
        for (int i = 0; i < m_broken.Count; i++)
        {
            BreakUp(m_broken[i]);
        }
        m_broken.Clear();
    }

    static void Merge(Batch batch)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Color>();
        var indices = new List<int>();
        foreach ((MeshRenderer renderer, int submesh) in batch.members)
        {
            Mesh mesh = renderer.meshFilter!.sharedMesh!;
            Matrix4x4 m = renderer.transform.localToWorldMatrix;
            Matrix4x4.Invert(m, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            int start = positions.Count;
            ReadOnlySpan<Vector3> pos = mesh.vertexSpan;
            ReadOnlySpan<Vector3> nor = mesh.normalSpan;
            ReadOnlySpan<Vector2> uv = mesh.uvSpan;
            ReadOnlySpan<Color> col = mesh.colorSpan;
            for (int i = 0; i < pos.Length; i++)
            {
                positions.Add(Vector3.Transform(pos[i], m));
                Vector3 n = i < nor.Length ? Vector3.TransformNormal(nor[i], normalMatrix) : new Vector3(0f, 0f, -1f);
                normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : n);
                uvs.Add(i < uv.Length ? uv[i] : default);
                colors.Add(i < col.Length ? col[i] : Color.white);
            }
            foreach (int index in mesh.SubmeshSpan(submesh))
            {
                indices.Add(start + index);
            }
        }
        Mesh merged = batch.mesh;
        merged.vertices = positions.ToArray();
        merged.normals = normals.ToArray();
        merged.uv = uvs.ToArray();
        merged.colors = colors.ToArray();
        merged.triangles = indices.ToArray();
        merged.RecalculateBounds();
        batch.bounds = merged.bounds;
    }

    /// Objects no longer in the world are let go of.
    void Forget()
    {
        foreach (var (renderer, t) in m_tracks)
        {
            if (t.seen != m_frame && t.batch is null)
            {
                m_gone.Add(renderer);
            }
        }
        foreach (MeshRenderer r in m_gone)
        {
            if (m_tracks.Remove(r, out Track? t) && ReferenceEquals(r.backendState, t))
            {
                r.backendState = null;
            }
        }
        if (m_gone.Count > 0)
        {
            foreach (var list in m_waiting.Values)
            {
                list.RemoveAll(m => !m_tracks.ContainsKey(m.Item1));
            }
        }
        m_gone.Clear();
    }
}
