/*
 * Reads by reflection which 2D contact handlers a component type overrides and keeps the answer as
 * one bit set per type, so asking again costs a lookup and a bit test.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vorrel.Engine;

/// Finds, once per type, which physics callbacks a component type overrides.
internal static class PhysicsCallbackTable
{
    static readonly ConcurrentDictionary<Type, PhysicsCallbacks> m_cache = new();

    static readonly (string name, PhysicsCallbacks flag, Type parameter)[] m_methods =
    [
        ("OnCollisionEnter2D", PhysicsCallbacks.CollisionEnter, typeof(Collision2D)),
        ("OnCollisionStay2D", PhysicsCallbacks.CollisionStay, typeof(Collision2D)),
        ("OnCollisionExit2D", PhysicsCallbacks.CollisionExit, typeof(Collision2D)),
        ("OnTriggerEnter2D", PhysicsCallbacks.TriggerEnter, typeof(Collider2D)),
        ("OnTriggerStay2D", PhysicsCallbacks.TriggerStay, typeof(Collider2D)),
        ("OnTriggerExit2D", PhysicsCallbacks.TriggerExit, typeof(Collider2D)),
    ];

    public static PhysicsCallbacks For(Type type) => m_cache.GetOrAdd(type, Scan);

    static PhysicsCallbacks Scan(Type type)
    {
        var set = PhysicsCallbacks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag, parameter) in m_methods)
        {
            MethodInfo? method = type.GetMethod(name, flags, null, [parameter], null);
            // The base definition must be Component's own virtual method, so a handler hidden with
            // new does not count. The method found must also be declared further down, so a type
            // that merely inherits Component's version gets no flag.
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component))
            {
                set |= flag;
            }
        }
        return set;
    }

    public static bool Has(this PhysicsCallbacks set, PhysicsCallbacks flag) => (set & flag) != 0;
}
