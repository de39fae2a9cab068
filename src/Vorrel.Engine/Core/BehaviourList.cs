/*
 * Keeps components in an array and calls one of their three per-frame methods, chosen by the
 * list's kind. Each component stores its own index for each kind, so Add and Remove need no
 * search, and a negative index means it is not in that list. Remove only empties the slot; Run
 * skips empty slots and ends with Compact, which closes the gaps and rewrites the stored indices.
 */
using Vorrel.Engine.Diagnostics;

namespace Vorrel.Engine;

/// The components that take part in one per-frame phase. Removal leaves a hole that is
/// compacted after the phase, so nothing shifts or allocates while the phase runs.
internal sealed class BehaviourList
{
    public enum Kind
    {
        Update,
        FixedUpdate,
        LateUpdate,
    }

    readonly Kind m_kind;
    Component?[] m_items = new Component?[256];
    /// <summary>
    /// Slots in use, holes included; the next component goes at this index.
    /// </summary>
    int m_count;
    int m_holes;

    public BehaviourList(Kind kind) => m_kind = kind;

    public int count => m_count - m_holes;

    /// <summary>
    /// Returns a reference, so callers write the index straight into the component. With a separate
    /// field per kind, one component can be in several lists at once.
    /// </summary>
    ref int Slot(Component c)
    {
        switch (m_kind)
        {
            case Kind.Update:
                return ref c.updateSlot;
            case Kind.FixedUpdate:
                return ref c.fixedSlot;
            default:
                return ref c.lateSlot;
        }
    }

    public void Add(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot >= 0)
        {
            return;
        }
        if (m_count == m_items.Length)
        {
            Array.Resize(ref m_items, m_items.Length * 2);
        }
        slot = m_count;
        m_items[m_count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref Slot(c);
        if (slot < 0)
        {
            return;
        }
        // The other components keep their indices, so this is fine in the middle of Run; the hole
        // stays until the next Compact.
        m_items[slot] = null;
        slot = -1;
        m_holes++;
    }

    /// Calls the phase on every member present when the phase began; members added meanwhile wait a frame.
    public void Run()
    {
        int end = m_count;
        for (int i = 0; i < end; i++)
        {
            // Read from the field each time, because a component's Add may replace the array, and
            // a Remove earlier in this phase must be seen.
            Component? c = m_items[i];
            if (c is null)
            {
                continue;
            }
            AllocationSites? sites = AllocationSites.active;
            long start = sites?.Begin() ?? 0;
            try
            {
                switch (m_kind)
                {
                    case Kind.Update:
                        c.InvokeUpdate();
                        break;
                    case Kind.FixedUpdate:
                        c.InvokeFixedUpdate();
                        break;
                    default:
                        c.InvokeLateUpdate();
                        break;
                }
            }
            catch (Exception e)
            {
                // A component that throws is logged and stays in the list, and the rest still run.
                Debug.LogException(e);
            }
            sites?.End(start, c.GetType(), m_kind == Kind.Update ? "Update" : m_kind == Kind.FixedUpdate ? "FixedUpdate" : "LateUpdate");
        }
        Compact();
    }

    void Compact()
    {
        if (m_holes == 0)
        {
            return;
        }
        // Survivors move down in their existing order: [A, hole, C] becomes [A, C], C's index goes
        // from 2 to 1 and m_count from 3 to 2.
        int write = 0;
        for (int read = 0; read < m_count; read++)
        {
            Component? c = m_items[read];
            if (c is null)
            {
                continue;
            }
            Slot(c) = write;
            m_items[write++] = c;
        }
        // Clears the leftover tail, so the array holds no stale references to moved components.
        Array.Clear(m_items, write, m_count - write);
        m_count = write;
        m_holes = 0;
    }
}
