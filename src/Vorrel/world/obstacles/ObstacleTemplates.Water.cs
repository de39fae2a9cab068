using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

/// Pools, what floats in them, waterfalls, mud, the boulder trap and the trap that differs with opponents.
internal static partial class ObstacleTemplates
{
    public const string Pool = "obstacle.pool";
    public const string FloatingRocks = "obstacle.rocks.floating";
    public const string FloatingLogs = "obstacle.logs.floating";
    public const string Waterfall = "obstacle.waterfall";
    public const string Mud = "obstacle.mud";
    public const string Boulders = "obstacle.boulders";
    public const string Trap = "obstacle.trap";
    public const string Splash = "fx.splash";
    public const string MudSplat = "fx.mud";

    /// Size of the pool's water: shallow enough that a car that sinks can still climb out. What floats on it is
    /// flatter than a wheel is high, so a wheel rolls onto it wherever it meets it.
    public const float PoolWidth = 15f, PoolDepth = 1.1f;

    /// The stretch of the pool what floats is kept to, over its flat floor: the banks stay clear, so nothing
    /// a car pushes ends up where a wheel must climb.
    public const float FloatFrom = 2.7f, FloatTo = 10f;

    /// Lift of the floating things per unit of submerged area, in kilograms: they ride high enough to carry a car.
    public const float FloatDensity = 48f;

    /// Friction of mud: a tyre on it spins where it would grip.
    public const float MudFriction = 0.12f;

    private static readonly PhysicsMaterial2D m_mudMaterial = new("Mud") { friction = MudFriction, bounciness = 0f };

    private static IEnumerable<Template<Transform>> WaterTemplates()
    {
        yield return new(Pool, BuildPool);
        yield return new(FloatingRocks, () => BuildFloating(FloatingRocks, false));
        yield return new(FloatingLogs, () => BuildFloating(FloatingLogs, true));
        yield return new(Waterfall, BuildWaterfall);
        yield return new(Mud, BuildMud);
        yield return new(Boulders, () => BuildBoulders(Boulders));
        yield return new(Trap, BuildTrap);
    }

    /// The one-off bursts: the splash where a car breaks the water, the splat of mud under a tyre.
    public static Template<ParticleSystem>[] Effects() =>
    [
        new(Splash, () => Burst(Splash, new Color(0.85f, 0.95f, 1f, 0.85f), new Color(0.5f, 0.75f, 0.95f, 0.7f), 18, 5f)),
        new(MudSplat, () => Burst(MudSplat, new Color(0.36f, 0.25f, 0.15f, 0.9f), new Color(0.24f, 0.17f, 0.10f, 0.85f), 8, 3f)),
    ];

    /// A water volume tagged "Water" from its origin along x, down from the surface; it wears the theme's water.
    private static Transform BuildPool()
    {
        var go = new GameObject(Pool) { tag = "Water", layer = LayerMask.NameToLayer("Water") };
        BoxCollider2D volume = go.AddComponent<BoxCollider2D>();
        volume.isTrigger = true;
        volume.size = new Vector2(PoolWidth, PoolDepth);
        volume.offset = new Vector2(PoolWidth / 2f, -PoolDepth / 2f);
        GameObject slab = ObstacleModels.Show(go.transform, "Surface", ObstacleModels.WaterSlab(PoolWidth, PoolDepth),
            ContentRegistry.GetMaterial(ThemeMaterials.WaterName(ThemePalette.all[0])) ?? ObstacleModels.Wood());
        WaterElement water = go.AddComponent<WaterElement>();
        water.m_waterRenderers = [slab.GetComponent<MeshRenderer>()!];
        water.m_waterSplash = ContentRegistry.GetTemplate<ParticleSystem>(Splash);
        water.m_waterLayermask = 1 << go.layer;
        AudioSource source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        SFXOnCollision sound = go.AddComponent<SFXOnCollision>();
        sound.m_source = source;
        sound.m_colliderTriggers = [new SfxTrigger { sfxNames = ["Water Splash"], tag = "Player" }, new SfxTrigger { sfxNames = ["Water Splash"], tag = "Enemy" }];
        return go.transform;
    }

