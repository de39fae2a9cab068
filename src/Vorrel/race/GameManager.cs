using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.EventSystems;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.Utils;

namespace Vorrel.Scene.MainScene;

#pragma warning disable IDE1006 // design names (CurrentLevelIndex, isMousePositionOverUI, m_ fields the scene sets)

/// Owns the race in progress: chooses and loads levels, starts races, books wins and failures, gates input.
public sealed class GameManager : Singleton<GameManager>, ILevelLoader
{
    /// Index of the generated level.
    public const int GeneratedLevelIndex = -2;

    /// Raised at the end of a race: true for a win, false for a failure.
    public static event Action<bool>? OnLevelEnd;

    /// Raised when a race starts.
    public static event Action? OnLevelStart;

    private bool m_isInTournament;

    /// The player's touch may drive the car.
    public bool canInput;

    /// State of the race.
    public GameState gameState = GameState.InMenu;

    /// The camera the virtual cameras drive; set by the scene, not read here.
    public Camera? cameraBrain;

    /// The win celebration effect, made a child of the main camera on a win.
    public Template<Transform>? particleWinPrefab;

    internal bool m_useRandomLevels;

    /// The level object now loaded.
    public Level? currentLevel;

    private int m_currentLevelIndex;
    private int m_skippedFrom = -1;
    private GameObject? m_endGamePS;
    private bool m_restartWaitingForInput;
    private bool m_loading;

    /// Whether the current level is a tournament level.
    public static bool isInTournament
    {
        get => Instance?.m_isInTournament ?? false;
        set
        {
            if (Instance is { } manager)
            {
                manager.m_isInTournament = value;
            }
        }
    }

    /// Index of the current level in the hand-made list; -2 for the generated level, -1 for one loaded by reference.
    public int CurrentLevelIndex => m_currentLevelIndex;

    /// Whether a load by index is in progress.
    public bool isLoading => m_loading;

    /// Whether the next touch re-enables input.
    public bool restartWaitingForInput => m_restartWaitingForInput;

    /// The live win effect, if any.
    public GameObject? endGameEffect => m_endGamePS;

    /// Loads the next classic level and returns to the menu state.
    public void LoadNextLevel()
    {
        LoadLevel(NextClassicLevelIndex());
        gameState = GameState.InMenu;
    }

    /// Loads the next classic level and leaves the state as it is (the home button has already set it).
    public void BackToHome()
    {
        LoadLevel(NextClassicLevelIndex());
    }

    /// Index of the next classic level: the newest hand-made level, or past the list the count of wins.
    public int NextClassicLevelIndex()
    {
        GameDatas datas = ApplicationManager.datas;
        return datas.levelProgression < ApplicationManager.assets.levels.Length
            ? datas.levelProgression
            : datas.totalLevelDoneCount;
    }

    /// The level a load by index picks: its name in the catalogue and the index it becomes.
    /// Past the list, levels wrap around (skipping the onboarding levels) or the generated level is used.
    /// A level that cannot be raced (`usable` says no) is skipped for the next one that can, the generated
    /// level when none is left.
    public static (string name, int index) SelectLevel(int levelIndex, string[] levels, string randomLevel, GameSettings game,
        Func<string, bool>? usable = null)
    {
        if (levelIndex >= 0 && levelIndex < levels.Length)
        {
            for (int index = levelIndex; index < levels.Length; index++)
            {
                if (Entry(levels[index], randomLevel, usable) is { } name)
                {
                    return (name, index);
                }
            }
            return (randomLevel, GeneratedLevelIndex);
        }
        if (game.cohortRandomLevels <= 0 && levels.Length > 0)
        {
            int skip = game.onBoardingLevelToSkipCount < levels.Length ? game.onBoardingLevelToSkipCount : 0;
            int span = levels.Length - skip;
            int first = (((levelIndex - skip) % span) + span) % span;
            for (int step = 0; step < span; step++)
            {
                int index = skip + (first + step) % span;
                if (Entry(levels[index], randomLevel, usable) is { } name)
                {
                    return (name, index);
                }
            }
        }
        return (randomLevel, GeneratedLevelIndex);
    }

    /// The name a list entry races (an empty entry is the random level), or null when it cannot be raced.
    private static string? Entry(string entry, string randomLevel, Func<string, bool>? usable) =>
        string.IsNullOrEmpty(entry) ? randomLevel : usable is null || usable(entry) ? entry : null;

