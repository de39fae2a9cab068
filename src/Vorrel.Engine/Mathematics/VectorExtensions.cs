/*
 * Converts between 2D and 3D vectors and returns changed copies, leaving the input vectors alone.
 * SmoothDamp differs: it is called as a plain static method and writes the velocity back, so the
 * caller must keep that variable from one call to the next.
 */
using System.Numerics;

namespace Vorrel.Engine;

/// Small conversions between 2D and 3D vectors used throughout a side-view game.
public static class VectorExtensions
{
    public static Vector3 ToVector3(this Vector2 v, float z = 0f) => new(v.X, v.Y, z);
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Y);
    public static Vector3 WithX(this Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 WithY(this Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 WithZ(this Vector3 v, float z) => new(v.X, v.Y, z);
    public static float Magnitude(this Vector2 v) => v.Length();
    public static float Magnitude(this Vector3 v) => v.Length();

    public static Vector2 NormalizedOrZero(this Vector2 v)
    {
        // Vectors of length 1e-5 or less become zero, which avoids dividing by nothing and blowing
        // up rounding noise into a direction.
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    public static Vector3 NormalizedOrZero(this Vector3 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Each axis is damped on its own, so maxSpeed is handed to x, y and z separately and not
        // applied to the combined length.
        float vx = velocity.X, vy = velocity.Y, vz = velocity.Z;
        var result = new Vector3(
            Mathf.SmoothDamp(current.X, target.X, ref vx, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.Y, target.Y, ref vy, smoothTime, maxSpeed, deltaTime),
            Mathf.SmoothDamp(current.Z, target.Z, ref vz, smoothTime, maxSpeed, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }
}
