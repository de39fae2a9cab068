namespace Vorrel.Engine.UI;

/// A list of listeners a widget calls (a button's click, a field's edit).
public sealed class UIEvent
{
    readonly List<Action> m_listeners = new();

    public void AddListener(Action listener) => m_listeners.Add(listener);

    public void RemoveListener(Action listener) => m_listeners.Remove(listener);

    public void RemoveAllListeners() => m_listeners.Clear();

    public int listenerCount => m_listeners.Count;

    public void Invoke()
    {
        // A listener may remove itself or others while the event runs.
        for (int i = 0; i < m_listeners.Count; i++)
        {
            Action listener = m_listeners[i];
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
            if (i < m_listeners.Count && !ReferenceEquals(m_listeners[i], listener))
            {
                i--;
            }
        }
    }
}
