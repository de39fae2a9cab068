using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel;

/// Registers the pickups and course marks: checkpoint, gem (with its prop), checkpoint text, start line, finish
/// and the win celebration. Triggers sit on the "Ignore Raycast" layer so spawn rays pass through them.
public static class PickupTemplates
{
    /// Layer of every pickup trigger.
    public const int TriggerLayer = 2;

    /// Name of the finish template.
    public const string FinishName = "finish";

    /// Name of the win celebration template.
    public const string WinEffectName = "fx.win";

    /// Height of the respawn mark above a checkpoint's foot.
    public const float RespawnHeight = 3f;

    private static readonly Color m_gemColor = new(0.2f, 0.85f, 1f);
    private static readonly Color m_propColor = new(1f, 0.62f, 0.08f);
    private static readonly Color m_gold = new(1f, 0.82f, 0.25f);

    /// Adds the templates under the catalogue's names.
    public static void Register()
    {
        GameAssets assets = ApplicationManager.assets;
        ContentRegistry.AddTemplate(new Template<Checkpoint>(Name(assets.checkpointPrefab, "checkpoint"), BuildCheckpoint));
        ContentRegistry.AddTemplate(new Template<Diamond>(Name(assets.diamondPrefab, "diamond"), BuildDiamond));
        ContentRegistry.AddTemplate(new Template<CanvasGroup>(Name(assets.checkPointText, "checkpoint.text"), BuildCheckpointText));
        ContentRegistry.AddTemplate(new Template<Transform>(Name(assets.startLinePrefab, "startline"), BuildStartLine));
        ContentRegistry.AddTemplate(new Template<EndLevelTrigger>(FinishName, BuildFinish));
        ContentRegistry.AddTemplate(new Template<Transform>(WinEffectName, BuildWinEffect));
    }

    private static string Name(string fromCatalogue, string fallback) => string.IsNullOrEmpty(fromCatalogue) ? fallback : fromCatalogue;

