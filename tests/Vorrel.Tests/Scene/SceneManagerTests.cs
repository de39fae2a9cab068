/*
 * Checks how scenes come up: the main scene's manager registers with ApplicationManager and raises
 * onSceneReady, a main scene opened without a boot is sent back to InitScene, and a scene change
 * requests a save. The tests that need a running application call Boot first; the direct-open test
 * leaves it out.
 */
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Scene;

public class SceneManagerTests
{
    [Fact]
    public void MainSceneRegistersItselfAndAnnouncesItIsReadyOnce()
    {
        using GameHost game = new GameHost().Boot();
        int ready = 0;
        void OnReady() => ready++;
        // Subscribed after Boot, so the count covers only what entering the main scene raises.
        ASceneManager.onSceneReady += OnReady;
        var loader = new GameObject("levels").AddComponent<RecordingLevelLoader>();
        // The loader must outlive the scene change, or there would be no ILevelLoader left to
        // count the call.
        EngineObject.DontDestroyOnLoad(loader.gameObject);

        game.EnterMainScene();

        var manager = Assert.IsType<MainSceneManager>(ApplicationManager.currentSceneManager);
        Assert.Equal("MainScene", ApplicationManager.currentScene);
        Assert.Same(manager, manager.UI!.sceneManager);
        Assert.Equal(1, ready);
        Assert.Equal(1, loader.loads);
        Assert.IsType<Vorrel.Scene.MainScene.UI.MainPanel>(manager.UI!.currentPanel);
    }

    [Fact]
    public void OpeningTheMainSceneDirectlyBootsThroughTheFirstScene()
    {
        using var game = new GameHost();
        int ready = 0;
        void OnReady() => ready++;
        ASceneManager.onSceneReady += OnReady;
        game.host.runtime.MakeCurrent();
        game.host.LoadScene("MainScene");
        Assert.False(ApplicationManager.isInitialized);
        game.host.Step(3);

        Assert.Equal("InitScene", SceneManager.GetActiveScene().name);
        Assert.True(ApplicationManager.isInitialized);
        Assert.Equal(0, ready);
        Assert.Null(ApplicationManager.currentSceneManager);
    }

    [Fact]
    public void LoadSceneAsksForASaveFirst()
    {
        using GameHost game = new GameHost().Boot();
        ApplicationManager.LoadScene("MainScene");
        // No step has run since the request, so the timer still shows its full 1.
        Assert.Equal(1f, ApplicationManager.timeBeforeSave);
    }

    private sealed class RecordingLevelLoader : Component, ILevelLoader
    {
        public int loads;

        public void LoadNextLevel() => loads++;
    }
}
