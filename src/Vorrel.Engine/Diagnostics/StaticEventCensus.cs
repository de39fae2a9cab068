using System.Reflection;

namespace Vorrel.Engine.Diagnostics;

/// Counts the handlers held by static events and static delegate fields of some assemblies: a subscriber
/// that never leaves keeps its whole object graph alive, one more each time it is made.
public static class StaticEventCensus
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// Handlers per "Type.field", for every static delegate field that holds at least one.
    public static IReadOnlyDictionary<string, int> Take(params Assembly[] assemblies)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (Assembly assembly in assemblies)
        {
            foreach (Type type in LoadableTypes(assembly))
            {
                // Compiler-made holders cache one lambda each; open generic types have no fields to read.
                if (type.ContainsGenericParameters || type.Name.Contains('<'))
                {
                    continue;
                }
                foreach (FieldInfo field in type.GetFields(Statics))
                {
                    if (!typeof(Delegate).IsAssignableFrom(field.FieldType) || field.IsLiteral)
                    {
                        continue;
                    }
                    if (field.GetValue(null) is Delegate handlers)
                    {
                        counts[$"{type.FullName}.{field.Name}"] = handlers.GetInvocationList().Length;
                    }
                }
            }
        }
        return counts;
    }

    static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>();
        }
    }
}
