using System.Numerics;

namespace Vorrel.Engine.Tweening.Plugins;

/// Euler angles in degrees turning the shortest way to the end angles (RotateMode.Fast).
internal sealed class ShortestEulerPlugin : Vector3Plugin
{
    public static new readonly ShortestEulerPlugin instance = new();

    public override Vector3 ResolveEnd(Vector3 from, Vector3 to)
        => new(from.X + Mathf.DeltaAngle(from.X, to.X), from.Y + Mathf.DeltaAngle(from.Y, to.Y), from.Z + Mathf.DeltaAngle(from.Z, to.Z));
}
