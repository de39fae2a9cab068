namespace Vorrel.Engine;

public sealed partial class Runtime
{
    internal void QueueDestroy(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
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
                DestroyNow(target);
            }
        }
        m_destroyQueue.Clear();

        if (m_delayedDestroys.Count == 0)
        {
            return;
        }
        double now = clock.time;
        for (int i = m_delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (i >= m_delayedDestroys.Count)
            {
                continue;
            }
            var (target, due) = m_delayedDestroys[i];
            if (due > now && !target.isDestroyed)
            {
                continue;
            }
            m_delayedDestroys.RemoveAt(i);
            if (!target.isDestroyed)
            {
                DestroyNow(target);
            }
        }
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
        NotifyDestroy(go);
        Transform t = go.transform;
        if (t.parent is null)
        {
            RemoveRoot(go);
        }
        else
        {
            t.parent.DetachChildForDestroy(t);
        }
        MarkDestroyed(go);
    }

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
