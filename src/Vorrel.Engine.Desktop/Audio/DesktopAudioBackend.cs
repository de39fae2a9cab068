using Microsoft.Xna.Framework.Audio;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Desktop.Audio;

/// Plays sources through MonoGame (OpenAL): one sound instance per source, one-shots on MonoGame's
/// pooled instances, volumes = source volume × mixer group gain. When no audio device opens, it logs
/// one warning and carries on silently, keeping the null backend's bookkeeping so `isPlaying` still
/// answers.
public sealed class DesktopAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioSource, SoundEffectInstance> m_instances = new();
    readonly Dictionary<SoundEffectInstance, SoundEffect> m_instanceClips = new();
    readonly NullAudioBackend m_silent = new();
    readonly List<AudioSource> m_refresh = new();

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

    /// Sounds asked for so far, played or not (the same record the null backend keeps).
    public IReadOnlyList<PlayedSound> played => m_silent.played;

    public void Play(AudioSource source)
    {
        m_silent.Play(source);
        if (silent || source.clip is null)
        {
            return;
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
            Guard(instance.Stop);
        }
    }

    public void Pause(AudioSource source)
    {
        m_silent.Pause(source);
        if (m_instances.TryGetValue(source, out SoundEffectInstance? instance))
        {
            Guard(instance.Pause);
        }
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
        Guard(() => effect.Play(volume, Pitch(source.pitch), 0f));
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
        instance.Volume = source.mute ? 0f : Math.Clamp(source.volume * Gain(source), 0f, 1f);
        instance.Pitch = Pitch(source.pitch);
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
            if (!silent)
            {
                silent = true;
                Debug.LogWarning($"The audio device failed ({e.Message}); the game carries on without sound.");
            }
        }
    }

    public void Dispose()
    {
        foreach (SoundEffectInstance instance in m_instances.Values)
        {
            instance.Dispose();
        }
        m_instances.Clear();
    }
}
