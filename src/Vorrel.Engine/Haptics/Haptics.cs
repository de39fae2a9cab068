namespace Vorrel.Engine;

/// The haptics library: named pulses sent to the backend's output while `enabled`. Without an
/// output (no pad, or headless) a pulse is only counted.
public static class Haptics
{
    public static bool enabled { get; set; } = true;

    public static IHapticsOutput? output { get; set; }

    /// Pulses sent since start (including ones no device felt), for tests.
    public static int pulseCount { get; private set; }

    public static HapticType? lastPlayed { get; private set; }

    public static void Play(HapticType type)
    {
        if (!enabled)
        {
            return;
        }
        (float strength, float seconds) = type switch
        {
            HapticType.Selection => (0.2f, 0.04f),
            HapticType.LightImpact => (0.3f, 0.06f),
            HapticType.SoftImpact => (0.35f, 0.08f),
            HapticType.MediumImpact => (0.55f, 0.08f),
            HapticType.RigidImpact => (0.7f, 0.05f),
            HapticType.HeavyImpact => (0.9f, 0.1f),
            HapticType.Success => (0.6f, 0.2f),
            HapticType.Warning => (0.7f, 0.25f),
            _ => (1f, 0.35f),
        };
        Pulse(strength, seconds, type);
    }

    /// A pulse of a chosen strength and length (the car's motor pulses).
    public static void Pulse(float strength, float seconds) => Pulse(strength, seconds, null);

    static void Pulse(float strength, float seconds, HapticType? type)
    {
        if (!enabled)
        {
            return;
        }
        pulseCount++;
        lastPlayed = type;
        output?.Pulse(Math.Clamp(strength, 0f, 1f), Math.Max(0f, seconds));
    }
}
