namespace Vorrel.IconTool.Shapes;

/// A shape moved, rotated about a pivot and scaled uniformly about it; distances stay in pixels.
public sealed class Transformed : Shape
{
    private readonly Shape m_inner;
    private readonly float m_dx, m_dy, m_cos, m_sin, m_scale, m_cx, m_cy;

    public Transformed(Shape inner, float dx, float dy, float degrees, float scale, float cx, float cy)
    {
        m_inner = inner;
        m_dx = dx;
        m_dy = dy;
        var rad = degrees * MathF.PI / 180f;
        m_cos = MathF.Cos(rad);
        m_sin = MathF.Sin(rad);
        m_scale = scale;
        m_cx = cx;
        m_cy = cy;
    }

    public override float Distance(float x, float y)
    {
        // Undo translation, then rotation and scale about the pivot.
        float px = x - m_dx - m_cx, py = y - m_dy - m_cy;
        var lx = (px * m_cos + py * m_sin) / m_scale + m_cx;
        var ly = (-px * m_sin + py * m_cos) / m_scale + m_cy;
        return m_inner.Distance(lx, ly) * m_scale;
    }
}
