/*
 * Builds quaternions from angles in degrees and reads angles back from them. ToEuler reverses
 * Euler as a rotation, not always as numbers: x comes from an arcsine, so another triple for the
 * same turn may return. Wrap brings each of its angles into range.
 */
using System.Numerics;

namespace Vorrel.Engine;

/// Quaternion helpers in degrees. Euler angles apply z first, then x, then y.
public static class Mathq
{
    public static Quaternion Euler(float x, float y, float z)
        => Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// A rotation of `degrees` about the z axis: the only rotation a side-view object needs.
    public static Quaternion RotationZ(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * Mathf.Deg2Rad);

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
        => Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Mathf.Deg2Rad);

    /// Euler angles in degrees, each in [0, 360).
    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Sine of the x turn. Rounding can push it slightly past 1, where Asin gives NaN, hence
        // the clamp below.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x = MathF.Asin(Math.Clamp(sinX, -1f, 1f));
        float y;
        float z;
        if (MathF.Abs(sinX) > 0.99999f)
        {
            // Gimbal lock: fold the whole turn into y.
            y = 2f * MathF.Atan2(q.Y, q.W);
            // With x at 90 degrees either way, y and z turn about the same line, so only their
            // combination is known and z can be 0.
            z = 0f;
        }
        else
        {
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
    }

    static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -90 needs the added turn to become 270. A result within
        // rounding of 360 is returned as 0.
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
        {
            wrapped += 360f;
        }
        return wrapped >= 359.9999f ? 0f : wrapped;
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        // Neither vector may be zero, as normalizing divides by the length.
        Vector3 a = Vector3.Normalize(from);
        Vector3 b = Vector3.Normalize(to);
        float dot = Vector3.Dot(a, b);
        if (dot > 0.999999f)
        {
            return Quaternion.Identity;
        }
        if (dot < -0.999999f)
        {
            // Opposite vectors have a zero cross product, so any perpendicular axis serves for the
            // half turn. Crossing with x fails when the vector lies along x; y then takes over.
            Vector3 axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.UnitY, a);
            }
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        Vector3 cross = Vector3.Cross(a, b);
        // Sine and 1 + cosine, once normalized, give the half-angle form without trigonometry: x
        // to y gives (0, 0, 1, 1), a 90 degree turn about z.
        return Quaternion.Normalize(new Quaternion(cross, 1f + dot));
    }

    /// Angle in degrees between two rotations.
    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, so the absolute value picks the shorter way round, at
        // most 180 degrees. The cutoff below reports differences under about 0.16 degrees as 0.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return dot > 0.999999f ? 0f : 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }
}
