using System.Numerics;
using System.Runtime.InteropServices;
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
    internal GameObject? m_farMesh;
    // No vertex belongs to two beams, so a beam at rest stays so while its own ray's ratio stays.
    private bool m_beamsApart;
    private Vector2[] m_rayOrigins = [];
    private Vector2[] m_rayDirections = [];
    private RaycastHit2D[] m_rayHits = [];

    /// Builds the wheel model, its material and the beams from the wheel item.
    public void Init(UnlockableContentScriptable wheel, bool isOpponent)
    {
        m_isOpponent = isOpponent;
        if (m_mesh != null)
        {
            DestroyImmediate(m_mesh);
            m_mesh = null;
        }
        ReleaseMesh();
        if (m_farMesh != null)
        {
            DestroyImmediate(m_farMesh);
            m_farMesh = null;
        }
        if (wheel.contentToLoadGO is { } name && ContentRegistry.GetTemplate<Transform>(name) is { } template)
        {
            m_mesh = template.Instantiate(transform).gameObject;
            m_meshFilter = m_mesh.GetComponentInChildren<MeshFilter>(true);
            WearOnFarSide(template);
        }

        if (rigidBody != null)
        {
            PhysicsMaterial2D? current = rigidBody.sharedMaterial;
            var material = new PhysicsMaterial2D("Tyre")
            {
                bounciness = current?.bounciness ?? 0f,
                friction = current?.friction ?? 0.4f,
            };
            rigidBody.sharedMaterial = material;
            tirePhysicsMaterial = material;
        }

        GameSettings game = ApplicationManager.config.game;
        if (isOpponent)
        {
            m_ownLayerMask = game.aIGroundLayerMask;
            if (m_mesh != null)
            {
                FadeRenderers(m_mesh, game.opponentSaturation, game.opponentOpacity);
            }
            if (m_farMesh != null)
            {
                FadeRenderers(m_farMesh, game.opponentSaturation, game.opponentOpacity);
            }
        }
        else
        {
            m_ownLayerMask = game.groundLayerMask;
        }
        SetupVertices();
    }

    protected override void Awake()
    {
        m_angleOffset = 360f / m_nbSubdiv;
    }

    protected override void Start()
    {
        SetupVertices();
    }

    protected override void Update()
    {
        // The squeeze is only seen: nothing reads the bent mesh back.
        if (VisualWork.Seen(transform))
        {
            UpdateVertices();
        }
    }

    /// The far-side tyre, seen through the arches, wears the same wheel (rigid, never squeezed) instead of the
    /// template's plain drum, which stays as the fallback when a wheel has no model.
    private void WearOnFarSide(Template<Transform> template)
    {
        if (transform.Find(FarTyreName) is not { } far)
        {
            return;
        }
        m_farMesh = template.Instantiate(far).gameObject;
        if (far.gameObject.GetComponent<MeshRenderer>() is { } drum)
        {
            drum.enabled = false;
        }
    }

    /// Name of the far-side tyre's object under the tyre.
    public const string FarTyreName = "FarTyre";

    /// Takes the wheel model's own mesh instance and sorts its vertices into 20 beams by direction from the hub.
    internal void SetupVertices()
    {
        if (m_meshFilter == null || m_meshFilter.sharedMesh is not { } shared)
        {
            return;
        }
        if (!ReferenceEquals(shared, m_tireMesh))
        {
            ReleaseMesh();
            m_tireMesh = MeshCopy.Clone(shared);
            m_meshFilter.sharedMesh = m_tireMesh;
        }
        // The mesh's own array: the squeeze writes into it, with no copy per frame.
        m_vertices = m_tireMesh.EditVertices();
        m_listVertexInfos.Clear();
        for (int i = 0; i < m_nbSubdiv; i++)
        {
            m_listVertexInfos.Add(BuildBeam(m_vertices, m_angleOffset * i));
        }
        var taken = new HashSet<int>();
        m_beamsApart = m_listVertexInfos.All(beam => beam.angleVerticesInfos.All(info => taken.Add(info.idVertex)));
    }

    /// The vertices whose direction from the hub lies within 9 degrees of angle (wrapping past 180).
    internal static Beam BuildBeam(Vector3[] vertices, float angle)
    {
        var beam = new Beam();
        for (int v = 0; v < vertices.Length; v++)
        {
            float s = SignedAngleFromUp(vertices[v].X, vertices[v].Y);
            if ((angle - 9f <= s && s < angle + 9f) || (angle - 369f <= s && s < angle - 351f))
            {
                beam.angleVerticesInfos.Add(new VertexInfo(v, vertices[v]));
            }
        }
        return beam;
    }

    /// Signed angle in degrees from (0, 1) to (x, y), counter-clockwise positive, in (-180, 180]; 0 at the hub.
    internal static float SignedAngleFromUp(float x, float y)
    {
        if (x == 0f && y == 0f)
        {
            return 0f;
        }
        float s = MathF.Atan2(-x, y) * Mathf.Rad2Deg;
        return s <= -180f ? 180f : s;
    }

    /// Casts the beams and moves each beam's vertices 30 % of the way to their squeezed positions.
    public void UpdateVertices()
    {
        if (m_tireMesh == null || m_listVertexInfos.Count == 0)
        {
            return;
        }
        float a = transform.eulerAngles.Z;
        Vector3 p3 = transform.position;
        var c = new Vector2(p3.X, p3.Y);
        int count = Math.Min(m_nbSubdiv, m_listVertexInfos.Count);
        if (m_rayOrigins.Length < count)
        {
            m_rayOrigins = new Vector2[count];
            m_rayDirections = new Vector2[count];
            m_rayHits = new RaycastHit2D[count];
        }
        for (int i = 0; i < count; i++)
        {
            float rad = (a + m_angleOffset * i) * Mathf.Deg2Rad;
            var d = new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
            m_rayOrigins[i] = c + d * m_innerRadius;
            m_rayDirections[i] = d;
        }
        // The spokes all lie inside the tyre: one broad-phase query serves them all.
        Physics2D.RaycastBatch(m_rayOrigins.AsSpan(0, count), m_rayDirections.AsSpan(0, count), m_outerRadius - m_innerRadius,
            m_rayHits, m_ownLayerMask);
        float moved = 0f;
        for (int i = 0; i < count; i++)
        {
            RaycastHit2D hit = m_rayHits[i];
            float p = hit ? Vector2.Distance(hit.point, c) / m_outerRadius : 1f;
            Beam beam = m_listVertexInfos[i];
            moved = MathF.Max(moved, m_beamsApart ? SqueezeUnlessResting(m_vertices, beam, p) : Squeeze(m_vertices, beam, p));
        }
        if (moved < 1e-6f)
        {
            // At rest (relaxed in the air, or parked): nothing to upload.
            return;
        }
        m_tireMesh.MarkVerticesChanged();
        m_tireMesh.RecalculateNormals();
    }

    /// One frame of a beam: every vertex moves 30 % of the way to its base position scaled by p in the wheel's plane.
    /// Returns the largest distance a vertex moved.
    internal static float Squeeze(Vector3[] vertices, Beam beam, float p) => Squeeze(vertices, beam, p, out _);

    /// `Squeeze`, skipped for a beam its last pass left bit for bit in place at this same ratio (in the air long
    /// enough, or pressed steadily): the pass would write the same values again. Only for beams sharing no vertex.
    internal static float SqueezeUnlessResting(Vector3[] vertices, Beam beam, float p)
    {
        if (beam.restingAt == p)
        {
            return 0f;
        }
        float moved = Squeeze(vertices, beam, p, out bool still);
        beam.restingAt = still ? p : float.NaN;
        return moved;
    }

    /// As above; `still` tells whether every vertex came out bit for bit where it was.
    internal static float Squeeze(Vector3[] vertices, Beam beam, float p, out bool still)
    {
        ReadOnlySpan<VertexInfo> infos = CollectionsMarshal.AsSpan(beam.angleVerticesInfos);
        float moved = 0f;
        bool same = true;
        for (int k = 0; k < infos.Length; k++)
        {
            VertexInfo info = infos[k];
            var target = new Vector3(info.basePos.X * p, info.basePos.Y * p, info.basePos.Z);
            ref Vector3 slot = ref vertices[info.idVertex];
            Vector3 before = slot;
            Vector3 after = Vector3.Lerp(before, target, SqueezeRate);
            slot = after;
            moved = MathF.Max(moved, Vector3.DistanceSquared(before, after));
            same &= BitConverter.SingleToInt32Bits(before.X) == BitConverter.SingleToInt32Bits(after.X)
                && BitConverter.SingleToInt32Bits(before.Y) == BitConverter.SingleToInt32Bits(after.Y)
                && BitConverter.SingleToInt32Bits(before.Z) == BitConverter.SingleToInt32Bits(after.Z);
        }
        still = same;
        return MathF.Sqrt(moved);
    }

    /// Share of the remaining distance a vertex covers each frame.
    public const float SqueezeRate = 0.3f;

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
        ReleaseMesh();
    }

    private void ReleaseMesh()
    {
        // The instance is ours alone; forget it at once so the backend drops its buffers.
        if (m_tireMesh != null)
        {
            m_tireMesh.Clear();
            m_tireMesh = null;
        }
    }

    internal static void FadeRenderers(GameObject model, float saturation, float opacity)
    {
        foreach (MeshRenderer renderer in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            Material[] materials = renderer.materials;
            for (int i = 0; i < materials.Length; i++)
            {
                Material m = materials[i];
                m.SetFloat("_Mode", 2f);
                m.SetFloat("_SrcBlend", 5f);
                m.SetFloat("_DstBlend", 10f);
                m.SetFloat("_ZWrite", 0f);
                m.DisableKeyword("_ALPHATEST_ON");
                m.EnableKeyword("_ALPHABLEND_ON");
                m.DisableKeyword("_ALPHAPREMULTIPLY_ON");
                m.renderQueue = 3000;
                m.renderMode = RenderMode.Transparent;
                m.SetColor("_Color", new Color(saturation, saturation, saturation, opacity));
            }
        }
    }
}
