namespace Vorrel.IconTool.Shapes;

/// A grown/shrunk shape, or the band around its outline.
public sealed class Offset(Shape inner, float amount, bool ring) : Shape
{
    private readonly Shape m_inner = inner;
    private readonly float m_amount = amount;
    private readonly bool m_ring = ring;

    public override float Distance(float x, float y)
    {
        var d = m_inner.Distance(x, y);
        return m_ring ? MathF.Abs(d) - m_amount : d - m_amount;
    }
}
