namespace Vorrel;

/// Random track tuning of the configuration.
public sealed class RandomGeneratorSettings
{
    public int pointCount;
    public float maxDiffBetweenPoints;
}
