namespace Vorrel.IconTool.Shapes;

/// An axis-aligned ellipse (the usual first-order distance estimate, exact on the outline).
public sealed class Ellipse(float cx, float cy, float rx, float ry) : Shape
{
    private readonly float m_cx = cx, m_cy = cy, m_rx = rx, m_ry = ry;

    public override float Distance(float x, float y)
    {
        float px = (x - m_cx) / m_rx, py = (y - m_cy) / m_ry;
        var k0 = MathF.Sqrt(px * px + py * py);
        float qx = (x - m_cx) / (m_rx * m_rx), qy = (y - m_cy) / (m_ry * m_ry);
        var k1 = MathF.Sqrt(qx * qx + qy * qy);
        return k1 < 1e-6f ? -MathF.Min(m_rx, m_ry) : k0 * (k0 - 1f) / k1;
    }
}
