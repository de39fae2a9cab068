using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;
using Vorrel.Utils;

namespace Vorrel.Scene.MainScene;

#pragma warning disable IDE1006 // design names (CurrentLevelIndex, isMousePositionOverUI, m_ fields the scene sets)
#pragma warning disable CS0169, CS0649 // TODO(race): slice A fills the load routine that uses these

/// Owns the race in progress: chooses and loads levels, starts races, books wins and failures, gates input.
public sealed class GameManager : Singleton<GameManager>, ILevelLoader
{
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

    /// The scene's listener; the player's car turns it off while it lives.
    public AudioListener? defaultAudioListener;

    /// The win celebration effect, made a child of the main camera on a win.
    public Template<Transform>? particleWinPrefab;

    internal bool m_useRandomLevels;

    /// The level object now loaded.
    public Level? currentLevel;

    private int m_currentLevelIndex;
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

    /// Loads a level by index with wrap-around or generation past the list; ignored while a load is in progress.
    public void LoadLevel(int levelIndex)
    {
        // TODO(race): slice A — selection rule, load routine, tournament flag, generation of the random level.
        _ = levelIndex;
    }

    /// Loads the given level template (a nation's level or a debug choice) and records index as the current one.
    public void LoadLevel(Template<Level> level, int index)
    {
        // TODO(race): slice A — destroy the win effect, load routine, tournament flag from the level's type.
        _ = level;
        m_currentLevelIndex = index;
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
        // TODO(race): slice A — tournament and classic bookkeeping, statistics, haptic, win effect.
        RaiseLevelEnd(true);
    }

    /// Called by the level when the race is lost: stops the car, books the failure and raises the level end.
    public void LevelFailed()
    {
        // TODO(race): slice A — state guard, car, haptic, statistics.
        RaiseLevelEnd(false);
    }

    /// Reloads the current level for a retry.
    public void RestartLevel()
    {
        // TODO(race): slice A — reload by index or the nation's level, state, retry notification.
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
        // TODO(race): slice A — touch or mouse position, log line when nothing is pressed.
        return false;
    }

    /// Whether a UI pointer ray at the position hits any UI element.
    public bool IsPointerOverObject(Vector2 mousePosition)
    {
        // TODO(race): slice A — UI ray cast through the event system.
        _ = mousePosition;
        return false;
    }

    protected override void Update()
    {
        if (m_restartWaitingForInput && Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began)
        {
            canInput = true;
            m_restartWaitingForInput = false;
        }
    }

    private static void RaiseLevelEnd(bool won) => OnLevelEnd?.Invoke(won);

    private static void PlayHaptic(HapticType type)
    {
        if (Vorrel.Haptics.isActive)
        {
            Vorrel.Engine.Haptics.Play(type);
        }
    }
}
