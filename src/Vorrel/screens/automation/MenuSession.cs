using Vorrel.Engine;
using Vorrel.Publisher.Desktop;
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
    private EconomyPlayer? m_economy;
    private EconomyLedger? m_ledger;
    private Func<DateTime>? m_clock;
    private Func<DateTime>? m_previousClock;

    public bool autoplay { get; private set; }
    public AutoplayInput? input => m_input;
    /// The spending player and its ledger of the economy run (`RaceOptions.economy`), else null.
    public EconomyPlayer? economy => m_economy;
    public EconomyLedger? ledger => m_ledger;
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
            if (RaceOptions.economy)
            {
                StartEconomy();
            }
        }
    }

    /// The economy run: the spending player, its ledger from the save as it is now, and a clock that follows
    /// the game's time, so cooldowns run out at a player's pace however fast the host simulates.
    private void StartEconomy()
    {
        m_economy = new EconomyPlayer(m_answers);
        m_economy.Collect();
        m_ledger = new EconomyLedger();
        m_ledger.Start(ApplicationManager.datas);
        DateTime start = ApplicationManager.ConvertTimeStampToDateTime(ApplicationManager.utcTime);
        m_previousClock = ApplicationManager.utcNowOverride;
        double gameStart = Time.unscaledTimeAsDouble;
        m_clock = () => start.AddSeconds(Time.unscaledTimeAsDouble - gameStart);
        ApplicationManager.utcNowOverride = m_clock;
    }

    /// The economy run's report over the races run so far, or null outside an economy run.
    public EconomyLedger.Report? EconomyReport() =>
        m_ledger == null || m_economy == null || m_director == null ? null
            : m_ledger.Build(m_director.series.races, m_economy.videoRaces, ApplicationManager.datas);

    protected override void OnDestroy()
    {
        if (m_input != null && EngineObject.IsAlive(this))
        {
            AutoplayInput.Uninstall(Runtime.current);
        }
        m_economy?.Dispose();
        if (m_clock != null && ReferenceEquals(ApplicationManager.utcNowOverride, m_clock))
        {
            ApplicationManager.utcNowOverride = m_previousClock;
        }
    }

    protected override void Update()
    {
        if (m_ledger != null && m_director != null)
        {
            GameManager? manager = GameManager.Instance;
            m_ledger.Observe(ApplicationManager.datas, m_director.series.races.Count, manager is { gameState: GameState.InGame }, GameManager.isInTournament);
        }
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
        // The spending player goes first, once no house ad covers the game; while it waits on the shop or the
        // garage the autoplay does not leave them.
        Component? button = null;
        bool holding = false;
        if (m_economy != null && HouseAdScreen.open == null)
        {
            button = m_economy.Find(out holding);
        }
        if (button == null && !holding)
        {
            button = m_answers.Find();
        }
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
                m_economy?.Collect();
            }
            return;
        }
        m_idle = 0f;
        m_candidateTime += Time.unscaledDeltaTime;
        float wait = button.name == "GuidePlayButton" ? GuideDelay : AnswerDelay;
        if (m_candidateTime >= wait)
        {
            m_input.Tap(m_answers.Centre(button));
            m_economy?.Tapped(button, m_director?.series.races.Count ?? 0);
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
        WriteEconomyReport();
        if (RaceOptions.races is int wanted && m_finalized >= wanted)
        {
            m_quitting = true;
            Debug.Log($"{m_finalized} races run; {balance} coins");
            Application.Quit();
        }
    }

    private void WriteEconomyReport()
    {
        if (RaceOptions.economyPath is { } path && EconomyReport() is { } report)
        {
            try
            {
                EconomyLedger.Write(report, path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Economy report {path} not written: {e.Message}");
            }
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
