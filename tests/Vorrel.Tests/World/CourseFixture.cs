using System.Numerics;
using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.World;

/// The booted game with the world's templates, plain checkpoint and gem templates, and a level holding a spawner
/// built from the random level's data by the game's own level builder.
public sealed class CourseFixture : IDisposable
{
    /// Marks the objects a test pattern places, so the test can find the pattern anchors.
    public sealed class Marker : Component
    {
    }

    public CourseFixture(int seed = 1)
    {
        game = new GameHost().Boot();
        ContentRegistry.Clear();
        WorldTemplates.Register();
        ContentRegistry.AddTemplate(new Template<Checkpoint>(ApplicationManager.assets.checkpointPrefab,
            () => new GameObject("checkpoint").AddComponent<Checkpoint>()));
        ContentRegistry.AddTemplate(new Template<Diamond>(ApplicationManager.assets.diamondPrefab,
            () => new GameObject("diamond").AddComponent<Diamond>()));
        Random.InitState(seed);
        level = new GameObject("level").AddComponent<Level>();
        data = LevelDataLoader.Load(TestContent.folder, "random");
        spawner = RaceTemplates.BuildSpawner(level.transform, data);
    }

    public GameHost game { get; }
    public Level level { get; }
    public LevelData data { get; }
    public EnviroSpawner spawner { get; }

    /// Objects the generator added after the spawner's fixed children.
    public List<Transform> Generated()
    {
        var list = new List<Transform>();
        for (int i = EnviroSpawner.FixedChildCount; i < spawner.transform.childCount; i++)
        {
            list.Add(spawner.transform.GetChild(i));
        }
        return list;
    }

    /// A pattern of flat ground `length` long whose first object is a marker at its anchor and whose second is a
    /// gem `gemX` along, both made from plain templates.
    public static ObstacleSO FlatPattern(string name, float length, float gemX)
    {
        var pattern = new ObstacleSO { name = name };
        pattern.curve.AddKey(0f, 0f);
        pattern.curve.AddKey(length, 0f);
        pattern.objectsDatas.Add(new TemplateData(new Template<Transform>("marker",
            () => new GameObject("marker").AddComponent<Marker>().transform), Vector2.Zero, Vector3.One, Quaternion.Identity));
        pattern.objectsDatas.Add(new TemplateData(new Template<Transform>("pattern gem",
            () => new GameObject("pattern gem").AddComponent<Diamond>().transform), new Vector2(gemX, 1f), Vector3.One, Quaternion.Identity));
        return pattern;
    }

    /// Makes the shipped configuration's pattern catalogue the given patterns.
    public static void UsePatterns(params ObstacleSO[] patterns)
    {
        ApplicationManager.assets.obstacles.Clear();
        foreach (ObstacleSO p in patterns)
        {
            ContentRegistry.AddObstacle(p);
            ApplicationManager.assets.obstacles.Add(p.name);
        }
    }

    public void Dispose()
    {
        ContentRegistry.Clear();
        game.Dispose();
    }
}
