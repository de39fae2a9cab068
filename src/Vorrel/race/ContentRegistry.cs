using Vorrel.Engine;

namespace Vorrel;

/// Resolves the catalogue's names (templates, materials, obstacle patterns) to the objects the game builds.
public static class ContentRegistry
{
    private static readonly Dictionary<string, object> m_templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> m_materials = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, ObstacleSO> m_obstacles = new(StringComparer.Ordinal);

    /// Registers a template under its name; a later registration of the same name replaces it.
    public static void AddTemplate<T>(Template<T> template) where T : Component
    {
        m_templates[template.name] = template;
    }

    /// The template of that name and component type, or null with an error line naming it.
    public static Template<T>? GetTemplate<T>(string name) where T : Component
    {
        if (m_templates.TryGetValue(name, out object? found) && found is Template<T> template)
        {
            return template;
        }
        Debug.LogError(found is null
            ? $"No template named \"{name}\""
            : $"Template \"{name}\" does not make a {typeof(T).Name}");
        return null;
    }

    /// Whether a template of that name and type is registered.
    public static bool HasTemplate<T>(string name) where T : Component =>
        m_templates.TryGetValue(name, out object? found) && found is Template<T>;

    /// Registers a shared material under its name.
    public static void AddMaterial(Material material)
    {
        m_materials[material.name] = material;
    }

    /// The shared material of that name, or null with an error line naming it.
    public static Material? GetMaterial(string name)
    {
        if (m_materials.TryGetValue(name, out Material? material))
        {
            return material;
        }
        Debug.LogError($"No material named \"{name}\"");
        return null;
    }

    /// Registers an obstacle pattern under its name.
    public static void AddObstacle(ObstacleSO obstacle)
    {
        m_obstacles[obstacle.name] = obstacle;
    }

    /// The obstacle pattern of that name, or null with an error line naming it.
    public static ObstacleSO? GetObstacle(string name)
    {
        if (m_obstacles.TryGetValue(name, out ObstacleSO? obstacle))
        {
            return obstacle;
        }
        Debug.LogError($"No obstacle pattern named \"{name}\"");
        return null;
    }

    /// Forgets everything (tests build a fresh game).
    public static void Clear()
    {
        m_templates.Clear();
        m_materials.Clear();
        m_obstacles.Clear();
    }
}
