/*
 * Puts the cars on the course once the terrain reports it is built, and replaces the player's car
 * on a respawn. OnEnviroReady branches on the race kind: a single car at a shifted start mark, or
 * SetUpMultiCar, which grounds the mark, spawns the player's car, then lines up opponents relative
 * to it. Both paths, and the checkpoint respawn, end in SpawnVehicle, which keeps the player's
 * car, the list of cars, the opponents' target and the camera in step. Downward rays find the
 * ground, and where a required one misses, that car is not created.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

/// Placing the cars: the player's car, the opponents and their start lines, and the course.
public sealed partial class Level
{
    /// Handler of the terrain build: places the cars, ranks them and sets the progress origin.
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
            // The mark must move before the spawn, which reads its position.
            m_vehicleSpawner.position += new Vector3(1f, 0f, 0f);
            SpawnVehicleAtStart();
            vehicle?.UpdateRank(2);
        }
        if (vehicle != null)
        {
            // Taken from the spawned car rather than the mark, so progress starts at 0 where the
            // car really stands. Without a car the previous origin stays.
            m_baseXPos = vehicle.transform.position.X;
        }
    }

    /// <summary>
    /// Needs a start mark, which the caller has checked. The order matters: the player's car first,
    /// since opponents are placed from its position, then the ranks, once the list of cars is
    /// complete.
    /// </summary>
    private void SetUpMultiCar()
    {
        GameSettings game = ApplicationManager.config.game;
        GameAssets assets = ApplicationManager.assets;
        Transform spawner = m_vehicleSpawner!;
        // A start zone size of 60 moves the probe 9 to the left, 51 leaves it at the mark, and a
        // smaller size moves it right.
        Vector3 probe = spawner.position - new Vector3(game.iOStartZoneSize - 51f, 0f, 0f);
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(probe.X, probe.Y), -Vector2.UnitY, SpawnRayLength, CarLayers.NotCars);
        if (hit)
        {
            // Measured before the mark moves, so the camera can be put back at the same distance
            // from it.
            Vector3 cameraOffset = m_cameraController != null ? m_cameraController.transform.position - spawner.position : Vector3.Zero;
            // With ground at y = 4 the mark goes to 5; the spawn's own ray then starts there, hits
            // 4 again and puts the car at 5.
            spawner.position = new Vector3(hit.point.X, hit.point.Y + 1f, 0f);
            if (m_cameraController != null)
            {
                m_cameraController.transform.position = spawner.position + cameraOffset;
            }
            SpawnVehicleAtStart();
        }
        Template<CarController>? opponentTemplate = ContentRegistry.GetTemplate<CarController>(
            m_levelType == LevelType.Tournament ? assets.tournamentOpponentsPrefab : assets.opponentsPrefab);
        // If the ray above missed there is no player's car to line up from, so no opponents are
        // spawned either.
        if (vehicle != null && opponentTemplate != null)
        {
            for (int k = 1; k <= game.opponentsCount; k++)
            {
                SpawnOpponent(opponentTemplate, k, game, assets);
            }
        }
        // Gives the first ranks from list order, player first: with three opponents the player
        // gets 4 and the opponents 3, 2 and 1. RankCheck would not do it, as it pushes ranks only
        // when the order changes.
        for (int i = 0; i < cars.Count; i++)
        {
            cars[i].UpdateRank(cars.Count - i);
        }
        if (m_levelType == LevelType.Tournament && arrival != null && ContentRegistry.GetTemplate<Podium>(assets.podiumPrefab) is { } podiumTemplate)
        {
            podium = podiumTemplate.Instantiate(arrival.transform.position + podiumOffset, Quaternion.Identity, transform);
        }
    }

    /// Where the podium stands from the finish.
    public static readonly Vector3 podiumOffset = new(25f, 1.5f, 2.5f);

    /// <summary>
    /// Places opponent number k, counted from 1, at k times the configured x offset from the
    /// player's car, and registers it for ranking. Requires the player's car to exist.
    /// </summary>
    private void SpawnOpponent(Template<CarController> template, int k, GameSettings game, GameAssets assets)
    {
        Vector3 carPos = vehicle!.transform.position;
        // With an x offset of 4, opponent 2 is probed 8 from the player's car. Starting 50 higher
        // lets the ray find ground that rises above the car.
        var probe = new Vector2(carPos.X + game.opponentsOffset.X * k, carPos.Y + 50f);
        RaycastHit2D hit = Physics2D.Raycast(probe, -Vector2.UnitY, SpawnRayLength, game.groundLayerMask);
        if (!hit)
        {
            // A miss drops only this opponent; the caller's loop goes on and the next ones keep
            // their own distances.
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
                // The settings take a zero-based index, so opponent 1 passes 0.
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
        // The start line has its own ray, 1.5 further right and against the terrain layer alone,
        // so it follows the slope at that spot. A miss leaves the car without a line.
        RaycastHit2D line = Physics2D.Raycast(probe + new Vector2(1.5f, 0f), -Vector2.UnitY, SpawnRayLength, TerrainMask);
        if (line && ContentRegistry.GetTemplate<Transform>(assets.startLinePrefab) is { } startLine)
        {
            startLine.Instantiate(new Vector3(line.point.X, line.point.Y, game.opponentsOffset.Z), GroundRotation(line.normal), transform);
        }
    }

    /// <summary>
    /// The upper bound is the length, so it must be exclusive for the index to stay valid. The
    /// array needs at least one item: indexing an empty one throws.
    /// </summary>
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
        // In multi-car set-up this rank is provisional: SetUpMultiCar overwrites it once the
        // opponents are in the list.
        vehicle?.UpdateRank(2);
    }

    /// Replaces the player's car by a new one at the position, on the ground below it when spawnWithRaycast.
    public void SpawnVehicle(Vector3 position, bool spawnWithRaycast)
    {
        // The old car goes before the template and the ground are checked, so a failed spawn
        // leaves no player's car at all. Callers must test for null afterwards.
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
            RaycastHit2D hit = Physics2D.Raycast(new Vector2(position.X, position.Y), -Vector2.UnitY, SpawnRayLength, CarLayers.NotCars);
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
        // Appended at the end whatever its x; in multi-car races the next RankCheck moves it to
        // its sorted place.
        cars.Add(car);
        if (arrival != null)
        {
            // Opponents already on the course were given the previous car, so each is handed the
            // new one. On the first spawn none exist yet, and they receive the player's car in
            // SpawnOpponent.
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

    /// Generates the random course on the spawner and moves the finish to its end.
    public void GenerateRandom(bool inEditor)
    {
        if (m_enviroSpawner == null)
        {
            return;
        }
        // Must run before the finish is moved, because the end position read below is that of the
        // course just generated.
        m_enviroSpawner.GenerateRandom(this, inEditor);
        if (arrival != null)
        {
            arrival.transform.position = m_enviroSpawner.GetFinalPosition();
        }
    }
}
