using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

/// The level's theme: background, ambiance and the theme announcement.
public sealed partial class Level
{
    /// The theme a classic level takes: it advances every four completed levels and cycles through the seven.
    public static EnviroType ThemeFor(int totalLevelDoneCount) =>
        (EnviroType)(totalLevelDoneCount / 4 % Enum.GetValues<EnviroType>().Length);

    /// Chooses the theme (classic levels), places the background, plays the ambiance and announces the theme.
    public void SetEnviroType()
    {
        if (m_levelType == LevelType.Classic)
        {
            m_enviroType = ThemeFor(ApplicationManager.datas.totalLevelDoneCount);
        }
        Enviro? enviro = ReplaceBackground(m_enviroType);
        if (enviro != null && !string.IsNullOrEmpty(enviro.ambianceName))
        {
            SoundManager.Instance?.PlayAmbiance(enviro.ambianceName, 0.8f);
        }
        RaiseEnviroTypeUpdate(m_enviroType);
    }

    /// Forces a theme without the ambiance (debug menu).
    public void SetEnviroType(EnviroType enviroType)
    {
        m_enviroType = enviroType;
        ReplaceBackground(enviroType);
        RaiseEnviroTypeUpdate(enviroType);
    }

    private Enviro? ReplaceBackground(EnviroType type)
    {
        if (transform.childCount > 0)
        {
            Destroy(transform.GetChild(0).gameObject);
        }
        List<Enviro> themes = ApplicationManager.assets.listEnviroRealist;
        int index = (int)type;
        if (index < 0 || index >= themes.Count)
        {
            Debug.LogError($"No theme record for {type}");
            return null;
        }
        Enviro enviro = themes[index];
        if (ContentRegistry.HasTemplate<ParallaxManager>(enviro.backgroundGO))
        {
            ParallaxManager background = ContentRegistry.GetTemplate<ParallaxManager>(enviro.backgroundGO)!.Instantiate(transform);
            // Kept first, so the next theme change replaces this background and nothing else.
            background.transform.SetAsFirstSibling();
            if (m_levelType == LevelType.Tournament)
            {
                background.GlobalSpeed = 0.7f;
            }
        }
        else
        {
            Debug.LogWarning($"No background \"{enviro.backgroundGO}\" for {type}");
        }
        return enviro;
    }

    private static void RaiseEnviroTypeUpdate(EnviroType type) => OnEnviroTypeUpdate?.Invoke(type);
}
