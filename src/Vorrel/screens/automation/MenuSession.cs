using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel;

/// The run around the main menu: completes each race's report entry once its end screens have paid (the coins
/// paid and the balance back in the menu), ends the run after the races the command line asked for, lets
/// Space, Enter or the pad's A button answer the screen shown, and with `--autoplay` taps through every screen
/// itself as a player would.
public sealed class MenuSession : Component
{
    /// Seconds a screen's answer must stay on offer before the automation taps it.
    public const float AnswerDelay = 0.6f;
    /// The guide video plays a little before the automation starts the race.
    public const float GuideDelay = 1.5f;
    /// Seconds without an answer on offer before the screens are looked for again.
    public const float RescanSeconds = 1f;

    private readonly ScreenAnswers m_answers = new();
    private AutoplayInput? m_input;
    private RaceDirector? m_director;
    private MainPanel? m_menu;
    private Component? m_candidate;
    private float m_candidateTime;
    private float m_idle;
    private int m_finalized;
    private bool m_quitting;

    public bool autoplay { get; private set; }
    public AutoplayInput? input => m_input;
    /// Races whose report entry is complete.
    public int finalizedRaces => m_finalized;

    protected override void Start()
    {
        m_answers.Collect();
        m_director = FindObjectOfType<RaceDirector>();
        m_menu = FindObjectOfType<MainPanel>(includeInactive: true);
        autoplay = RaceOptions.autoplay;
        if (autoplay)
        {
            m_input = AutoplayInput.Install(Runtime.current);
        }
    }

    protected override void OnDestroy()
    {
        if (m_input != null && EngineObject.IsAlive(this))
        {
            AutoplayInput.Uninstall(Runtime.current);
        }
    }

    protected override void Update()
    {
        FinalizeRaces();
        if (m_quitting)
        {
            return;
        }
        if (autoplay)
        {
            Answer();
        }
        else if (Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.JoystickButton0))
        {
            if (GameManager.Instance is not { gameState: GameState.InGame } && m_answers.Find() is PushButton button)
            {
                button.OnClick();
            }
        }
    }

    private void Answer()
    {
        if (m_input == null || m_input.isTapping)
        {
            return;
        }
        Component? button = m_answers.Find();
        if (!ReferenceEquals(button, m_candidate))
        {
            m_candidate = button;
            m_candidateTime = 0f;
            return;
        }
        if (button == null)
        {
            // Some offers are built the first time they are made: look for new screens now and then.
            if (GameManager.Instance is { gameState: GameState.InGame })
            {
                return;
            }
            m_idle += Time.unscaledDeltaTime;
            if (m_idle >= RescanSeconds)
            {
                m_idle = 0f;
                m_answers.Collect();
            }
            return;
        }
        m_idle = 0f;
        m_candidateTime += Time.unscaledDeltaTime;
        float wait = button.name == "GuidePlayButton" ? GuideDelay : AnswerDelay;
        if (m_candidateTime >= wait)
        {
            m_input.Tap(m_answers.Centre(button));
            m_candidate = null;
            m_candidateTime = 0f;
        }
    }

    /// A race's entry is complete once the player is back in the menu or racing again.
    private void FinalizeRaces()
    {
        if (m_director == null)
        {
            return;
        }
        List<RaceReport> races = m_director.series.races;
        if (m_finalized >= races.Count || !IsBetweenRaces())
        {
            return;
        }
        ulong balance = ApplicationManager.datas.softCurrency;
        while (m_finalized < races.Count)
        {
            RaceReport race = races[m_finalized];
            race.coinsPaid = balance >= race.coinBalance ? balance - race.coinBalance : 0;
            race.coinBalance = balance;
            m_finalized++;
        }
        m_director.series.coinBalance = balance;
        m_director.WriteReport();
        if (RaceOptions.races is int wanted && m_finalized >= wanted)
        {
            m_quitting = true;
            Debug.Log($"{m_finalized} races run; {balance} coins");
            Application.Quit();
        }
    }

    private bool IsBetweenRaces()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.isLoading)
        {
            return false;
        }
        if (manager.gameState == GameState.InGame)
        {
            return true;
        }
        return manager.gameState == GameState.InMenu && m_menu != null && m_menu.isActiveAndEnabled;
    }
}
