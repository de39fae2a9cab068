using Microsoft.Xna.Framework.Audio;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Desktop.Audio;

/// Plays sources through MonoGame (OpenAL): one sound instance per source, one-shots on MonoGame's
/// pooled instances, volumes = source volume × mixer group gain. A stopped source (also one torn down with
/// its scene) is faded out over `StopFade` seconds of real time instead of cut, so a scene change never
/// clicks. When no audio device opens, it logs one warning and carries on silently, keeping the null
/// backend's bookkeeping so `isPlaying` still answers.
public sealed class DesktopAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioSource, SoundEffectInstance> m_instances = new();
    readonly Dictionary<SoundEffectInstance, SoundEffect> m_instanceClips = new();
    // Keeps time for the sources when the device is silent; it records no sounds (a list growing all session).
    readonly NullAudioBackend m_silent = new() { recording = false };
    readonly List<AudioSource> m_refresh = new();
    readonly List<Fade> m_fades = new();
    readonly System.Diagnostics.Stopwatch m_clock = System.Diagnostics.Stopwatch.StartNew();
    double m_lastUpdate;

    /// Seconds a stopped sound takes to fade to silence.
    public const float StopFade = 0.3f;

    /// A sound let go by its source, on its way to silence.
    struct Fade
    {
        public SoundEffectInstance instance;
        public float from;
        public float left;
    }

    public DesktopAudioBackend()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            silent = true;
            // Logged by the host once the runtime (and its log file) exists.
            startupWarning = $"No audio device could be opened ({e.GetType().Name}: {e.Message}); the game runs without sound.";
        }
        mixer = m_silent.mixer;
        mixer.parameterChanged += (_, _) => RefreshAll();
    }

    /// Why the backend is silent from the start, or null.
    public string? startupWarning { get; }

    /// True when no audio device could be opened.
    public bool silent { get; private set; }

    public AudioMixer mixer { get; }

    public void Play(AudioSource source)
    {
        m_silent.Play(source);
        if (silent || source.clip is null)
        {
            return;
        }
        // A source played again while it sounds (a level's new ambiance on the same source) lets the old sound
        // fade under the new one instead of cutting it.
        if (m_instances.TryGetValue(source, out SoundEffectInstance? sounding) && !sounding.IsDisposed && sounding.State == SoundState.Playing)
        {
            LetGo(source, sounding);
        }
        SoundEffectInstance? instance = InstanceFor(source);
        if (instance is null)
        {
            return;
        }
        instance.Stop();
        Apply(source, instance);
        Guard(instance.Play);
    }

    public void Stop(AudioSource source)
    {
        m_silent.Stop(source);
        if (m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            LetGo(source, instance);
        }
    }

    /// The source lets go of its instance: a new play gets a fresh one while this one fades away.
    void LetGo(AudioSource source, SoundEffectInstance instance)
    {
        m_instances.Remove(source);
        m_instanceClips.Remove(instance);
        if (instance.IsDisposed || silent || instance.State != SoundState.Playing || instance.Volume <= 0f)
        {
            Guard(instance.Stop);
            instance.Dispose();
            return;
        }
        m_fades.Add(new Fade { instance = instance, from = instance.Volume, left = StopFade });
    }

    /// Advances the fades of stopped sounds; the host calls it once a frame.
    public void Update()
    {
        double now = m_clock.Elapsed.TotalSeconds;
        float dt = (float)Math.Min(0.1, now - m_lastUpdate);
        m_lastUpdate = now;
        for (int i = m_fades.Count - 1; i >= 0; i--)
        {
            Fade fade = m_fades[i];
            fade.left -= dt;
            if (fade.left <= 0f || fade.instance.IsDisposed)
            {
                if (!fade.instance.IsDisposed)
                {
                    Guard(fade.instance.Stop);
                    fade.instance.Dispose();
                }
                m_fades.RemoveAt(i);
                continue;
            }
            try
            {
                fade.instance.Volume = fade.from * fade.left / StopFade;
            }
            catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
            {
                fade.left = 0f;
            }
            m_fades[i] = fade;
        }
    }

    /// Sounds still fading out after their sources stopped.
    public int fadingCount => m_fades.Count;

    public void Pause(AudioSource source)
    {
        m_silent.Pause(source);
        if (m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            Guard(instance.Pause);
        }
    }

    /// Decodes the clip's samples on a pool thread: its first play, mid-race, then only makes the sound of them
    /// (decoding an Ogg on the main thread took a frame's time and a third of a megabyte).
    public void Prepare(AudioClip clip)
    {
        if (silent || clip.fileData is not { } data || clip.backendData is not null)
        {
            return;
        }
        Task.Run(() =>
        {
            try
            {
                if (ClipDecoder.DecodePcm(data) is { } pcm && clip.backendData is null)
                {
                    clip.preparedData = pcm;
                }
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException or IndexOutOfRangeException)
            {
                // Decoded again (and reported) at its first play.
            }
        });
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        m_silent.PlayOneShot(source, clip, volumeScale);
        if (silent || source.mute)
        {
            return;
        }
        SoundEffect? effect = Decode(clip);
        if (effect is null)
        {
            return;
        }
        float volume = Math.Clamp(source.volume * volumeScale * Gain(source), 0f, 1f);
        // Not through Guard: a closure a sound would allocate on every contact and pickup.
        try
        {
            effect.Play(volume, Pitch(source.pitch), 0f);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException)
        {
            Failed(e);
        }
    }

    public void Refresh(AudioSource source)
    {
        if (m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            Apply(source, instance);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!silent && m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            return instance.State == SoundState.Playing;
        }
        return m_silent.IsPlaying(source);
    }

    public float GetTime(AudioSource source) => m_silent.GetTime(source);

    void RefreshAll()
    {
        m_refresh.Clear();
        m_refresh.AddRange(m_instances.Keys);
        foreach (AudioSource source in m_refresh)
        {
            Refresh(source);
        }
    }

    SoundEffectInstance? InstanceFor(AudioSource source)
    {
        SoundEffect? effect = Decode(source.clip!);
        if (effect is null)
        {
            return null;
        }
        if (m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            if (instance.IsDisposed || !m_instanceClips.TryGetValue(instance, out SoundEffect? playing) || !ReferenceEquals(playing, effect))
            {
                instance.Dispose();
                m_instances.Remove(source);
                m_instanceClips.Remove(instance);
            }
            else
            {
                return instance;
            }
        }
        instance = effect.CreateInstance();
        m_instanceClips[instance] = effect;
        m_instances[source] = instance;
        return instance;
    }

    void Apply(AudioSource source, SoundEffectInstance instance)
    {
        if (instance.IsDisposed)
        {
            return;
        }
        // Every playing source is applied every frame; the driver is only told what changed.
        float volume = source.mute ? 0f : Math.Clamp(source.volume * Gain(source), 0f, 1f);
        if (instance.Volume != volume)
        {
            instance.Volume = volume;
        }
        float pitch = Pitch(source.pitch);
        if (instance.Pitch != pitch)
        {
            instance.Pitch = pitch;
        }
        if (instance.State == SoundState.Stopped)
        {
            instance.IsLooped = source.loop;
        }
    }

    float Gain(AudioSource source) => (source.outputAudioMixerGroup ?? mixer.master).gain;

    /// Sources speak of pitch as a speed factor; MonoGame as octaves in [-1, 1].
    static float Pitch(float factor) => Math.Clamp(MathF.Log2(Math.Max(0.01f, MathF.Abs(factor))), -1f, 1f);

    SoundEffect? Decode(AudioClip clip)
    {
        try
        {
            return ClipDecoder.Decode(clip);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or InvalidOperationException or NoAudioHardwareException)
        {
            Debug.LogWarning($"Sound '{clip.name}' could not be decoded: {e.Message}");
            clip.fileData = null;
            return null;
        }
    }

    void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException)
        {
            Failed(e);
        }
    }

    void Failed(Exception e)
    {
        if (!silent)
        {
            silent = true;
            Debug.LogWarning($"The audio device failed ({e.Message}); the game carries on without sound.");
        }
    }

    public void Dispose()
    {
        foreach (SoundEffectInstance instance in m_instances.Values)
        {
            instance.Dispose();
        }
        m_instances.Clear();
        foreach (Fade fade in m_fades)
        {
            fade.instance.Dispose();
        }
        m_fades.Clear();
    }
}
