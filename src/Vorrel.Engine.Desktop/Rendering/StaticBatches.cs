using System.Numerics;

namespace Vorrel.Engine.Desktop.Rendering;

/// Opaque meshes that have stayed put and unchanged for a while (terrain dressing, trees, props) merged per material,
/// layer and strip of the world into one world-space mesh each: one draw call per strip and material instead of one
/// per object, and the strips are culled by their bounds as the objects were. A member that moves, changes its mesh
/// or materials, or leaves the world is hidden in its batch at once (its triangles collapse to a point) and drawn on
/// its own until it settles again, when it takes its place back; the rest of the batch stays as it is. Objects not
/// settled when a batch is built get hidden places too, where they are, so a log pushed aside or a bridge's planks
/// coming to rest join without anything being allocated.
public sealed partial class StaticBatches
{
    /// Frames without a change before an object counts as settled.
    const int SettleFrames = 30;

    /// Width of the world strips (metres along x); a strip's batch is culled as a whole.
    const float StripWidth = 48f;

    /// Objects larger than this are drawn on their own (the terrain itself is one object).
    const int MaxMemberVertices = 4096;

    /// New renderers seen in one frame that count as a scene arriving (its objects are offered places up front);
    /// fewer are things appearing one by one (a crown, an effect), which get places when they settle.
    const int BulkArrivals = 8;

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

        /// Its places in batches, one per submesh (null where it has none).
        public Slot?[] slots = [];

        /// Every submesh drawn by its batch: the renderer itself is not drawn.
        public bool covered;

        /// Arrived with many others at once (a scene loading): offered places at the next build, settled or not.
        public bool arrivedInBulk;

