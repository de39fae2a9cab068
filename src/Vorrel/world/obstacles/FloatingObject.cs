using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

#pragma warning disable IDE1006 // design names, set by the templates

/// Buoyancy of one body: inside a water trigger it is pushed up in proportion to the share of its footprint
/// under the surface, and the water slows it.
public sealed class FloatingObject : Component
{
    public const float WaterDrag = 1f, WaterAngularDrag = 0.5f;
    public const float AirDrag = 0f, AirAngularDrag = 0.05f;

    internal Rigidbody2D? m_rigidbody2D;

    /// Width and height of the body, world units.
    internal Vector2 m_volume = Vector2.One;
    internal bool m_applyLocalScale;
    internal float m_waterDensityMultiplier = 1f;

    protected override void Awake()
    {
        if (m_applyLocalScale)
        {
            Vector3 scale = transform.localScale;
            m_volume = new Vector2(m_volume.X * scale.X, m_volume.Y * scale.Y);
        }
    }

    /// Equips the body from its own collider: the volume is the collider's size times the group's x scale.
    public void Init(float waterDensityMultiplier, Vector3 parentScale)
    {
        m_applyLocalScale = true;
        m_rigidbody2D = GetComponent<Rigidbody2D>();
        Vector3 extents = GetComponent<Collider2D>() is { } collider ? collider.bounds.extents : Vector3.Zero;
        m_volume = new Vector2(2f * extents.X * parentScale.X, 2f * extents.Y * parentScale.X);
        m_waterDensityMultiplier = waterDensityMultiplier;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag("Water") && m_rigidbody2D != null)
        {
            m_rigidbody2D.drag = WaterDrag;
            m_rigidbody2D.angularDrag = WaterAngularDrag;
        }
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (other.CompareTag("Water") && m_rigidbody2D != null)
        {
            m_rigidbody2D.drag = AirDrag;
            m_rigidbody2D.angularDrag = AirAngularDrag;
        }
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!other.CompareTag("Water") || m_rigidbody2D == null)
        {
            return;
        }
        Transform water = other.transform;
        Vector3 extents = other.bounds.extents;
        Vector3 waterScale = water.localScale;
        var half = new Vector2(extents.X * waterScale.X, extents.Y * waterScale.Y);
        Vector3 wp = water.position;
        var centre = new Vector2(wp.X + other.offset.X, wp.Y + other.offset.Y);
        Vector3 p = transform.position;
        float submerged = SubmergedShare(new Vector2(p.X, p.Y), Footprint(transform.rotation, m_volume), centre, half);
        float g = Physics2D.gravity.Y;
        m_rigidbody2D.AddForce(new Vector2(0f, -g * submerged * m_volume.X * m_volume.Y * m_waterDensityMultiplier));
    }

    /// The body's box turned by its rotation, as absolute extents along x and y.
    internal static Vector2 Footprint(Quaternion rotation, Vector2 volume)
    {
        Vector3 r = Vector3.Transform(new Vector3(volume.X, volume.Y, 0f), rotation);
        return new Vector2(MathF.Abs(r.X), MathF.Abs(r.Y));
    }

    /// The share (0 to 1 on each axis, multiplied) of a footprint at p inside the water box of that centre and half size.
    internal static float SubmergedShare(Vector2 p, Vector2 footprint, Vector2 centre, Vector2 half)
    {
        float left = MathF.Min(0f, half.X + (p.X - 0.5f * footprint.X - centre.X));
        float right = MathF.Max(0f, p.X + 0.5f * footprint.X - centre.X - half.X);
        float fx = footprint.X > 0f ? Math.Clamp(1f - (MathF.Abs(left) + right) / footprint.X, 0f, 1f) : 0f;
        float bottom = MathF.Min(0f, half.Y + (p.Y - 0.5f * footprint.Y - centre.Y));
        float top = MathF.Max(0f, p.Y + 0.5f * footprint.Y - centre.Y - half.Y);
        float fy = footprint.Y > 0f ? Math.Clamp(1f - (MathF.Abs(bottom) + top) / footprint.Y, 0f, 1f) : 0f;
        return fx * fy;
    }
}
