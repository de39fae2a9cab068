using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Race;

namespace Vorrel.Tests.Opponents;

/// A seeded random classic race with the shipped configuration (two opponents), loaded and set up by the game
/// itself behind the main menu.
public sealed class OpponentRace : IDisposable
{
    public OpponentRace(int seed = 5, int screenWidth = 1080, int screenHeight = 1920)
    {
        race = new RaceGame(beforeMainScene: () =>
        {
            RaceOptions.level = "random";
            Random.InitState(seed);
            NicknameGenerator.Reset();
        });
        race.host.runtime.screenWidth = screenWidth;
        race.host.runtime.screenHeight = screenHeight;
        race.host.StepUntil(() => race.manager is { isLoading: false, currentLevel: { vehicle: not null } l } && l.name.Contains("random"),
            30f, "the random level");
        race.host.Step(5);
    }

    public RaceGame race { get; }

    public Level level => race.manager.currentLevel!;

    public CarController player => level.vehicle!;

    /// The opponents in spawn order.
    public List<AutomatedCarController> opponents => level.cars.OfType<AutomatedCarController>().OrderBy(o => o.m_aiRank).ToList();

    public void Start()
    {
        race.manager.StartLevel();
        race.host.Step(2);
    }

    /// Moves a car (chassis and tyres with it) so its chassis sits at the point.
    public static void Teleport(CarController car, Vector2 at)
    {
        Vector3 p = car.transform.position;
        car.transform.position = new Vector3(at.X, at.Y, p.Z);
        car.rigidBody!.velocity = Vector2.Zero;
    }

    /// A point 1.5 m over the ground at x.
    public static Vector2 OnGround(float x)
    {
        RaycastHit2D hit = Physics2D.Raycast(new Vector2(x, 400f), -Vector2.UnitY, 800f, Level.TerrainMask);
        Assert.True(hit, $"ground under x = {x}");
        return hit.point + new Vector2(0f, 1.5f);
    }

    public void Dispose() => race.Dispose();
}
