/*
 * Assembles the pickups and course marks from code instead of stored assets. Register hands
 * ContentRegistry one template per object, each with a Build method as its factory. Those methods
 * create a root, add the trigger and game component where there is one, hang visible pieces on it
 * through Part, and wire the component's references. Meshes come from PickupMeshes and materials
 * from a cache keyed by name, so built objects share both. ApplicationManager.assets must be
 * available before Register runs, because it supplies four of the names.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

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

    /// <summary>
    /// Stone, sparkles and collect burst share this colour; PropTint later replaces it on the two
    /// particle effects with the prop colour.
    /// </summary>
    private static readonly Color m_gemColor = new(0.2f, 0.85f, 1f);
    private static readonly Color m_propColor = new(1f, 0.62f, 0.08f);
    private static readonly Color m_gold = new(1f, 0.82f, 0.25f);

    /// Adds the templates under the catalogue's names.
    public static void Register()
    {
        // Four names can be set by the catalogue; the finish and the win effect are registered
        // under their constants, which other code can use to look them up.
        GameAssets assets = ApplicationManager.assets;
        ContentRegistry.AddTemplate(new Template<Checkpoint>(Name(assets.checkpointPrefab, "checkpoint"), BuildCheckpoint));
        ContentRegistry.AddTemplate(new Template<Diamond>(Name(assets.diamondPrefab, "diamond"), BuildDiamond));
        ContentRegistry.AddTemplate(new Template<CanvasGroup>(Name(assets.checkPointText, "checkpoint.text"), BuildCheckpointText));
        ContentRegistry.AddTemplate(new Template<Transform>(Name(assets.startLinePrefab, "startline"), BuildStartLine));
        ContentRegistry.AddTemplate(new Template<EndLevelTrigger>(FinishName, BuildFinish));
        ContentRegistry.AddTemplate(new Template<Transform>(WinEffectName, BuildWinEffect));
    }

    /// <summary>
    /// A null or empty catalogue entry falls back to the built-in name, so the template is still
    /// registered under a usable key.
    /// </summary>
    private static string Name(string fromCatalogue, string fallback) => string.IsNullOrEmpty(fromCatalogue) ? fallback : fromCatalogue;

    private static Checkpoint BuildCheckpoint()
    {
        var root = new GameObject("Checkpoint") { layer = TriggerLayer };
        BoxCollider2D box = root.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(1.2f, 14f);
        // An offset of half the height puts the trigger's lower edge at the root: it spans y 0 to
        // 14, so a vehicle passing well above the banner still touches it.
        box.offset = new Vector2(0f, 7f);
        Checkpoint checkpoint = root.AddComponent<Checkpoint>();
        var mark = new GameObject("VehicleMark");
        mark.transform.SetParent(root.transform, false);
        mark.transform.localPosition = new Vector3(0f, RespawnHeight, 0f);
        checkpoint.vehicleTFM = mark.transform;
        Material pole = Lit("mat.checkpoint.pole", new Color(0.95f, 0.95f, 0.97f));
        Material banner = Lit("mat.checkpoint.banner", new Color(0.15f, 0.55f, 1f), 0.15f);
        // The cube is centred on its origin, so a pole 6.8 tall sits at y 3.4 to stand on the
        // ground. Changing the height means changing the position to half of it.
        Part(root.transform, "PoleFront", PickupMeshes.cube, pole, new Vector3(0f, 3.4f, -2.4f), new Vector3(0.28f, 6.8f, 0.28f));
        Part(root.transform, "PoleBack", PickupMeshes.cube, pole, new Vector3(0f, 3.4f, 2.4f), new Vector3(0.28f, 6.8f, 0.28f));
        // The depth of 5.1 reaches z 2.55 on either side, just past the poles' outer faces at
        // 2.54.
        Part(root.transform, "Banner", PickupMeshes.cube, banner, new Vector3(0f, 6.6f, 0f), new Vector3(0.35f, 1f, 5.1f));
        Part(root.transform, "FlagFront", PickupMeshes.chevron, Lit("mat.checkpoint.flag", m_gold, 0.2f),
            new Vector3(0.35f, 7.6f, -2.4f), new Vector3(0.8f, 0.5f, 0.2f));
        // Written by index, so Checkpoint's own m_listPS must already hold at least two slots when
        // the component has been added.
        checkpoint.m_listPS[0] = EffectParticles.Confetti(root.transform, "ConfettiFront", new Vector3(0f, 7f, -2.4f), 48, 8f, false);
        checkpoint.m_listPS[1] = EffectParticles.Confetti(root.transform, "ConfettiBack", new Vector3(0f, 7f, 2.4f), 48, 8f, false);
        return checkpoint;
    }

    /// <summary>
    /// Stone, prop, halo and orbiters hang on the root as separate branches, so each can be hidden
    /// or scaled without touching the others. The prop and the halo start hidden.
    /// </summary>
    private static Diamond BuildDiamond()
    {
        var root = new GameObject("Diamond") { layer = TriggerLayer };
        CircleCollider2D circle = root.AddComponent<CircleCollider2D>();
        circle.isTrigger = true;
        circle.radius = 0.9f;
        Diamond diamond = root.AddComponent<Diamond>();
        diamond.m_speed = 140f;

        // Only the cut stone inside the holder spins; the holder takes the collect punch and shrink.
        var holder = new GameObject("Gem");
        holder.transform.SetParent(root.transform, false);
        GameObject stone = Part(holder.transform, "Stone", PickupMeshes.gem, Lit("mat.gem", m_gemColor, 0.35f), Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f));
        stone.AddComponent<PickupSpin>();
        diamond.m_diamondTFM = holder.transform;

        var prop = new GameObject("Prop");
        prop.transform.SetParent(root.transform, false);
        Material propMaterial = Lit("mat.prop", m_propColor, 0.45f);
        Part(prop.transform, "ChevronA", PickupMeshes.chevron, propMaterial, new Vector3(-0.3f, 0f, 0f), new Vector3(0.8f, 1.1f, 1f));
        Part(prop.transform, "ChevronB", PickupMeshes.chevron, propMaterial, new Vector3(0.35f, 0f, 0f), new Vector3(0.8f, 1.1f, 1f));
        // Hidden before PropTint is added further down. The tint acts in OnEnable, so it has to
        // wait until the prop is shown, by which time its bursts and colour are filled in.
        prop.SetActive(false);
        diamond.m_prop = prop.transform;

        // The gem mesh flattened to 0.6 in depth and set 0.5 behind the stone, so it shows as a
        // larger gold rim around it.
        GameObject halo = Part(root.transform, "SpecialHalo", PickupMeshes.gem, Lit("mat.gem.special", m_gold, 0.5f),
            new Vector3(0f, 0f, 0.5f), new Vector3(1.9f, 1.9f, 0.6f));
        halo.SetActive(false);
        diamond.m_specialLevelSpecificGO = halo;

        Material sparkle = Lit("mat.gem.orbit", new Color(0.75f, 0.97f, 1f), 0.6f);
        // The follow target is the holder, not the root, because the holder is what shrinks on
        // collection. The two positions mirror each other through the centre.
        diamond.m_diamondChildLeft = Orbiter(root.transform, holder.transform, "OrbitLeft", sparkle, new Vector3(-0.95f, 0.2f, 0f));
        diamond.m_diamondChildRight = Orbiter(root.transform, holder.transform, "OrbitRight", sparkle, new Vector3(0.95f, -0.2f, 0f));

        diamond.m_basePS = EffectParticles.Sparkles(root.transform, m_gemColor);
        diamond.m_collectPS = EffectParticles.CollectBurst(root.transform, 28, m_gemColor);
        PropTint tint = prop.AddComponent<PropTint>();
        // Both effects must exist before this line, as the array keeps the references it is given
        // here.
        tint.bursts = [diamond.m_basePS, diamond.m_collectPS];
        tint.color = m_propColor;
        return diamond;
    }

    /// An orbiting decoration: the gem keeps its world rotation at (-90, 0, 0), so the small stone inside is turned
    /// back upright to show its facets rather than its tip.
    private static GameObject Orbiter(Transform parent, Transform gem, string name, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.AddComponent<PickupFollow>().target = gem;
        // The size of 1.2 belongs on this inner stone: PickupFollow overwrites the outer object's
        // local scale with the gem's in each LateUpdate.
        Part(go.transform, "Stone", PickupMeshes.smallGem, material, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f), Mathq.Euler(90f, 0f, 0f));
        return go;
    }

    private static CanvasGroup BuildCheckpointText()
    {
        GameObject root = RectTransform.CreateObject("CheckpointText");
        var rect = (RectTransform)root.transform;
        // Equal anchors pin the rectangle to one point, 72% of the way up its parent, so sizeDelta
        // is its full size of 900 by 200 and does not stretch with the screen.
        rect.anchorMin = new Vector2(0.5f, 0.72f);
        rect.anchorMax = new Vector2(0.5f, 0.72f);
        rect.sizeDelta = new Vector2(900f, 200f);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        // Together with the label's raycastTarget being off, this lets touches through to whatever
        // lies beneath the text.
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
        UIKit.Outline(text, new Color(0.16f, 0.08f, 0f, 0.95f), 6f);
        return group;
    }

    private static Transform BuildStartLine()
    {
        var root = new GameObject("StartLine");
        // The quarter turn lays the upright banner flat, so its width of 0.9 runs along the course
        // and its height of 3.4 across it. The lift of 0.03 keeps it from coinciding with the
        // ground plane.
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
        // Centred at 18 with a height of 40, the trigger spans y -2 to 38, reaching a little below
        // the root as well as far above the banner.
        box.offset = new Vector2(0f, 18f);
        EndLevelTrigger finish = root.AddComponent<EndLevelTrigger>();
        Material pole = Lit("mat.finish.pole", new Color(0.92f, 0.2f, 0.22f));
        Part(root.transform, "PoleFront", PickupMeshes.cube, pole, new Vector3(0f, 4f, -2.6f), new Vector3(0.35f, 8f, 0.35f));
        Part(root.transform, "PoleBack", PickupMeshes.cube, pole, new Vector3(0f, 4f, 2.6f), new Vector3(0.35f, 8f, 0.35f));
        // Turned about y, the banner's width of 5.6 lies across the course and covers both poles.
        // The two sheets sit at x -0.2 and 0.2, clear of the poles, whose faces are at 0.175.
        Part(root.transform, "Banner", PickupMeshes.checker, Unlit("mat.checker"), new Vector3(-0.2f, 7.4f, 0f), new Vector3(5.6f, 1.4f, 1f),
            Mathq.Euler(0f, -90f, 0f));
        Part(root.transform, "BannerBack", PickupMeshes.checker, Unlit("mat.checker"), new Vector3(0.2f, 7.4f, 0f), new Vector3(5.6f, 1.4f, 1f),
            Mathq.Euler(0f, 90f, 0f));
        finish.m_listPS.Add(EffectParticles.Confetti(root.transform, "ConfettiFront", new Vector3(0f, 8.2f, -2.6f), 96, 11f, false));
        finish.m_listPS.Add(EffectParticles.Confetti(root.transform, "ConfettiBack", new Vector3(0f, 8.2f, 2.6f), 96, 11f, false));
        return finish;
    }

    private static Transform BuildWinEffect()
    {
        // A child of the camera: a shower falling from just above the top of the view, wide enough for landscape.
        var root = new GameObject("WinEffect");
        EffectParticles.ConfettiRain(root.transform, "Confetti", new Vector3(0f, 7.2f, 10f), 22f, 200);
        return root.transform;
    }

    /// <summary>
    /// Adds one visible piece without a collider, so contacts are left to the root's trigger.
    /// Position, scale and rotation are relative to the parent; a null rotation leaves the new
    /// object's default in place.
    /// </summary>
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

    /// <summary>
    /// Lit and Unlit share this cache, and the name alone is the key. The first call for a name
    /// fixes the colour and settings; a later call with other values gets the first material back,
    /// so a new look needs a new name.
    /// </summary>
    private static readonly Dictionary<string, Material> m_materials = new(StringComparer.Ordinal);

    /// <summary>
    /// Emission is the colour times glow: the gem's (0.2, 0.85, 1) at 0.35 gives about (0.07, 0.3,
    /// 0.35), and the default 0 adds none.
    /// </summary>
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
            // The checker's squares exist only as vertex colours, so vertexColors must stay on or
            // the pattern is lost.
            material = new Material(name) { lit = false, vertexColors = true, doubleSided = true };
            m_materials[name] = material;
        }
        return material;
    }
}
