using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Utils;

namespace Vorrel;

#pragma warning disable IDE1006 // scene-set fields keep the design's m_ names

/// Plays sound effects by name: one-shots, effects on a caller's source, and the theme's ambient loop.
public sealed partial class SoundManager : Singleton<SoundManager>
{
    internal AudioLibrairy m_audioLibrairy = new();
    internal AudioSource? m_sfxSource;
    internal AudioSource? m_musicSource;
    internal AudioSource? m_ambianceSource;

    /// The effect library.
    public AudioLibrairy audioLibrairy => m_audioLibrairy;

    /// The first effect whose clip bears the name, or null with an error line.
    public Sfx? GetSfxByName(string sfxName)
    {
        Sfx[] list = m_audioLibrairy.SfxList;
        for (int i = 0; i < list.Length; i++)
        {
            if (list[i].audioClip is { } clip && string.Equals(clip.name, sfxName, StringComparison.Ordinal))
            {
                return list[i];
            }
        }
        Debug.LogError("There is no SFX named " + sfxName + " in the Audio Librairy");
        return null;
    }

    /// Plays the effect once on the effect source at its own volume.
    public void PlaySfx(string sfxName)
    {
        if (GetSfxByName(sfxName) is { } sfx && m_sfxSource != null)
        {
            m_sfxSource.PlayOneShot(sfx.audioClip, sfx.volume);
        }
    }

    /// Plays the effect once on the effect source at its volume times volume.
    public void PlaySfx(string sfxName, float volume)
    {
        if (GetSfxByName(sfxName) is { } sfx && m_sfxSource != null)
        {
            m_sfxSource.PlayOneShot(sfx.audioClip, sfx.volume * volume);
        }
    }

    /// Plays the effect on the caller's source, as a one-shot or (once) as its clip when it is not playing.
    public AudioSource PlaySfxOnSource(AudioSource source, string sfxName, float volume, bool once)
    {
        Route(source);
        if (GetSfxByName(sfxName) is not { } sfx)
        {
            return source;
        }
        if (!once)
        {
            source.PlayOneShot(sfx.audioClip, sfx.volume * volume);
        }
        else if (!source.isPlaying)
        {
            source.mute = false;
            source.clip = sfx.audioClip;
            source.volume = sfx.volume * volume;
            source.Play();
        }
        return source;
    }

    /// Plays the effect as a loop on the caller's source.
    public AudioSource PlaySfxLoopOnSource(AudioSource source, string sfxName, float volume)
    {
        source.mute = false;
        Route(source);
        PlayLoop(source, sfxName, volume);
        return source;
    }

    /// Plays the theme's ambient loop on the ambiance source.
    public void PlayAmbiance(string sfxName, float volume)
    {
        if (m_ambianceSource == null)
        {
            return;
        }
        m_ambianceSource.mute = false;
        PlayLoop(m_ambianceSource, sfxName, volume);
    }

    private void PlayLoop(AudioSource source, string sfxName, float volume)
    {
        if (GetSfxByName(sfxName) is not { } sfx)
        {
            return;
        }
        source.volume = sfx.volume * volume;
        source.clip = sfx.audioClip;
        source.loop = true;
        source.Play();
    }

    private void Route(AudioSource source)
    {
        if (m_sfxSource != null)
        {
            source.outputAudioMixerGroup = m_sfxSource.outputAudioMixerGroup;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        foreach (AudioSource source in FindObjectsOfType<AudioSource>())
        {
            if (source.mute)
            {
                source.mute = false;
            }
        }
    }
}
