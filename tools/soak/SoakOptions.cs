namespace Vorrel.Soak;

/// What a soak runs and how much growth it allows.
public sealed class SoakOptions
{
    public int races = 300;
    public string? level;
    public int seed = 11;
    public int warmup = 10;
    public string? csvPath;
    public double maxObjectsPerRace = 2;
    public double maxHeapKbPerRace = 40;
}
