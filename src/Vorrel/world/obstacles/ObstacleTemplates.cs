using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

/// The obstacle templates the patterns place. Origins: a bridge's at the near edge of its first plank, on the deck;
/// a crate's, rock's and post's on the ground under it; a pool's at its near end, on the surface.
internal static partial class ObstacleTemplates
{
    public const string Bridge = "obstacle.bridge";
    public const string LogBridge = "obstacle.bridge.logs";
    public const string BreakingBridge = "obstacle.bridge.breaking";
    public const string Post = "obstacle.post";
    public const string Crate = "obstacle.crate";
    public const string Stone = "obstacle.stone";
    public const string Boulder = "obstacle.stone.big";

    /// Planks in every bridge template; a pattern's length picks how many take part.
    public const int PlankCount = 16;

    /// Length the breaking bridge is built for; its opponents' deck spans it.
    public const float BreakingLength = 12f;

    private static readonly PhysicsMaterial2D m_plankMaterial = new("Plank") { friction = 0.9f, bounciness = 0f };

    public static IEnumerable<Template<Transform>> All()
    {
        yield return new(Bridge, () => BuildBridge(Bridge, false, 9f).transform);
        yield return new(LogBridge, () => BuildBridge(LogBridge, true, 9f).transform);
        yield return new(BreakingBridge, BuildBreakingBridge);
        yield return new(Post, () => Static(Post, ObstacleModels.Post(), ObstacleModels.Wood(), null));
        yield return new(Crate, BuildCrate);
        yield return new(Stone, () => BuildStone(Stone, 0.7f, 0.7f, 3));
        yield return new(Boulder, () => BuildStone(Boulder, 1.2f, 0.8f, 5));
        foreach (Template<Transform> t in WaterTemplates())
        {
            yield return t;
        }
    }

    /// A bridge of `PlankCount` planks (or logs), each hinged to the one before, given its first length.
    internal static Bridge BuildBridge(string name, bool logs, float length)
    {
        var root = new GameObject(name);
        Bridge bridge = root.AddComponent<Bridge>();
        AudioSource source = root.AddComponent<AudioSource>();
        source.playOnAwake = false;
        Rigidbody2D? previous = null;
        for (int i = 0; i < PlankCount; i++)
        {
            var go = new GameObject($"Plank{i}") { tag = "Bridge", layer = WorldLayers.Ground };
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = new Vector3(Vorrel.Bridge.PlankPitch * (i + 0.5f), -0.13f, 0f);
            Rigidbody2D body = go.AddComponent<Rigidbody2D>();
            body.mass = logs ? 30f : 25f;
            body.angularDrag = 0.5f;
            body.sharedMaterial = m_plankMaterial;
            BoxCollider2D box = go.AddComponent<BoxCollider2D>();
            box.size = logs ? new Vector2(1.42f, 0.5f) : new Vector2(1.44f, 0.26f);
            if (logs)
            {
                box.offset = new Vector2(0f, -0.12f);
                ObstacleModels.Show(go.transform, "Log", ObstacleModels.Log(0.36f, ObstacleModels.Depth), ObstacleModels.Wood(), new Vector3(-0.36f, -0.12f, 0f));
                ObstacleModels.Show(go.transform, "Log2", ObstacleModels.Log(0.34f, ObstacleModels.Depth - 0.2f), ObstacleModels.Wood(), new Vector3(0.36f, -0.12f, 0f));
            }
            else
            {
                ObstacleModels.Show(go.transform, "Mesh", ObstacleModels.Plank(i % 3), ObstacleModels.Wood());
            }
            if (previous != null)
            {
                HingeJoint2D hinge = go.AddComponent<HingeJoint2D>();
                hinge.connectedBody = previous;
                hinge.anchor = new Vector2(-Vorrel.Bridge.PlankPitch * 0.5f, 0f);
            }
            SFXOnCollision sound = go.AddComponent<SFXOnCollision>();
            sound.m_source = source;
            sound.m_rigidBody2D = body;
            sound.m_collisionTriggers =
            [
                new SfxTrigger { sfxNames = logs ? ["Log Hit"] : ["Wood Hit 1", "Wood Hit 2"], tag = "Player", layerMask = 1 << CarLayers.Player, once = true },
                new SfxTrigger { sfxNames = logs ? ["Log Hit"] : ["Wood Hit 1", "Wood Hit 2"], tag = "Enemy", layerMask = 1 << CarLayers.Opponent, once = true },
            ];
            bridge.m_parts.Add(body);
            previous = body;
        }
        bridge.m_length = length;
        bridge.length = length;
        return bridge;
    }

