using System.Numerics;

namespace Vorrel.Engine;

/// A factory that builds an object hierarchy whole, like a prefab: Awake and OnEnable run only once
/// every object and component of the hierarchy exists, after the root has been placed.
public sealed class Template<T> where T : Component
{
    readonly Func<T> m_build;

    public Template(string name, Func<T> build)
    {
        this.name = name;
        m_build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string name { get; }

    public T Instantiate(Transform? parent = null) => Instantiate(null, null, parent);

    public T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Instantiate((Vector3?)position, rotation, parent);

    T Instantiate(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        Runtime runtime = Runtime.current;
        runtime.BeginBuild();
        try
        {
            T root = m_build();
            Transform t = root.transform;
            if (parent is not null)
            {
                t.SetParent(parent, false);
            }
            if (position.HasValue)
            {
                t.position = position.Value;
            }
            if (rotation.HasValue)
            {
                t.rotation = rotation.Value;
            }
            return root;
        }
        finally
        {
            runtime.EndBuild();
        }
    }
}
