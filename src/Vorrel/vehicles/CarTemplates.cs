using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

/// Registers the car templates and the models of the starting car, body, wheel, flag and the wheel trail.
public static class CarTemplates
{
    /// Name of the player's car template (the catalogue's `baseCarController`).
    public const string PlayerCar = "car.player";

    /// Local x of the front and back axles; the axles hang at `AxleY` under the chassis origin.
    public const float AxleX = 0.95f;

    /// Local height of the axles (the podium puts the tyres back there).
    public const float AxleY = -0.4f;

    /// Radius of the tyres' physical circle; the drawn tyre is larger so the squeeze shows where it meets the ground.
    public const float TyreColliderRadius = 0.37f;

    /// Depth of the tyres: on the near side of the body, under the fenders.
    public const float TyreZ = -0.5f;

    /// The car falls this much faster than the world's loose objects: it comes down off a crest instead of floating.
    public const float GravityScale = 1.4f;

    /// The chassis' linear drag: with the catalogue's force it sets a top speed of about 20 m/s on the flat.
    public const float ChassisDrag = 1f;

    /// The chassis' turning damping.
    public const float ChassisAngularDrag = 1.5f;

    /// Adds "car.player", the starting items' models and "trail.wheel" to the registry.
    public static void Register()
    {
        foreach (Material paint in CarMaterials.BodyPaints())
        {
            ContentRegistry.AddMaterial(paint);
        }
        CarModels.Register();
        WheelTemplates.Register();
        FlagTemplates.Register();
        ContentRegistry.AddTemplate(new Template<Trail>("trail.wheel", BuildWheelTrail));
        CarLayers.Setup();
        ContentRegistry.AddTemplate(new Template<CarController>(PlayerCar, BuildPlayerCar));
    }

    private static CarController BuildPlayerCar() => BuildCar<CarController>("PlayerCar", "Player", CarLayers.Player);

    /// The car every race drives: the player's (tag "Player") or an opponent's (tag "Enemy", its own controller),
    /// each on its car layer so the cars of a race drive through one another in their depth lanes.
    internal static T BuildCar<T>(string name, string tag, int layer) where T : CarController, new()
    {
        CarDatas? datas = ApplicationManager.isInitialized && ApplicationManager.assets.unlockableCarScriptableArray.Length > 0
            ? ApplicationManager.assets.unlockableCarScriptableArray[0].carDatas
            : null;
        var root = new GameObject(name) { tag = tag, layer = layer };
        T car = root.AddComponent<T>();

        Rigidbody2D chassis = root.AddComponent<Rigidbody2D>();
        chassis.mass = datas?.carMass ?? 35f;
        // Light on turning damping, so a throttle held too long in the air turns the car right over; the air
        // drag caps the speed where the slope does not, so the car slows up hills and runs down them.
        chassis.angularDrag = ChassisAngularDrag;
        chassis.drag = ChassisDrag;
        chassis.gravityScale = GravityScale;
        chassis.sleepMode = RigidbodySleepMode2D.NeverSleep;
        car.rigidBody = chassis;

        // The shell the ground can touch: a low box over the axles and the cabin on top.
        root.AddComponent<PolygonCollider2D>().points =
        [
            new(-1.50f, -0.30f), new(1.55f, -0.30f), new(1.55f, 0.05f), new(1.30f, 0.26f), new(0.50f, 0.38f),
            new(0.20f, 0.72f), new(-0.45f, 0.88f), new(-0.85f, 0.78f), new(-1.35f, 0.30f), new(-1.50f, 0.05f),
        ];
        // The roof trigger: ground resting in it means the car lies on its back. It wraps the whole upper shell
        // (hood, screen, roof, rear window) just outside it, so the ground stays in it while the held throttle
        // rocks the car over its hood: a roof-only box let go at each rock, re-arming the timer and dropping
        // the eightfold righting torque half-way, and the car rocked on its back for ever.
        PolygonCollider2D roof = root.AddComponent<PolygonCollider2D>();
        roof.isTrigger = true;
        car.m_roofTrigger = roof;
        roof.points =
        [
            new(1.60f, 0.12f), new(1.36f, 0.33f), new(0.55f, 0.46f),
            new(0.25f, 0.80f), new(-0.45f, 0.97f), new(-0.90f, 0.86f), new(-1.42f, 0.34f), new(-1.57f, 0.12f),
        ];

        car.m_bodyParent = Child(root, "Body", Vector3.Zero).transform;
        car.m_flagParent = Child(root, "FlagParent", BeetleModel.flagAnchor).transform;

        car.m_backTire = BuildTyre(root, "BackTire", -AxleX, datas?.wheelBackMass ?? 15f);
        car.m_frontTire = BuildTyre(root, "FrontTire", AxleX, datas?.wheelFrontMass ?? 15f);
        car.m_backTire.gameObject.tag = car.m_frontTire.gameObject.tag = tag;
        car.m_backTire.gameObject.layer = car.m_frontTire.gameObject.layer = layer;
        Suspend(root, car.m_backTire);
        Suspend(root, car.m_frontTire);

        car.m_smokePS = CarEffects.Exhaust(Child(root, "Smoke", new Vector3(-1.56f, -0.28f, -0.36f)));
        car.m_propTeXiao = CarEffects.Boost(Child(root, "Boost", new Vector3(-1.6f, -0.26f, -0.36f)));
        car.m_propTeXiao.SetActive(false);

        GameObject crown = Child(root, "Crown", new Vector3(-0.25f, 1.45f, 0f));
        CarEffects.AddMesh(crown, CarEffects.CrownMesh(), CarMaterials.Gold());
        car.m_crownAnimator = crown.AddComponent<CrownFloat>();
        crown.SetActive(false);

        car.m_carAudioSourceLow = EngineSource(root, "EngineLow");
        car.m_carAudioSourceHigh = EngineSource(root, "EngineHigh");
        car.m_carAudioSourceRoadContact = EngineSource(root, "RoadContact");

        float trailY = AxleY - TyreColliderRadius + 0.02f;
        car.m_trailLeftTransform = Child(root, "TrailLeft", new Vector3(-AxleX, trailY, TyreZ - 0.05f)).transform;
        car.m_trailRightTransform = Child(root, "TrailRight", new Vector3(-AxleX, trailY, -TyreZ + 0.05f)).transform;
        VehicleDust.Attach(root, car, AxleX, AxleY - TyreColliderRadius, TyreZ);
        return car;
    }

