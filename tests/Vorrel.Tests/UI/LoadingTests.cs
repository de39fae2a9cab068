/*
 * Covers what the player sees while the game loads: the first scene's progress bar, the screens
 * registered in the main scene, the black fade and the loading screen with its splash. The tests
 * step a headless host and read the state between steps. BlackScreen and LoadingScreen each keep
 * one singleton, so their tests also build a second one and expect it to be destroyed.
 */
using Vorrel.Engine.SceneManagement;
using Vorrel.Publisher;
using Vorrel.Tests.Support;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

public class LoadingTests
{
    [Fact]
    public void The_first_scene_fills_its_bar_over_five_seconds_then_opens_the_main_scene_even_at_ten_frames_per_second()
    {
        string? stored = null;
        // The two channel hooks are static and must be set before the boot, since the stored
        // channel is checked right after it.
        using var ui = new UIFixture(boot: true, beforeBoot: () =>
        {
            LoadingPanel.channelSource = () => "huawei";
            LoadingPanel.channelStore = c => stored = c;
        });
        Application.targetFrameRate = 10;
        LoadingPanel panel = EngineObject.FindObjectOfType<LoadingPanel>()!;
        Assert.Equal("huawei", stored);
        Assert.True(ui.host.log.Contains("渠道：huawei"));

        var texts = new List<string> { panel.loadingText!.text };
        // The label is held in a local so that its last text can still be read after the step that
        // switches scenes.
        Engine.UI.Text label = panel.loadingText;
        float seconds = 0f;
        // The 8 second limit ends the loop if the main scene does not open, and the scene
        // assertion below then fails.
        while (SceneManager.GetActiveScene().name == "InitScene" && seconds < 8f)
        {
            ui.host.Step();
            seconds += ui.host.frameDelta;
            texts.Add(label.text);
        }
        Assert.Equal("MainScene", SceneManager.GetActiveScene().name);
        // At 0.1 s a frame this accepts about 53 to 59 steps, a little over the bar's five
        // seconds.
        Assert.InRange(seconds, 5.3f, 5.9f);
        Assert.Equal("正在加载中......(5%)", texts[0]);
        Assert.Equal("正在加载中......(100%)", texts[^1]);
        Assert.Contains("正在加载中......(52%)", texts);
        // The slice cuts the prefix and the last two characters, so a text ending in (52%) gives
        // 52.
        var percents = texts.Select(t => int.Parse(t["正在加载中......(".Length..^2])).ToList();
        // Comparing the list with its sorted self shows that the percentage does not fall;
        // repeated values are allowed.
        Assert.Equal(percents.OrderBy(p => p), percents);
        Assert.True(percents.Max() <= 100);
    }

    [Fact]
    public void The_main_scene_opens_with_the_frameworks_screens_registered()
    {
        using var ui = new UIFixture(boot: true);
        ui.game!.EnterMainScene();
        var manager = Assert.IsType<Vorrel.Scene.MainScene.UI.MainSceneUIManager>(ApplicationManager.currentSceneManager!.UI);
        Assert.NotNull(manager.GetTopCanvas<MoneyTopCanvas>());
        Assert.NotNull(manager.GetTopCanvas<OptionsTopCanvas>());
        Assert.NotNull(manager.GetPopup<InformationPopup>());
        Assert.NotNull(BlackScreen.singleton);
        manager.OpenProcessingPopup("Loading ad");
        Assert.True(manager.processingPopup!.gameObject.activeSelf);
        // Back has to close the processing popup as well.
        manager.Back(false);
        Assert.False(manager.processingPopup.gameObject.activeSelf);
    }

    [Fact]
    public void The_black_screen_fades_in_reports_it_and_fades_out_to_hidden()
    {
        using var ui = new UIFixture();
        BlackScreen screen = UIScreens.CreateBlackScreen();
        ui.host.Step();
        Assert.False(screen.image!.gameObject.activeSelf);
        int shown = 0;
        screen.onShowComplete += () => shown++;
        BlackScreen.Show(0.3f);
        // Running 0.4 s for a 0.3 s fade leaves a margin, so alpha must be exactly 1 and the event
        // must have fired once.
        ui.host.StepSeconds(0.4f);
        Assert.Equal(1f, screen.image.color.a);
        Assert.Equal(1, shown);
        BlackScreen.Hide(0.3f);
        ui.host.StepSeconds(0.4f);
        Assert.False(screen.image.gameObject.activeSelf);

        // A second black screen has to give way to the first, which is still the singleton
        // although it is hidden by now.
        BlackScreen duplicate = UIScreens.CreateBlackScreen();
        ui.host.Step();
        Assert.False(EngineObject.IsAlive(duplicate));
        Assert.Same(screen, BlackScreen.singleton);
    }

    [Fact]
    public void The_loading_screen_keeps_its_splash_until_the_splash_routine_hides_it()
    {
        using var ui = new UIFixture(boot: true);
        // The duration is shortened before the splash routine uses it: the screen is still up 0.9
        // s after HideSplashScreen and gone by 1.4 s.
        ApplicationManager.config.application.splashScreenDuration = 1;
        LoadingScreen screen = LoadingScreenFixture.Build();
        Assert.False(screen.gameObject.activeSelf);

        LoadingScreen.ShowSplashScreen();
        // A plain Hide must have no effect while the splash is up; HideSplashScreen is what ends
        // it.
        LoadingScreen.Hide();
        Assert.True(screen.gameObject.activeSelf);
        LoadingScreen.HideSplashScreen();
        ui.host.StepSeconds(0.9f);
        Assert.True(screen.gameObject.activeSelf);
        ui.host.StepSeconds(0.5f);
        Assert.False(screen.gameObject.activeSelf);
        Assert.False(screen.splashScreenActivated);

        // Once the splash is over, Show and Hide act at once, with no frame needed.
        LoadingScreen.Show("...");
        Assert.True(screen.gameObject.activeSelf);
        LoadingScreen.Hide();
        Assert.False(screen.gameObject.activeSelf);

        LoadingScreen second = LoadingScreenFixture.Build();
        ui.host.Step();
        Assert.False(EngineObject.IsAlive(second));
        Assert.Same(screen, LoadingScreen.singleton);
    }
}
