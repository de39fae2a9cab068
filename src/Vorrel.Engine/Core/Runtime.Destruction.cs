/*
 * Carries a Destroy request through to its end: immediate requests wait in m_destroyQueue, delayed
 * ones in m_delayedDestroys with a due time, and ProcessDestroyQueue drains both. Objects made by
 * a template are parked for reuse instead of destroyed, when they are still active. DestroyNow
 * skips both queue and parking. Real destruction runs the callbacks first and sets isDestroyed
 * afterwards, so objects do not yet compare equal to null inside their own OnDestroy.
 */
namespace Vorrel.Engine;

public sealed partial class Runtime
{
    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            // destroyQueued stays false here, so an immediate Destroy can still overtake a delayed
            // one. Several entries for one target may coexist; once it is destroyed the rest are
            // just dropped.
            m_delayedDestroys.Add((target, clock.time + delay));
            return;
        }
        if (target.destroyQueued)
        {
            return;
        }
        target.destroyQueued = true;
        m_destroyQueue.Add(target);
    }

    void ProcessDestroyQueue()
    {
        // OnDestroy may queue more destruction: those go in this same pass.
        for (int i = 0; i < m_destroyQueue.Count; i++)
        {
            EngineObject target = m_destroyQueue[i];
            if (!target.isDestroyed)
            {
                DestroyOrPark(target);
            }
        }
        // Requests without delay made by callbacks in the loop below land in the emptied queue and
        // wait for the next call.
        m_destroyQueue.Clear();

        if (m_delayedDestroys.Count == 0)
        {
            return;
        }
        double now = clock.time;
        // Runs backwards so that RemoveAt does not shift entries still to be visited.
        for (int i = m_delayedDestroys.Count - 1; i >= 0; i--)
        {
            // Destroying or parking one target can remove further entries through Park. If the
            // list shrinks from 5 to 2 while i is 4, index 3 no longer exists and is skipped.
            if (i >= m_delayedDestroys.Count)
            {
                continue;
            }
            var (target, due) = m_delayedDestroys[i];
            // An entry due at 12.5 stays while the clock reads 10, unless its target is already
            // gone; then it is removed early.
            if (due > now && !target.isDestroyed)
            {
                continue;
            }
            m_delayedDestroys.RemoveAt(i);
            if (!target.isDestroyed)
            {
                DestroyOrPark(target);
            }
        }
    }

    /// A `Destroy` call's end: an object a template spawned is parked for its next spawn, anything else destroyed.
    void DestroyOrPark(EngineObject target)
    {
        // Destroying a transform means destroying its object, so both count as the same target.
        // Any other component gives null here and is destroyed normally.
        GameObject? go = target as GameObject ?? (target as Transform)?.gameObject;
        // An object switched off by its own flag, which includes one already parked, is really
        // destroyed.
        if (go?.spawnedFrom is null || go.spawnedRoot is null || !go.activeSelf)
        {
            DestroyNow(target);
            return;
        }
        Park(go);
    }

    /// Parks a spawned object now: inactive, waiting for its template's next spawn.
    internal void Park(GameObject go)
    {
        if (go.spawnedFrom is not { } template || go.spawnedRoot is not { } root)
        {
            return;
        }
        // Either the object or its transform may have been the queued target. Both flags are
        // cleared, or QueueDestroy would ignore the next Destroy after reuse.
        go.destroyQueued = false;
        go.transform.destroyQueued = false;
        // A destroy still due for it would end its next use early.
        for (int i = m_delayedDestroys.Count - 1; i >= 0; i--)
        {
            EngineObject due = m_delayedDestroys[i].target;
            if (ReferenceEquals(due, go) || ReferenceEquals(due, go.transform))
            {
                m_delayedDestroys.RemoveAt(i);
            }
        }
        // Must come before the instance is listed: ParkedCount and TakeParked treat an entry whose
        // activeSelf is true as no longer parked.
        go.SetActive(false);
        // Parked at the top of the tree it waits across scene loads too, so the next level's first effects are
        // not built anew.
        if (go.transform.parent is null && !go.survivesLoad)
        {
            go.MarkSurvivor();
            go.parkedAcrossLoads = true;
        }
        if (!m_parked.TryGetValue(template, out List<Component>? parked))
        {
            parked = new List<Component>(8);
            m_parked[template] = parked;
        }
        parked.Add(root);
    }

    /// Parked instances of `template` still alive.
    internal int ParkedCount(object template)
    {
        if (!m_parked.TryGetValue(template, out List<Component>? parked))
        {
            return 0;
        }
        // Prunes before counting, dropping entries that were destroyed or switched on again while
        // parked.
        parked.RemoveAll(static c => c.isDestroyed || c.gameObject.isDestroyed || c.gameObject.activeSelf);
        return parked.Count;
    }

    /// The root of a parked instance of `template` (its transform's object still alive), or null.
    internal Component? TakeParked(object template)
    {
        if (!m_parked.TryGetValue(template, out List<Component>? parked))
        {
            return null;
        }
        while (parked.Count > 0)
        {
            // Takes the most recently parked first, which removes from the end without shifting
            // the list. Stale entries met on the way are discarded, and the one returned is still
            // inactive.
            Component root = parked[^1];
            parked.RemoveAt(parked.Count - 1);
            if (!root.isDestroyed && !root.gameObject.isDestroyed && !root.gameObject.activeSelf)
            {
                return root;
            }
        }
        return null;
    }

    internal void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                DestroyGameObject(go);
                break;
            case Transform t:
                DestroyGameObject(t.gameObject);
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                target.isDestroyed = true;
                break;
        }
    }

    void DestroyComponent(Component c)
    {
        // The order matters: disabling and stopping routines come before OnDestroy, and the
        // destroyed flag follows it, so the callback still sees a live component. OnDestroy is
        // skipped if Awake never ran.
        if (c.isDestroyed)
        {
            return;
        }
        if (c.live)
        {
            Disable(c);
        }
        routines.StopAll(c);
        if (c.awoken)
        {
            Call(c, CallbackSet.OnDestroy);
        }
        c.isDestroyed = true;
        c.gameObject.RemoveComponent(c);
    }

    void DestroyGameObject(GameObject go)
    {
        if (go.isDestroyed)
        {
            return;
        }
        if (go.activeInHierarchy)
        {
            Deactivate(go);
        }
        // Callbacks run while the object is still linked to its parent and nothing has been
        // flagged by this call, so OnDestroy can still walk the hierarchy.
        NotifyDestroy(go);
        Transform t = go.transform;
        if (t.parent is null)
        {
            RemoveRoot(go);
        }
        else
        {
            // Only the top of the destroyed subtree is unlinked; its descendants stay attached to
            // it and are flagged together.
            t.parent.DetachChildForDestroy(t);
        }
        MarkDestroyed(go);
    }

    /// <summary>
    /// Goes parent first, then children. Routines are stopped on each component, even one that
    /// never woke and so gets no OnDestroy.
    /// </summary>
    void NotifyDestroy(GameObject go)
    {
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            routines.StopAll(c);
            if (c.awoken && !c.isDestroyed)
            {
                Call(c, CallbackSet.OnDestroy);
            }
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            NotifyDestroy(t.GetChild(i).gameObject);
        }
    }

    static void MarkDestroyed(GameObject go)
    {
        go.isDestroyed = true;
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].isDestroyed = true;
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            MarkDestroyed(t.GetChild(i).gameObject);
        }
    }
}