    private static Tire BuildTyre(GameObject root, string name, float x, float mass)
    {
        GameObject go = Child(root, name, new Vector3(x, AxleY, TyreZ));
        go.tag = "Player";
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.mass = mass;
        body.angularDrag = 0.3f;
        body.gravityScale = GravityScale;
        body.sleepMode = RigidbodySleepMode2D.NeverSleep;
        body.sharedMaterial = new PhysicsMaterial2D("TyreTemplate") { friction = 1f, bounciness = 0.05f };
        go.AddComponent<CircleCollider2D>().radius = TyreColliderRadius;
        // The far-side tyre: plain rubber moving and turning with this one, seen through the arches.
        CarEffects.AddMesh(Child(go, Tire.FarTyreName, new Vector3(0f, 0f, -2f * TyreZ)), WheelModel.PlainTyre(), CarMaterials.Rubber());
        Tire tyre = go.AddComponent<Tire>();
        tyre.rigidBody = body;
        tyre.m_innerRadius = 0.2f;
        tyre.m_outerRadius = WheelModel.OuterRadius;
        return tyre;
    }

    private static void Suspend(GameObject root, Tire tyre)
    {
        WheelJoint2D joint = root.AddComponent<WheelJoint2D>();
        joint.connectedBody = tyre.rigidBody;
        Vector3 p = tyre.transform.localPosition;
        joint.anchor = new Vector2(p.X, p.Y);
        joint.suspension = new JointSuspension2D(0.75f, 8f, 90f);
    }

    private static AudioSource EngineSource(GameObject root, string name)
    {
        AudioSource source = Child(root, name, Vector3.Zero).AddComponent<AudioSource>();
        source.loop = true;
        source.playOnAwake = false;
        source.volume = 0f;
        return source;
    }

    private static Trail BuildWheelTrail()
    {
        var go = new GameObject("trail.wheel");
        TrailRenderer renderer = go.AddComponent<TrailRenderer>();
        renderer.time = 0.45f;
        renderer.minVertexDistance = 0.12f;
        renderer.startWidth = 0.16f;
        renderer.endWidth = 0.02f;
        renderer.startColor = new Color(0.32f, 0.24f, 0.16f, 0.55f);
        renderer.endColor = new Color(0.32f, 0.24f, 0.16f, 0f);
        renderer.emitting = false;
        renderer.sharedMaterial = new Material("trail.wheel") { renderMode = RenderMode.Transparent, lit = false };
        Trail trail = go.AddComponent<Trail>();
        trail.trailRenderer = renderer;
        return trail;
    }

    internal static GameObject Child(GameObject parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = localPosition;
        return go;
    }
}
