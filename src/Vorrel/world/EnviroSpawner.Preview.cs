using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

public sealed partial class EnviroSpawner
{
    /// The plain grey the authoring preview draws with.
    private static readonly Material m_previewMaterial = new("BaseMaterial") { color = new Color(0.7f, 0.7f, 0.7f) };

    /// Shows the authoring preview mesh: the curve without noise, bottom at the y offset, in one plain material.
    public void ShowMeshEditor()
    {
        if (m_meshShowed)
        {
            HideMeshEditor();
        }
        int n = m_nbSubDiv;
        var outline = new Vector2[2 * (n + 1)];
        for (int i = 0; i <= n; i++)
        {
            float t = i == 0 ? 0f : (float)i / n;
            float x = m_xOffset + t * m_xScale;
            outline[i] = new Vector2(x, m_yOffset + m_curve.Evaluate(t) * m_yScale);
            outline[2 * n + 1 - i] = new Vector2(x, m_yOffset);
        }
        string parentName = transform.parent != null ? transform.parent.gameObject.name : gameObject.name;
        Mesh mesh = BuildMesh(outline, n, SingleStartZone, 0f, m_xOffset, m_xScale, parentName + "_mesh");
        GameObject target = m_enviroGO ?? gameObject;
        (target.GetComponent<MeshFilter>() ?? target.AddComponent<MeshFilter>()).sharedMesh = mesh;
        MeshRenderer renderer = target.GetComponent<MeshRenderer>() ?? target.AddComponent<MeshRenderer>();
        renderer.sharedMaterials = [m_previewMaterial, m_previewMaterial, m_previewMaterial, m_previewMaterial, m_previewMaterial];
        m_meshShowed = true;
    }

    /// Removes the authoring preview mesh, its filter and its renderer at once.
    public void HideMeshEditor()
    {
        if (!m_meshShowed)
        {
            return;
        }
        GameObject target = m_enviroGO ?? gameObject;
        MeshFilter? filter = target.GetComponent<MeshFilter>();
        filter?.sharedMesh?.Clear();
        DestroyImmediate(filter);
        DestroyImmediate(target.GetComponent<MeshRenderer>());
        m_meshShowed = false;
    }
}
