namespace Vorrel.Engine;

/// Waits until the predicate is true.
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    readonly Func<bool> m_predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public override bool keepWaiting => !m_predicate();
}
