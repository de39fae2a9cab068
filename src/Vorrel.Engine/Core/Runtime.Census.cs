/*
 * Takes a snapshot of how much the runtime holds, as named counts, so two snapshots can be
 * compared to see what has grown. The hierarchy is counted by a full recursive walk, while the
 * other figures are read from the collections and services that own them.
 */
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;

namespace Vorrel.Engine;

public sealed partial class Runtime
{
    /// What this runtime holds right now: objects in its hierarchy and the entries of its registries
    /// (drawing, UI, physics, routines, tweens, pending destruction). Walks the hierarchy: for checks, not frames.
    public IReadOnlyDictionary<string, int> Census()
    {
        int objects = 0;
        // Inactive objects count too, since the walk does not look at the active flag. Parked
        // instances are therefore included.
        foreach (GameObject root in m_roots)
        {
            objects += CountObjects(root.transform);
        }
        // Ordinal sorting gives the same key order on each run and under each culture.
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["gameObjects"] = objects,
            ["roots"] = m_roots.Count,
            ["routines"] = routines.count,
            ["pendingStarts"] = m_pendingStarts.Count,
            ["delayedDestroys"] = m_delayedDestroys.Count,
        };
        // A service that is not found adds no keys, so a reader must treat a missing key
        // differently from a zero.
        if (TryGetService(out RenderRegistry? render) && render is not null)
        {
            counts["renderers"] = render.renderers.Count;
            counts["particleSystems"] = render.particleSystems.Count;
            counts["cameras"] = render.cameras.Count;
            counts["lights"] = render.lights.Count;
            counts["virtualCameras"] = render.virtualCameras.Count;
        }
        if (TryGetService(out UISystem? ui) && ui is not null)
        {
            counts["canvases"] = ui.canvases.Count;
            counts["uiDrawLists"] = ui.drawListCount;
        }
        if (TryGetService(out PhysicsWorld2D? physics) && physics is not null)
        {
            physics.AddCensus(counts);
        }
        if (TryGetService(out TweenManager? tweens) && tweens is not null)
        {
            counts["tweens"] = tweens.count;
        }
        return counts;
    }

    static int CountObjects(Transform node)
    {
        // The node counts itself: a root with two children, one of which has a child, gives 4.
        int count = 1;
        for (int i = 0; i < node.childCount; i++)
        {
            count += CountObjects(node.GetChild(i));
        }
        return count;
    }
}
