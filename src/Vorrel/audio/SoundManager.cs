using Vorrel.Engine;
using Vorrel.Engine.Audio;
using Vorrel.Utils;

namespace Vorrel;

#pragma warning disable IDE1006 // scene-set fields keep the design's m_ names

/// Plays sound effects by name: one-shots, effects on a caller's source, and the theme's ambient loop.
public sealed class SoundManager : Singleton<SoundManager>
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
        // TODO(race): slice A — routing, one-shot or clip, leave a playing source alone.
        _ = sfxName;
        _ = volume;
        _ = once;
        return source;
    }

    /// Plays the effect as a loop on the caller's source.
    public AudioSource PlaySfxLoopOnSource(AudioSource source, string sfxName, float volume)
    {
        // TODO(race): slice A — unmute, route, volume, clip, loop, play.
        _ = sfxName;
        _ = volume;
        return source;
    }

    /// Plays the theme's ambient loop on the ambiance source.
    public void PlayAmbiance(string sfxName, float volume)
    {
        // TODO(race): slice A — unmute, volume, clip, loop, play on the ambiance source.
        _ = sfxName;
        _ = volume;
    }

    protected override void OnApplicationPause(bool paused)
    {
        // TODO(race): slice A — on pause, unmute every muted source among the loaded objects.
        _ = paused;
        _ = m_musicSource;
        _ = m_ambianceSource;
    }
}
