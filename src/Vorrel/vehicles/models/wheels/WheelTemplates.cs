using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// Registers one wheel model per wheel item: the tyre first (the mesh the `Tire` squeezes), the rim as a child.
internal static class WheelTemplates
{
    // Built once per style: every wheel of that kind shares them (the tyre squeezes its own copy).
    private static readonly Dictionary<string, (Mesh tyre, Mesh rim)> m_meshes = new(StringComparer.Ordinal);

    public static void Register()
    {
        foreach (WheelStyle style in WheelStyles.all)
        {
            WheelStyle captured = style;
            ContentRegistry.AddTemplate(new Template<Transform>(style.name, () => Build(captured)));
        }
    }

    private static Transform Build(WheelStyle style)
    {
        var go = new GameObject(style.name);
        CarEffects.AddMesh(go, Meshes(style).tyre, WheelMaterials.rubber);
        GameObject rim = CarTemplates.Child(go, "Rim", Vector3.Zero);
        CarEffects.AddMesh(rim, Meshes(style).rim, style.rim.gold ? WheelMaterials.gold : WheelMaterials.rim);
        return go.transform;
    }

    private static (Mesh tyre, Mesh rim) Meshes(WheelStyle style)
    {
        if (!m_meshes.TryGetValue(style.name, out (Mesh tyre, Mesh rim) meshes))
        {
            meshes = (WheelModel.Tyre(style.tyre, style.name + ".tyre"), WheelModel.Rim(style.rim, style.name + ".rim"));
            m_meshes[style.name] = meshes;
        }
        return meshes;
    }
}
