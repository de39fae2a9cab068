using Vorrel.Engine.Audio;

namespace Vorrel;

/// One sound effect of the library: its clip (whose name is the effect's name) and its volume.
public sealed class Sfx
{
    /// The clip; its name is the effect's name.
    public AudioClip? audioClip;

    /// Volume the effect plays at.
    public float volume = 0.8f;
}
