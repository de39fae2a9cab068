using Vorrel.Engine.Audio;

namespace Vorrel;

/// One music track of the library; nothing plays it.
public sealed class Music
{
    /// The clip.
    public AudioClip? audioClip;

    /// Volume the track plays at.
    public float volume = 0.8f;
}
