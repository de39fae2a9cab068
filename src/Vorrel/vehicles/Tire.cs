using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // template-set fields keep the design's m_ names

/// A soft-looking tyre: rays from the hub squeeze the drawn wheel mesh where the ground comes inside its radius.
public sealed partial class Tire : Component
{
    /// The wheel's body.
    public Rigidbody2D? rigidBody;

    /// Colliders touching the wheel's collider now.
    public int contactCount;

    /// Tag of the object touched most recently; empty when no contact is left.
    public string contactType = "";

    /// The wheel's own physics material (friction set by the car's upgrade step).
    public PhysicsMaterial2D? tirePhysicsMaterial;

    internal GameObject? m_mesh;
    internal MeshFilter? m_meshFilter;
    internal int m_nbSubdiv = 20;
    internal Mesh? m_tireMesh;
    internal Vector3[] m_vertices = [];
    internal float m_angleOffset;
    internal float m_innerRadius = 0.2f;
    internal float m_outerRadius = 0.5f;
    internal List<Beam> m_listVertexInfos = [];
    internal LayerMask m_ownLayerMask;
    internal bool m_isOpponent;

    /// Builds the wheel model, its material and the beams from the wheel item.
    public void Init(UnlockableContentScriptable wheel, bool isOpponent)
    {
        // TODO(race): slice C.
        _ = wheel;
        m_isOpponent = isOpponent;
    }

    protected override void Awake()
    {
        m_angleOffset = 360f / m_nbSubdiv;
    }

    protected override void Start()
    {
        // TODO(race): slice C — vertex set-up again on the first frame.
    }

    protected override void Update()
    {
        UpdateVertices();
    }

    /// Casts the beams and moves each beam's vertices 30 % of the way to their squeezed positions.
    public void UpdateVertices()
    {
        // TODO(race): slice C.
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        contactCount++;
        contactType = collision.gameObject.tag;
    }

    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (contactCount == 1)
        {
            contactType = "";
        }
        contactCount--;
    }

    protected override void OnDestroy()
    {
        if (m_tireMesh != null)
        {
            // TODO(race): slice C — destroy the mesh instance at once.
        }
    }
}
