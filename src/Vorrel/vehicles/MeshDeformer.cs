/*
 * Dents a private copy of a mesh and lets springs pull it back. Start clones the shared mesh and
 * sizes the vertex arrays; FixedUpdate casts rays in the XY plane and turns each hit into pushes,
 * which AddDeformingForce adds to the vertex velocities. Update applies spring and damping, moves
 * the vertices and hands them to the mesh. While m_deformingMesh is null, before Start finds a
 * mesh or after OnDestroy, these steps do nothing.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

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

    /// Pushes the vertices away from a world-space point; the push fades with the square of the distance.
    public void AddDeformingForce(Vector3 point, float force)
    {
        if (m_deformingMesh == null)
        {
            return;
        }
        Vector3 local = transform.InverseTransformPoint(point);
        float step = Time.deltaTime;
        for (int i = 0; i < m_displacedVertices.Length; i++)
        {
            Vector3 r = (m_displacedVertices[i] - local) * m_uniformScale;
            // At distance 1 a vertex gets half the force, at distance 2 a fifth; the added 1 keeps
            // the push finite at the point itself.
            float push = force / (1f + r.LengthSquared());
            float length = r.Length();
            // A vertex on the point has no direction to go, so it gets no push instead of a
            // division by zero.
            Vector3 direction = length > 1e-6f ? r / length : Vector3.Zero;
            m_vertexVelocities[i] += direction * (push * step);
        }
    }

    protected override void Start()
    {
        m_uniformScale = transform.localScale.X;
        if (m_meshFilter == null || m_meshFilter.sharedMesh is not { } shared)
        {
            return;
        }
        m_deformingMesh = MeshCopy.Clone(shared);
        m_meshFilter.sharedMesh = m_deformingMesh;
        m_originalVertices = m_deformingMesh.vertices;
        // A separate array, because displacement is measured against the originals and would stay
        // zero if both were one.
        m_displacedVertices = (Vector3[])m_originalVertices.Clone();
        m_vertexVelocities = new Vector3[m_originalVertices.Length];
    }

    protected override void FixedUpdate()
    {
        if (m_deformingMesh == null || numRay <= 0)
        {
            return;
        }
        // With 8 rays the step is 45 degrees, so they point at 0, 45 and on to 315.
        int step = 360 / numRay;
        int mask = ApplicationManager.config.game.groundLayerMask;
        Vector3 p = transform.position;
        var origin = new Vector2(p.X, p.Y);
        for (int i = 0; i < numRay; i++)
        {
            float rad = step * i * Mathf.Deg2Rad;
            RaycastHit2D hit = Physics2D.Raycast(origin, new Vector2(MathF.Cos(rad), MathF.Sin(rad)), 1.5f, mask);
            if (!hit)
            {
                continue;
            }
            Vector2 q = hit.point + hit.normal * m_forceOffset;
            float force = m_forceOnCollision * Time.fixedDeltaTime;
            // The rays are flat, so each hit pushes at three depths to dent the model across its
            // width.
            AddDeformingForce(new Vector3(q.X, q.Y, p.Z), force);
            AddDeformingForce(new Vector3(q.X, q.Y, p.Z + 0.5f), force);
            AddDeformingForce(new Vector3(q.X, q.Y, p.Z - 0.5f), force);
        }
    }

    protected override void Update()
    {
        if (m_deformingMesh == null || !VisualWork.drawn)
        {
            return;
        }
        float dt = Time.deltaTime;
        for (int i = 0; i < m_displacedVertices.Length; i++)
        {
            Vector3 velocity = m_vertexVelocities[i];
            Vector3 displacement = (m_displacedVertices[i] - m_originalVertices[i]) * m_uniformScale;
            // For a displacement of 0.1 and a dt of 0.02 the spring takes 0.04 off the velocity,
            // then damping keeps 90 % of it.
            velocity -= displacement * (m_springForce * dt);
            velocity *= 1f - m_damping * dt;
            m_vertexVelocities[i] = velocity;
            // Velocity is in scaled units and vertices in mesh units, hence the division.
            m_displacedVertices[i] += velocity * (dt / m_uniformScale);
        }
        m_deformingMesh.vertices = m_displacedVertices;
        m_deformingMesh.RecalculateNormals();
    }

    protected override void OnDestroy()
    {
        m_deformingMesh?.Clear();
        m_deformingMesh = null;
    }
}
