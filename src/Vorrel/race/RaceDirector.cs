using Stopwatch = System.Diagnostics.Stopwatch;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

/// Measures every race and writes the race report, and honours the executable's level choice. While the main
/// menu is not part of the build it also runs races back to back: starts a race on the first touch (at once
/// with the autopilot), and after it ends fades to the next level, or retries a lost one.
public sealed class RaceDirector : Component
{

    /// Game seconds without a raceable level (and its car) after which the wait is reported as stuck.
    public const float NoLevelLimit = 15f;

    private enum Phase
    {
        WaitLevel,
        Ready,
        Racing,
        Ended,
        EndScreens,
        Fading,
    }

    private Phase m_phase = Phase.WaitLevel;
    private bool m_choicePending;
    // Game time in double: a float difference would lose milliseconds after hours of play.
    private double m_raceStart;
    private int m_frames;
    private readonly Stopwatch m_wall = new();
    private float m_endTimer;
    private bool m_lastWon;
    private int m_level;
    private float m_waitedForLevel;
    private bool m_noLevelReported;
    private readonly Action<bool> m_onLevelEnd;
    private readonly Action m_onCovered;

    /// The races finished so far.
    public RaceSeries series { get; } = new();

    public RaceDirector()
    {
        m_onLevelEnd = OnLevelEnd;
        m_onCovered = OnCovered;
    }

    /// Times the car across the course's obstacle patterns, for the report.
    private readonly PatternClock m_patternClock = new();

    protected override void Awake()
    {
        m_choicePending = RaceOptions.level != null;
        if (RaceOptions.autoplay)
        {
            Autopilot.Install(Runtime.current);
        }
        GameManager.OnLevelEnd += m_onLevelEnd;
        // A car the command line cannot dress is refused before any race, like a level that does not exist.
        if (Array.Exists(RaceOptions.equip, e => e != null) && RaceOptions.CheckEquip(ApplicationManager.datas) is { } equipError)
        {
            RaceOptions.error = equipError;
            Debug.LogError(equipError);
            Application.Quit();
        }
    }

    protected override void OnDestroy()
    {
        GameManager.OnLevelEnd -= m_onLevelEnd;
    }

