namespace Vorrel.Engine;

/// A wait that lasts while `keepWaiting` is true; checked once per frame, from the next frame on.
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
