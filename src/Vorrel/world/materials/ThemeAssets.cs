namespace Vorrel;

/// Registers what the theme elements put on: dust, water, rock and mud of every theme, the waterfall and the
/// floating rocks' material.
public static class ThemeAssets
{
    public static void Register()
    {
        foreach (ThemePalette palette in ThemePalette.all)
        {
            ContentRegistry.AddTemplate(ThemeParticles.Dust(palette));
            ContentRegistry.AddMaterial(ThemeMaterials.Water(palette));
            ContentRegistry.AddMaterial(ThemeMaterials.Rock(palette));
            ContentRegistry.AddTemplate(MudModels.Create(palette));
            ContentRegistry.AddTemplate(MudModels.Splat(palette));
        }
        ContentRegistry.AddTemplate(ThemeParticles.WaterfallTemplate());
        ContentRegistry.AddMaterial(ThemeMaterials.PhysicsRockMaterial());
    }
}