        /// Offered places once; one that had places and comes to rest elsewhere stays drawn on its own.
        public bool offered;
    }

    /// One submesh of a member: its vertices and indices in the batch's arrays.
    internal sealed class Slot
    {
        public required Batch batch;
        public required MeshRenderer renderer;
        // The member's track, read every frame without a look-up.
        public required Track track;
        public required int submesh;
        public int vertexStart;
        public int vertexCount;
        public int indexStart;
        public int indexCount;
        public bool shown;
        public bool dead;
    }

    internal sealed class Batch
    {
        public required Material material;
        public required int layer;
        public required int strip;
        public readonly List<Slot> slots = new();
        public MeshVertex[] vertices = [];
        public int vertexCount;
        public int[] indices = [];
        public int indexCount;
        public int shown;
        public int live;
        public int deadVertices;
        public Bounds bounds;
        public bool boundsChanged;

        /// Bumped when vertices or indices change; the renderer uploads the range written since its last upload.
        public int version;
        public int dirtyVertexStart = int.MaxValue, dirtyVertexEnd;
        public int dirtyIndexStart = int.MaxValue, dirtyIndexEnd;

        /// The renderer's GPU copy, disposed when the batch is dropped.
        public IDisposable? gpu;

        public int triangleCount => indexCount / 3;
    }

    readonly Dictionary<MeshRenderer, Track> m_tracks = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<(Material, int, int), Batch> m_batches = new();
    // Objects to join batches at the next build, by key; the lists are kept and reused.
    readonly Dictionary<(Material, int, int), List<(MeshRenderer, int)>> m_settled = new();
    bool m_anySettled;
    // Settled objects alone in their material and strip, drawn on their own until a neighbour settles beside them.
    readonly Dictionary<(Material, int, int), List<(MeshRenderer, int)>> m_waiting = new();
    readonly List<Batch> m_dropped = new();
    readonly List<MeshRenderer> m_gone = new();
    readonly List<(MeshRenderer renderer, int submesh)> m_joining = new();
    readonly List<Track> m_touched = new();
    readonly List<Track> m_arrived = new();
    int m_frame;

    /// The batches, each drawn as one call.
    internal Dictionary<(Material, int, int), Batch>.ValueCollection all => m_batches.Values;

    /// Whether the renderer's submeshes are drawn by a batch this frame.
    public bool Covers(MeshRenderer renderer) => Find(renderer) is { covered: true };

    /// The renderer's track, kept on the renderer itself (the dictionary holds them all for the sweeps).
    Track? Find(MeshRenderer renderer)
    {
        if (renderer.backendState is Track t && ReferenceEquals(t.owner, this))
        {
            return t;
        }
        return m_tracks.TryGetValue(renderer, out Track? found) ? found : null;
    }

    /// Once a frame before drawing: follows every mesh renderer, hides the members that changed or left, puts back
    /// those that settled again and builds batches for newly settled objects.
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
                m_arrived.Add(t);
            }
            // Back in the world after an absence (reactivated): it settles again before its batch draws it.
            bool returned = t.seen != m_frame - 1;
            t.seen = m_frame;
            if (returned || !ReferenceEquals(t.mesh, mesh) || t.meshVersion != mesh.version || t.pose != t.transform.poseVersion || !SameMaterials(mr, t))
            {
                Hide(t);
                Reset(mr, mesh, t);
                continue;
            }
            if (t.stable < SettleFrames && ++t.stable == SettleFrames && !t.covered && Eligible(mr, mesh))
            {
                if (!TakePlacesBack(mr, mesh, t))
                {
                    // One that had places and came to rest elsewhere (a car stopping, a log pushed into the next
                    // strip) moves about: it stays drawn on its own rather than making places again mid-race.
                    bool hadPlaces = t.slots.Length > 0;
                    Release(t);
                    if (!hadPlaces)
                    {
                        Settle(mr, mesh);
                    }
                }
            }
        }
        if (m_arrived.Count >= BulkArrivals)
        {
            foreach (Track t in m_arrived)
            {
                t.arrivedInBulk = true;
            }
        }
        m_arrived.Clear();
        // Members no longer in the world (deactivated, destroyed, without a mesh) stop being drawn by their batch.
        foreach (Batch b in m_batches.Values)
        {
            if (b.shown == 0)
            {
                continue;
            }
            foreach (Slot slot in b.slots)
            {
                if (slot.shown && slot.track.seen != m_frame)
                {
                    Hide(slot.track);
                }
            }
        }
        if (m_anySettled)
        {
            Build();
        }
        if ((m_frame & 255) == 0)
        {
            Forget();
        }
        DropEmpty();
        foreach (Batch b in m_batches.Values)
        {
            if (b.boundsChanged)
            {
                b.boundsChanged = false;
                RecalculateBounds(b);
            }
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

    static (Material, int, int) KeyOf(MeshRenderer mr, int submesh)
    {
        ReadOnlySpan<Material> materials = mr.materialSpan;
        return (materials[Math.Min(submesh, materials.Length - 1)], mr.gameObject.layer, Strip(mr));
    }

    void Settle(MeshRenderer mr, Mesh mesh)
    {
        for (int s = 0; s < mesh.subMeshCount; s++)
        {
            var key = KeyOf(mr, s);
            if (!m_settled.TryGetValue(key, out var list))
            {
                m_settled[key] = list = new List<(MeshRenderer, int)>();
            }
            list.Add((mr, s));
            m_anySettled = true;
        }
    }

    /// A member that settled again with the same mesh shape, materials and strip is written back into its places.
    bool TakePlacesBack(MeshRenderer mr, Mesh mesh, Track t)
    {
        if (t.slots.Length != mesh.subMeshCount)
        {
            return false;
        }
        for (int s = 0; s < t.slots.Length; s++)
        {
            if (t.slots[s] is not { dead: false } slot || slot.vertexCount != mesh.vertexCount || slot.indexCount != mesh.SubmeshSpan(s).Length
                || !ReferenceEquals(m_batches.GetValueOrDefault(KeyOf(mr, s)), slot.batch))
            {
                return false;
            }
        }
        foreach (Slot? slot in t.slots)
        {
            WriteVertices(slot!, mr, mesh);
        }
        Show(t);
        return true;
    }

    /// The member's triangles collapse to a point: the batch draws the same minus this member.
    void Hide(Track t)
    {
        if (!t.covered)
        {
            return;
        }
        t.covered = false;
        foreach (Slot? slot in t.slots)
        {
            if (slot is { shown: true })
            {
                slot.shown = false;
                slot.batch.shown--;
                Array.Fill(slot.batch.indices, slot.vertexStart, slot.indexStart, slot.indexCount);
                Touched(slot.batch, slot.vertexStart, 0, slot.indexStart, slot.indexCount);
            }
        }
    }

    void Show(Track t)
    {
        Mesh mesh = t.mesh!;
        foreach (Slot? slot in t.slots)
        {
            Slot s = slot!;
            ReadOnlySpan<int> source = mesh.SubmeshSpan(s.submesh);
            int[] indices = s.batch.indices;
            for (int i = 0; i < source.Length; i++)
            {
                indices[s.indexStart + i] = s.vertexStart + source[i];
            }
            if (!s.shown)
            {
                s.shown = true;
                s.batch.shown++;
            }
            Touched(s.batch, s.vertexStart, 0, s.indexStart, s.indexCount);
        }
        t.covered = true;
    }

    /// The member gives up its places for good (its shape, materials or strip changed, or it was destroyed).
    void Release(Track t)
    {
        Hide(t);
        foreach (Slot? slot in t.slots)
        {
            if (slot is { dead: false })
            {
                slot.dead = true;
                slot.batch.live--;
                slot.batch.deadVertices += slot.vertexCount;
            }
        }
        t.slots = [];
    }

    static void Touched(Batch b, int vertexStart, int vertexCount, int indexStart, int indexCount)
    {
        b.version++;
        b.boundsChanged = true;
        if (vertexCount > 0)
        {
            b.dirtyVertexStart = Math.Min(b.dirtyVertexStart, vertexStart);
            b.dirtyVertexEnd = Math.Max(b.dirtyVertexEnd, vertexStart + vertexCount);
        }
        if (indexCount > 0)
        {
            b.dirtyIndexStart = Math.Min(b.dirtyIndexStart, indexStart);
            b.dirtyIndexEnd = Math.Max(b.dirtyIndexEnd, indexStart + indexCount);
        }
    }

    /// Bounds of the shown members only, so a strip whose visible members are all out of view is culled.
    static void RecalculateBounds(Batch b)
    {
        bool any = false;
        Vector3 lo = default, hi = default;
        foreach (Slot slot in b.slots)
        {
            if (!slot.shown)
            {
                continue;
            }
            for (int i = slot.vertexStart; i < slot.vertexStart + slot.vertexCount; i++)
            {
                Microsoft.Xna.Framework.Vector3 p = b.vertices[i].position;
                var v = new Vector3(p.X, p.Y, p.Z);
                lo = any ? Vector3.Min(lo, v) : v;
                hi = any ? Vector3.Max(hi, v) : v;
                any = true;
            }
        }
        b.bounds = default;
        if (any)
        {
            b.bounds.SetMinMax(lo, hi);
        }
    }
}
