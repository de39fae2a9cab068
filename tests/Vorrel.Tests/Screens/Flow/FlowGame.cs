using System.Numerics;
using Vorrel.Publisher;
using Vorrel.Scene;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Support;
using Vorrel.UI;

namespace Vorrel.Tests.Screens.Flow;

/// The whole game booted headless through the first scene's loading panel to the main menu, with instant ads;
/// taps land where a player's finger would, and only on a button a real tap would reach.
public sealed class FlowGame : IDisposable
{
    private readonly ScreenAnswers m_answers = new();

    public FlowGame(Action<GameDatas>? prepare = null, bool autoplay = false, bool autopilot = true, AdMode ads = AdMode.Instant, bool debug = false, int seed = GameHost.DefaultSeed)
    {
        ResetStatics();
        DebugOptions.cheatMenu = debug;
        PublisherOptions.adMode = ads;
        RaceOptions.autoplay = autoplay;
        game = new GameHost(seed: seed).Boot();
        prepare?.Invoke(game.datas);
        game.EnterMainScene();
        if (autopilot && !autoplay)
        {
            Autopilot.Install(host.runtime);
        }
        m_answers.Collect();
    }

    public GameHost game { get; }
    public HeadlessHost host => game.host;
    public GameDatas datas => game.datas;
    public GameManager manager => GameManager.Instance!;
    public MainSceneUIManager ui => ((MainSceneManager)ApplicationManager.currentSceneManager!).UI!;
    public MainPanel menu => ui.GetPanel<MainPanel>()!;
    public WinPopup win => ui.GetPopup<WinPopup>()!;
    public LosePopup lose => ui.GetPopup<LosePopup>()!;
    public RaceDirector director => EngineObject.FindObjectOfType<RaceDirector>()!;
    public MenuSession session => EngineObject.FindObjectOfType<MenuSession>()!;
    public GamePanel hud => ui.GetPanel<GamePanel>()!;
    public Level level => manager.currentLevel!;

    /// The menu is up over a loaded level and takes clicks.
    public bool menuReady => menu.isActiveAndEnabled && menu.CanClick && !manager.isLoading && manager.currentLevel?.vehicle != null;

    public void WaitForMenu(float seconds = 20f) => host.StepUntil(() => menuReady, seconds, "the main menu taking clicks");

    public bool IsTappable(PushButton button) => m_answers.IsTappable(button);

    /// Waits until a real tap would press the button, then taps its centre.
    public void Tap(PushButton button, float seconds = 20f)
    {
        host.StepUntil(() => m_answers.IsTappable(button), seconds, "button " + button.name + " tappable");
        host.Tap(m_answers.Centre(button));
    }

    /// The race from the start button to its end, the autopilot driving.
    public void RaceFromMenu(float seconds = 200f)
    {
        StartFromMenu();
        host.StepUntil(() => manager.gameState == Vorrel.Types.GameState.EndGame, seconds, "the end of the race");
    }

    /// Start in the menu, then past the guide video or the car trial offer (declined), to the running race.
    public void StartFromMenu()
    {
        WaitForMenu();
        Tap(menu.m_startButton!);
        host.Step();
        if (menu.isGuideShown)
        {
            Tap(menu.btnGuidePlay!);
        }
        if (ui.currentPanel is TryPanel trial)
        {
            Tap(trial.m_quitBtn!);
        }
        host.StepUntil(() => manager.gameState == Vorrel.Types.GameState.InGame, 5f, "the race running");
    }

    public void Dispose()
    {
        host.runtime.MakeCurrent();
        Autopilot.Uninstall(host.runtime);
        game.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        RaceStatics.Reset();
        PublisherOptions.Reset();
        PublisherSdk.Use(null);
        GlobalDate.ResetStaticState();
        RaceLoseTimer.loseAfter = null;
        DebugOptions.Reset();
        AUIPopup.ResetStaticState();
        PushButton.clickSoundPlayer = null;
        ASceneManager.ResetStaticState();
        BlackScreen.ResetStaticState();
        LoadingScreen.ResetStaticState();
    }
}
