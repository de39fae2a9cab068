namespace Vorrel.Engine;

/// Frame and game time of the running runtime. During fixed steps `deltaTime` is the fixed step.
public static class Time
{
    static Clock clock => Runtime.current.clock;

    /// Scaled seconds since start; frozen at time scale 0.
    public static float time => clock.inFixedStep ? clock.fixedTime : clock.time;
    public static float deltaTime => clock.inFixedStep ? clock.fixedDeltaTime : clock.deltaTime;
    public static float unscaledTime => clock.unscaledTime;
    public static float unscaledDeltaTime => clock.unscaledDeltaTime;
    public static float realtimeSinceStartup => clock.unscaledTime;
    public static float fixedTime => clock.fixedTime;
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
