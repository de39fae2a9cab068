/*
 * Treats rotations as unit quaternions, where adding means turning by one rotation after another,
 * so the order of arguments matters.
 */
using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

/// Rotations by spherical interpolation; a relative change is a rotation applied after the start.
internal sealed class QuaternionPlugin : TweenPlugin<Quaternion>
{
    public static readonly QuaternionPlugin instance = new();

    public override Quaternion Evaluate(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);
    public override Quaternion Add(Quaternion value, Quaternion by) => Quaternion.Normalize(Quaternion.Concatenate(value, by));
    /// <summary>
    /// Undoes `from`, then applies `to`, so adding the result to `from` gives `to` back; the
    /// conjugate is an inverse only for a unit `from`.
    /// </summary>
    public override Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Normalize(Quaternion.Concatenate(Quaternion.Conjugate(from), to));

    public override Quaternion Repeat(Quaternion by, int times)
    {
        by = Quaternion.Normalize(by);
        float w = Math.Clamp(by.W, -1f, 1f);
        float angle = 2f * MathF.Acos(w);
        float sin = MathF.Sqrt(1f - w * w);
        // Too small a turn has no usable axis: the division below would blow up.
        if (sin < 1e-6f)
        {
            return Quaternion.Identity;
        }
        var axis = new Vector3(by.X, by.Y, by.Z) / sin;
        // Scales the angle about a fixed axis, so 90° repeated 3 times is 270°.
        return Quaternion.CreateFromAxisAngle(axis, angle * times);
    }
}
