namespace Vorrel.Engine.Audio;

/// Plays sources' clips. The desktop backend plays through OpenAL; the null backend records.
public interface IAudioBackend
{
    AudioMixer mixer { get; }

    void Play(AudioSource source);

    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    /// The source's volume, pitch, mute or loop changed while it plays.
    void Refresh(AudioSource source);

    bool IsPlaying(AudioSource source);

    float GetTime(AudioSource source);

    /// A clip was loaded: a backend that decodes may do it now, off the frame, rather than at its first play.
    void Prepare(AudioClip clip)
    {
    }
}
