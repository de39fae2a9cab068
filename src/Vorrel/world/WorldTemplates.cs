using Vorrel.Engine;

namespace Vorrel;

/// Registers the course's look and parts: terrain materials, trees and parallax backgrounds of every theme,
/// the obstacle patterns and their templates, and the terrain layer.
public static class WorldTemplates
{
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
        foreach (Template<ParticleSystem> effect in ObstacleTemplates.Effects())
        {
            ContentRegistry.AddTemplate(effect);
        }
        foreach (ObstacleSO pattern in ObstaclePatterns.Patterns())
        {
            ContentRegistry.AddObstacle(pattern);
        }
    }
}
