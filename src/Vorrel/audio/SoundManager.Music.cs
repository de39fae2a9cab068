using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

/// The music: a loop for the menu and one for races on the music source (the "Music" channel, so the
/// music volume setting governs it). A change of loop fades the old one out and the new one in, never cuts.
public sealed partial class SoundManager
{
    public const string MenuMusicName = "Music Menu";
    public const string RaceMusicName = "Music Race";

    /// Real seconds of a fade out or in.
    public const float MusicFadeSeconds = 0.8f;

    private Sfx? m_menuMusic;
    private Sfx? m_raceMusic;
    private Sfx? m_musicPlaying;
    private bool m_musicLooked;
    private float m_musicFade;

    /// The loop the game is in now: the race's while a race runs, the menu's otherwise.
    public Sfx? wantedMusic => GameManager.Instance is { gameState: GameState.InGame } ? m_raceMusic : m_menuMusic;

    /// The loop on the music source, possibly fading out.
    public Sfx? playingMusic => m_musicPlaying;

    protected override void Update()
    {
        if (m_musicSource == null)
        {
            return;
        }
        if (!m_musicLooked)
        {
            // Looked up once: a library without the loops logs its error once and stays silent.
            m_musicLooked = true;
            m_menuMusic = GetSfxByName(MenuMusicName);
            m_raceMusic = GetSfxByName(RaceMusicName);
        }
        Sfx? wanted = wantedMusic;
        float step = Time.unscaledDeltaTime / MusicFadeSeconds;
        if (!ReferenceEquals(wanted, m_musicPlaying))
        {
            m_musicFade = Math.Max(0f, m_musicFade - step);
            if (m_musicFade <= 0f || m_musicPlaying == null)
            {
                StartMusic(wanted);
            }
        }
        else if (m_musicPlaying != null && m_musicFade < 1f)
        {
            m_musicFade = Math.Min(1f, m_musicFade + step);
        }
        if (m_musicPlaying != null)
        {
            float volume = m_musicPlaying.volume * m_musicFade;
            if (m_musicSource.volume != volume)
            {
                m_musicSource.volume = volume;
            }
        }
    }

    private void StartMusic(Sfx? music)
    {
        AudioSourceStop();
        m_musicPlaying = music;
        m_musicFade = 0f;
        if (music?.audioClip == null || m_musicSource == null)
        {
            return;
        }
        m_musicSource.mute = false;
        m_musicSource.volume = 0f;
        m_musicSource.clip = music.audioClip;
        m_musicSource.loop = true;
        m_musicSource.Play();
    }

    private void AudioSourceStop()
    {
        if (m_musicSource != null && m_musicSource.isPlaying)
        {
            m_musicSource.Stop();
        }
    }
}
