/*
 * Calls its listeners in the order they were added, on the live list, which a listener may change
 * while the event runs.
 */
namespace Vorrel.Engine.UI;

/// A list of listeners called with a value.
public sealed class UIEvent<T>
{
    readonly List<Action<T>> m_listeners = new();

    public void AddListener(Action<T> listener) => m_listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < m_listeners.Count; i++)
        {
            Action<T> listener = m_listeners[i];
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                // Logged and swallowed, so the listeners after a failing one still run.
                Debug.LogException(e);
            }
            // If A in [A, B] removes itself, B slides into slot 0; stepping back makes the loop
            // visit it.
            if (i < m_listeners.Count && !ReferenceEquals(m_listeners[i], listener))
            {
                i--;
            }
        }
    }
}
