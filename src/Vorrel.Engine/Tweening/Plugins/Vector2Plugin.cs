/*
 * Interpolates both components with the same unclamped t, so the value moves along a straight line
 * and an overshooting ease carries it beyond the end.
 */
using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

internal sealed class Vector2Plugin : TweenPlugin<Vector2>
{
    public static readonly Vector2Plugin instance = new();

    public override Vector2 Evaluate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;
    public override Vector2 Add(Vector2 value, Vector2 by) => value + by;
    public override Vector2 Difference(Vector2 from, Vector2 to) => to - from;
    public override Vector2 Repeat(Vector2 by, int times) => by * times;
}
