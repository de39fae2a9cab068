using Vorrel.Engine;

namespace Vorrel;

// Placeholder until opponents lands.

/// The tournament podium.
public sealed class Podium : Component
{
}
