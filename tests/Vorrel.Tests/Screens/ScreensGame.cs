using Vorrel.Engine.UI;
using Vorrel.Publisher;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Support;
using Vorrel.Tests.UI;
using Vorrel.UI;

namespace Vorrel.Tests.Screens;

/// The game booted headless into its main scene with the race screens registered, a recording publisher
/// SDK, and steps a player takes: start the race, finish or lose it, tap a button.
public sealed class ScreensGame : IDisposable
{
    public ScreensGame(Action<GameDatas>? player = null)
    {
        ResetStatics();
        PublisherSdk.Use(sdk);
        game = new GameHost().Boot();
        player?.Invoke(game.datas);
        game.EnterMainScene();
        host.StepUntil(() => manager.currentLevel != null && manager.currentLevel.vehicle != null && !manager.isLoading, 10f, "the first level");
    }

    public ScreensSdk sdk { get; } = new();

    public GameHost game { get; }

    public HeadlessHost host => game.host;

    public GameDatas datas => game.datas;

    public GameManager manager => GameManager.Instance!;

    public Level level => manager.currentLevel!;

    public MainSceneUIManager ui => ((MainSceneManager)ApplicationManager.currentSceneManager!).UI!;

    public GamePanel hud => ui.GetPanel<GamePanel>()!;

    public WinPopup win => ui.GetPopup<WinPopup>()!;

    public LosePopup lose => ui.GetPopup<LosePopup>()!;

    /// Starts the race on the loaded level, as the start button does.
    public void StartRace()
    {
        manager.StartLevel();
        host.Step(2);
    }

    public void WinRace()
    {
        level.OnLevelWon();
        host.Step();
    }

    public void LoseRace()
    {
        level.OnLevelFailed(0f);
        host.Step();
    }

    /// Steps until the button is shown, then taps its centre.
    public void Tap(PushButton button, float timeoutSeconds = 8f)
    {
        host.StepUntil(() => button.gameObject.activeInHierarchy && IsVisible(button), timeoutSeconds, button.name + " shown");
        // A frame for its fade group to take touches.
        host.Step();
        host.Tap(UIFixture.Centre(button));
        host.Step();
    }

    private static bool IsVisible(PushButton button)
    {
        for (Transform? t = button.transform; t != null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is { } group && group.alpha < 0.99f)
            {
                return false;
            }
        }
        return true;
    }

    public void Dispose()
    {
        host.runtime.MakeCurrent();
        game.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        RaceStatics.Reset();
        RaceLoseTimer.loseAfter = null;
        DebugOptions.Reset();
        AUIPopup.ResetStaticState();
        PushButton.clickSoundPlayer = null;
        ASceneManager.ResetStaticState();
        BlackScreen.ResetStaticState();
        LoadingScreen.ResetStaticState();
        PublisherOptions.Reset();
        PublisherSdk.Use(null);
        GlobalDate.ResetStaticState();
    }
}
