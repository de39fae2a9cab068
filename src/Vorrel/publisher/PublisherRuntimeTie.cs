using Vorrel.Engine;

namespace Vorrel.Publisher;

/// Ties the publisher's self-made objects to the runtime that made them: when that runtime ends, they
/// are destroyed with it, so a later runtime (the next test's host) makes fresh ones instead of
/// finding stale instances in the static slots.
internal sealed class PublisherRuntimeTie : IDisposable
{
    private readonly List<GameObject> m_objects = new();

    public static void Tie(GameObject go) => Runtime.current.GetService<PublisherRuntimeTie>().m_objects.Add(go);

    public void Dispose()
    {
        foreach (GameObject go in m_objects)
        {
            EngineObject.DestroyImmediate(go);
        }
        m_objects.Clear();
    }
}
