using Vorrel.Types;

namespace Vorrel;

/// The catalogue's theme records, looked up by theme.
internal static class ThemeRecords
{
    /// The record of the theme, or null with an error line when the catalogue has none for it.
    public static Enviro? For(EnviroType type)
    {
        List<Enviro> themes = ApplicationManager.assets.listEnviroRealist;
        int index = (int)type;
        if (index < 0 || index >= themes.Count)
        {
            Engine.Debug.LogError($"No theme record for {type}");
            return null;
        }
        return themes[index];
    }
}