    /// Three rocks (or logs) side by side on the water, with their buoyancy, sounds and theme look; the
    /// multi-car group holds one more, for the heavier traffic.
    private static Transform BuildFloating(string name, bool logs)
    {
        var root = new GameObject(name);
        PhysicsRocks group = root.AddComponent<PhysicsRocks>();
        group.m_waterDensityMultiplier = FloatDensity;
        var single = new GameObject("Single");
        single.transform.SetParent(root.transform, false);
        var multi = new GameObject("Multi");
        multi.transform.SetParent(root.transform, false);
        group.m_singleTransform = single.transform;
        group.m_multiTransofrm = multi.transform;
        PhysicsRocksEnviroElement look = root.AddComponent<PhysicsRocksEnviroElement>();
        var renderers = new List<Renderer>();
        const int count = 3;
        float pitch = (FloatTo - FloatFrom - 0.3f) / count;
        for (int i = 0; i < count; i++)
        {
            Transform piece = FloatingPiece(logs, i, renderers);
            piece.SetParent(single.transform, false);
            piece.localPosition = new Vector3(FloatFrom + 0.15f + pitch * (i + 0.5f), 0f, 0f);
        }
        Transform extra = FloatingPiece(logs, count, renderers);
        extra.SetParent(multi.transform, false);
        extra.localPosition = new Vector3((FloatFrom + FloatTo) * 0.5f, 1f, 0f);
        multi.SetActive(IOTrapSwapper.IsMultiCar());
        look.m_rendererArray = logs ? [] : [.. renderers];
        return root.transform;
    }

    private static Transform FloatingPiece(bool logs, int index, List<Renderer> renderers)
    {
        var go = new GameObject(logs ? $"Log{index}" : $"Rock{index}") { layer = WorldLayers.Floating };
        Rigidbody2D body = go.AddComponent<Rigidbody2D>();
        body.mass = logs ? 8f : 11f;
        body.angularDrag = FloatingObject.AirAngularDrag;
        FloatingObject floating = go.AddComponent<FloatingObject>();
        floating.m_rigidbody2D = body;
        floating.m_waterDensityMultiplier = FloatDensity;
        GameObject mesh;
        if (logs)
        {
            const float length = 2.2f, radius = 0.14f;
            go.AddComponent<BoxCollider2D>().size = new Vector2(length, 2f * radius * 0.9f);
            mesh = ObstacleModels.Show(go.transform, "Mesh", ObstacleModels.LogAlong(radius, length), ObstacleModels.Wood());
            floating.m_volume = new Vector2(length, 2f * radius);
        }
        else
        {
            Vector2[] outline = ObstacleModels.StoneOutline(1.05f, 0.13f, 11 + index);
            go.AddComponent<PolygonCollider2D>().points = outline;
            mesh = ObstacleModels.Show(go.transform, "Mesh", ObstacleModels.Stone(outline, 2.6f, $"float{index}"),
                ContentRegistry.GetMaterial(ThemeMaterials.PhysicsRock) ?? ObstacleModels.Wood());
            renderers.Add(mesh.GetComponent<MeshRenderer>()!);
            floating.m_volume = new Vector2(2f, 0.27f);
        }
        SFXOnCollision sound = AddHitSounds(go, logs ? ["Log Hit"] : ["Rock Hit 1", "Rock Hit 2"]);
        sound.m_colliderTriggers = [new SfxTrigger { sfxNames = ["Water Splash"], tag = "Water", velocityAffected = true }];
        for (int i = 0; i < sound.m_collisionTriggers.Length; i++)
        {
            sound.m_collisionTriggers[i].velocityAffected = true;
        }
        return go.transform;
    }
}
