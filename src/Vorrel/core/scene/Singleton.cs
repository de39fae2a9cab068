using Vorrel.Engine;

namespace Vorrel.Utils;

/// Base of a component with one instance per scene: a later duplicate removes its whole object.
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? m_instance;

    /// The registered instance, or null once it has been destroyed.
#pragma warning disable IDE1006 // name of the design
    public static T? Instance => m_instance != null ? m_instance : null;
#pragma warning restore IDE1006

    protected override void Awake()
    {
        if (m_instance != null && !ReferenceEquals(m_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        m_instance = (T)this;
    }
}
