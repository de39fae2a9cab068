using System.Numerics;
using Vorrel.Engine;

namespace Vorrel;

/// The colour of a wheel face at a point of the wheel's plane: flat, or a gradient from the hub outwards (a
/// gradient around the hub stays put while the wheel turns).
internal sealed class WheelPaint
{
    private readonly Color m_inner;
    private readonly Color m_outer;
    private readonly float m_from;
    private readonly float m_to;

    private WheelPaint(Color inner, Color outer, float from, float to)
    {
        m_inner = inner;
        m_outer = outer;
        m_from = from;
        m_to = to;
    }

    public static WheelPaint Flat(Color color) => new(color, color, 0f, 1f);

    /// `inner` up to radius `from`, `outer` from radius `to`, blended between.
    public static WheelPaint Radial(float from, Color inner, float to, Color outer) => new(inner, outer, from, to);

    public static WheelPaint Hex(string hex) => Flat(Rgb(hex));

    public static implicit operator WheelPaint(Color color) => Flat(color);

    public Color At(Vector2 p)
    {
        float t = Math.Clamp((p.Length() - m_from) / MathF.Max(m_to - m_from, 1e-6f), 0f, 1f);
        return Color.Lerp(m_inner, m_outer, t);
    }

    /// "#RRGGBB".
    public static Color Rgb(string hex)
    {
        int v = Convert.ToInt32(hex.TrimStart('#'), 16);
        return new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
    }
}
