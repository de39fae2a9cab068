/*
 * Splits the coordinates into x and y arrays once, then answers each query in a single pass over
 * the edges that finds both the nearest edge and the side.
 */
namespace Vorrel.IconTool.Shapes;

/// A simple polygon (any winding) with exact distance; points as x0, y0, x1, y1, …
public sealed class Polygon : Shape
{
    private readonly float[] m_x;
    private readonly float[] m_y;

    public Polygon(params float[] coords)
    {
        if (coords.Length < 6 || coords.Length % 2 != 0)
        {
            throw new ArgumentException("a polygon needs at least three x, y pairs", nameof(coords));
        }
        m_x = new float[coords.Length / 2];
        m_y = new float[coords.Length / 2];
        for (var i = 0; i < m_x.Length; i++)
        {
            m_x[i] = coords[2 * i];
            m_y[i] = coords[2 * i + 1];
        }
    }

    public override float Distance(float x, float y)
    {
        var n = m_x.Length;
        float best = float.MaxValue, sign = 1f;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            float ex = m_x[j] - m_x[i], ey = m_y[j] - m_y[i];
            float wx = x - m_x[i], wy = y - m_y[i];
            var t = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
            float bx = wx - ex * t, by = wy - ey * t;
            // Distances stay squared in the loop, so only one root is taken at the end.
            best = MathF.Min(best, bx * bx + by * by);
            // Each edge crossed flips the sign, and an odd count means inside. Pairing >= with <
            // counts a vertex shared by two edges only once.
            bool c1 = y >= m_y[i], c2 = y < m_y[j], c3 = ex * wy > ey * wx;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
            {
                sign = -sign;
            }
        }
        return sign * MathF.Sqrt(best);
    }
}
