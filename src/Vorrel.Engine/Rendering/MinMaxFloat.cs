namespace Vorrel.Engine;

/// A value drawn uniformly between two bounds each time it is used (a constant when they are equal).
public readonly record struct MinMaxFloat(float min, float max)
{
    public static implicit operator MinMaxFloat(float constant) => new(constant, constant);

    public float Evaluate(System.Random random) => min == max ? min : min + (float)random.NextDouble() * (max - min);
}
