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

    static void Frames(StaticBatches batches, int n)
    {
        for (int i = 0; i < n; i++)
        {
            batches.Update(RenderRegistry.current);
        }
    }

    [Fact]
    public void Settled_objects_of_one_material_merge_and_anything_that_changes_leaves_its_batch()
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
        Assert.Equal(6, batch.mesh.vertexCount);
        // Baked in world space: the second tree's corner sits at its x.
        Assert.Equal(6f, batch.bounds.max.X, 3);

        b.transform.position = new Vector3(6f, 0f, 0f);
        Frames(batches, 1);
        Assert.False(batches.Covers(a) || batches.Covers(b));
        Frames(batches, 31);
        Assert.True(batches.Covers(a) && batches.Covers(b));
        Assert.Equal(7f, Assert.Single(batches.all).bounds.max.X, 3);

        b.GetComponent<MeshFilter>()!.sharedMesh!.vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(0f, 1f, 0f)];
        Frames(batches, 1);
        Assert.False(batches.Covers(a));

        Frames(batches, 31);
        Assert.True(batches.Covers(a));
        b.gameObject.SetActive(false);
        Frames(batches, 1);
        Assert.False(batches.Covers(a), "a batch drawing a hidden object would still show it");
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
        Assert.False(batches.Covers(a) || batches.Covers(b));
    }
}
