/*
 * Holds an object's transform, its components in the order they were added, and two active states:
 * its own switch, and activeInHierarchy, which also depends on the ancestors. Both public
 * constructors chain to the internal one, which registers the object as a root of the active scene
 * through Runtime.current. Component lookups scan the list directly, the child versions recurse
 * through the transforms, and the static finders pass a predicate to Runtime. Adding or removing a
 * component reports StructureChanged to the runtime.
 */
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine;

/// An object of the world: a name, a tag, a layer, an active flag, a transform and its components.
public sealed class GameObject : EngineObject
{
    readonly List<Component> m_components = new(4);
    readonly Transform m_transform;
    bool m_activeSelf = true;
    int m_layer;
    string m_tag = "Untagged";

    public GameObject(string name = "GameObject") : this(name, new Transform())
    {
    }

    public GameObject(string name, params Type[] components) : this(name, new Transform())
    {
        // Components are added one at a time in array order, when the object is already registered
        // as a root.
        foreach (Type type in components)
        {
            AddComponent(type);
        }
    }

    /// Builds an object whose transform is of a derived type (a UI rect transform).
    internal GameObject(string name, Transform transform)
    {
        Runtime runtime = Runtime.current;
        // Attach copies this name onto the transform, so it has to be set first.
        this.name = name;
        m_transform = transform;
        transform.Attach(this);
        // The transform goes straight into the list because AddComponent rejects transform types.
        // It becomes the first entry, so component scans meet it before the others.
        m_components.Add(transform);
        activeInHierarchy = true;
        // AddRoot reads this scene and spreads it over the subtree, so it must be assigned before
        // that call.
        scene = runtime.activeScene;
        runtime.AddRoot(this);
    }

    /// Creates an object with a transform of type T (used for UI objects carrying a rect transform).
    public static GameObject Create<T>(string name) where T : Transform, new() => new GameObject(name, new T());

    public Transform transform => m_transform;
    public GameObject gameObject => this;
    public bool activeSelf => m_activeSelf;
    public bool activeInHierarchy { get; internal set; }
    public Scene scene { get; internal set; }
    internal bool survivesLoad { get; private set; }

    /// The template whose `Spawn` made this object: destroying it parks it for the next spawn instead.
    internal object? spawnedFrom { get; set; }

    /// The component `Spawn` returned for this object.
    internal Component? spawnedRoot { get; set; }

    /// Kept across scene loads only while parked: spawned again it belongs to the scene it is spawned in.
    internal bool parkedAcrossLoads { get; set; }
    internal IReadOnlyList<Component> components => m_components;

    public string tag
    {
        get => m_tag;
        // Null and empty both become "Untagged", so the tag is never null and a search for
        // "Untagged" finds such objects.
        set => m_tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    public int layer
    {
        get => m_layer;
        set
        {
            // The cast turns negatives into huge values, so one comparison checks both ends: -1
            // becomes 4294967295 and is refused, while 0 and 31 pass.
            if ((uint)value > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is a number from 0 to 31.");
            }
            if (m_layer == value)
            {
                return;
            }
            m_layer = value;
            // The field is already updated here, so a hook that reads the layer sees the new one.
            // Children keep their own layer.
            for (int i = 0; i < m_components.Count; i++)
            {
                m_components[i].OnLayerChanged();
            }
        }
    }

    public bool CompareTag(string tag) => m_tag == tag;

    public void SetActive(bool value)
    {
        // Setting the same value again does nothing, so repeated calls cause no second round of
        // activation work.
        if (isDestroyed || m_activeSelf == value)
        {
            return;
        }
        m_activeSelf = value;
        Transform? parent = m_transform.parent;
        // An object under an inactive parent only records its switch. With the parent off,
        // SetActive(true) stores true in m_activeSelf but passes false on, and the object stays
        // inactive in the hierarchy.
        bool shouldBeActive = value && (parent is null || parent.gameObject.activeInHierarchy);
        Runtime.current.SetHierarchyActive(this, shouldBeActive);
    }

    /// <summary>
    /// Expects a root: DontDestroyOnLoad climbs to it and Park checks for a null parent before
    /// calling. The flag also makes AddRoot choose the survivor scene if the object becomes a root
    /// again.
    /// </summary>
    internal void MarkSurvivor()
    {
        survivesLoad = true;
        Runtime.current.MoveToSurvivorScene(this);
    }

    /// <summary>
    /// Clears the flag only; the object stays in the scene it was moved to until something assigns
    /// another.
    /// </summary>
    internal void UnmarkSurvivor() => survivesLoad = false;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        // Transforms are refused because an object gets its single one in the constructor and
        // m_transform cannot change afterwards.
        if (!typeof(Component).IsAssignableFrom(type) || typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        }
        // Needs a concrete type with a public parameterless constructor; CreateInstance throws
        // otherwise, before the object has been touched.
        var component = (Component)Activator.CreateInstance(type)!;
        return AddComponent(component);
    }

