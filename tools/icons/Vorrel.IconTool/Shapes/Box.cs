/*
 * Measures from the centre, using symmetry to treat all four corners as one, against a box shrunk
 * by the corner radius and grown back.
 */
namespace Vorrel.IconTool.Shapes;

/// An axis-aligned rectangle from (x0, y0) to (x1, y1) with rounded corners.
public sealed class Box(float x0, float y0, float x1, float y1, float corner = 0f) : Shape
{
    private readonly float m_cx = (x0 + x1) * 0.5f, m_cy = (y0 + y1) * 0.5f;
    private readonly float m_hx = MathF.Abs(x1 - x0) * 0.5f, m_hy = MathF.Abs(y1 - y0) * 0.5f;
    /// <summary>
    /// Capped at half the shorter side: a 10 by 4 box allows at most 2.
    /// </summary>
    private readonly float m_corner = MathF.Min(corner, MathF.Min(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0)) * 0.5f);

    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - m_cx) - m_hx + m_corner;
        var qy = MathF.Abs(y - m_cy) - m_hy + m_corner;
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - m_corner;
    }
}
