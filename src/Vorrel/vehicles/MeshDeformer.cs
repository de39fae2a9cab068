using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names
#pragma warning disable CS0649 // TODO(race): slice C fills the mesh instance

/// A mass-spring dent effect for a model that rays from its origin find close to the ground.
public sealed class MeshDeformer : Component
{
    internal MeshFilter? m_meshFilter;
    private Mesh? m_deformingMesh;
    private Vector3[] m_originalVertices = [];
    private Vector3[] m_displacedVertices = [];
    private Vector3[] m_vertexVelocities = [];
    private float m_uniformScale = 1f;
    internal float m_springForce = 20f;
    internal float m_damping = 5f;
    internal float m_forceOffset = 0.1f;
    internal float m_forceOnCollision = 10f;

    /// Rays cast around the model every physics step.
    public int numRay = 8;

    /// Pushes the vertices away from a world-space point.
    public void AddDeformingForce(Vector3 point, float force)
    {
        // TODO(race): slice C.
        _ = point;
        _ = force;
    }

    protected override void Start()
    {
        // TODO(race): slice C — mesh instance and vertex arrays.
        _ = m_deformingMesh;
        _ = m_originalVertices;
        _ = m_displacedVertices;
        _ = m_vertexVelocities;
        _ = m_uniformScale;
    }

    protected override void FixedUpdate()
    {
        // TODO(race): slice C — rays and deforming forces.
    }

    protected override void Update()
    {
        // TODO(race): slice C — springs, damping, mesh upload.
    }
}
