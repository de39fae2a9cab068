using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Desktop.Rendering;
using Vorrel.Engine.Hosting;

namespace Vorrel.Desktop.Tests;

/// Scenery that stays put is drawn by world-space batches per material and strip; anything that moves, changes or
/// leaves goes back to drawing itself at once.
public class StaticBatchTests : IDisposable
{
    readonly HeadlessHost m_host = new();

    public void Dispose() => m_host.Dispose();

    static readonly Material m_leaves = new("leaves");

    static MeshRenderer Tree(float x)
    {
        var go = new GameObject("tree");
        go.transform.position = new Vector3(x, 0f, 0f);
        var mesh = new Mesh("tri") { vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)], triangles = [0, 1, 2] };
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        MeshRenderer r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = m_leaves;
        return r;
    }

    /// Bytes the batches' updates allocated on this thread (the test's own moves and toggles not counted).
    long m_updateBytes;

    void Frames(StaticBatches batches, int n)
    {
        for (int i = 0; i < n; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            batches.Update(RenderRegistry.current);
            m_updateBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// Triangles the batch draws: a hidden member's collapse to a point.
    static int Drawn(StaticBatches.Batch batch)
    {
        int drawn = 0;
        for (int i = 0; i + 2 < batch.indexCount; i += 3)
        {
            if (batch.indices[i] != batch.indices[i + 1] || batch.indices[i] != batch.indices[i + 2])
            {
                drawn++;
            }
        }
        return drawn;
    }

    [Fact]
    public void Settled_objects_of_one_material_merge_and_anything_that_changes_is_hidden_from_its_batch()
    {
        var batches = new StaticBatches();
        MeshRenderer a = Tree(1f), b = Tree(5f), far = Tree(500f);
        Frames(batches, 10);
        Assert.False(batches.Covers(a), "not settled yet");
        Frames(batches, 30);
        Assert.True(batches.Covers(a) && batches.Covers(b));
        // Alone in its strip of the world: drawn on its own.
        Assert.False(batches.Covers(far));
        StaticBatches.Batch batch = Assert.Single(batches.all);
        Assert.Equal(6, batch.vertexCount);
        Assert.Equal(2, Drawn(batch));
        // Baked in world space: the second tree's corner sits at its x.
        Assert.Equal(6f, batch.bounds.max.X, 3);

        // A member that moves is drawn on its own; the batch keeps drawing the rest, bounded by them alone.
        b.transform.position = new Vector3(6f, 0f, 0f);
        Frames(batches, 1);
        Assert.True(batches.Covers(a));
        Assert.False(batches.Covers(b));
        Assert.Equal(1, Drawn(batch));
        Assert.Equal(2f, batch.bounds.max.X, 3);
        // Settled again in its strip: back in its place, where it now is.
        Frames(batches, 31);
        Assert.True(batches.Covers(a) && batches.Covers(b));
        Assert.Same(batch, Assert.Single(batches.all));
        Assert.Equal(6, batch.vertexCount);
        Assert.Equal(7f, batch.bounds.max.X, 3);

        b.GetComponent<MeshFilter>()!.sharedMesh!.vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(0f, 1f, 0f)];
        Frames(batches, 1);
        Assert.False(batches.Covers(b));
        Assert.True(batches.Covers(a));
        Frames(batches, 31);
        Assert.True(batches.Covers(b));
        Assert.Equal(8f, batch.bounds.max.X, 3);

        b.gameObject.SetActive(false);
        Frames(batches, 1);
        Assert.False(batches.Covers(b));
        Assert.Equal(1, Drawn(batch));
        Assert.Equal(2f, batch.bounds.max.X, 3);
        b.gameObject.SetActive(true);
        Frames(batches, 31);
        Assert.True(batches.Covers(b));
        Assert.Equal(2, Drawn(batch));

        // A member destroyed gives its place back: the batch closes up around the rest.
        EngineObject.DestroyImmediate(b.gameObject);
        Frames(batches, 256);
        Assert.Equal(3, batch.vertexCount);
        Assert.Equal(1, Drawn(batch));
        EngineObject.DestroyImmediate(a.gameObject);
        Frames(batches, 256);
        Assert.Empty(batches.all);
    }

    [Fact]
    public void Transparent_or_differently_dressed_objects_are_not_merged()
    {
        var batches = new StaticBatches();
        MeshRenderer a = Tree(1f), b = Tree(2f), glass = Tree(3f);
        glass.sharedMaterial = new Material("glass") { renderMode = RenderMode.Transparent };
        Frames(batches, 40);
        Assert.True(batches.Covers(a) && batches.Covers(b));
        Assert.False(batches.Covers(glass));

        b.sharedMaterial = new Material("bark");
        Frames(batches, 1);
        Assert.True(batches.Covers(a));
        Assert.False(batches.Covers(b));
        Assert.Equal(1, Drawn(Assert.Single(batches.all)));
    }

    /// Mid-race, gems are picked (leave), spin while in view (move) and rest again, and logs that rolled at the start
    /// come to rest: none of it rebuilds a batch or allocates, and a late settler is drawn by its strip's batch.
    [Fact]
    public void Members_leaving_moving_and_coming_to_rest_allocate_nothing()
    {
        var batches = new StaticBatches();
        var trees = new List<MeshRenderer>();
        for (int i = 0; i < 10; i++)
        {
            trees.Add(Tree(i * 3f));
        }
        MeshRenderer gem = trees[4], log = trees[7], lateLog = trees[8];
        void Spin(int frames, params MeshRenderer[] spinning)
        {
            for (int i = 0; i < frames; i++)
            {
                foreach (MeshRenderer r in spinning)
                {
                    r.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i + 1) * 0.1f);
                }
                Frames(batches, 1);
            }
            foreach (MeshRenderer r in spinning)
            {
                r.transform.rotation = Quaternion.Identity;
            }
        }
        // Two logs roll until well after the others settle and the batch is built; one comes to rest first.
        Spin(45, log, lateLog);
        StaticBatches.Batch batch = Assert.Single(batches.all);
        Assert.False(batches.Covers(log) || batches.Covers(lateLog));
        Assert.True(batches.Covers(gem));
        Assert.Equal(8, Drawn(batch));
        Frames(batches, 31);
        Assert.True(batches.Covers(log), "came to rest where it was first seen");
        Spin(30, lateLog);
        Assert.True(batches.Covers(log));
        Spin(20, gem);
        Frames(batches, 31);

        m_updateBytes = 0;
        Frames(batches, 31);
        Assert.True(batches.Covers(lateLog));
        Assert.Equal(10, Drawn(batch));
        for (int round = 0; round < 3; round++)
        {
            gem.gameObject.SetActive(false);
            Frames(batches, 5);
            Assert.False(batches.Covers(gem));
            Assert.Equal(9, Drawn(batch));
            gem.gameObject.SetActive(true);
            Spin(20, gem);
            Assert.False(batches.Covers(gem));
            Frames(batches, 31);
            Assert.True(batches.Covers(gem));
        }
        Assert.Equal(0, m_updateBytes);
        Assert.Same(batch, Assert.Single(batches.all));
        Assert.Equal(30, batch.vertexCount);
        Assert.Equal(10, Drawn(batch));
    }
}
