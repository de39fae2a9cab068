using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

/// Registers the race's templates: the random and hand-made level templates and the win effect.
public static class RaceTemplates
{
    /// The random level's layout when content/levels has no file for it; the course is generated at every load.
    public static LevelData defaultRandomLayout => new()
    {
        levelType = LevelType.Classic,
        enviroType = EnviroType.Green,
        xOffset = 0f,
        xScale = 520f,
        yOffset = 0f,
        yScale = 34f,
        subdivisions = 500,
        trees = 46,
        finish = 0.99f,
    };

    /// Height of the start mark above the course start.
    public const float StartMarkHeight = 3f;

    /// Distance of the start mark from the course start (the left wall stands at the start).
    public const float StartMarkInset = 3f;

    /// The camera rig's tilt and turn towards the car it follows from the left.
    public static readonly Vector3 cameraEuler = new(9f, 33f, 0f);

    /// Adds the level templates ("random", the names of the level lists) to the registry.
    public static void Register()
    {
        GameAssets assets = ApplicationManager.assets;
        string random = string.IsNullOrEmpty(assets.randomLevel) ? "random" : assets.randomLevel;
        // Without a usable file of its own the random level takes the built-in layout: there is always a level.
        LevelData layout = assets.levelFiles.TryGetValue(random, out LevelData? own) ? own : defaultRandomLayout;
        ContentRegistry.AddTemplate(new Template<Level>(random, () => BuildLevel(random, layout, true)));
        foreach ((string name, LevelData data) in assets.levelFiles)
        {
            if (name != random)
            {
                ContentRegistry.AddTemplate(new Template<Level>(name, () => BuildLevel(name, data, data.generated)));
            }
        }
    }

    /// Builds a level object: background placeholder first, then spawner (terrain, bounds, scenery and the
    /// authored pickups), start mark, finish, light, overlay canvas and the camera rig.
    public static Level BuildLevel(string name, LevelData data, bool random)
    {
        var root = new GameObject("Level " + name);
        Level level = root.AddComponent<Level>();
        level.m_levelType = data.levelType;
        level.m_enviroType = data.enviroType;
        Child(root.transform, "BackgroundPlaceholder");

        EnviroSpawner spawner = BuildSpawner(root.transform, data);
        AnimationCurve curve = spawner.m_curve;
        level.m_enviroSpawner = spawner;

        Vector3 start = new(data.xOffset + StartMarkInset, data.yOffset + curve.Evaluate(0f) * data.yScale + StartMarkHeight, 0f);
        level.m_vehicleSpawner = Child(root.transform, "VehicleSpawner", start);

        EndLevelTrigger finish = ContentRegistry.GetTemplate<EndLevelTrigger>(PickupTemplates.FinishName)!.Instantiate(root.transform);
        finish.transform.position = random ? spawner.GetFinalPosition() : CoursePoint(data, curve, data.finish, 0f);
        finish.m_level = level;
        level.arrival = finish;

        if (!random)
        {
            level.ghostName = name;
            level.ghostSignature = GhostFile.Signature(data);
            AddAuthoredPickups(level, spawner.transform, data, curve);
            spawner.PlaceAuthoredObstacles(data.obstacles);
        }

        Transform sun = Child(root.transform, "Sun");
        sun.rotation = Mathq.Euler(48f, -28f, 0f);
        Light light = sun.gameObject.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.9f;
        level.directionalLight = light;

        GameObject canvasObject = RectTransform.CreateObject("RaceCanvas", root.transform);
        Canvas canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = 5;
        level.m_fakeIdContainer = canvasObject.transform;

        BuildCameraRig(level, root.transform, start);
        return level;
    }

    /// A level's spawner under `parent`, filled from the level's data, with its three fixed children: terrain,
    /// bounds, scenery (hand-made levels put their checkpoints and gems under the spawner; the generator adds
    /// the random course's objects after the three).
    public static EnviroSpawner BuildSpawner(Transform parent, LevelData data)
    {
        Transform enviro = Child(parent, "Enviro");
        EnviroSpawner spawner = enviro.gameObject.AddComponent<EnviroSpawner>();
        data.ApplyTo(spawner);
        // The three fixed children; whatever the generator adds comes after them.
        spawner.m_enviroGO = Child(enviro, "Terrain").gameObject;
        spawner.m_boundsGO = Child(enviro, "Bounds").gameObject;
        Child(enviro, "Scenery");
        return spawner;
    }

    private static void AddAuthoredPickups(Level level, Transform spawner, LevelData data, AnimationCurve curve)
    {
        GameAssets assets = ApplicationManager.assets;
        if (data.checkpoints.Count > 0 && ContentRegistry.GetTemplate<Checkpoint>(assets.checkpointPrefab) is { } checkpointTemplate)
        {
            foreach (float t in data.checkpoints)
            {
                Checkpoint checkpoint = checkpointTemplate.Instantiate(CoursePoint(data, curve, t, -0.25f), Quaternion.Identity, spawner);
                level.checkpointList.Add(checkpoint);
            }
        }
        if (data.gems.Count + data.boosts.Count > 0 && ContentRegistry.GetTemplate<Diamond>(assets.diamondPrefab) is { } gemTemplate)
        {
            foreach (Vector2 gem in data.gems)
            {
                gemTemplate.Instantiate(CoursePoint(data, curve, gem.X, gem.Y), Quaternion.Identity, spawner);
            }
            foreach (Vector2 boost in data.boosts)
            {
                gemTemplate.Instantiate(CoursePoint(data, curve, boost.X, boost.Y), Quaternion.Identity, spawner).BecomeProp();
            }
        }
    }

    private static void BuildCameraRig(Level level, Transform parent, Vector3 start)
    {
        Vector3 offset = ApplicationManager.config.game.cameraOffset;
        Transform rig = Child(parent, "CameraRig", start + offset);
        rig.rotation = Mathq.Euler(cameraEuler);
        VirtualCamera virtualCamera = rig.gameObject.AddComponent<VirtualCamera>();
        virtualCamera.priority = 10;
        virtualCamera.lens.fieldOfView = 60f;
        virtualCamera.lens.farClipPlane = 400f;
        VCamera3DResizer fitter = rig.gameObject.AddComponent<VCamera3DResizer>();
        fitter.camera = virtualCamera;
        level.m_gameCamera = virtualCamera;
        level.m_cameraController = rig.gameObject.AddComponent<CameraController>();
        rig.gameObject.AddComponent<CameraFraming>();
    }

    /// World point of course time t, `above` units over the ground (without the terrain's noise).
    public static Vector3 CoursePoint(LevelData data, AnimationCurve curve, float t, float above) =>
        new(data.xOffset + t * data.xScale, data.yOffset + curve.Evaluate(t) * data.yScale + above, 0f);

    private static Transform Child(Transform parent, string name, Vector3? position = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        if (position is { } p)
        {
            go.transform.position = p;
        }
        return go.transform;
    }
}
