using Vorrel.Engine;

namespace Vorrel.Utils;

/// Base of a component with one instance per scene: a later duplicate removes its whole object.
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static T? m_instance;
    private static Runtime? m_instanceRuntime;

    /// The registered instance, or null once it has been destroyed (or its runtime replaced, as between tests).
#pragma warning disable IDE1006 // name of the design
    public static T? Instance => m_instance != null && IsCurrent(m_instanceRuntime) ? m_instance : null;
#pragma warning restore IDE1006

    private static bool IsCurrent(Runtime? runtime) => runtime != null && Runtime.hasCurrent && ReferenceEquals(Runtime.current, runtime);

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(m_instance, this))
        {
            Destroy(gameObject);
            return;
        }
        m_instance = (T)this;
        m_instanceRuntime = Runtime.current;
    }
}
