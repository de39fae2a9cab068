namespace Vorrel.Engine;

/// The runtime's time state, advanced once per frame by Runtime.Tick.
internal sealed class Clock
{
    public float time;
    public float deltaTime;
    public float unscaledTime;
    public float unscaledDeltaTime;
    public float fixedTime;
    public float fixedDeltaTime = 0.02f;
    public float timeScale = 1f;
    // We clamp the frame time to avoid huge spikes that would make the physics catch up in a burst.
    public float maximumDeltaTime = 1f / 3f;
    public float accumulator;
    public int frameCount;
    public bool inFixedStep;
}