    /// A plank bridge that snaps in its middle under the first car; a solid deck holds the opponents until then.
    private static Transform BuildBreakingBridge()
    {
        Bridge bridge = BuildBridge(BreakingBridge, false, BreakingLength);
        GameObject root = bridge.gameObject;
        root.name = BreakingBridge;
        float span = Vorrel.Bridge.PlankPitch * (bridge.lastPlank + 1);

        var deck = new GameObject("AIDeck") { layer = WorldLayers.Ground };
        deck.transform.SetParent(root.transform, false);
        deck.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        BoxCollider2D deckBox = deck.AddComponent<BoxCollider2D>();
        deckBox.size = new Vector2(span, 0.2f);
        deckBox.offset = new Vector2(span / 2f, -0.16f);

        // The trigger covers the first planks, so the break starts as the car's front wheel rolls on.
        var sensor = new GameObject("Breaker");
        sensor.transform.SetParent(root.transform, false);
        BoxCollider2D trigger = sensor.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        trigger.size = new Vector2(2f, 3f);
        trigger.offset = new Vector2(2.4f, 1.2f);
        BridgeBreaker breaker = sensor.AddComponent<BridgeBreaker>();
        breaker.m_bridge = bridge;
        breaker.m_aiCollider = deckBox;
        breaker.m_newBridgeMask = 1 << WorldLayers.BrokenBridge;
        breaker.m_numCut = bridge.lastPlank / 2 + 1;
        breaker.m_angleLimit = 40f;
        breaker.m_source = root.GetComponent<AudioSource>();
        return root.transform;
    }

    private static Transform BuildCrate()
    {
        Transform t = Static(Crate, ObstacleModels.Crate(1.6f, 0.9f), ObstacleModels.Wood(), null);
        t.gameObject.layer = WorldLayers.Ground;
        t.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 0.9f);
        t.GetComponent<BoxCollider2D>()!.offset = new Vector2(0f, 0.45f);
        AddHitSounds(t.gameObject, ["Wood Hit 1", "Wood Hit 2"]);
        return t;
    }

    /// A static stone on the ground layer, restyled with the theme's rock.
    private static Transform BuildStone(string name, float radius, float flatten, int seed)
    {
        Vector2[] outline = ObstacleModels.StoneOutline(radius, flatten, seed);
        Transform t = Static(name, ObstacleModels.Stone(outline, 2.4f, name), ThemeRock(), null);
        t.gameObject.layer = WorldLayers.Ground;
        t.gameObject.AddComponent<PolygonCollider2D>().points = outline;
        RockElement element = t.gameObject.AddComponent<RockElement>();
        element.m_meshRendererList.Add(t.GetComponentInChildren<MeshRenderer>()!);
        AddHitSounds(t.gameObject, ["Rock Hit 1", "Rock Hit 2"]);
        return t;
    }

    /// A contact-sound component answering the player's and the opponents' cars.
    internal static SFXOnCollision AddHitSounds(GameObject go, string[] names)
    {
        AudioSource source = go.GetComponent<AudioSource>() ?? go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        SFXOnCollision sound = go.AddComponent<SFXOnCollision>();
        sound.m_source = source;
        sound.m_rigidBody2D = go.GetComponent<Rigidbody2D>();
        sound.m_collisionTriggers =
        [
            new SfxTrigger { sfxNames = names, tag = "Player", layerMask = 1 << CarLayers.Player, once = true },
            new SfxTrigger { sfxNames = names, tag = "Enemy", layerMask = 1 << CarLayers.Opponent, once = true },
        ];
        return sound;
    }

    /// An object with a static body and a mesh child.
    private static Transform Static(string name, Mesh mesh, Material material, Vector3? at)
    {
        var go = new GameObject(name);
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Static;
        ObstacleModels.Show(go.transform, "Mesh", mesh, material, at ?? Vector3.Zero);
        return go.transform;
    }

    /// The green theme's rock until the level announces its own.
    internal static Material ThemeRock() =>
        ContentRegistry.GetMaterial(ThemeMaterials.RockName(ThemePalette.all[0])) ?? ObstacleModels.Wood();
}