    /// Loads a level by index with wrap-around or generation past the list; ignored while a load is in progress.
    public void LoadLevel(int levelIndex)
    {
        if (m_loading)
        {
            return;
        }
        m_loading = true;
        DestroyWinEffect();
        StartCoroutine(LoadLevelCR(levelIndex));
    }

    private IEnumerator LoadLevelCR(int levelIndex)
    {
        RemoveCurrentLevel();
        yield return null;
        m_loading = false;
        GameAssets assets = ApplicationManager.assets;
        (string name, int index) = SelectLevel(levelIndex, assets.levels, assets.randomLevel, ApplicationManager.config.game, assets.IsLevelUsable);
        m_currentLevelIndex = index;
        // Unusable levels skipped from the newest one: winning the level raced moves the progression past them.
        m_skippedFrom = index != levelIndex && levelIndex >= 0 && levelIndex < assets.levels.Length ? levelIndex : -1;
        if (index != levelIndex && levelIndex >= 0 && levelIndex < assets.levels.Length)
        {
            Debug.LogError($"Level {levelIndex + 1} (\"{assets.levels[levelIndex]}\") cannot be raced: \"{name}\" instead");
        }
        if (!TryInstantiate(name) && name != assets.randomLevel && TryInstantiate(assets.randomLevel))
        {
            m_currentLevelIndex = GeneratedLevelIndex;
        }
    }

    /// Builds the level of that name; false, with the reason logged, when it has no template or its build fails.
    private bool TryInstantiate(string name)
    {
        Template<Level>? template = ContentRegistry.GetTemplate<Level>(name);
        if (template == null)
        {
            return false;
        }
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        try
        {
            Instantiate(template);
        }
        catch (Exception e)
        {
            Debug.LogError($"Level \"{name}\" could not be built: {e.Message}");
            if (currentLevel != null)
            {
                DestroyImmediate(currentLevel.gameObject);
            }
            currentLevel = null;
            return false;
        }
        if (string.Equals(name, ApplicationManager.assets.randomLevel, StringComparison.Ordinal) && currentLevel != null)
        {
            currentLevel.GenerateRandom(false);
        }
        currentLevel?.TimeLoad(name, started, compiled);
        return true;
    }

    /// Loads the given level template (a nation's level or a debug choice) and records index as the current one.
    public void LoadLevel(Template<Level> level, int index)
    {
        DestroyWinEffect();
        StartCoroutine(LoadTemplateCR(level, index));
    }

    private IEnumerator LoadTemplateCR(Template<Level> level, int index)
    {
        RemoveCurrentLevel();
        yield return null;
        m_currentLevelIndex = index;
        m_skippedFrom = -1;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
        Instantiate(level);
        currentLevel?.TimeLoad(level.name, started, compiled);
    }

    private void Instantiate(Template<Level> template)
    {
        Level level = template.Instantiate();
        m_isInTournament = level.levelType == LevelType.Tournament;
        currentLevel = level;
    }

    /// Destroys the current level object, if any.
    public void RemoveCurrentLevel()
    {
        if (currentLevel != null)
        {
            Destroy(currentLevel.gameObject);
        }
    }

    /// Starts the race on the loaded level.
    public void StartLevel()
    {
        gameState = GameState.InGame;
        canInput = true;
        OnLevelStart?.Invoke();
        if (currentLevel != null && currentLevel.vehicle != null)
        {
            currentLevel.vehicle.InitMotorAudioSource();
        }
        SoundManager.Instance?.PlaySfx("Motor Start");
    }

    /// Called by the level at the finish: books the win in the player data and raises the level end.
    public void LevelWon()
    {
        if (gameState != GameState.InGame)
        {
            return;
        }
        gameState = GameState.EndGame;
        m_restartWaitingForInput = false;
        GameDatas datas = ApplicationManager.datas;
        if (m_isInTournament)
        {
            datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + ApplicationManager.config.game.tournamentCooldown;
            datas.playerRank += 3;
            int nation = datas.lastRndOpponentNationIndex;
            if (datas.nationsDefeated.Contains(nation))
            {
                datas.recentNationDefeated = -1;
            }
            else
            {
                datas.nationsDefeated.Add(nation);
                datas.recentNationDefeated = nation;
            }
            datas.tournamentDoneCount += 1;
        }
        else
        {
            NativeAdManger.Instance!.LevelSueccessStat(datas.totalLevelDoneCount);
            datas.playerRank += 1;
            datas.levelGiftProgression += 1;
            if (m_currentLevelIndex == datas.levelProgression)
            {
                datas.levelProgression += 1;
                datas.postGameLevelDoneCount = 0;
            }
            else if (m_skippedFrom >= 0 && m_skippedFrom == datas.levelProgression)
            {
                // The newest level could not be raced and the next usable one (or the generated one) was.
                datas.levelProgression = m_currentLevelIndex >= 0 ? m_currentLevelIndex + 1 : ApplicationManager.assets.levels.Length;
                datas.postGameLevelDoneCount = 0;
            }
            else
            {
                datas.postGameLevelDoneCount += 1;
            }
            datas.totalLevelDoneCount += 1;
        }
        datas.dirty = true;
        OnLevelEnd?.Invoke(true);
        canInput = false;
        PlayHaptic(HapticType.Success);
        SpawnWinEffect();
    }

