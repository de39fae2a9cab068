/*
 * Reduces a point to one position t along the gradient, then looks up the colour for t among the
 * stops. At computes t by projection for a linear gradient or by distance for a radial one, and
 * Sample does the lookup. Stops must be given in ascending order, because Sample takes the first
 * one at or beyond t and nothing sorts them.
 */
using Vorrel.IconTool.Imaging;

namespace Vorrel.IconTool.Paints;

/// A linear gradient from (x0, y0) to (x1, y1), or a radial one from a centre outwards.
public sealed class Gradient : Paint
{
    private readonly GradientStop[] m_stops;
    private readonly float m_x0, m_y0, m_dx, m_dy, m_radius;
    private readonly bool m_radial;

    private Gradient(bool radial, float x0, float y0, float dx, float dy, float radius, GradientStop[] stops)
    {
        if (stops.Length < 2)
        {
            throw new ArgumentException("a gradient needs two stops", nameof(stops));
        }
        m_radial = radial;
        m_x0 = x0;
        m_y0 = y0;
        m_dx = dx;
        m_dy = dy;
        m_radius = radius;
        m_stops = stops;
    }

    public static Gradient Linear(float x0, float y0, float x1, float y1, params GradientStop[] stops) =>
        new(false, x0, y0, x1 - x0, y1 - y0, 0f, stops);

    /// Top-to-bottom between two heights.
    public static Gradient Vertical(float y0, float y1, Rgba top, Rgba bottom) =>
        Linear(0f, y0, 0f, y1, new GradientStop(0f, top), new GradientStop(1f, bottom));

    public static Gradient Radial(float cx, float cy, float radius, params GradientStop[] stops) =>
        new(true, cx, cy, 0f, 0f, radius, stops);

    public override Rgba At(float x, float y)
    {
        float t;
        if (m_radial)
        {
            float px = x - m_x0, py = y - m_y0;
            t = MathF.Sqrt(px * px + py * py) / m_radius;
        }
        else
        {
            // Projects the point onto the axis: from (0, 10) to (0, 30), y = 15 gives 5 * 20 / 400
            // = 0.25 whatever x is.
            t = ((x - m_x0) * m_dx + (y - m_y0) * m_dy) / (m_dx * m_dx + m_dy * m_dy);
        }
        return Sample(t);
    }

    private Rgba Sample(float t)
    {
        // Positions before the first stop or after the last take that stop's colour.
        if (t <= m_stops[0].t)
        {
            return m_stops[0].color;
        }
        for (var i = 1; i < m_stops.Length; i++)
        {
            // Two stops at the same position make a hard edge: an equal t matches the first, a
            // larger one passes both.
            if (t <= m_stops[i].t)
            {
                var a = m_stops[i - 1];
                var b = m_stops[i];
                return Rgba.Lerp(a.color, b.color, (t - a.t) / MathF.Max(b.t - a.t, 1e-6f));
            }
        }
        return m_stops[^1].color;
    }
}
