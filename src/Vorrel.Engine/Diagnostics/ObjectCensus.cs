namespace Vorrel.Engine.Diagnostics;

/// Counts the engine objects still held in memory, by type, for leak checks (the soak tool, tests).
/// Off by default: then making an object costs one flag test. When on, every object made is followed by a
/// weak reference, and `Take` collects garbage first, so what it counts is what something still holds.
public static class ObjectCensus
{
    static readonly object m_lock = new();
    static readonly List<WeakReference<EngineObject>> m_tracked = new();
    static volatile bool m_enabled;

    /// Whether objects made from now on are followed. Switching it off forgets every object followed.
    public static bool enabled
    {
        get => m_enabled;
        set
        {
            lock (m_lock)
            {
                m_enabled = value;
                if (!value)
                {
                    m_tracked.Clear();
                }
            }
        }
    }

    internal static void Track(EngineObject obj)
    {
        lock (m_lock)
        {
            if (m_enabled)
            {
                m_tracked.Add(new WeakReference<EngineObject>(obj));
            }
        }
    }

    /// Collects garbage, then counts the followed objects still in memory by their type's short name
    /// (destroyed or not: a destroyed object something still holds is the leak this is for).
    public static IReadOnlyDictionary<string, int> Take() => Count(destroyedOnly: false);

    /// Like `Take`, for destroyed objects only, by type and object name: what the world let go of and
    /// something still holds (often a field of a live object, sometimes a leak).
    public static IReadOnlyDictionary<string, int> TakeDestroyed() => Count(destroyedOnly: true);

    static IReadOnlyDictionary<string, int> Count(bool destroyedOnly)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        lock (m_lock)
        {
            m_tracked.RemoveAll(w => !w.TryGetTarget(out _));
            foreach (WeakReference<EngineObject> w in m_tracked)
            {
                if (w.TryGetTarget(out EngineObject? obj) && (!destroyedOnly || obj.isDestroyed))
                {
                    string name = destroyedOnly ? $"{obj.GetType().Name} {obj.name}" : obj.GetType().Name;
                    counts[name] = counts.GetValueOrDefault(name) + 1;
                }
            }
        }
        return counts;
    }
}
