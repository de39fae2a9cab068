namespace Vorrel.Engine;

/// Resumes at the end of the current frame, after rendering.
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public static readonly WaitForEndOfFrame instance = new();
}
