namespace Vorrel.IconTool.Shapes;

/// Everything on one side of a line: the side the normal (nx, ny) points away from, through (px, py).
public sealed class HalfPlane : Shape
{
    private readonly float m_nx, m_ny, m_c;

    public HalfPlane(float px, float py, float nx, float ny)
    {
        var len = MathF.Sqrt(nx * nx + ny * ny);
        m_nx = nx / len;
        m_ny = ny / len;
        m_c = px * m_nx + py * m_ny;
    }

    public override float Distance(float x, float y) => x * m_nx + y * m_ny - m_c;
}
