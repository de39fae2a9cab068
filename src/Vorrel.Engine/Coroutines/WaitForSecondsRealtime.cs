namespace Vorrel.Engine;

/// Waits real seconds, whatever the time scale.
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float waitTime { get; set; } = seconds;
}
