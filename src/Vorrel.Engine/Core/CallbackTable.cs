/*
 * Works out by reflection which life-cycle methods a type overrides and keeps the answer per type.
 * The Component constructor calls For, so the scan runs for the first instance of a type and later
 * ones read the cache.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Engine;

/// Finds, once per type, which life-cycle methods a component type overrides.
internal static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, CallbackSet> m_cache = new();

    static readonly (string name, CallbackSet flag, Type[] parameters)[] m_methods =
    [
        ("Awake", CallbackSet.Awake, Type.EmptyTypes),
        ("OnEnable", CallbackSet.OnEnable, Type.EmptyTypes),
        ("Start", CallbackSet.Start, Type.EmptyTypes),
        ("FixedUpdate", CallbackSet.FixedUpdate, Type.EmptyTypes),
        ("Update", CallbackSet.Update, Type.EmptyTypes),
        ("LateUpdate", CallbackSet.LateUpdate, Type.EmptyTypes),
        ("OnDisable", CallbackSet.OnDisable, Type.EmptyTypes),
        ("OnDestroy", CallbackSet.OnDestroy, Type.EmptyTypes),
        ("OnApplicationPause", CallbackSet.OnApplicationPause, [typeof(bool)]),
        ("OnApplicationFocus", CallbackSet.OnApplicationFocus, [typeof(bool)]),
        ("OnApplicationQuit", CallbackSet.OnApplicationQuit, Type.EmptyTypes),
    ];

    /// <summary>
    /// GetOrAdd may run Scan twice when threads race on a new type; both give the same set, so the
    /// extra result is harmless.
    /// </summary>
    public static CallbackSet For(Type type) => m_cache.GetOrAdd(type, Scan);

    static CallbackSet Scan(Type type)
    {
        var set = CallbackSet.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag, parameters) in m_methods)
        {
            MethodInfo? method = type.GetMethod(name, flags, null, parameters, null);
            // The base definition must be the virtual on Component, so an unrelated method or a
            // `new` one named Update sets no bit. An override inherited from a middle class still
            // counts.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
            {
                set |= flag;
            }
        }
        return set;
    }

    /// <summary>
    /// With several bits in `flag`, one shared bit is enough for true.
    /// </summary>
    public static bool Has(this CallbackSet set, CallbackSet flag) => (set & flag) != 0;
}
