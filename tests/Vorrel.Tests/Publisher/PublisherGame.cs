using Vorrel.Publisher;
using Vorrel.Publisher.Desktop;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Publisher;

/// The game booted headless with the publisher's process-wide options set for the test and put back after.
public sealed class PublisherGame : IDisposable
{
    public PublisherGame(AdMode mode = AdMode.Instant, string? channel = null, bool mainScene = false, string? dataPath = null)
    {
        ResetStatics();
        PublisherOptions.adMode = mode;
        if (channel is not null)
        {
            PublisherOptions.SetChannel(channel);
            GlobalDate.channel = channel;
        }
        game = new GameHost(dataPath: dataPath).Boot();
        if (mainScene)
        {
            // The first scene's loading panel opens the main scene once its bar is full.
            game.EnterMainScene();
            ui = new GameObject("RecordingUI").AddComponent<RecordingUIManager>();
            sceneManager.SetUIManager(ui);
        }
    }

    public GameHost game { get; }

    public HeadlessHost host => game.host;

    public RecordingUIManager? ui { get; }

    public MainSceneManager sceneManager => Assert.IsType<MainSceneManager>(ApplicationManager.currentSceneManager);

    public NativeAdManger ads => NativeAdManger.Instance!;

    public DesktopPublisherSdk sdk => DesktopPublisherSdk.Instance!;

    /// Short house ads: ready at once, a 2 s video, an interstitial closable after 1 s, no cooldown.
    public DesktopPublisherSdk QuickAds(Action<DesktopAdSettings>? change = null)
    {
        var settings = new DesktopAdSettings
        {
            loadSecondsMin = 0f,
            loadSecondsMax = 0f,
            fillRate = 1f,
            rewardedSeconds = 2f,
            interstitialCloseDelay = 1f,
            interstitialMinLevelsWon = 0,
            interstitialCooldownSeconds = 0f,
        };
        change?.Invoke(settings);
        DesktopPublisherSdk s = sdk;
        s.settings = settings;
        host.Step();
        return s;
    }

    public void PressEscape()
    {
        host.input.HoldKey(KeyCode.Escape);
        host.Step();
        host.input.ReleaseKey(KeyCode.Escape);
        host.Step();
    }

    public void Dispose()
    {
        game.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        PublisherOptions.Reset();
        PublisherSdk.Use(null);
        GlobalDate.ResetStaticState();
    }
}

/// The main scene's UI manager with the processing popup recorded.
public sealed class RecordingUIManager : MainSceneUIManager
{
    public int opened;
    public int closed;

    public bool processingShown => opened > closed;

    public override void OpenProcessingPopup(string message) => opened++;

    public override void CloseProcessingPopup() => closed++;
}

/// The main menu as the facade sees it, recording the tile's visibility.
public sealed class FakeMainMenu : IMainMenuPushView
{
    public bool isMainMenuShown { get; set; } = true;
    public bool pushVisible { get; private set; } = true;
    public int changes { get; private set; }

    public void SetPushItemVisible(bool visible)
    {
        pushVisible = visible;
        changes++;
    }
}
