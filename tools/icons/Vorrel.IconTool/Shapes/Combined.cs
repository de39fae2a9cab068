/*
 * Folds the distances of the parts from first to last; at least one part is needed, as the first
 * seeds the result.
 */
namespace Vorrel.IconTool.Shapes;

/// Union, intersection or difference of shapes.
public sealed class Combined(CombineMode mode, Shape[] parts) : Shape
{
    private readonly CombineMode m_mode = mode;
    private readonly Shape[] m_parts = parts;

    public override float Distance(float x, float y)
    {
        var d = m_parts[0].Distance(x, y);
        for (var i = 1; i < m_parts.Length; i++)
        {
            var e = m_parts[i].Distance(x, y);
            // Negating e turns a part inside out, so Subtract becomes an intersection with its
            // outside.
            d = m_mode switch
            {
                CombineMode.Union => MathF.Min(d, e),
                CombineMode.Intersect => MathF.Max(d, e),
                _ => MathF.Max(d, -e),
            };
        }
        return d;
    }
}
