using Vorrel.Engine;

namespace Vorrel;

// Placeholder until obstacles lands.

/// A plank bridge of a pattern.
public sealed class Bridge : Component
{
    /// Length of the bridge.
    public float length;
}
