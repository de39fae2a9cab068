namespace Vorrel.Utils;

/// A value holder that calls its listeners when the value changes.
public sealed class ListenableProperty<T>
{
    private Action<T>? m_onChanged;
    private T m_value;

    /// Stores the value and the callback without calling it.
    public ListenableProperty(T value, Action<T>? onChanged = null)
    {
        m_value = value;
        m_onChanged = onChanged;
    }

    public T value
    {
        get => m_value;
        set
        {
            T old = m_value;
            m_value = value;
            if (!EqualityComparer<T>.Default.Equals(old, value))
            {
                m_onChanged?.Invoke(value);
            }
        }
    }

    public void AddListener(Action<T> callback) => m_onChanged += callback;

    public void RemoveListener(Action<T> callback) => m_onChanged -= callback;

    public void RemoveAllListeners() => m_onChanged = null;

    public static implicit operator T(ListenableProperty<T> property) => property.m_value;
}
