/*
 * Keeps the ordered list of root objects and answers searches over it. Each object carries its
 * scene, so one list serves all scenes and per-scene queries filter it. Searches go root by root,
 * then depth first, which makes "first" mean first in hierarchy order. The name and tag searches
 * skip inactive subtrees.
 */
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Engine;

public sealed partial class Runtime
{
    internal void AddRoot(GameObject go)
    {
        m_roots.Add(go);
        // A survivor becoming a root goes to the survivor scene whatever its own says; others
        // spread their own scene, so the subtree agrees with its root.
        SetSceneRecursive(go, go.survivesLoad ? survivorScene : go.scene);
    }

    internal void RemoveRoot(GameObject go) => m_roots.Remove(go);

    /// <summary>
    /// Counts only roots of the same scene. With roots A, B, C where B is in another scene, C has
    /// index 1. An object that is not a root gives -1.
    /// </summary>
    internal int RootIndex(GameObject go)
    {
        int index = 0;
        foreach (GameObject root in m_roots)
        {
            if (ReferenceEquals(root, go))
            {
                return index;
            }
            if (root.scene == go.scene)
            {
                index++;
            }
        }
        return -1;
    }

    internal void SetRootIndex(GameObject go, int index)
    {
        m_roots.Remove(go);
        // The count is read after the removal, so the upper bound means last place: with three
        // roots, index 9 becomes 2.
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), go);
    }

    internal void SetSceneRecursive(GameObject go, Scene scene)
    {
        // Inactive children are included, since the walk does not test the active state.
        go.scene = scene;
        Transform t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            SetSceneRecursive(t.GetChild(i).gameObject, scene);
        }
    }

    internal void MoveToSurvivorScene(GameObject root) => SetSceneRecursive(root, survivorScene);

    internal IReadOnlyList<GameObject> roots => m_roots;

    /// <summary>
    /// Appends to `results` without clearing it, in root order.
    /// </summary>
    internal void GetRootsOf(Scene scene, List<GameObject> results)
    {
        foreach (GameObject root in m_roots)
        {
            if (root.scene == scene)
            {
                results.Add(root);
            }
        }
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (GameObject root in m_roots)
        {
            // GetComponentInChildren applies the inactive rule, so an inactive root is passed over
            // whole unless includeInactive is set.
            T? found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void FindObjectsOfType<T>(List<T> results, bool includeInactive) where T : class
    {
        foreach (GameObject root in m_roots)
        {
            root.GetComponentsInChildren(results, includeInactive);
        }
    }

    internal GameObject? FindGameObject(Predicate<GameObject> match)
    {
        foreach (GameObject root in m_roots)
        {
            GameObject? found = FindIn(root.transform, match);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal GameObject[] FindGameObjects(Predicate<GameObject> match)
    {
        var results = new List<GameObject>();
        foreach (GameObject root in m_roots)
        {
            CollectIn(root.transform, match, results);
        }
        return results.ToArray();
    }

    static GameObject? FindIn(Transform node, Predicate<GameObject> match)
    {
        // An inactive object ends the descent, as everything below it is inactive in the hierarchy
        // too.
        if (!node.gameObject.activeInHierarchy)
        {
            return null;
        }
        // Tested before the children, so a parent wins over a descendant that also matches.
        if (match(node.gameObject))
        {
            return node.gameObject;
        }
        for (int i = 0; i < node.childCount; i++)
        {
            GameObject? found = FindIn(node.GetChild(i), match);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    static void CollectIn(Transform node, Predicate<GameObject> match, List<GameObject> results)
    {
        if (!node.gameObject.activeInHierarchy)
        {
            return;
        }
        if (match(node.gameObject))
        {
            results.Add(node.gameObject);
        }
        // A match does not stop the walk, so matching objects nested in one another are all
        // collected, parents first.
        for (int i = 0; i < node.childCount; i++)
        {
            CollectIn(node.GetChild(i), match, results);
        }
    }
}