    private static Checkpoint BuildCheckpoint()
    {
        var root = new GameObject("Checkpoint") { layer = TriggerLayer };
        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.2f, 14f);
        box.offset = new Vector2(0f, 7f);
        Checkpoint checkpoint = root.AddComponent<Checkpoint>();
        var mark = new GameObject("VehicleMark");
        mark.transform.SetParent(root.transform, false);
        mark.transform.localPosition = new Vector3(0f, RespawnHeight, 0f);
        checkpoint.vehicleTFM = mark.transform;
        Material pole = Lit("mat.checkpoint.pole", new Color(0.95f, 0.95f, 0.97f));
        Material banner = Lit("mat.checkpoint.banner", new Color(0.15f, 0.55f, 1f), 0.15f);
        Part(root.transform, "PoleFront", PickupMeshes.cube, pole, new Vector3(0f, 3.4f, -2.4f), new Vector3(0.28f, 6.8f, 0.28f));
        Part(root.transform, "PoleBack", PickupMeshes.cube, pole, new Vector3(0f, 3.4f, 2.4f), new Vector3(0.28f, 6.8f, 0.28f));
        Part(root.transform, "Banner", PickupMeshes.cube, banner, new Vector3(0f, 6.6f, 0f), new Vector3(0.35f, 1f, 5.1f));
        Part(root.transform, "FlagFront", PickupMeshes.chevron, Lit("mat.checkpoint.flag", m_gold, 0.2f),
            new Vector3(0.35f, 7.6f, -2.4f), new Vector3(0.8f, 0.5f, 0.2f));
        checkpoint.m_listPS[0] = Confetti(root.transform, new Vector3(0f, 6.6f, -2.4f), 40, false);
        checkpoint.m_listPS[1] = Confetti(root.transform, new Vector3(0f, 6.6f, 2.4f), 40, false);
        return checkpoint;
    }

    private static Diamond BuildDiamond()
    {
        var root = new GameObject("Diamond") { layer = TriggerLayer };
        CircleCollider2D circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.9f;
        Diamond diamond = root.AddComponent<Diamond>();
        diamond.m_speed = 140f;

        GameObject gem = Part(root.transform, "Gem", PickupMeshes.gem, Lit("mat.gem", m_gemColor, 0.35f), Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f));
        gem.AddComponent<PickupSpin>();
        diamond.m_diamondTFM = gem.transform;

        var prop = new GameObject("Prop");
        prop.transform.SetParent(root.transform, false);
        Material propMaterial = Lit("mat.prop", m_propColor, 0.45f);
        Part(prop.transform, "ChevronA", PickupMeshes.chevron, propMaterial, new Vector3(-0.3f, 0f, 0f), new Vector3(0.8f, 1.1f, 1f));
        Part(prop.transform, "ChevronB", PickupMeshes.chevron, propMaterial, new Vector3(0.35f, 0f, 0f), new Vector3(0.8f, 1.1f, 1f));
        prop.SetActive(false);
        diamond.m_prop = prop.transform;

        GameObject halo = Part(root.transform, "SpecialHalo", PickupMeshes.gem, Lit("mat.gem.special", m_gold, 0.5f),
            new Vector3(0f, 0f, 0.5f), new Vector3(1.9f, 1.9f, 0.6f));
        halo.SetActive(false);
        diamond.m_specialLevelSpecificGO = halo;

        Material sparkle = Lit("mat.gem.orbit", Color.white, 0.6f);
        diamond.m_diamondChildLeft = Part(root.transform, "OrbitLeft", PickupMeshes.smallGem, sparkle, new Vector3(-0.85f, 0.2f, 0f), Vector3.One);
        diamond.m_diamondChildRight = Part(root.transform, "OrbitRight", PickupMeshes.smallGem, sparkle, new Vector3(0.85f, -0.2f, 0f), Vector3.One);

        diamond.m_basePS = Sparkles(root.transform);
        diamond.m_collectPS = Burst(root.transform, 28, m_gemColor);
        return diamond;
    }

    private static CanvasGroup BuildCheckpointText()
    {
        GameObject root = RectTransform.CreateObject("CheckpointText");
        var rect = (RectTransform)root.transform;
        rect.anchorMin = new Vector2(0.5f, 0.72f);
        rect.anchorMax = new Vector2(0.5f, 0.72f);
        rect.sizeDelta = new Vector2(900f, 200f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        GameObject label = RectTransform.CreateObject("Label", root.transform);
        ((RectTransform)label.transform).StretchToParent();
        Text text = label.AddComponent<Text>();
        text.text = "检查点";
        text.fontSize = 110;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = m_gold;
        text.raycastTarget = false;
        return group;
    }

    private static Transform BuildStartLine()
    {
        var root = new GameObject("StartLine");
        Part(root.transform, "Stripe", PickupMeshes.checker, Unlit("mat.checker"), new Vector3(0f, 0.03f, 0f), new Vector3(0.9f, 3.4f, 1f),
            Mathq.Euler(90f, 0f, 0f));
        return root.transform;
    }

    private static EndLevelTrigger BuildFinish()
    {
        var root = new GameObject("Finish") { layer = TriggerLayer };
        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.5f, 40f);
        box.offset = new Vector2(0f, 18f);
        EndLevelTrigger finish = root.AddComponent<EndLevelTrigger>();
        Material pole = Lit("mat.finish.pole", new Color(0.92f, 0.2f, 0.22f));
        Part(root.transform, "PoleFront", PickupMeshes.cube, pole, new Vector3(0f, 4f, -2.6f), new Vector3(0.35f, 8f, 0.35f));
        Part(root.transform, "PoleBack", PickupMeshes.cube, pole, new Vector3(0f, 4f, 2.6f), new Vector3(0.35f, 8f, 0.35f));
        Part(root.transform, "Banner", PickupMeshes.checker, Unlit("mat.checker"), new Vector3(-0.2f, 7.4f, 0f), new Vector3(5.6f, 1.4f, 1f),
            Mathq.Euler(0f, -90f, 0f));
        Part(root.transform, "BannerBack", PickupMeshes.checker, Unlit("mat.checker"), new Vector3(0.2f, 7.4f, 0f), new Vector3(5.6f, 1.4f, 1f),
            Mathq.Euler(0f, 90f, 0f));
        finish.m_listPS.Add(Confetti(root.transform, new Vector3(0f, 8f, -2.6f), 90, false));
        finish.m_listPS.Add(Confetti(root.transform, new Vector3(0f, 8f, 2.6f), 90, false));
        return finish;
    }

    private static Transform BuildWinEffect()
    {
        var root = new GameObject("WinEffect");
        root.transform.localPosition = new Vector3(0f, 4f, 14f);
        ParticleSystem ps = Confetti(root.transform, Vector3.Zero, 120, true);
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 120), new ParticleSystem.Burst(0.45f, 80)]);
        ps.shape.radius = 4f;
        return root.transform;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale,
        Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (rotation is { } r)
        {
            go.transform.localRotation = r;
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    private static readonly Dictionary<string, Material> m_materials = new(StringComparer.Ordinal);

    private static Material Lit(string name, Color color, float glow = 0f)
    {
        if (!m_materials.TryGetValue(name, out Material? material))
        {
            material = new Material(name) { color = color, emission = color * glow, doubleSided = true };
            m_materials[name] = material;
        }
        return material;
    }

    private static Material Unlit(string name)
    {
        if (!m_materials.TryGetValue(name, out Material? material))
        {
            material = new Material(name) { lit = false, vertexColors = true, doubleSided = true };
            m_materials[name] = material;
        }
        return material;
    }

    private static Material ParticleMaterial() => m_materials.TryGetValue("mat.particle", out Material? m) ? m
        : m_materials["mat.particle"] = new Material("mat.particle") { renderMode = RenderMode.Transparent, lit = false };

    private static ParticleSystem Confetti(Transform parent, Vector3 position, int count, bool playOnAwake)
    {
        var go = new GameObject("Confetti");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.playOnAwake = playOnAwake;
        ps.main.duration = 1.5f;
        ps.main.startLifetime = new MinMaxFloat(1.2f, 2.2f);
        ps.main.startSpeed = new MinMaxFloat(4f, 9f);
        ps.main.startSize = new MinMaxFloat(0.15f, 0.32f);
        ps.main.startColor = new Color(1f, 0.3f, 0.35f);
        ps.main.startColorMax = new Color(0.3f, 0.8f, 1f);
        ps.main.gravityModifier = 0.6f;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Cone;
        ps.shape.angle = 35f;
        ps.shape.radius = 0.3f;
        ps.material = ParticleMaterial();
        return ps;
    }

    private static ParticleSystem Sparkles(Transform parent)
    {
        var go = new GameObject("Sparkles");
        go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = true;
        ps.main.startLifetime = new MinMaxFloat(0.5f, 0.9f);
        ps.main.startSpeed = new MinMaxFloat(0.2f, 0.7f);
        ps.main.startSize = new MinMaxFloat(0.08f, 0.18f);
        ps.main.startColor = Color.white;
        ps.main.startColorMax = m_gemColor;
        ps.main.maxParticles = 16;
        ps.emission.rateOverTime = 7f;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.6f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.endMultiplier = 0f;
        ps.material = ParticleMaterial();
        return ps;
    }

    private static ParticleSystem Burst(Transform parent, int count, Color color)
    {
        var go = new GameObject("CollectBurst");
        go.transform.SetParent(parent, false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.playOnAwake = false;
        ps.main.duration = 0.5f;
        ps.main.startLifetime = new MinMaxFloat(0.35f, 0.7f);
        ps.main.startSpeed = new MinMaxFloat(3f, 6f);
        ps.main.startSize = new MinMaxFloat(0.1f, 0.22f);
        ps.main.startColor = color;
        ps.main.startColorMax = Color.white;
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count)]);
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.shape.radius = 0.3f;
        ps.sizeOverLifetime.enabled = true;
        ps.sizeOverLifetime.endMultiplier = 0f;
        ps.material = ParticleMaterial();
        return ps;
    }
}
