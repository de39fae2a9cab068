using Vorrel.Engine;

namespace Vorrel;

/// Registers the course's look and parts: terrain materials, trees and parallax backgrounds of every theme,
/// the obstacle patterns and their templates, and the terrain layer.
public static class WorldTemplates
{
    /// Names of the spawner's three fixed children, in order.
    public const string TerrainChild = "Enviro";
    public const string BoundsChild = "Bounds";
    public const string CourseChild = "Course";

    /// Adds the themes' and the patterns' templates and materials to the registry, and sets up the layers.
    public static void Register()
    {
        WorldLayers.Setup();
        for (int i = 0; i < ThemePalette.all.Length; i++)
        {
            ThemePalette palette = ThemePalette.all[i];
            foreach (Material material in TerrainLook.Create(palette))
            {
                ContentRegistry.AddMaterial(material);
            }
            foreach (Template<Transform> tree in TreeModels.Create(palette))
            {
                ContentRegistry.AddTemplate(tree);
            }
            ContentRegistry.AddTemplate(BackgroundModels.Create(palette, 17 + 10 * i));
        }
        ThemeAssets.Register();
        string diamond = ApplicationManager.isInitialized ? ApplicationManager.assets.diamondPrefab : "diamond";
        foreach (Template<Transform> template in ObstaclePatterns.Templates(diamond))
        {
            ContentRegistry.AddTemplate(template);
        }
        foreach (ObstacleSO pattern in ObstaclePatterns.Patterns())
        {
            ContentRegistry.AddObstacle(pattern);
        }
    }

    /// Adds a level's spawner under `parent`, with its three fixed children (terrain on the ground layer, bounds,
    /// course objects), filled from the level's data. Hand-made levels put their checkpoints and gems under
    /// the third child; the generator adds the random course's objects after the three.
    public static EnviroSpawner CreateSpawner(Transform parent, LevelData data)
    {
        var go = new GameObject("EnviroSpawner");
        go.transform.SetParent(parent, false);
        var terrain = new GameObject(TerrainChild) { layer = WorldLayers.Ground };
        terrain.transform.SetParent(go.transform, false);
        var bounds = new GameObject(BoundsChild);
        bounds.transform.SetParent(go.transform, false);
        new GameObject(CourseChild).transform.SetParent(go.transform, false);
        EnviroSpawner spawner = go.AddComponent<EnviroSpawner>();
        spawner.m_enviroGO = terrain;
        spawner.m_boundsGO = bounds;
        data.ApplyTo(spawner);
        return spawner;
    }
}
