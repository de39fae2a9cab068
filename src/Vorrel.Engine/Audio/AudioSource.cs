/*
 * Holds a source's playback settings and leaves the sound itself to the current runtime's audio
 * backend, which is looked up on each call. Changes to volume, pitch, loop and mute are stored
 * first and then announced through Refresh, so the backend can read the new values from the
 * source. Disabling the component stops its sound.
 */
namespace Vorrel.Engine.Audio;

/// Plays a clip on its object: volume, pitch, loop, mute, one-shots, a mixer group.
public sealed class AudioSource : Component
{
    float m_volume = 1f;
    float m_pitch = 1f;
    bool m_loop;
    bool m_mute;

    static IAudioBackend backend => Runtime.current.audio;

    /// <summary>
    /// Unlike volume or pitch, setting the clip or the group does not call Refresh, so the backend
    /// is not told of the change.
    /// </summary>
    public AudioClip? clip { get; set; }
    public AudioMixerGroup? outputAudioMixerGroup { get; set; }
    public bool playOnAwake { get; set; }

    /// 0 is a flat sound; 1 is fully positioned (the desktop backend plays every source flat).
    public float spatialBlend { get; set; }

    public float volume
    {
        get => m_volume;
        set
        {
            m_volume = Math.Clamp(value, 0f, 1f);
            backend.Refresh(this);
        }
    }

    public float pitch
    {
        get => m_pitch;
        set
        {
            m_pitch = Math.Clamp(value, -3f, 3f);
            backend.Refresh(this);
        }
    }

    public bool loop
    {
        get => m_loop;
        set
        {
            m_loop = value;
            backend.Refresh(this);
        }
    }

    public bool mute
    {
        get => m_mute;
        set
        {
            m_mute = value;
            backend.Refresh(this);
        }
    }

    public bool isPlaying => backend.IsPlaying(this);

    public float time => backend.GetTime(this);

    public void Play()
    {
        // A source that is not live ignores the call silently; nothing is queued for later.
        if (live)
        {
            backend.Play(this);
        }
    }

    public void Stop() => backend.Stop(this);

    public void Pause() => backend.Pause(this);

    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null && live)
        {
            backend.PlayOneShot(this, oneShot, volumeScale);
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            // Goes straight to the backend, without the `live` test that Play makes.
            backend.Play(this);
        }
    }

    protected override void OnDisable() => backend.Stop(this);
}
