using System.Numerics;

namespace Vorrel.Bench.Physics;

/// The numbers of the benchmark's car-like scene, shared by the component build and the bare Aether build.
internal static class CarScene
{
    public const float Dt = 1f / 90f;
    public const int SurfacePoints = 520;
    public const float Spacing = 2f;
    public const int Gems = 20;
    /// Steps between two returns of the car to the start, so it never runs off the course.
    public const int Lap = 900;
    public static readonly Vector2 start = new(20f, 6f);
    public static readonly Vector2 chassisSize = new(2f, 0.5f);
    public static readonly Vector2 triggerSize = new(1.6f, 0.8f);
    public const float ChassisMass = 4f;
    public const float WheelRadius = 0.4f;
    public const float WheelMass = 1f;
    public const float WheelX = 0.8f;
    public const float WheelY = -0.6f;
    public const float WheelTorque = 40f;
    public const float Push = 20f;
    public const float MaxSpin = 1500f * MathF.PI / 180f;

    public static float SurfaceY(float x)
    {
        float i = x / Spacing;
        return 3f * MathF.Sin(i * 0.05f) + 0.6f * MathF.Sin(i * 0.37f);
    }

    /// A course outline like the terrain builder's: the surface left to right, then a flat bottom back.
    public static Vector2[] Outline()
    {
        var points = new List<Vector2>();
        float minY = 0f;
        for (int i = 0; i < SurfacePoints; i++)
        {
            float x = i * Spacing;
            float y = SurfaceY(x);
            points.Add(new Vector2(x, y));
            minY = MathF.Min(minY, y);
        }
        for (int i = SurfacePoints - 1; i >= 0; i--)
        {
            points.Add(new Vector2(i * Spacing, minY - 2f));
        }
        return points.ToArray();
    }

    public static Vector2 GemPosition(int i)
    {
        float x = start.X + 8f + i * 6f;
        return new Vector2(x, SurfaceY(x) + 1f);
    }
}
