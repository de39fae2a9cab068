namespace Vorrel.Engine;

public sealed partial class ParticleSystem
{
    /// `count` particles at `time` seconds into the cycle, repeated `cycleCount` times every `repeatInterval` seconds.
    public readonly record struct Burst(float time, int count, int cycleCount = 1, float repeatInterval = 0.01f);
}
