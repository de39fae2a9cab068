using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Editor;

/// The scenes of `--scene editor`: first the root object with the configuration, the catalogue and the player's
/// data (only read: the editor writes levels, never the save); once the data is read, the editor's scene with the
/// race's objects, built as the main scene builds them.
public static class EditorScene
{
    public const string BootName = "LevelEditorBoot";
    public const string Name = "LevelEditor";

    public static readonly SceneDefinition bootDefinition = new(BootName, BuildBoot);
    public static readonly SceneDefinition definition = new(Name, Build);

    /// In build order.
    public static SceneDefinition[] all => [bootDefinition, definition];

    public static void BuildBoot()
    {
        if (!ApplicationManager.isInitialized)
        {
            GameConfig config = GameContent.LoadConfig(Application.contentPath);
            GameAssets assets = GameContent.LoadCatalogue(Application.contentPath, config);
            new GameObject(nameof(ApplicationManager)).AddComponent<ApplicationManager>().Configure(config, assets, new GameDatas(config, assets));
        }
        new GameObject(nameof(EditorBoot)).AddComponent<EditorBoot>();
    }

    public static void Build()
    {
        RaceScene.Build();
        new GameObject(nameof(LevelEditor)).AddComponent<LevelEditor>();
    }

    /// Whether a --level value names something the editor opens: short:N, long:N, capture:N or new.
    public static bool IsChoice(string text)
    {
        if (text == "new")
        {
            return true;
        }
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && text[..colon] is "short" or "long" or "capture"
            && int.TryParse(text[(colon + 1)..], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= 1;
    }
}
