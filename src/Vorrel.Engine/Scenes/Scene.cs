namespace Vorrel.Engine.SceneManagement;

/// A loaded scene: a name, its build index, and its root objects.
public readonly record struct Scene(int handle, string name, int buildIndex)
{
    public bool IsValid() => handle != 0 || name.Length > 0;

    public GameObject[] GetRootGameObjects()
    {
        var roots = new List<GameObject>();
        Runtime.current.GetRootsOf(this, roots);
        return roots.ToArray();
    }
}
