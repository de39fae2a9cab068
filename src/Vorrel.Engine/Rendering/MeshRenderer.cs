namespace Vorrel.Engine;

/// Draws the mesh of the object's mesh filter, submesh i with material i (the last material serves
/// any further submeshes).
public sealed class MeshRenderer : Renderer
{
    MeshFilter? m_filter;
    // The world bounds of the last call, kept while the mesh, its bounds and the pose stay the same (the renderer
    // culls every mesh every frame; most of them never move).
    Mesh? m_boundsMesh;
    Bounds m_boundsLocal;
    int m_boundsPose = -1;
    Bounds m_boundsWorld;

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
            if (mesh is null)
            {
                return new Bounds(transform.position, default);
            }
            Transform t = transform;
            Bounds local = mesh.bounds;
            if (!ReferenceEquals(mesh, m_boundsMesh) || t.poseVersion != m_boundsPose || local != m_boundsLocal)
            {
                m_boundsWorld = local.Transformed(t.localToWorldMatrix);
                m_boundsMesh = mesh;
                m_boundsLocal = local;
                m_boundsPose = t.poseVersion;
            }
            return m_boundsWorld;
        }
    }
}
