using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.World;

/// The booted game with the world's and the cars' templates, a game manager and a level that has run its own
/// first announcement, so a test's announcement is the last word.
public sealed class ThemeFixture : IDisposable
{
    public static TheoryData<EnviroType> themes => new(Enum.GetValues<EnviroType>());

    public ThemeFixture()
    {
        GameManager.ResetStaticState();
        Level.ResetStaticState();
        game = new GameHost().Boot();
        // The first scene's loading panel would open the main scene and sweep the test's objects away.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<Vorrel.Publisher.LoadingPanel>()?.gameObject);
        ContentRegistry.Clear();
        WorldTemplates.Register();
        CarTemplates.Register();
        manager = new GameObject("GameManager").AddComponent<GameManager>();
        level = new GameObject("Level").AddComponent<Level>();
        manager.currentLevel = level;
        game.host.Step(1);
    }

    public GameHost game { get; }
    public GameManager manager { get; }
    public Level level { get; }

    public static Enviro Theme(EnviroType type) => ApplicationManager.assets.listEnviroRealist[(int)type];

    /// A theme other than `type`, to announce first so the test sees a change.
    public static EnviroType Other(EnviroType type) => (EnviroType)(((int)type + 1) % Enum.GetValues<EnviroType>().Length);

    public void Dispose()
    {
        ContentRegistry.Clear();
        game.Dispose();
        GameManager.ResetStaticState();
        Level.ResetStaticState();
    }
}
