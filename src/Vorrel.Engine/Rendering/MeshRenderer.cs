namespace Vorrel.Engine;

/// Draws the mesh of the object's mesh filter, submesh i with material i (the last material serves
/// any further submeshes).
public sealed class MeshRenderer : Renderer
{
    MeshFilter? m_filter;

    public MeshFilter? meshFilter
    {
        get
        {
            if (m_filter is null || m_filter.isDestroyed)
            {
                m_filter = GetComponent<MeshFilter>();
            }
            return m_filter;
        }
    }

    public override Bounds bounds
    {
        get
        {
            Mesh? mesh = meshFilter?.sharedMesh;
            return mesh is null ? new Bounds(transform.position, default) : mesh.bounds.Transformed(transform.localToWorldMatrix);
        }
    }
}
