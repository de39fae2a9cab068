using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// Maps a collider's local points (before scale) into the local frame of the body that carries it:
/// bodyPoint = A · p + t, where A holds the relative rotation and the object's scale.
internal readonly struct ShapePlacement
{
    readonly float m_a11, m_a12, m_a21, m_a22, m_tx, m_ty;

    ShapePlacement(float a11, float a12, float a21, float a22, float tx, float ty)
    {
        m_a11 = a11;
        m_a12 = a12;
        m_a21 = a21;
        m_a22 = a22;
        m_tx = tx;
        m_ty = ty;
    }

    /// The placement of `shapeFrame`'s points in the frame of a body posed like `bodyFrame` (position and z angle only).
    public static ShapePlacement Of(Transform shapeFrame, Transform bodyFrame)
    {
        Matrix4x4 m = shapeFrame.localToWorldMatrix;
        Vector3 origin = bodyFrame.position;
        float angle = PhysicsUnits.AngleOf(bodyFrame.rotation);
        float c = MathF.Cos(angle);
        float s = MathF.Sin(angle);
        // World = W·p + w; body = R(-angle)·(world - origin).
        float w11 = m.M11, w12 = m.M21, w21 = m.M12, w22 = m.M22;
        float dx = m.M41 - origin.X, dy = m.M42 - origin.Y;
        return new ShapePlacement(
            c * w11 + s * w21, c * w12 + s * w22,
            -s * w11 + c * w21, -s * w12 + c * w22,
            c * dx + s * dy, -s * dx + c * dy);
    }

    public AVector2 Apply(Vector2 p) => new(m_a11 * p.X + m_a12 * p.Y + m_tx, m_a21 * p.X + m_a22 * p.Y + m_ty);

    /// How much a circle's radius grows: the larger axis scale.
    public float radiusScale => MathF.Max(MathF.Sqrt(m_a11 * m_a11 + m_a21 * m_a21), MathF.Sqrt(m_a12 * m_a12 + m_a22 * m_a22));

    public bool ApproximatelyEquals(in ShapePlacement other)
    {
        const float e = 1e-5f;
        return MathF.Abs(m_a11 - other.m_a11) < e && MathF.Abs(m_a12 - other.m_a12) < e && MathF.Abs(m_a21 - other.m_a21) < e
            && MathF.Abs(m_a22 - other.m_a22) < e && MathF.Abs(m_tx - other.m_tx) < e && MathF.Abs(m_ty - other.m_ty) < e;
    }
}
