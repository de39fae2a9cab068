using Vorrel.Engine;

namespace Vorrel.Utils;

/// Base of a component that exists once and is created on first access when the scene has none.
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? m_instance;

#pragma warning disable IDE1006 // name of the design
    public static T? Instance
    {
        get
        {
            if (m_instance != null)
            {
                return m_instance;
            }
            T? found = FindObjectOfType<T>();
            if (found != null)
            {
                m_instance = found;
                return found;
            }
            string typeName = typeof(T).Name;
            Debug.Log(string.Format("Create singleton object: {0}", typeName));
            new GameObject(typeName).AddComponent(typeof(T));
            if (m_instance == null)
            {
                Debug.LogWarning("Can't find singleton object: " + typeName);
                Debug.LogError("Can't create singleton object: " + typeName);
                return null;
            }
            return m_instance;
        }
    }
#pragma warning restore IDE1006

    public static bool IsInstantiated() => m_instance != null;

    /// Called at creation of the instance that wins the slot.
    protected virtual void AwakeValidly()
    {
    }

    public void DontDestroyOnLoad() => DontDestroyOnLoad(gameObject);

    protected override void Awake()
    {
        if (m_instance == null)
        {
            m_instance = (T)this;
            AwakeValidly();
        }
        else if (!ReferenceEquals(m_instance, this))
        {
            // Only this component goes: the object may carry others.
            Destroy(this);
        }
    }
}
