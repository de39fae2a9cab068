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

    /// Like `Instantiate`, for one-off effects: an instance that `Destroy` (or a delayed `Destroy`) has since
    /// parked is placed, reactivated and returned instead of building a new one, so effects played again and again
    /// allocate nothing. The reused instance runs OnEnable again, not Awake or Start. Without a position or a
    /// rotation the template's own stay (a reused instance keeps its last ones).
    public T Spawn(Vector3 position, Quaternion rotation, Transform? parent = null) => Spawn((Vector3?)position, rotation, parent);

    public T Spawn(Vector3 position, Transform? parent = null) => Spawn(position, null, parent);

    public T Spawn(Transform? parent = null) => Spawn(null, null, parent);

    /// Builds instances until `count` of this template wait parked (under `parent`, else across scene loads), so
    /// the first spawns of a race reuse them instead of building: called while a level loads.
    public void Prewarm(int count, Transform? parent = null)
    {
        Runtime runtime = Runtime.current;
        for (int i = runtime.ParkedCount(this); i < count; i++)
        {
            T root = Instantiate(null, null, parent);
            root.gameObject.spawnedFrom = this;
            root.gameObject.spawnedRoot = root;
            runtime.Park(root.gameObject);
        }
    }

    T Spawn(Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (Runtime.current.TakeParked(this) is T parked)
        {
            Transform t = parked.transform;
            GameObject go = parked.gameObject;
            if (go.parkedAcrossLoads)
            {
                go.parkedAcrossLoads = false;
                go.UnmarkSurvivor();
                Runtime.current.SetSceneRecursive(go, Runtime.current.activeScene);
            }
            if (parent is not null)
            {
                // Last among its siblings, as a new one would be (drawn over them in a canvas).
                t.SetParent(parent, false);
                t.SetAsLastSibling();
            }
            if (position.HasValue && rotation.HasValue)
            {
                t.SetPositionAndRotation(position.Value, rotation.Value);
            }
            else if (position.HasValue)
            {
                t.position = position.Value;
            }
            parked.gameObject.SetActive(true);
            return parked;
        }
        T root = Instantiate(position, rotation, parent);
        root.gameObject.spawnedFrom = this;
        root.gameObject.spawnedRoot = root;
        return root;
    }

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
