/*
 * Subtracts the radius from the distance to the centre, so the centre itself gives minus the
 * radius.
 */
namespace Vorrel.IconTool.Shapes;

/// A disc.
public sealed class Circle(float cx, float cy, float radius) : Shape
{
    private readonly float m_cx = cx, m_cy = cy, m_radius = radius;

    public override float Distance(float x, float y)
    {
        float dx = x - m_cx, dy = y - m_cy;
        return MathF.Sqrt(dx * dx + dy * dy) - m_radius;
    }
}
