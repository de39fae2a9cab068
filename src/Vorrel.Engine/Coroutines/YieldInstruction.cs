namespace Vorrel.Engine;

/// Base of the values a routine yields to wait.
public abstract class YieldInstruction
{
}
