using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names so the level templates can fill them

/// Root of every level object: theme, spawning, progress, ranks, checkpoints, takings and the race's end.
public sealed partial class Level : Component
{
    /// Length of every spawn ray, straight down.
    public const float SpawnRayLength = 300f;

    /// The terrain's layer mask (layer 9).
    public const int TerrainMask = 1 << 9;

    /// The level's theme; the terrain builder and every theme element rebuild or restyle on it.
    public static event Action<EnviroType>? OnEnviroTypeUpdate;

    /// Progress of the player's car and of the leading opponent in [0, 1]; the opponent is -1 in single-car races.
    public static event Action<float, float>? OnUpdateCarPos;

    /// The new total of level currency collected.
    public static event Action<int>? OnCurrencyUpdate;

    /// A prop was collected.
    public static event Action? OnGetProp;

    /// The race ended, won or failed.
    public static event Action? OnEndLevel;

    /// The race is restarted or resumed at the checkpoint.
    public static event Action? onRetry;

    internal LevelType m_levelType;

    /// The level file whose ghost races this course; empty for generated courses and the editor's test drives.
    public string ghostName = "";

    /// The course's signature: a ghost of another version of the course is not replayed on it.
    public uint ghostSignature;

    /// Start mark of the player's car; moved during set-up.
    internal Transform? m_vehicleSpawner;

    /// The player's current car.
    public CarController? vehicle;

    /// The finish trigger.
    public EndLevelTrigger? arrival;

    /// The level's directional light.
    public Light? directionalLight;

    internal Transform? m_fakeIdContainer;
    internal EnviroType m_enviroType;
    internal VirtualCamera? m_gameCamera;
    internal CameraController? m_cameraController;
    internal EnviroSpawner? m_enviroSpawner;

    /// Level currency collected in this race.
    public int currencyCount;

    internal float m_baseXPos;

    /// The podium past the finish in tournaments.
    public Podium? podium;

    /// The cars of the race, sorted by x after every rank check, furthest left first.
    public List<CarController> cars = [];

    private readonly List<AutomatedCarController> m_automatedCars = [];
    private readonly List<CarController> m_rankScratch = new(8);
    private bool m_IOActive;
    private int m_cameraPrioritySave = 1;

    /// Gems found under the level at creation (classic levels only).
    public List<Diamond> diamonds = [];

    /// Checkpoints of the course.
    public List<Checkpoint> checkpointList = [];

    private Checkpoint? m_checkpoint;

    /// Whether a checkpoint has been reached.
    public bool checkpointSet;

    /// Number of currency additions flagged as gems.
    public int addDaimondCount;

    /// Number of props collected.
    public int getPropCount;

    /// Classic or tournament.
    public LevelType levelType => m_levelType;

    /// Whether the race runs with opponents.
    public bool isMultiCar => m_IOActive;

    /// The last checkpoint reached, if any.
    public Checkpoint? lastCheckpoint => m_checkpoint;

    /// x of the player's car after the first spawn; origin of the progress.
    public float baseXPos => m_baseXPos;

    /// The level's spawner.
    public EnviroSpawner? enviroSpawner => m_enviroSpawner;

    /// The start mark of the player's car.
    public Transform? vehicleSpawner => m_vehicleSpawner;

    /// The theme of the level.
    public EnviroType GetEnviroType() => m_enviroType;

    protected override void Awake()
    {
        EnviroSpawner.OnEnviroReady += OnEnviroReady;
        Checkpoint.OnCheckpointTrigger += SetCheckpoint;
        Checkpoint.OnCheckpointShowTxt += ShowCheckpointTxt;
        m_IOActive = ApplicationManager.config.game.cohortFakeMulti != 0 || m_levelType == LevelType.Tournament;
        if (m_levelType == LevelType.Classic && ApplicationManager.datas.totalLevelDoneCount >= 2)
        {
            diamonds.AddRange(GetComponentsInChildren<Diamond>(true));
            int drawn = Random.Range(0, 3);
            // A level that places its own boosts gets no drawn one.
            if (drawn < diamonds.Count && !diamonds.Exists(static d => d.c_type == CollectType.PROP))
            {
                diamonds[drawn].BecomeProp();
            }
        }
    }

    /// Recyclable tweens of each kind kept ready for a race.
    public const int RaceTweensReady = 48;

    protected override void Start()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        // The checkpoint text is built now rather than at the first checkpoint, mid-race.
        if (m_fakeIdContainer != null && ContentRegistry.GetTemplate<Vorrel.Engine.UI.CanvasGroup>(ApplicationManager.assets.checkPointText) is { } checkpointText)
        {
            checkpointText.Prewarm(1, m_fakeIdContainer);
        }
        // Gems, tasks, ranks and the coin counter tween on every event: their tweens are made now.
        Vorrel.Engine.Tweening.DOTween.Reserve(RaceTweensReady);
        if (RaceOptions.theme is EnviroType forced)
        {
            SetEnviroType(forced);
        }
        else
        {
            SetEnviroType();
        }
        if (m_loadName != null)
        {
            // The load's two halves: the template built (and the course generated), then the theme's terrain and the cars.
            double themed = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            // Methods compiled meanwhile (ours on this thread, tiering's on its own): what a warm-up has not reached.
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - m_compiledBefore;
            Debug.Log($"{LoadNote} {m_loadName} in {m_buildMs + themed:F1} ms (built {m_buildMs:F1} ms, themed {themed:F1} ms, {compiled} methods compiled)");
            m_loadName = null;
        }
    }

    /// The log line of every level the game loads, followed by the level's name and the milliseconds it took.
    public const string LoadNote = "Level loaded:";

    private string? m_loadName;
    private double m_buildMs;
    private long m_compiledBefore;

    /// Called by the game manager after building this level from its template: Start logs the whole load.
    internal void TimeLoad(string name, long started, long compiledBefore)
    {
        m_loadName = name;
        m_compiledBefore = compiledBefore;
        m_buildMs = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    protected override void OnDestroy()
    {
        EnviroSpawner.OnEnviroReady -= OnEnviroReady;
        Checkpoint.OnCheckpointTrigger -= SetCheckpoint;
        Checkpoint.OnCheckpointShowTxt -= ShowCheckpointTxt;
    }

    /// Forgets the static listeners (tests build a fresh game).
    internal static void ResetStaticState()
    {
        OnEnviroTypeUpdate = null;
        OnUpdateCarPos = null;
        OnCurrencyUpdate = null;
        OnGetProp = null;
        OnEndLevel = null;
        onRetry = null;
    }
}
