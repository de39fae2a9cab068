/*
 * Interpolates plain numbers without clamping t, so an overshooting ease passes the end: 10 to 20
 * at t = 1.1 gives 21.
 */
namespace Vorrel.Engine.Tweening.Plugins;

internal sealed class FloatPlugin : TweenPlugin<float>
{
    public static readonly FloatPlugin instance = new();

    public override float Evaluate(float from, float to, float t) => from + (to - from) * t;
    public override float Add(float value, float by) => value + by;
    public override float Difference(float from, float to) => to - from;
    public override float Repeat(float by, int times) => by * times;
}
