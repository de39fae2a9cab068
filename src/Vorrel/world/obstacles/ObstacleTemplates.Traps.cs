using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

/// Waterfall, mud, the boulder trap, the trap that differs with opponents, and the splash bursts.
internal static partial class ObstacleTemplates
{
    /// Height the waterfall's water falls from over its origin.
    public const float FallHeight = 4.5f;

    /// A waterfall pouring from a sill behind the track into the pool; the theme's waterfall replaces the slot.
    private static Transform BuildWaterfall()
    {
        var go = new GameObject(Waterfall);
        WaterFallElement element = go.AddComponent<WaterFallElement>();
        element.layerMasks = [1 << WorldLayers.Ground];
        for (int k = 0; k < 2; k++)
        {
            var slot = new GameObject($"Fall{k}");
            slot.transform.SetParent(go.transform, false);
            slot.transform.localPosition = new Vector3(0.9f * k, FallHeight - 0.4f * k, 1.2f + 0.8f * k);
            ParticleSystem ps = slot.AddComponent<ParticleSystem>();
            ps.main.playOnAwake = false;
            element.m_listWaterfall2D.Add(ps);
        }
        // The sill the water pours from: a ledge of the theme's stone.
        Vector2[] sill = ObstacleModels.StoneOutline(1.4f, 0.45f, 21);
        GameObject ledge = ObstacleModels.Show(go.transform, "Sill", ObstacleModels.Stone(sill, 3f, "sill"), ThemeRock(), new Vector3(0.2f, FallHeight + 0.2f, 1.8f));
        RockElement rock = go.AddComponent<RockElement>();
        rock.m_meshRendererList.Add(ledge.GetComponent<MeshRenderer>()!);
        return go.transform;
    }

    /// A patch of mud along the ground: the theme's mud on top, a slippery skin the pattern shapes to its ground,
    /// splats and a squelch when the player's car drives through.
    private static Transform BuildMud()
    {
        var go = new GameObject(Mud) { layer = WorldLayers.Ground };
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        PolygonCollider2D skin = go.AddComponent<PolygonCollider2D>();
        skin.sharedMaterial = m_mudMaterial;
        FXOnCollision fx = go.AddComponent<FXOnCollision>();
        fx.m_type = TypeCollider.Mud;
        fx.m_collisionType = CollisionType.Stay;
        fx.m_magnitudeForFX = 2f;
        fx.m_fxDust = ContentRegistry.GetTemplate<ParticleSystem>(MudSplat);
        go.AddComponent<MudSplatTheme>().fx = fx;
        AudioSource source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        SFXOnCollision sound = go.AddComponent<SFXOnCollision>();
        sound.m_source = source;
        sound.m_collisionTriggers = [new SfxTrigger { sfxNames = ["Mud Splat"], tag = "Player", layerMask = 1 << CarLayers.Player, once = true }];
        return go.transform;
    }

    /// Three boulders held up on a ledge until a car drives into the trigger under them.
    internal static Transform BuildBoulders(string name)
    {
        var go = new GameObject(name);
        PhysicsTrigger trigger = go.AddComponent<PhysicsTrigger>();
        BoxCollider2D sensor = go.AddComponent<BoxCollider2D>();
        sensor.isTrigger = true;
        sensor.size = new Vector2(3f, 6f);
        sensor.offset = new Vector2(0f, 3f);
        var bodies = new List<Rigidbody2D>();
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < 3; i++)
        {
            var boulder = new GameObject($"Boulder{i}");
            boulder.transform.SetParent(go.transform, false);
            boulder.transform.localPosition = new Vector3(9f + 1.9f * i, 7.5f + 0.7f * i, 0f);
            Rigidbody2D body = boulder.AddComponent<Rigidbody2D>();
            body.mass = 12f;
            body.isKinematic = true;
            float radius = 0.5f + 0.08f * i;
            boulder.AddComponent<CircleCollider2D>().radius = radius;
            Vector2[] outline = LowPolyBuilder.Circle(Vector2.Zero, radius, 9, 13f * i);
            GameObject mesh = ObstacleModels.Show(boulder.transform, "Mesh", ObstacleModels.Stone(outline, 2f * radius, $"boulder{i}"), ThemeRock());
            renderers.Add(mesh.GetComponent<MeshRenderer>()!);
            AddHitSounds(boulder, ["Rock Hit 1", "Rock Hit 2"]);
            bodies.Add(body);
        }
        trigger.m_rbs = [.. bodies];
        RockElement look = go.AddComponent<RockElement>();
        look.m_meshRendererList = renderers;
        return go.transform;
    }

    /// Without opponents the trap drops boulders; with opponents the road is a bridge that breaks under the
    /// leader, which the followers see coming.
    private static Transform BuildTrap()
    {
        var go = new GameObject(Trap);
        IOTrapSwapper swapper = go.AddComponent<IOTrapSwapper>();
        Transform boulders = BuildBoulders("Single");
        boulders.SetParent(go.transform, false);
        Transform bridge = BuildBreakingBridge();
        bridge.name = "Multi";
        bridge.SetParent(go.transform, false);
        bridge.localPosition = new Vector3(TrapBridgeX, 0f, 0f);
        swapper.m_singleModeObjects = [boulders.gameObject];
        swapper.m_iOModeObjects = [bridge.gameObject];
        return go.transform;
    }

    /// Where the multi-car variant's bridge starts from the trap's origin.
    public const float TrapBridgeX = 14f;

    /// A short burst of drops that removes itself.
    internal static ParticleSystem Burst(string name, Color a, Color b, int count, float speed)
    {
        var go = new GameObject(name);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.3f;
        ps.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        ps.main.startSpeed = new MinMaxFloat(0.4f * speed, speed);
        ps.main.startSize = new MinMaxFloat(0.18f, 0.38f);
        ps.main.startColor = a;
        ps.main.startColorMax = b;
        ps.main.gravityModifier = 0.9f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        // The burst is all it ever shows: its buffer holds no more.
        ps.main.maxParticles = count;
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 35f;
        ps.shape.radius = 0.3f;
        ps.material = m_burstMaterial ??= new Material("fx.burst") { renderMode = RenderMode.Transparent, lit = false };
        go.AddComponent<DestroyAfter>().seconds = 1.5f;
        return ps;
    }

    private static Material? m_burstMaterial;
}
