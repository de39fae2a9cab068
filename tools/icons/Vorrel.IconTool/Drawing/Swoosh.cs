using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Drawing;

/// A tapered streak from a thin tail at the left to a thick head at the right, curving up towards the tail.
public sealed class Swoosh(float tailX, float headX, float headY, float rise, float tailHalf, float headHalf)
{
    public readonly float tailX = tailX;
    public readonly float headX = headX;

    /// 0 at the tail, 1 at the head.
    public float T(float x) => Math.Clamp((x - tailX) / (headX - tailX), 0f, 1f);

    public float Center(float x)
    {
        var u = 1f - T(x);
        return headY - rise * u * u;
    }

    public float Half(float x)
    {
        var t = T(x);
        return tailHalf + (headHalf - tailHalf) * MathF.Pow(t, 0.75f);
    }

    /// The streak, optionally only the band between two fractions of its width (-1 top … 1 bottom).
    public Shape Shape(float scale = 1f) => new FuncShape((x, y) =>
    {
        // Vertical distance, corrected by the centre line's slope, is close to the true distance.
        var slope = (Center(x + 1f) - Center(x - 1f)) * 0.5f;
        var d = (MathF.Abs(y - Center(x)) - Half(x) * scale) / MathF.Sqrt(1f + slope * slope);
        var ends = MathF.Max(tailX - x, x - headX);
        return MathF.Max(d, ends);
    });

    /// Position across the streak: -1 at the top edge, 1 at the bottom.
    public float Across(float x, float y) => (y - Center(x)) / MathF.Max(Half(x), 0.001f);
}
