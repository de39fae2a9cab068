using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Vehicles;

/// The booted game with a race in progress on a ground of our own: the player's car from its template on a
/// course given as a height function, a game manager that lets touches drive, and a level holding the car.
public sealed class CarLab : IDisposable
{
    public const int GroundLayer = 9;

    private readonly GameHost m_game;

    public CarLab(Func<float, float>? height = null, float from = -40f, float to = 400f)
    {
        // Earlier tests' levels and spawners may still listen to the race's static events: a level made here
        // would have them rebuild their terrain in this world.
        ResetStatics();
        m_game = new GameHost().Boot();
        // The first scene's loading panel would open the main scene after five seconds and sweep the lab away.
        EngineObject.DestroyImmediate(EngineObject.FindObjectOfType<Vorrel.Publisher.LoadingPanel>()?.gameObject);
        ContentRegistry.Clear();
        // The car throws its theme's dust: the world's templates come first, as in the race scene.
        WorldTemplates.Register();
        CarTemplates.Register();
        manager = new GameObject("GameManager").AddComponent<GameManager>();
        manager.canInput = true;
        manager.gameState = GameState.InGame;
        level = new GameObject("Level").AddComponent<Level>();
        manager.currentLevel = level;
        if (height is not null)
        {
            AddGround(height, from, to);
        }
    }

    public HeadlessHost host => m_game.host;

    public GameManager manager { get; }

    public Level level { get; }

    /// A static ground (on the terrain layer unless told) whose top follows height(x).
    public GameObject AddGround(Func<float, float> height, float from, float to, float step = 0.5f, int layer = GroundLayer)
    {
        var points = new List<Vector2>();
        for (float x = from; x <= to + 1e-3f; x += step)
        {
            points.Add(new Vector2(x, height(x)));
        }
        points.Add(new Vector2(to, -50f));
        points.Add(new Vector2(from, -50f));
        var ground = new GameObject("Ground") { layer = layer };
        PolygonCollider2D collider = ground.AddComponent<PolygonCollider2D>();
        collider.points = points.ToArray();
        collider.sharedMaterial = new PhysicsMaterial2D("Ground") { friction = 1f };
        return ground;
    }

    /// The player's car built and initialised from the selected items, its wheels resting at (x, ground).
    public CarController SpawnCar(float x, float y, float rotation = 0f)
    {
        CarController car = ContentRegistry.GetTemplate<CarController>(CarTemplates.PlayerCar)!
            .Instantiate(new Vector3(x, y, 0f), Mathq.Euler(0f, 0f, rotation));
        GameDatas d = ApplicationManager.datas;
        car.Init(d.GetCurrentUnlockableContent(UnlockableContentType.CAR), d.GetCurrentUnlockableContent(UnlockableContentType.BODY),
            d.GetCurrentUnlockableContent(UnlockableContentType.WHEEL), d.GetCurrentUnlockableContent(UnlockableContentType.FLAG));
        level.vehicle = car;
        return car;
    }

    /// Nose-up pitch of the car in degrees, in (-180, 180].
    public static float Pitch(CarController car) => Mathf.DeltaAngle(0f, car.transform.eulerAngles.Z);

    public void Dispose()
    {
        m_game.Dispose();
        ResetStatics();
    }

    private static void ResetStatics()
    {
        GameManager.ResetStaticState();
        Level.ResetStaticState();
        Checkpoint.ResetStaticState();
        ContentRegistry.Clear();
    }
}
