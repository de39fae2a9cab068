/*
 * Builds the podium out of scaled cubes and wires it for the `Podium` component, which later moves
 * the trophy and the cars. `Register` hands `Build` to the content registry as the template's
 * builder. `Build` hangs each piece under one root in local coordinates and fills the component's
 * trophy, landing points, confetti and camera. The boxes get their materials from `Lit`, whose
 * static cache outlives a single build.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The podium template ("podium", or the catalogue's name): three steps in gold, silver and bronze on a stone
/// plinth, a gold cup above the top step, confetti and the camera that frames it all.
public static class PodiumTemplates
{
    /// Heights of the steps' tops above the podium's origin: first, second, third.
    public static readonly float[] stepHeights = [3f, 2f, 1.2f];

    /// Steps' centres along x: first in the middle, second on the left, third on the right.
    public static readonly float[] stepX = [0f, -3.4f, 3.4f];

    /// <summary>
    /// Step centres lie 3.4 apart, so a width of 3.2 leaves a gap of 0.2 between neighbours; a
    /// width over 3.4 would make them overlap.
    /// </summary>
    public const float StepWidth = 3.2f;

    public static void Register()
    {
        // Reads the asset settings, so these must be in place before the call.
        string name = string.IsNullOrEmpty(ApplicationManager.assets.podiumPrefab) ? "podium" : ApplicationManager.assets.podiumPrefab;
        ContentRegistry.AddTemplate(new Template<Podium>(name, Build));
    }

    public static Podium Build()
    {
        var root = new GameObject("Podium");
        Podium podium = root.AddComponent<Podium>();
        Color[] colours = [new(1f, 0.78f, 0.2f), new(0.8f, 0.84f, 0.9f), new(0.82f, 0.5f, 0.26f)];
        Part(root.transform, "Plinth", Lit("mat.podium.plinth", new Color(0.32f, 0.34f, 0.42f)), new Vector3(0f, -6f, 0f), new Vector3(12f, 12f, 4.2f));
        // Index is place minus one, the order `Podium.RankCar` expects: 0 for first, 2 for third.
        podium.truckTransforms = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            float h = stepHeights[i];
            // Centred at half its height, so the step stands on y = 0 and its top is at h.
            Part(root.transform, "Step" + (i + 1), Lit("mat.podium.step" + (i + 1), colours[i], 0.08f), new Vector3(stepX[i], h * 0.5f, 0f),
                new Vector3(StepWidth, h, 3.6f));
            // The step's front face is at z = -1.8; at -1.82 the thin mark sticks out toward the
            // camera instead of vanishing inside. Its height falls with the place: 1, 0.75, 0.5.
            Part(root.transform, "Number" + (i + 1), Lit("mat.podium.mark", new Color(1f, 1f, 1f), 0.2f), new Vector3(stepX[i], h * 0.5f, -1.82f),
                new Vector3(0.5f, 0.5f + 0.25f * (2 - i), 0.05f));
            var top = new GameObject("Top" + (i + 1));
            top.transform.SetParent(root.transform, false);
            // `RankCar` brings the car's origin to this point, so the extra 0.9 holds the origin
            // above the step: 3.9 for first place.
            top.transform.localPosition = new Vector3(stepX[i], h + 0.9f, 0f);
            podium.truckTransforms[i] = top.transform;
        }
        // This is the resting place, y = 7.4. `Podium` lifts the trophy by 15 when enabled, and
        // its falls of 10 and 5 bring it back here.
        podium.trophy = Trophy(root.transform, new Vector3(0f, stepHeights[0] + 4.4f, 1.2f));
        podium.effectParticleSystem = EffectParticles.Confetti(root.transform, "Confetti", new Vector3(0f, stepHeights[0] + 6f, 0f), 120, 12f, false);

        var cameraObject = new GameObject("PodiumCamera");
        cameraObject.transform.SetParent(root.transform, false);
        cameraObject.transform.localPosition = new Vector3(0f, 8f, -26f);
        cameraObject.transform.localRotation = Mathq.Euler(9f, 0f, 0f);
        VirtualCamera camera = cameraObject.AddComponent<VirtualCamera>();
        camera.priority = 0;
        camera.lens.fieldOfView = 55f;
        camera.lens.farClipPlane = 400f;
        VCamera3DResizer fitter = cameraObject.AddComponent<VCamera3DResizer>();
        fitter.camera = camera;
        // Copied from the lens, so the field of view must be set before this line.
        fitter.targetFieldOfView = camera.lens.fieldOfView;
        podium.podiumVirtualCamera = camera;
        return podium;
    }

    private static Transform Trophy(Transform parent, Vector3 position)
    {
        var root = new GameObject("Trophy");
        root.transform.SetParent(parent, false);
        root.transform.localPosition = position;
        Material gold = Lit("mat.podium.trophy", new Color(1f, 0.76f, 0.16f), 0.25f);
        Part(root.transform, "Base", gold, new Vector3(0f, -1.1f, 0f), new Vector3(1.3f, 0.3f, 1.3f));
        Part(root.transform, "Stem", gold, new Vector3(0f, -0.6f, 0f), new Vector3(0.3f, 0.8f, 0.3f));
        Part(root.transform, "Cup", gold, new Vector3(0f, 0.25f, 0f), new Vector3(1.2f, 1f, 1.2f));
        Part(root.transform, "HandleL", gold, new Vector3(-0.8f, 0.35f, 0f), new Vector3(0.25f, 0.7f, 0.25f));
        Part(root.transform, "HandleR", gold, new Vector3(0.8f, 0.35f, 0f), new Vector3(0.25f, 0.7f, 0.25f));
        return root.transform;
    }

    private static void Part(Transform parent, string name, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = PickupMeshes.cube;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    private static readonly Dictionary<string, Material> m_materials = new(StringComparer.Ordinal);

    /// <summary>
    /// Cached by name alone: colour and glow count only on the first call for a name, so a
    /// different look needs a new name.
    /// </summary>
    private static Material Lit(string name, Color color, float glow = 0f)
    {
        if (!m_materials.TryGetValue(name, out Material? material))
        {
            material = new Material(name) { color = color, emission = color * glow };
            m_materials[name] = material;
        }
        return material;
    }
}
