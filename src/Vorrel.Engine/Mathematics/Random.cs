namespace Vorrel.Engine;

/// The shared random generator. Unseeded by default; tests call InitState for a fixed sequence.
public static class Random
{
    // 2^24 + 1 outcomes so that both ends of a float range can be drawn.
    const int FloatSteps = 1 << 24;
    static System.Random m_generator = new();

    public static void InitState(int seed) => m_generator = new System.Random(seed);

    /// Puts `generator` in place of the shared one and returns the one it replaced.
    internal static System.Random Swap(System.Random generator)
    {
        System.Random replaced = m_generator;
        m_generator = generator;
        return replaced;
    }

    /// A float in [min, max], both ends included.
    public static float Range(float min, float max)
    {
        float t = m_generator.Next(FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }

    /// An integer in [min, max): the upper end is never drawn; min when the range is empty.
    public static int Range(int min, int max) => max <= min ? min : m_generator.Next(min, max);

    /// A float in [0, 1], both ends included.
    public static float value => Range(0f, 1f);

    public static System.Numerics.Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, MathF.Tau);
            float radius = MathF.Sqrt(value);
            return new System.Numerics.Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
