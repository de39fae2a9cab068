using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Vorrel.Engine;

/// The one place where engine units meet Aether's.
///
/// - Lengths: one unit is one metre on both sides; gravity defaults to (0, -9.81) m/s^2.
/// - Angles: degrees at the engine API (rotation, angular velocity, hinge limits, motor speeds, suspension angle),
///   radians inside Aether. Positive angles and torques turn counter-clockwise (z out of the screen).
/// - Torque and angular impulse go to Aether unchanged (N·m, N·m·s), so an angular impulse J changes the
///   angular velocity by J / inertia radians per second, i.e. J / inertia × Rad2Deg degrees per second.
/// - Vectors: System.Numerics at the API, Aether's own Vector2 inside; z of a transform is kept, never simulated.
internal static class PhysicsUnits
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVector2 ToAether(Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(AVector2 v) => new(v.X, v.Y);

    /// The angle about z of a rotation, in radians: the heading of its rotated x axis.
    public static float AngleOf(Quaternion rotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, rotation);
        return MathF.Atan2(right.Y, right.X);
    }

    public static Quaternion RotationOf(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, radians);
}
