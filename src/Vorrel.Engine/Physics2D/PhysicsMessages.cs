namespace Vorrel.Engine;

/// The contact notifications a component can receive.
public enum PhysicsMessage
{
    CollisionEnter2D,
    CollisionStay2D,
    CollisionExit2D,
    TriggerEnter2D,
    TriggerStay2D,
    TriggerExit2D,
}

/// Delivers a contact notification by hand: to every component of an object and of each of its parents, as the
/// physics step would to the contact's own objects. Nothing need handle it.
public static class PhysicsMessages
{
    // One buffer per nesting level: a relayed handler may relay again.
    static readonly List<List<Component>> m_buffers = [];
    static int m_depth;

    /// Sends a solid-contact notification (enter, stay or exit) upwards from `target`.
    public static void SendUpwards(GameObject target, PhysicsMessage message, Collision2D collision) =>
        Send(target, message, collision, null);

    /// Sends a trigger notification (enter, stay or exit) upwards from `target`.
    public static void SendUpwards(GameObject target, PhysicsMessage message, Collider2D other) =>
        Send(target, message, null, other);

    static void Send(GameObject target, PhysicsMessage message, Collision2D? collision, Collider2D? other)
    {
        if (m_depth == m_buffers.Count)
        {
            m_buffers.Add([]);
        }
        List<Component> buffer = m_buffers[m_depth++];
        try
        {
            for (Transform? t = target.transform; t != null; t = t.parent)
            {
                if (!t.gameObject.activeInHierarchy)
                {
                    continue;
                }
                t.gameObject.GetComponents(buffer);
                for (int i = 0; i < buffer.Count; i++)
                {
                    Deliver(buffer[i], message, collision, other);
                }
            }
        }
        finally
        {
            buffer.Clear();
            m_depth--;
        }
    }

    static void Deliver(Component c, PhysicsMessage message, Collision2D? collision, Collider2D? other)
    {
        Diagnostics.AllocationSites? sites = Diagnostics.AllocationSites.active;
        long start = sites?.Begin() ?? 0;
        DeliverNow(c, message, collision, other);
        sites?.End(start, c.GetType(), message switch
        {
            PhysicsMessage.CollisionEnter2D => "OnCollisionEnter2D (message)",
            PhysicsMessage.CollisionStay2D => "OnCollisionStay2D (message)",
            PhysicsMessage.CollisionExit2D => "OnCollisionExit2D (message)",
            PhysicsMessage.TriggerEnter2D => "OnTriggerEnter2D (message)",
            PhysicsMessage.TriggerStay2D => "OnTriggerStay2D (message)",
            _ => "OnTriggerExit2D (message)",
        });
    }

    static void DeliverNow(Component c, PhysicsMessage message, Collision2D? collision, Collider2D? other)
    {
        switch (message)
        {
            case PhysicsMessage.CollisionEnter2D when collision != null:
                c.InvokeOnCollisionEnter2D(collision);
                break;
            case PhysicsMessage.CollisionStay2D when collision != null:
                c.InvokeOnCollisionStay2D(collision);
                break;
            case PhysicsMessage.CollisionExit2D when collision != null:
                c.InvokeOnCollisionExit2D(collision);
                break;
            case PhysicsMessage.TriggerEnter2D when other != null:
                c.InvokeOnTriggerEnter2D(other);
                break;
            case PhysicsMessage.TriggerStay2D when other != null:
                c.InvokeOnTriggerStay2D(other);
                break;
            case PhysicsMessage.TriggerExit2D when other != null:
                c.InvokeOnTriggerExit2D(other);
                break;
        }
    }
}
