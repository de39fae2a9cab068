/*
 * Takes components through waking, enabling, their first start and disabling, as builds end,
 * objects change activity or `enabled` flips. A first wake goes through WakeAndEnable, which parks
 * the component in m_deferredWakes while a build is open; the outermost EndBuild sends it through
 * again. Enable queues a component that hasn't started in m_pendingStarts, and RunPendingStarts,
 * called twice per Tick, starts it and only then registers it for updates. `awoken`, `live` and
 * `started` are set before their callbacks run, so code re-entering from a callback sees the new
 * state.
 */
using Vorrel.Engine.Diagnostics;

namespace Vorrel.Engine;

public sealed partial class Runtime
{
    /// True while a template or a scene is being built: Awake and OnEnable wait until it is whole.
    internal bool isBuilding => m_buildDepth > 0;

    /// Starts a batch in which new components wake only when the batch ends (templates, scenes).
    public void BeginBuild() => m_buildDepth++;

    /// <summary>
    /// Only the outermost call wakes anything: a template built inside a scene takes the depth 1,
    /// 2, 1, and the scene's own EndBuild brings it to 0. The depth must be 0 before the loop, or
    /// WakeAndEnable would defer each component again.
    /// </summary>
    public void EndBuild()
    {
        if (m_buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild.");
        }
        if (--m_buildDepth > 0)
        {
            return;
        }
        // A build opened and closed by one of these callbacks walks and clears the whole list
        // itself, which also ends this loop.
        for (int i = 0; i < m_deferredWakes.Count; i++)
        {
            Component c = m_deferredWakes[i];
            // An earlier wake may have destroyed or deactivated this one. An inactive component
            // stays unawoken, so Activate picks it up later.
            if (!c.isDestroyed && c.gameObject.activeInHierarchy)
            {
                WakeAndEnable(c);
            }
        }
        m_deferredWakes.Clear();
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.gameObject.activeInHierarchy)
        {
            WakeAndEnable(c);
        }
    }

    void WakeAndEnable(Component c)
    {
        if (isBuilding)
        {
            m_deferredWakes.Add(c);
            return;
        }
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, CallbackSet.Awake);
            // Awake may have destroyed the component or deactivated its object, and then OnEnable
            // must not follow.
            if (c.isDestroyed || !c.gameObject.activeInHierarchy)
            {
                return;
            }
        }
        // `live` can already be true here if Awake switched `enabled` off and on, so the check
        // keeps OnEnable from running twice.
        if (c.enabled && !c.live)
        {
            Enable(c);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        // Before Awake, or on an inactive object, a change needs no action: WakeAndEnable reads
        // `enabled` when the object activates.
        if (!c.gameObject.activeInHierarchy || !c.awoken)
        {
            return;
        }
        if (c.enabled && !c.live)
        {
            Enable(c);
        }
        else if (!c.enabled && c.live)
        {
            Disable(c);
        }
    }

    void Enable(Component c)
    {
        c.live = true;
        Call(c, CallbackSet.OnEnable);
        // OnEnable may have disabled the component again; going on would register or queue one
        // that is off.
        if (!c.live)
        {
            return;
        }
        if (c.started)
        {
            Register(c);
        }
        else if (!c.startQueued)
        {
            // Enabling, disabling and enabling again before the next starts leaves one queue
            // entry, not two.
            c.startQueued = true;
            m_pendingStarts.Add(c);
        }
    }

    /// <summary>
    /// Leaves a queued Start in m_pendingStarts; RunPendingStarts drops it if the component isn't
    /// live by then.
    /// </summary>
    void Disable(Component c)
    {
        c.live = false;
        Unregister(c);
        Call(c, CallbackSet.OnDisable);
    }

    void Register(Component c)
    {
        CallbackSet set = c.callbacks;
        if (set.Has(CallbackSet.Update))
        {
            m_update.Add(c);
        }
        if (set.Has(CallbackSet.FixedUpdate))
        {
            m_fixed.Add(c);
        }
        if (set.Has(CallbackSet.LateUpdate))
        {
            m_late.Add(c);
        }
    }

    void Unregister(Component c)
    {
        m_update.Remove(c);
        m_fixed.Remove(c);
        m_late.Remove(c);
    }

    void RunPendingStarts()
    {
        if (m_pendingStarts.Count == 0)
        {
            return;
        }
        // Components made inside a Start also start now: they exist before this frame's updates.
        for (int i = 0; i < m_pendingStarts.Count; i++)
        {
            Component c = m_pendingStarts[i];
            // Cleared even when the entry is skipped, so that a later Enable can queue the
            // component again.
            c.startQueued = false;
            if (c.isDestroyed || !c.live || c.started)
            {
                continue;
            }
            c.started = true;
            Call(c, CallbackSet.Start);
            if (c.live && !c.isDestroyed)
            {
                Register(c);
            }
        }
        m_pendingStarts.Clear();
    }

    /// Sets the object's place in the active hierarchy and runs the matching enable or disable steps.
    internal void SetHierarchyActive(GameObject go, bool active)
    {
        if (go.activeInHierarchy == active)
        {
            return;
        }
        // Counted once for the whole branch, since Activate and Deactivate recurse into themselves
        // and not through here.
        StructureChanged();
        if (active)
        {
            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    void Activate(GameObject go)
    {
        go.activeInHierarchy = true;
        IReadOnlyList<Component> components = go.components;
        // A callback may deactivate this object midway. Deactivate has then dealt with the branch,
        // so both loops stop.
        for (int i = 0; i < components.Count && go.activeInHierarchy; i++)
        {
            Component c = components[i];
            // A disabled component still gets its Awake, but one already awoken and disabled is
            // passed over.
            if (!c.isDestroyed && (!c.awoken || (c.enabled && !c.live)))
            {
                WakeAndEnable(c);
            }
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount && go.activeInHierarchy; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (child.activeSelf && !child.activeInHierarchy)
            {
                Activate(child);
            }
        }
    }

    void Deactivate(GameObject go)
    {
        // Cleared before any OnDisable runs, so callbacks see the object as inactive and an
        // Activate still looping over it stops.
        go.activeInHierarchy = false;
        IReadOnlyList<Component> components = go.components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            if (c.live)
            {
                Disable(c);
            }
            // Done for components that aren't live too, because Disable alone leaves routines
            // running.
            routines.StopAll(c);
        }
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            GameObject child = t.GetChild(i).gameObject;
            if (child.activeInHierarchy)
            {
                Deactivate(child);
            }
        }
    }

    /// <summary>
    /// Logs an exception instead of passing it on, so one failing component doesn't stop the
    /// others. The caller carries on as if the callback had returned: a component whose Awake threw
    /// is still enabled.
    /// </summary>
    static void Call(Component c, CallbackSet callback)
    {
        if (!c.callbacks.Has(callback))
        {
            return;
        }
        AllocationSites? sites = AllocationSites.active;
        long start = sites?.Begin() ?? 0;
        try
        {
            switch (callback)
            {
                case CallbackSet.Awake:
                    c.InvokeAwake();
                    break;
                case CallbackSet.OnEnable:
                    c.InvokeOnEnable();
                    break;
                case CallbackSet.Start:
                    c.InvokeStart();
                    break;
                case CallbackSet.OnDisable:
                    c.InvokeOnDisable();
                    break;
                case CallbackSet.OnDestroy:
                    c.InvokeOnDestroy();
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        sites?.End(start, c.GetType(), callback switch
        {
            CallbackSet.Awake => "Awake",
            CallbackSet.OnEnable => "OnEnable",
            CallbackSet.Start => "Start",
            CallbackSet.OnDisable => "OnDisable",
            _ => "OnDestroy",
        });
    }
}
