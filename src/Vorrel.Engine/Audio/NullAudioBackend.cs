namespace Vorrel.Engine.Audio;

/// A silent backend that records what was played, so tests can assert sounds.
/// A playing source counts as playing until its clip's length has passed in real time (forever when looping).
public sealed class NullAudioBackend : IAudioBackend
{
    readonly Dictionary<AudioSource, float> m_startTimes = new(64);

    public AudioMixer mixer { get; } = new();

    public List<PlayedSound> played { get; } = new();

    /// Whether sounds are recorded in `played` (the default, for tests). A benchmark measuring allocation turns it
    /// off: the record grows through a whole race.
    public bool recording { get; set; } = true;

    public bool WasPlayed(string clip) => played.Exists(p => p.clip == clip);

    public int CountPlayed(string clip) => played.FindAll(p => p.clip == clip).Count;

    static float now => Runtime.hasCurrent ? Vorrel.Engine.Time.unscaledTime : 0f;

    public void Play(AudioSource source)
    {
        if (source.clip is null)
        {
            return;
        }
        m_startTimes[source] = now;
        if (!recording)
        {
            return;
        }
        played.Add(new PlayedSound(source.clip.name, source.volume, source.pitch, source.loop, false, now, source.outputAudioMixerGroup?.name));
    }

    public void Stop(AudioSource source) => m_startTimes.Remove(source);

    public void Pause(AudioSource source) => m_startTimes.Remove(source);

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (recording)
        {
            played.Add(new PlayedSound(clip.name, source.volume * volumeScale, source.pitch, false, true, now, source.outputAudioMixerGroup?.name));
        }
    }

    public void Refresh(AudioSource source)
    {
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!m_startTimes.TryGetValue(source, out float start) || source.clip is null)
        {
            return false;
        }
        return source.loop || now - start < source.clip.length / Math.Max(0.01f, MathF.Abs(source.pitch));
    }

    public float GetTime(AudioSource source)
        => m_startTimes.TryGetValue(source, out float start) && source.clip is { length: > 0f } clip ? (now - start) % clip.length : 0f;
}
