/*
 * Interpolates vectors linearly with unclamped t, and serves as the base of the punch, shake and
 * shortest-Euler plugins, which keep its Add, Difference and Repeat.
 */
using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

internal class Vector3Plugin : TweenPlugin<Vector3>
{
    public static readonly Vector3Plugin instance = new();

    public override Vector3 Evaluate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;
    public override Vector3 Add(Vector3 value, Vector3 by) => value + by;
    public override Vector3 Difference(Vector3 from, Vector3 to) => to - from;
    public override Vector3 Repeat(Vector3 by, int times) => by * times;
}
