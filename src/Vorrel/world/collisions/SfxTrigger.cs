using Vorrel.Engine;

namespace Vorrel;

/// One contact-sound rule: which names to draw from, and which contacts it answers.
public struct SfxTrigger
{
    /// Sound names of the library to choose from.
    public string[] sfxNames;

    /// Tag the other object must carry.
    public string tag;

    /// Layer the other object must be on (solid contacts only).
    public LayerMask layerMask;

    /// Scale the volume by this body's speed.
    public bool velocityAffected;

    /// Only contacts on the upper colliders count; any other contact ends the rule list (solid contacts only).
    public bool localUpOnly;

    /// Play once on the source rather than as a one-shot (solid contacts only).
    public bool once;
}
