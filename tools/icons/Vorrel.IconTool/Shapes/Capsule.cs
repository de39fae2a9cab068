/*
 * Finds the nearest point on the segment and subtracts the radius from the distance to it.
 */
namespace Vorrel.IconTool.Shapes;

/// A thick line segment with round ends.
public sealed class Capsule(float x0, float y0, float x1, float y1, float radius) : Shape
{
    private readonly float m_x0 = x0, m_y0 = y0, m_ex = x1 - x0, m_ey = y1 - y0, m_radius = radius;

    public override float Distance(float x, float y)
    {
        float wx = x - m_x0, wy = y - m_y0;
        var len2 = m_ex * m_ex + m_ey * m_ey;
        // Equal end points would divide by zero, so t stays 0 and the result is a disc.
        var t = len2 > 0f ? Math.Clamp((wx * m_ex + wy * m_ey) / len2, 0f, 1f) : 0f;
        float dx = wx - m_ex * t, dy = wy - m_ey * t;
        return MathF.Sqrt(dx * dx + dy * dy) - m_radius;
    }
}
