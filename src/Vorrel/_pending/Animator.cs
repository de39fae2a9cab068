using Vorrel.Engine;

namespace Vorrel;

// Placeholder until an engine branch provides animators (no branch builds one yet).

/// An animator with triggers and booleans.
public sealed class Animator : Component
{
    /// Fires a trigger.
    public void SetTrigger(string name) => _ = name;

    /// Sets a boolean parameter.
    public void SetBool(string name, bool value) => _ = (name, value);
}
