namespace Vorrel.Engine;

/// Frame and game time of the running runtime. During fixed steps `deltaTime` is the fixed step.
public static class Time
{
    static Clock clock => Runtime.current.clock;

    /// Scaled seconds since start; frozen at time scale 0. A float view: after hours its step is some
    /// milliseconds, so spans that must stay exact over a long session use `timeAsDouble`.
    public static float time => (float)timeAsDouble;
    public static double timeAsDouble => clock.inFixedStep ? clock.fixedTime : clock.time;
    public static float deltaTime => clock.inFixedStep ? clock.fixedDeltaTime : clock.deltaTime;
    public static float unscaledTime => (float)clock.unscaledTime;
    public static double unscaledTimeAsDouble => clock.unscaledTime;
    public static float unscaledDeltaTime => clock.unscaledDeltaTime;
    public static float realtimeSinceStartup => (float)clock.unscaledTime;
    public static double realtimeSinceStartupAsDouble => clock.unscaledTime;
    public static float fixedTime => (float)clock.fixedTime;
    public static double fixedTimeAsDouble => clock.fixedTime;
    public static int frameCount => clock.frameCount;

    public static float fixedDeltaTime
    {
        get => clock.fixedDeltaTime;
        set => clock.fixedDeltaTime = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be positive.");
    }

    public static float timeScale
    {
        get => clock.timeScale;
        set => clock.timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.");
    }

    /// The largest frame delta fed to the simulation; longer frames are clamped to it.
    public static float maximumDeltaTime
    {
        get => clock.maximumDeltaTime;
        set => clock.maximumDeltaTime = value;
    }
}
