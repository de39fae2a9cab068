using Vorrel.Engine;

namespace Vorrel;

// Placeholder until an engine branch provides legacy animations (no branch builds one yet).

/// A played animation clip.
public sealed class Animation : Component
{
    /// Plays the default clip.
    public bool Play() => false;
}
