namespace Vorrel.Engine;

/// The runtime's time state, advanced once per frame by Runtime.Tick. The running totals are doubles:
/// a float total stops taking small frame deltas after a few hours (at 65,536 s its step is 8 ms), and
/// the clock would drift by minutes; the float views are taken from them.
internal sealed class Clock
{
    public double time;
    public float deltaTime;
    public double unscaledTime;
    public float unscaledDeltaTime;
    public double fixedTime;
    public float fixedDeltaTime = 0.02f;
    public float timeScale = 1f;
    // We clamp the frame time to avoid huge spikes that would make the physics catch up in a burst.
    public float maximumDeltaTime = 1f / 3f;
    public double accumulator;
    public int frameCount;
    public bool inFixedStep;
}
