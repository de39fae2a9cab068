using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;

namespace Vorrel.Showroom;

/// Every catalogue model at once, built from the same templates the races use: the cars in rows (each in another
/// body paint, the last one in the opponents' greyed look), then the wheels, the flags waving and the trails
/// drawn by moving anchors. A sheet to judge the models by, against the icons.
public static class ShowroomScene
{
    public const string Name = "Showroom";

    public static readonly SceneDefinition definition = new(Name, Build);

    /// Rows of the sheet, top to bottom, in metres.
    const float CarRowY = 5.2f;
    const float WheelRowY = 0.4f;
    const float FlagRowY = -2.9f;
    const float TrailRowY = -5.6f;

    public static void Build()
    {
        GameConfig config = GameContent.LoadConfig(Application.contentPath);
        GameAssets assets = GameContent.LoadCatalogue(Application.contentPath, config);
        // The models read the game's settings (the opponents' look) through the root object, as in a race.
        if (!ApplicationManager.isInitialized)
        {
            new GameObject(nameof(ApplicationManager)).AddComponent<ApplicationManager>().Configure(config, assets, new GameDatas(config, assets));
        }
        CarTemplates.Register();
        new GameObject("Showroom").AddComponent<ShowroomStage>().assets = assets;

        RenderSettings.fog = false;
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.58f);
        var sun = new GameObject("Sun");
        sun.transform.rotation = Mathq.Euler(35f, 25f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.97f, 0.9f);
        light.intensity = 0.8f;

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -30f);
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.backgroundColor = new Color(0.86f, 0.9f, 0.96f);
        camera.farClipPlane = 100f;
        cameraObject.AddComponent<ShowroomFraming>().camera = camera;

    }

    /// Lays the models out; runs once the root object is awake.
    internal static void Populate(GameAssets assets)
    {
        BuildCars(assets, ApplicationManager.config.game);
        // Wheels and flags shown larger than on a car, so rims and pictures can be judged.
        Row(assets.unlockableRealistWheelScriptableArray, WheelRowY, 1.9f, (item, at) => Enlarge(Wheel(item, at, "Wheel"), 1.8f));
        Row(assets.unlockableRealistFlagScriptableArray, FlagRowY, 1.9f, FlagAt);
        Row(assets.unlockableRealistFxScriptableArray, TrailRowY, 2.6f, TrailAt);
        Debug.Log("Showroom ready");
    }

    /// The cars in a row, each wearing the body paint at the same rank in the body list (so patterns show),
    /// the standard wheels and the first flag; one more beetle at the end in the opponents' look.
    static void BuildCars(GameAssets assets, GameSettings game)
    {
        UnlockableContentScriptable[] cars = assets.unlockableRealistCarScriptableArray;
        UnlockableContentScriptable[] bodies = assets.unlockableRealistBodyScriptableArray;
        UnlockableContentScriptable wheel = assets.unlockableRealistWheelScriptableArray[0];
        UnlockableContentScriptable flag = assets.unlockableRealistFlagScriptableArray[0];
        int count = cars.Length + 1;
        float spacing = 3.8f;
        for (int i = 0; i < count; i++)
        {
            bool opponent = i == cars.Length;
            UnlockableContentScriptable car = opponent ? cars[0] : cars[i];
            UnlockableContentScriptable body = bodies[(bodies.Length - 1 - i * 2 + bodies.Length * 4) % bodies.Length];
            var at = new Vector3((i - (count - 1) * 0.5f) * spacing, CarRowY, 0f);
            Car(car, opponent ? bodies[0] : body, wheel, flag, at, opponent ? game : null);
        }
    }

    /// One car as it races: its body in the paint, two tyres, the flag; in the opponents' greyed look when their
    /// settings are given.
    internal static void Car(UnlockableContentScriptable car, UnlockableContentScriptable body, UnlockableContentScriptable wheel,
        UnlockableContentScriptable flag, Vector3 at, GameSettings? opponentLook = null)
    {
        if (car.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<CarBody>(name) is not { } template)
        {
            return;
        }
        bool opponent = opponentLook != null;
        var root = new GameObject(name);
        root.transform.position = at;
        CarBody carBody = template.Instantiate(root.transform);
        carBody.Init(body);
        if (opponentLook != null && carBody.bodyRenderer?.material is { } paint)
        {
            float s = opponentLook.opponentSaturation;
            paint.SetColor("_Color", new Color(s, s, s, 1f));
        }
        foreach (float x in new[] { -CarTemplates.AxleX, CarTemplates.AxleX })
        {
            Transform? tyre = Wheel(wheel, at + new Vector3(x, CarTemplates.AxleY, CarTemplates.TyreZ), "Tyre");
            if (opponentLook != null && tyre != null)
            {
                Tire.FadeRenderers(tyre.gameObject, opponentLook.opponentSaturation, opponentLook.opponentOpacity);
            }
        }
        if (carBody.flagTransform != null && flag.contentToLoadGO is { } flagName
            && ContentRegistry.GetTemplate<Flag>(flagName) is { } flagTemplate)
        {
            flagTemplate.Instantiate(carBody.flagTransform).Init(opponent, null);
        }
    }

    static void Row(UnlockableContentScriptable[] items, float y, float spacing, Action<UnlockableContentScriptable, Vector3> place)
    {
        for (int i = 0; i < items.Length; i++)
        {
            place(items[i], new Vector3((i - (items.Length - 1) * 0.5f) * spacing, y, 0f));
        }
    }

    internal static Transform? Wheel(UnlockableContentScriptable item, Vector3 at, string label)
    {
        if (item.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<Transform>(name) is not { } template)
        {
            return null;
        }
        Transform wheel = template.Instantiate(at, Quaternion.Identity);
        wheel.name = label + " " + name;
        return wheel;
    }

    internal static void Enlarge(Transform? model, float scale)
    {
        if (model != null)
        {
            model.localScale = new Vector3(scale, scale, scale);
        }
    }

    internal static void FlagAt(UnlockableContentScriptable item, Vector3 at)
    {
        if (item.contentToLoadGO is { } name && ContentRegistry.GetTemplate<Flag>(name) is { } template)
        {
            // Stood on its foot, the cloth streaming to the left as on a car driving right.
            Flag flag = template.Instantiate(at + new Vector3(0.55f, -0.9f, 0f), Quaternion.Identity);
            flag.Init(false, null);
            Enlarge(flag.transform, 1.4f);
        }
    }

    internal static void TrailAt(UnlockableContentScriptable item, Vector3 at)
    {
        if (item.contentToLoadGO is not { } name || ContentRegistry.GetTemplate<Trail>(name) is not { } template)
        {
            return;
        }
        var anchor = new GameObject("Anchor " + name);
        ShowroomOrbit orbit = anchor.AddComponent<ShowroomOrbit>();
        orbit.centre = at;
        Trail trail = template.Instantiate(at, Quaternion.Identity);
        trail.LinkConstraints(anchor.transform);
        trail.Emit(true);
    }
}
