using Vorrel.Engine;

namespace Vorrel;

/// An authored list of callbacks that receive one kind of contact data.
public class ContactEvent<T>
{
    private readonly List<Action<T>> m_listeners = [];

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void Invoke(T value)
    {
        for (int i = 0; i < m_listeners.Count; i++)
        {
            m_listeners[i](value);
        }
    }
}

/// Callbacks of a solid 2D contact.
public sealed class CollisionEvent2D : ContactEvent<Collision2D>
{
}

/// Callbacks of a 2D trigger contact.
public sealed class ColliderEvent2D : ContactEvent<Collider2D>
{
}
