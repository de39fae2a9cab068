namespace Vorrel.Engine;

/// Waits while the predicate is true.
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    readonly Func<bool> m_predicate = predicate ?? throw new ArgumentNullException(nameof(predicate));

    public override bool keepWaiting => m_predicate();
}
