using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names so the level templates can fill them

/// Root of every level object: theme, spawning, progress, ranks, checkpoints, takings and the race's end.
public sealed class Level : Component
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

    internal float m_baseXPos;

    /// The cars of the race, sorted by x after every rank check, furthest left first.
    public List<CarController> cars = [];

    private readonly List<AutomatedCarController> m_automatedCars = [];
    private readonly List<CarController> m_rankScratch = [];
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

    /// The theme a classic level takes: it advances every four completed levels and cycles through the seven.
    public static EnviroType ThemeFor(int totalLevelDoneCount) =>
        (EnviroType)(totalLevelDoneCount / 4 % Enum.GetValues<EnviroType>().Length);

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
            if (drawn < diamonds.Count)
            {
                diamonds[drawn].BecomeProp();
            }
        }
    }

    protected override void Start()
    {
        if (RaceOptions.theme is EnviroType forced)
        {
            SetEnviroType(forced);
        }
        else
        {
            SetEnviroType();
        }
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
        if (m_levelType == LevelType.Classic)
        {
            m_enviroType = ThemeFor(ApplicationManager.datas.totalLevelDoneCount);
        }
        Enviro? enviro = ReplaceBackground(m_enviroType);
        if (enviro != null && !string.IsNullOrEmpty(enviro.ambianceName))
        {
            SoundManager.Instance?.PlayAmbiance(enviro.ambianceName, 0.8f);
        }
        RaiseEnviroTypeUpdate(m_enviroType);
    }

    /// Forces a theme without the ambiance (debug menu).
    public void SetEnviroType(EnviroType enviroType)
    {
        m_enviroType = enviroType;
        ReplaceBackground(enviroType);
        RaiseEnviroTypeUpdate(enviroType);
    }

    private Enviro? ReplaceBackground(EnviroType type)
    {
        if (transform.childCount > 0)
        {
            Destroy(transform.GetChild(0).gameObject);
        }
        List<Enviro> themes = ApplicationManager.assets.listEnviroRealist;
        int index = (int)type;
        if (index < 0 || index >= themes.Count)
        {
            Debug.LogError($"No theme record for {type}");
            return null;
        }
        Enviro enviro = themes[index];
        if (ContentRegistry.HasTemplate<ParallaxManager>(enviro.backgroundGO))
        {
            ParallaxManager background = ContentRegistry.GetTemplate<ParallaxManager>(enviro.backgroundGO)!.Instantiate(transform);
            // Kept first, so the next theme change replaces this background and nothing else.
            background.transform.SetAsFirstSibling();
            if (m_levelType == LevelType.Tournament)
            {
                background.GlobalSpeed = 0.7f;
            }
        }
        else
        {
            Debug.LogWarning($"No background \"{enviro.backgroundGO}\" for {type}");
        }
        return enviro;
    }

    /// Handler of the terrain build: places the cars, ranks them, the podium and the progress origin.
    public void OnEnviroReady()
    {
        if (m_vehicleSpawner == null)
        {
            return;
        }
        if (m_IOActive)
        {
            SetUpMultiCar();
        }
        else
        {
            m_vehicleSpawner.position += new Vector3(1f, 0f, 0f);
            SpawnVehicleAtStart();
            vehicle?.UpdateRank(2);
        }
        if (m_levelType == LevelType.Tournament && arrival != null)
        {
            Template<Podium>? podiumTemplate = ContentRegistry.GetTemplate<Podium>(ApplicationManager.assets.podiumPrefab);
            if (podiumTemplate != null)
            {
                podium = podiumTemplate.Instantiate(transform);
                podium.transform.position = arrival.transform.position + new Vector3(25f, 1.5f, 2.5f);
            }
        }
        if (vehicle != null)
        {
            m_baseXPos = vehicle.transform.position.X;
        }
    }

    private void SetUpMultiCar()
    {
        GameSettings game = ApplicationManager.config.game;
        GameAssets assets = ApplicationManager.assets;
        Transform spawner = m_vehicleSpawner!;
        Vector3 probe = spawner.position - new Vector3(game.iOStartZoneSize - 51f, 0f, 0f);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(probe.X, probe.Y), -Vector2.UnitY, SpawnRayLength);
        if (hit)
        {
            Vector3 cameraOffset = m_cameraController != null ? m_cameraController.transform.position - spawner.position : Vector3.Zero;
            spawner.position = new Vector3(hit.point.X, hit.point.Y + 1f, 0f);
            if (m_cameraController != null)
            {
                m_cameraController.transform.position = spawner.position + cameraOffset;
            }
            SpawnVehicleAtStart();
        }
        Template<CarController>? opponentTemplate = ContentRegistry.GetTemplate<CarController>(
            m_levelType == LevelType.Tournament ? assets.tournamentOpponentsPrefab : assets.opponentsPrefab);
        if (vehicle != null && opponentTemplate != null)
        {
            for (int k = 1; k <= game.opponentsCount; k++)
            {
                SpawnOpponent(opponentTemplate, k, game, assets);
            }
        }
        for (int i = 0; i < cars.Count; i++)
        {
            cars[i].UpdateRank(cars.Count - i);
        }
    }

    private void SpawnOpponent(Template<CarController> template, int k, GameSettings game, GameAssets assets)
    {
        Vector3 carPos = vehicle!.transform.position;
        var probe = new Vector2(carPos.X + game.opponentsOffset.X * k, carPos.Y + 50f);
        RaycastHit2D hit = Physics2D.Raycast(probe, -Vector2.UnitY, SpawnRayLength, game.groundLayerMask);
        if (!hit)
        {
            return;
        }
        CarController car = template.Instantiate(new Vector3(hit.point.X, hit.point.Y + 1f, game.opponentsOffset.Z),
            GroundRotation(hit.normal), transform);
        car.Init(Draw(assets.unlockableRealistCarScriptableArray), Draw(assets.unlockableRealistBodyScriptableArray),
            Draw(assets.unlockableRealistWheelScriptableArray), Draw(assets.unlockableRealistFlagScriptableArray));
        if (car is AutomatedCarController opponent)
        {
            if (arrival != null)
            {
                opponent.SetAISpecificSettings(vehicle, arrival.transform, k - 1);
            }
            m_automatedCars.Add(opponent);
        }
        cars.Add(car);
        if (m_fakeIdContainer != null && ContentRegistry.GetTemplate<FakeId>(assets.fakeIdPrefab) is { } tagTemplate)
        {
            FakeId fakeId = tagTemplate.Instantiate(m_fakeIdContainer);
            fakeId.Init(car);
            car.fakeId = fakeId;
        }
        RaycastHit2D line = Physics2D.Raycast(probe + new Vector2(1.5f, 0f), -Vector2.UnitY, SpawnRayLength, TerrainMask);
        if (line && ContentRegistry.GetTemplate<Transform>(assets.startLinePrefab) is { } startLine)
        {
            startLine.Instantiate(new Vector3(line.point.X, line.point.Y, game.opponentsOffset.Z), GroundRotation(line.normal), transform);
        }
    }

    private static UnlockableContentScriptable Draw(UnlockableContentScriptable[] items) => items[Random.Range(0, items.Length)];

    /// The rotation that turns the level's up direction onto the ground normal.
    private Quaternion GroundRotation(Vector2 normal) => Mathq.FromToRotation(transform.up, new Vector3(normal.X, normal.Y, 0f));

    /// Spawns the player's car at the start mark, with a ray.
    public void SpawnVehicleAtStart()
    {
        if (m_vehicleSpawner == null)
        {
            return;
        }
        SpawnVehicle(m_vehicleSpawner.position, true);
        vehicle?.UpdateRank(2);
    }

    /// Replaces the player's car by a new one at the position, on the ground below it when spawnWithRaycast.
    public void SpawnVehicle(Vector3 position, bool spawnWithRaycast)
    {
        if (vehicle != null)
        {
            cars.Remove(vehicle);
            // Out of the physics at once, so the spawn ray below cannot land the new car on the old one.
            vehicle.gameObject.SetActive(false);
            Destroy(vehicle.gameObject);
            vehicle = null;
        }
        Template<CarController>? template = ContentRegistry.GetTemplate<CarController>(ApplicationManager.assets.baseCarController);
        if (template == null)
        {
            return;
        }
        CarController car;
        if (spawnWithRaycast)
        {
            RaycastHit2D hit = Physics2D.Raycast(new Vector2(position.X, position.Y), -Vector2.UnitY, SpawnRayLength);
            if (!hit)
            {
                Debug.LogWarning($"No ground under the spawn point {position}: no car");
                return;
            }
            car = template.Instantiate(new Vector3(hit.point.X, hit.point.Y + 1f, 0f), GroundRotation(hit.normal), transform);
        }
        else
        {
            car = template.Instantiate(position, Quaternion.Identity, transform);
        }
        GameDatas datas = ApplicationManager.datas;
        car.Init(RaceOptions.Equipped(datas, UnlockableContentType.CAR), RaceOptions.Equipped(datas, UnlockableContentType.BODY),
            RaceOptions.Equipped(datas, UnlockableContentType.WHEEL), RaceOptions.Equipped(datas, UnlockableContentType.FLAG));
        vehicle = car;
        cars.Add(car);
        if (arrival != null)
        {
            for (int i = 0; i < cars.Count; i++)
            {
                if (cars[i] is AutomatedCarController opponent)
                {
                    opponent.SetPlayerCar(car, arrival.transform);
                }
            }
        }
        m_cameraController?.SetTarget(car.transform);
    }

    /// Respawns the player's car (and in multi-car races the opponents) at the last checkpoint.
    public void SpawnVehicleAtCheckpoint()
    {
        if (m_checkpoint == null || m_checkpoint.vehicleTFM == null)
        {
            Debug.LogWarning("No checkpoint reached: nowhere to respawn");
            return;
        }
        Vector3 mark = m_checkpoint.vehicleTFM.position;
        if (m_IOActive)
        {
            onRetry?.Invoke();
            if (m_gameCamera != null)
            {
                m_gameCamera.priority = m_cameraPrioritySave;
            }
            float z = ApplicationManager.config.game.opponentsOffset.Z;
            for (int i = 0; i < cars.Count; i++)
            {
                if (cars[i] is not AutomatedCarController opponent)
                {
                    continue;
                }
                RaycastHit2D hit = Physics2D.Raycast(new Vector2(mark.X, mark.Y), -Vector2.UnitY, SpawnRayLength);
                if (hit)
                {
                    opponent.transform.SetPositionAndRotation(new Vector3(hit.point.X, hit.point.Y + 1f, z), GroundRotation(hit.normal));
                }
            }
            arrival?.Retry();
        }
        SpawnVehicle(mark, true);
        if (!m_IOActive)
        {
            vehicle?.UpdateRank(2);
        }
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
        if (m_fakeIdContainer == null)
        {
            return;
        }
        Template<CanvasGroup>? template = ContentRegistry.GetTemplate<CanvasGroup>(ApplicationManager.assets.checkPointText);
        if (template == null)
        {
            return;
        }
        CanvasGroup text = template.Instantiate(m_fakeIdContainer);
        text.transform.localScale = Vector3.Zero;
        text.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
        DOTween.To(() => text.alpha, a => text.alpha = a, 0f, 0.5f).SetDelay(0.7f).SetEase(Ease.OutSine).SetTarget(text)
            .OnComplete(() => Destroy(text.gameObject));
    }

    /// Progress of a car at x between the progress origin and the finish, clamped to [0, 1].
    public float Progress(float x)
    {
        if (arrival == null)
        {
            return 0f;
        }
        float span = arrival.transform.position.X - m_baseXPos;
        return span <= 0f ? 1f : Math.Clamp((x - m_baseXPos) / span, 0f, 1f);
    }

    protected override void Update()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.gameState == GameState.EndGame || vehicle == null)
        {
            return;
        }
        float player = Progress(vehicle.transform.position.X);
        if (m_IOActive)
        {
            float opponent = 0f;
            for (int i = cars.Count - 1; i >= 0; i--)
            {
                if (cars[i] is AutomatedCarController)
                {
                    opponent = Progress(cars[i].transform.position.X);
                    break;
                }
            }
            OnUpdateCarPos?.Invoke(player, opponent);
            RankCheck();
        }
        else
        {
            OnUpdateCarPos?.Invoke(player, -1f);
        }
    }

    /// Re-sorts the cars by x and pushes ranks when the order changed.
    public void RankCheck()
    {
        List<CarController> sorted = m_rankScratch;
        sorted.Clear();
        for (int i = 0; i < cars.Count; i++)
        {
            CarController car = cars[i];
            float x = car.transform.position.X;
            int at = sorted.Count;
            for (int j = 0; j < sorted.Count; j++)
            {
                if (sorted[j].transform.position.X > x)
                {
                    at = j;
                    break;
                }
            }
            sorted.Insert(at, car);
        }
        bool changed = false;
        for (int i = 0; i < cars.Count; i++)
        {
            if (!ReferenceEquals(cars[i], sorted[i]))
            {
                changed = true;
                break;
            }
        }
        if (!changed)
        {
            return;
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            cars[i] = sorted[i];
        }
        for (int i = 0; i < cars.Count; i++)
        {
            cars[i].UpdateRank(cars.Count - i);
        }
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
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.gameState != GameState.InGame)
        {
            return;
        }
        if (m_gameCamera != null)
        {
            m_gameCamera.priority = 0;
        }
        manager.LevelWon();
        m_enviroSpawner?.DisableBounds();
        OnEndLevel?.Invoke();
        if (m_levelType == LevelType.Tournament)
        {
            ShowPlayerTag();
            if (directionalLight != null)
            {
                directionalLight.transform.DORotate(directionalLight.transform.eulerAngles + new Vector3(30f, 180f, 0f), 1f,
                    RotateMode.FastBeyond360).SetEase(Ease.OutSine);
            }
        }
        SoundManager.Instance?.PlaySfx("Level Won");
    }

    private void ShowPlayerTag()
    {
        if (vehicle == null || m_fakeIdContainer == null)
        {
            return;
        }
        if (ContentRegistry.GetTemplate<FakeId>(ApplicationManager.assets.fakeIdPrefab) is { } tagTemplate)
        {
            FakeId fakeId = tagTemplate.Instantiate(m_fakeIdContainer);
            fakeId.Init(vehicle);
            vehicle.fakeId = fakeId;
        }
    }

    /// The race is lost (an opponent finished first, or the car was stuck); y is not used.
    public void OnLevelFailed(float y)
    {
        _ = y;
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.gameState != GameState.InGame)
        {
            return;
        }
        if (m_gameCamera != null)
        {
            m_gameCamera.priority = 0;
        }
        manager.LevelFailed();
        OnEndLevel?.Invoke();
        SoundManager.Instance?.PlaySfx("Level Failed");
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

    private static void RaiseEnviroTypeUpdate(EnviroType type) => OnEnviroTypeUpdate?.Invoke(type);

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