    protected override void Update()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }
        switch (m_phase)
        {
            case Phase.WaitLevel:
                if (manager.isLoading || manager.currentLevel == null || manager.currentLevel.vehicle == null)
                {
                    WatchForLevel(manager);
                    return;
                }
                m_waitedForLevel = 0f;
                if (m_choicePending)
                {
                    m_choicePending = false;
                    ApplyLevelChoice(manager);
                    return;
                }
                m_phase = Phase.Ready;
                break;
            case Phase.Ready:
                if (manager.gameState == GameState.InGame)
                {
                    BeginRace();
                }
                break;
            case Phase.Racing:
                m_frames++;
                if (manager.currentLevel?.vehicle is { } car)
                {
                    m_patternClock.Track(car.transform.position.X, Time.time);
                    if (RaceOptions.stopAtPattern is float share && m_patternClock.count > 0
                        && car.transform.position.X >= m_patternClock.StartX(0) + share * (m_patternClock.EndX(0) - m_patternClock.StartX(0)))
                    {
                        RaceOptions.stopAtPattern = null;
                        Application.Quit();
                    }
                }
                if (Time.timeAsDouble - m_raceStart > RaceOptions.raceTimeout)
                {
                    manager.StopOnGoingLevel();
                    EndRace("timeout");
                }
                break;
            case Phase.EndScreens:
                // The end-of-race popups lead on: back to the menu, or a retry.
                if (manager.gameState != GameState.EndGame)
                {
                    m_phase = Phase.WaitLevel;
                }
                break;
            case Phase.Ended:
                m_endTimer -= Time.deltaTime;
                if (m_endTimer <= 0f)
                {
                    NextRace();
                }
                break;
        }
    }

    /// A race that cannot start is said, not waited for: one error line, and a run the command line
    /// drives ends with the error rather than running on over an empty course.
    private void WatchForLevel(GameManager manager)
    {
        m_waitedForLevel += Time.deltaTime;
        if (m_waitedForLevel < NoLevelLimit || m_noLevelReported)
        {
            return;
        }
        m_noLevelReported = true;
        string error = manager.currentLevel == null
            ? $"no level could be loaded in {NoLevelLimit:F0} s (see the errors above)"
            : $"level \"{manager.currentLevel.name}\" has no car after {NoLevelLimit:F0} s";
        Debug.LogError($"The race cannot start: {error}");
        if (RaceOptions.autoplay || RaceOptions.races != null)
        {
            RaceOptions.error ??= "the race cannot start: " + error;
            Application.Quit();
        }
    }

    private void BeginRace()
    {
        // The win is booked before the race's end is heard: note the level now.
        m_level = ApplicationManager.datas.totalLevelDoneCount + 1;
        m_phase = Phase.Racing;
        m_raceStart = Time.timeAsDouble;
        m_frames = 0;
        m_wall.Restart();
        m_patternClock.Reset(GameManager.Instance?.currentLevel?.GetComponentInChildren<EnviroSpawner>()?.placedPatterns ?? []);
    }

    private void OnLevelEnd(bool won)
    {
        if (m_phase == Phase.Racing)
        {
            EndRace(won ? "won" : "failed");
        }
    }

    private void EndRace(string result)
    {
        m_wall.Stop();
        GameManager? manager = GameManager.Instance;
        float seconds = (float)(Time.timeAsDouble - m_raceStart);
        var report = new RaceReport
        {
            result = result,
            raceSeconds = seconds,
            coins = manager?.currentLevel?.currencyCount ?? 0,
            frames = m_frames,
            simulatedPerWallSecond = m_wall.Elapsed.TotalSeconds > 0 ? (float)(seconds / m_wall.Elapsed.TotalSeconds) : 0f,
            level = m_level,
            coinBalance = ApplicationManager.datas.softCurrency,
            obstacles = m_patternClock.Results(),
        };
        series.coinBalance = report.coinBalance;
        series.Add(report, m_wall.Elapsed.TotalSeconds);
        Debug.Log($"Race {series.races.Count}: {result} in {seconds:F1} s, {report.coins} coins, {m_frames} frames, {report.simulatedPerWallSecond:F0}x");
        WriteReport();
        m_lastWon = result != "failed";
        if (result != "timeout")
        {
            // The end-of-race popups take the player on (a retry, or the menu with the next level); the menu's
            // session ends the run after the wanted races, once the popups have paid.
            m_phase = Phase.EndScreens;
            return;
        }
        m_phase = Phase.Ended;
        m_endTimer = RaceOptions.endPause;
    }

    /// Writes the report where the command line asked, if it did.
    public void WriteReport()
    {
        if (RaceOptions.reportPath is { } path)
        {
            try
            {
                series.Write(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogError($"Race report {path} not written: {e.Message}");
            }
        }
    }

    private void NextRace()
    {
        // The finished level stays until the screen is covered: nothing may start on it meanwhile.
        m_phase = Phase.Fading;
        if (FXManager.Instance is { } fx)
        {
            FXManager.onFadeInFinishedAction += m_onCovered;
            fx.FadeIn();
        }
        else
        {
            OnCovered();
        }
    }

    private void OnCovered()
    {
        m_phase = Phase.WaitLevel;
        GameManager? manager = GameManager.Instance;
        if (manager != null)
        {
            // The autopilot drives only a running race, so with it a lost race is loaded afresh and started again.
            if (m_lastWon || RaceOptions.autoplay)
            {
                manager.RemoveCurrentLevel();
                if (RaceOptions.level != null)
                {
                    ApplyLevelChoice(manager);
                }
                else
                {
                    manager.LoadNextLevel();
                }
            }
            else
            {
                manager.RestartLevel();
            }
        }
        if (ApplicationManager.currentSceneManager is MainSceneManager { UI: { } ui })
        {
            // A timed-out race has no end screens: back to the menu over the next level.
            ui.OpenMainPanel();
            ui.SetCurrentPanelAsRoot();
        }
        FXManager.Instance?.FadeOut();
    }

    /// Loads the level the command line chose, through the game manager's own selection.
    private static void ApplyLevelChoice(GameManager manager)
    {
        string? error = RaceOptions.ParseLevel(RaceOptions.level!, out string list, out int number);
        GameSettings game = ApplicationManager.config.game;
        GameAssets assets = ApplicationManager.assets;
        if (error == null && list == "random")
        {
            // Past the hand-made list with generated levels on: the random level.
            game.cohortRandomLevels = Math.Max(1, game.cohortRandomLevels);
            manager.LoadLevel(assets.levels.Length);
            return;
        }
        if (error == null && list == "tournament")
        {
            // The nation's level as the map's play button loads it, the nation drawn.
            int nations = assets.listNationInfos.Count;
            if (number <= nations)
            {
                ApplicationManager.datas.lastRndOpponentNationIndex = number - 1;
                if (Vorrel.Scene.MainScene.UI.TournamentPanel.LoadDrawnLevel())
                {
                    return;
                }
            }
            error = $"--level tournament:{number}: there are {nations} nations";
        }
        if (error == null && list == "capture")
        {
            // As the debug menu loads a capture level: by its template, the cohort's list left as it is.
            if (number <= assets.captureLevels.Length && ContentRegistry.GetTemplate<Level>(assets.captureLevels[number - 1]) is { } capture)
            {
                manager.LoadLevel(capture, number - 1);
                return;
            }
            error = $"--level capture:{number}: there are {assets.captureLevels.Length} capture levels";
        }
        if (error == null)
        {
            string[] levels = list == "long" ? assets.LongLevels : assets.shortLevels;
            if (number <= levels.Length)
            {
                game.cohortLevelSize = list == "long" ? 1 : 0;
                manager.LoadLevel(number - 1);
                return;
            }
            error = $"--level {list}:{number}: there are {levels.Length} {list} levels";
        }
        RaceOptions.error = error;
        Debug.LogError(error);
        Application.Quit();
    }
}
