/*
 * Interpolates colours channel by channel, alpha included, and leaves t unclamped so that back and
 * elastic eases can overshoot; sums and differences are not clamped either.
 */
namespace Vorrel.Engine.Tweening.Plugins;

internal sealed class ColorPlugin : TweenPlugin<Color>
{
    public static readonly ColorPlugin instance = new();

    public override Color Evaluate(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public override Color Add(Color value, Color by) => new(value.r + by.r, value.g + by.g, value.b + by.b, value.a + by.a);
    public override Color Difference(Color from, Color to) => new(to.r - from.r, to.g - from.g, to.b - from.b, to.a - from.a);
    public override Color Repeat(Color by, int times) => by * times;
}
