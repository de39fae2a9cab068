using Vorrel.Engine;

namespace Vorrel;

// Placeholder until an engine branch provides an audio listener (no branch builds one yet).

/// The scene's ear; only its enabled flag is used by the game.
public sealed class AudioListener : Component
{
}
