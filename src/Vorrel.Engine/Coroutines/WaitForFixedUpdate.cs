namespace Vorrel.Engine;

/// Resumes after the next physics step.
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate instance = new();
}
