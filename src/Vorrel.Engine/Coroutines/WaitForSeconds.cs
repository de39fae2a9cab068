namespace Vorrel.Engine;

/// Waits scaled seconds: frozen while the time scale is 0. Cache one instance to avoid allocating.
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; set; } = seconds;
}