    /// Called by the level when the race is lost: stops the car, books the failure and raises the level end.
    public void LevelFailed()
    {
        if (gameState != GameState.InGame)
        {
            return;
        }
        if (currentLevel != null && currentLevel.vehicle != null)
        {
            currentLevel.vehicle.LevelFailed();
        }
        m_restartWaitingForInput = false;
        canInput = false;
        gameState = GameState.EndGame;
        PlayHaptic(HapticType.Failure);
        NativeAdManger.Instance!.LevelFailStat(ApplicationManager.datas.totalLevelDoneCount);
        OnLevelEnd?.Invoke(false);
    }

    /// Reloads the current level for a retry.
    public void RestartLevel()
    {
        m_restartWaitingForInput = true;
        canInput = false;
        if (isInTournament)
        {
            GameAssets assets = ApplicationManager.assets;
            int nation = ApplicationManager.datas.lastRndOpponentNationIndex;
            Template<Level>? level = nation >= 0 && nation < assets.listNationInfos.Count
                ? ContentRegistry.GetTemplate<Level>(assets.listNationInfos[nation].level)
                : null;
            if (level != null)
            {
                LoadLevel(level, -1);
            }
            else
            {
                Debug.LogError($"No tournament level for nation {nation}");
            }
        }
        else
        {
            LoadLevel(m_currentLevelIndex);
        }
        gameState = GameState.InGame;
        if (currentLevel != null)
        {
            currentLevel.RetryGame();
        }
    }

    /// The next touch re-enables input.
    public void WaitForInput()
    {
        m_restartWaitingForInput = true;
    }

    /// Leaves a race: input off and, during a race, back to the menu state with a light haptic.
    public void StopOnGoingLevel()
    {
        canInput = false;
        m_restartWaitingForInput = false;
        if (gameState == GameState.InGame)
        {
            gameState = GameState.InMenu;
            PlayHaptic(HapticType.LightImpact);
        }
    }

    /// Whether the first touch (or the held mouse button) is over a UI element this frame.
    public bool isMousePositionOverUI()
    {
        // The desktop has no touch screen: the held left button stands for the first touch.
        if (!Input.GetMouseButton(0))
        {
            Debug.Log("没点到UI上");
            return false;
        }
        Vector3 mouse = Input.mousePosition;
        return IsPointerOverObject(new Vector2(mouse.X, mouse.Y));
    }

    /// Whether a UI pointer ray at the position hits any UI element.
    public bool IsPointerOverObject(Vector2 mousePosition)
    {
        if (!Runtime.current.TryGetService(out EventSystem? _))
        {
            Debug.LogError("null EventSystem");
            return false;
        }
        return UISystem.current.Raycast(mousePosition) is not null;
    }

    protected override void Update()
    {
        if (m_restartWaitingForInput && Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
        {
            canInput = true;
            m_restartWaitingForInput = false;
        }
    }

    protected override void OnDestroy()
    {
        DestroyWinEffect();
    }

    private void SpawnWinEffect()
    {
        if (particleWinPrefab == null)
        {
            return;
        }
        Camera? main = Camera.main;
        m_endGamePS = particleWinPrefab.Instantiate(main != null ? main.transform : null).gameObject;
    }

    private void DestroyWinEffect()
    {
        if (m_endGamePS != null)
        {
            Destroy(m_endGamePS);
        }
        m_endGamePS = null;
    }

    private static void PlayHaptic(HapticType type)
    {
        if (Vorrel.Haptics.isActive)
        {
            Vorrel.Engine.Haptics.Play(type);
        }
    }

    /// Forgets the static listeners (tests build a fresh game).
    internal static void ResetStaticState()
    {
        OnLevelEnd = null;
        OnLevelStart = null;
    }
}
