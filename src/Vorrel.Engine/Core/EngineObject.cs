namespace Vorrel.Engine;

/// Base of every engine object: a name, and the destroyed-is-null convention.
/// A destroyed object compares equal to null through == and !=, so `if (m_car == null)` is true once the
/// car is gone, exactly as the game code expects. Use `is null` only for a truly absent reference.
public abstract class EngineObject
{
    string m_name = "";

    protected EngineObject()
    {
        if (Diagnostics.ObjectCensus.enabled)
        {
            Diagnostics.ObjectCensus.Track(this);
        }
    }

    public string name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// True once the object has been destroyed (end of frame, or immediately).
    internal bool isDestroyed { get; set; }

    /// True while a Destroy call waits for the end of the frame.
    internal bool destroyQueued { get; set; }

    /// True when the reference points at a live object.
    public static bool IsAlive(EngineObject? obj) => obj is not null && !obj.isDestroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aliveA = IsAlive(a);
        bool aliveB = IsAlive(b);
        if (!aliveA || !aliveB)
        {
            return aliveA == aliveB;
        }
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => obj is EngineObject other ? this == other : obj is null && isDestroyed;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => isDestroyed ? "null" : $"{m_name} ({GetType().Name})";

    /// Destroys the object at the end of the frame, or after `delay` seconds of scaled time.
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!IsAlive(obj))
        {
            return;
        }
        Runtime.current.QueueDestroy(obj!, delay);
    }

    /// Destroys the object now: OnDisable and OnDestroy run before this returns.
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!IsAlive(obj))
        {
            return;
        }
        Runtime.current.DestroyNow(obj!);
    }

    /// Keeps the root of the object's hierarchy alive across scene loads.
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => null,
        };
        if (go is null || go.isDestroyed)
        {
            return;
        }
        go.transform.root.gameObject.MarkSurvivor();
    }

    /// The first live component of type T (active objects only unless asked otherwise), or null.
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => Runtime.current.FindObjectOfType<T>(includeInactive);

    /// Every live component of type T (active objects only unless asked otherwise).
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        Runtime.current.FindObjectsOfType(result, includeInactive);
        return result;
    }
}