    Component AddComponent(Component component)
    {
        if (isDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{name}'.");
        }
        // Attach and the list entry come before OnComponentAdded, so whatever that call triggers
        // can already use the component's gameObject and find it by lookup.
        component.Attach(this);
        m_components.Add(component);
        Runtime runtime = Runtime.current;
        runtime.StructureChanged();
        runtime.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Only takes the component off the list. DestroyComponent calls it last, after the callbacks
    /// have run and the component is flagged destroyed.
    /// </summary>
    internal void RemoveComponent(Component component)
    {
        m_components.Remove(component);
        Runtime.current.StructureChanged();
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < m_components.Count; i++)
        {
            // T may be an interface, so the match is a type test. The destroyed test is needed
            // because destroying a whole object flags its components but leaves them in this list.
            if (m_components[i] is T match && !m_components[i].isDestroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Despite the `!`, `component` is null when the method returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing `results`. CollectInChildren relies on that to gather a whole
    /// subtree into one list; a caller reusing a list must clear it.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < m_components.Count; i++)
        {
            if (m_components[i] is T match && !m_components[i].isDestroyed)
            {
                results.Add(match);
            }
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => FindInChildren<T>(m_transform, includeInactive);

    /// <summary>
    /// Depth first, parent before children, siblings in order: a match deep under the first child
    /// wins over one directly on the second. An inactive object hides its whole subtree unless
    /// includeInactive is set.
    /// </summary>
    static T? FindInChildren<T>(Transform node, bool includeInactive) where T : class
    {
        GameObject go = node.gameObject;
        if (!includeInactive && !go.activeInHierarchy)
        {
            return null;
        }
        T? own = go.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (int i = 0; i < node.childCount; i++)
        {
            T? found = FindInChildren<T>(node.GetChild(i), includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
        => CollectInChildren(m_transform, results, includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(m_transform, list, includeInactive);
        return list.ToArray();
    }

    static void CollectInChildren<T>(Transform node, List<T> results, bool includeInactive) where T : class
    {
        GameObject go = node.gameObject;
        if (!includeInactive && !go.activeInHierarchy)
        {
            return;
        }
        go.GetComponents(results);
        for (int i = 0; i < node.childCount; i++)
        {
            CollectInChildren(node.GetChild(i), results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        // Starts at this object, so its own component wins over one on an ancestor.
        for (Transform? node = m_transform; node is not null; node = node.parent)
        {
            if (!includeInactive && !node.gameObject.activeInHierarchy)
            {
                // Skips the node but keeps climbing, because an active ancestor can still sit
                // above an inactive object.
                continue;
            }
            T? found = node.gameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// The first active object with this name anywhere in the loaded scenes.
    public static GameObject? Find(string name) => Runtime.current.FindGameObject(go => go.name == name);

    /// The first active object with this tag.
    public static GameObject? FindWithTag(string tag) => Runtime.current.FindGameObject(go => go.m_tag == tag);

    /// <summary>
    /// Only active objects are searched, and no match gives an empty array, not null.
    /// </summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => Runtime.current.FindGameObjects(go => go.m_tag == tag);
}
