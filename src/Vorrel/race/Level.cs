using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names so the level templates can fill them
#pragma warning disable CS0067, CS0649 // TODO(race): slice A raises OnUpdateCarPos and sets the progress origin

/// Root of every level object: theme, spawning, progress, ranks, checkpoints, takings and the race's end.
public sealed class Level : Component
{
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

    /// Start mark of the player's car; moved during set-up.
    internal Transform? m_vehicleSpawner;

    /// The player's current car.
    public CarController? vehicle;

    /// The finish trigger.
    public EndLevelTrigger? arrival;

    /// The podium instance in tournaments.
    public Podium? podium;

    /// The level's directional light.
    public Light? directionalLight;

    internal Transform? m_fakeIdContainer;
    internal EnviroType m_enviroType;
    internal VirtualCamera? m_gameCamera;
    internal CameraController? m_cameraController;
    internal EnviroSpawner? m_enviroSpawner;

    /// Level currency collected in this race.
    public int currencyCount;

    private float m_baseXPos;

    /// The cars of the race, sorted by x after every rank check, furthest left first.
    public List<CarController> cars = [];

    private readonly List<AutomatedCarController> m_automatedCars = [];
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

    /// The theme of the level.
    public EnviroType GetEnviroType() => m_enviroType;

    protected override void Awake()
    {
        EnviroSpawner.OnEnviroReady += OnEnviroReady;
        Checkpoint.OnCheckpointTrigger += SetCheckpoint;
        Checkpoint.OnCheckpointShowTxt += ShowCheckpointTxt;
        m_IOActive = ApplicationManager.config.game.cohortFakeMulti != 0 || m_levelType == LevelType.Tournament;
        // TODO(race): slice A — collect the gems and turn the drawn one into a prop.
    }

    protected override void Start()
    {
        SetEnviroType();
    }

    protected override void OnDestroy()
    {
        EnviroSpawner.OnEnviroReady -= OnEnviroReady;
        Checkpoint.OnCheckpointTrigger -= SetCheckpoint;
        Checkpoint.OnCheckpointShowTxt -= ShowCheckpointTxt;
    }

    /// Chooses the theme (classic levels), places the background, plays the ambiance and announces the theme.
    public void SetEnviroType()
    {
        // TODO(race): slice A — theme from completed levels, background, ambiance.
        RaiseEnviroTypeUpdate(m_enviroType);
    }

    /// Forces a theme without the ambiance (debug menu).
    public void SetEnviroType(EnviroType enviroType)
    {
        // TODO(race): slice A — replace the background.
        m_enviroType = enviroType;
        RaiseEnviroTypeUpdate(enviroType);
    }

    /// Handler of the terrain build: places the cars, ranks them, the podium and the progress origin.
    public void OnEnviroReady()
    {
        // TODO(race): slice A — multi-car and single-car set-up.
    }

    /// Spawns the player's car at the start mark, with a ray.
    public void SpawnVehicleAtStart()
    {
        // TODO(race): slice A.
    }

    /// Replaces the player's car by a new one at the position, on the ground below it when spawnWithRaycast.
    public void SpawnVehicle(Vector3 position, bool spawnWithRaycast)
    {
        // TODO(race): slice A.
        _ = position;
        _ = spawnWithRaycast;
    }

    /// Respawns the player's car (and in multi-car races the opponents) at the last checkpoint.
    public void SpawnVehicleAtCheckpoint()
    {
        // TODO(race): slice A.
    }

    /// Records the checkpoint reached.
    public void SetCheckpoint(Checkpoint cp)
    {
        m_checkpoint = cp;
        checkpointSet = true;
        if (m_gameCamera != null)
        {
            m_cameraPrioritySave = m_gameCamera.priority;
        }
    }

    /// Shows the checkpoint text over the race.
    public void ShowCheckpointTxt()
    {
        // TODO(race): slice A — text template, scale and fade tweens.
    }

    /// Re-sorts the cars by x and pushes ranks when the order changed.
    public void RankCheck()
    {
        // TODO(race): slice A — insertion sort keeping ties, ranks count - i.
    }

    /// Adds level currency; addDaimond counts it as a gem.
    public void AddLevelCurrency(int value, bool addDaimond)
    {
        if (addDaimond)
        {
            addDaimondCount++;
        }
        currencyCount += value;
        OnCurrencyUpdate?.Invoke(currencyCount);
    }

    /// A prop gem was collected: counts it and starts the car's boost.
    public void CarGetProp()
    {
        getPropCount++;
        OnGetProp?.Invoke();
        if (vehicle != null)
        {
            vehicle.StartPropEffect();
        }
    }

    /// The player reached the finish.
    public void OnLevelWon()
    {
        // TODO(race): slice A — camera, game manager, bounds, tournament name tag and light, sound.
        OnEndLevel?.Invoke();
    }

    /// The race is lost (an opponent finished first, or the car was stuck); y is not used.
    public void OnLevelFailed(float y)
    {
        // TODO(race): slice A — state guard, camera, game manager, sound.
        _ = y;
        OnEndLevel?.Invoke();
    }

    /// Raises the retry notification.
    public void RetryGame()
    {
        onRetry?.Invoke();
    }

    /// Generates the random course on the spawner and moves the finish to its end.
    public void GenerateRandom(bool inEditor)
    {
        if (m_enviroSpawner == null)
        {
            return;
        }
        m_enviroSpawner.GenerateRandom(this, inEditor);
        if (arrival != null)
        {
            arrival.transform.position = m_enviroSpawner.GetFinalPosition();
        }
    }

    /// Progress of a car at x between the progress origin and the finish, clamped to [0, 1].
    public float Progress(float x)
    {
        // TODO(race): slice A — clamp((x - base) / (finish - base), 0, 1).
        _ = x;
        return 0f;
    }

    protected override void Update()
    {
        // TODO(race): slice A — per-frame progress and ranks; nothing in EndGame.
        _ = m_automatedCars;
        _ = m_baseXPos;
        _ = m_fakeIdContainer;
        _ = m_vehicleSpawner;
        _ = m_cameraController;
    }

    private static void RaiseEnviroTypeUpdate(EnviroType type) => OnEnviroTypeUpdate?.Invoke(type);
}
