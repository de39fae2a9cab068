using Microsoft.Xna.Framework.Audio;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Desktop.Audio;

/// Plays sources through MonoGame (OpenAL) on voices: sound instances kept per clip and reused once silent, taken
/// by a source while it plays and by one-shots, so sounds mid-race allocate nothing (short clips get their sound
/// and a few voices as soon as they are decoded, at load); volumes = source volume × mixer group gain. A stopped source (also one torn down with
/// its scene) is faded out over `StopFade` seconds of real time instead of cut, so a scene change never
/// clicks. When no audio device opens, it logs one warning and carries on silently, keeping the null
/// backend's bookkeeping so `isPlaying` still answers.
public sealed class DesktopAudioBackend : IAudioBackend, IDisposable
{
    readonly Dictionary<AudioSource, Voice> m_instances = new(64);
    readonly Dictionary<SoundEffect, List<Voice>> m_voices = new(64);
    // Clips decoded on a pool thread, made into sounds by the next update.
    readonly System.Collections.Concurrent.ConcurrentQueue<AudioClip> m_decoded = new();
    // Keeps time for the sources when the device is silent; it records no sounds (a list growing all session).
    readonly NullAudioBackend m_silent = new() { recording = false };
    readonly List<AudioSource> m_refresh = new();
    readonly List<Fade> m_fades = new(16);
    readonly System.Diagnostics.Stopwatch m_clock = System.Diagnostics.Stopwatch.StartNew();
    double m_lastUpdate;

    /// Seconds a stopped sound takes to fade to silence.
    public const float StopFade = 0.3f;

    /// Clips up to this long get their sound and voices when decoded: the effects, not music or ambiances.
    const double ShortClipSeconds = 4.0;

    /// Voices a short clip starts with: a car landing in water plays up to 11 splashes at once; a clip that ever
    /// needs more gets another voice then (once a session).
    const int VoicesAhead = 12;

    /// A sound instance of one clip; free again once it is silent and no fade holds it.
    sealed class Voice(SoundEffect effect, SoundEffectInstance instance)
    {
        public readonly SoundEffect effect = effect;
        public readonly SoundEffectInstance instance = instance;
        public AudioSource? owner;
        public bool fading;
    }

    /// A sound let go by its source, on its way to silence.
    struct Fade
    {
        public Voice voice;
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
        if (!silent)
        {
            WarmSources();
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
        if (m_instances.TryGetValue(source, out Voice? sounding) && !sounding.instance.IsDisposed && sounding.instance.State == SoundState.Playing)
        {
            LetGo(source, sounding);
        }
        Voice? voice = VoiceFor(source);
        if (voice is null)
        {
            return;
        }
        SoundEffectInstance instance = voice.instance;
        Guard(static i => i.Stop(), instance);
        Apply(source, instance);
        Guard(static i => i.Play(), instance);
    }

    public void Stop(AudioSource source)
    {
        m_silent.Stop(source);
        if (m_instances.TryGetValue(source, out Voice? voice))
        {
            LetGo(source, voice);
        }
    }

    /// The source lets go of its voice: a new play gets another while this one fades away.
    void LetGo(AudioSource source, Voice voice)
    {
        m_instances.Remove(source);
        voice.owner = null;
        SoundEffectInstance instance = voice.instance;
        if (instance.IsDisposed || silent || instance.State != SoundState.Playing || instance.Volume <= 0f)
        {
            Guard(static i => i.Stop(), instance);
            return;
        }
        voice.fading = true;
        m_fades.Add(new Fade { voice = voice, from = instance.Volume, left = StopFade });
    }

    /// Advances the fades of stopped sounds; the host calls it once a frame.
    public void Update()
    {
        while (m_decoded.TryDequeue(out AudioClip? clip))
        {
            MakeVoices(clip);
        }
        double now = m_clock.Elapsed.TotalSeconds;
        float dt = (float)Math.Min(0.1, now - m_lastUpdate);
        m_lastUpdate = now;
        for (int i = m_fades.Count - 1; i >= 0; i--)
        {
            Fade fade = m_fades[i];
            SoundEffectInstance instance = fade.voice.instance;
            fade.left -= dt;
            if (fade.left <= 0f || instance.IsDisposed)
            {
                if (!instance.IsDisposed)
                {
                    Guard(static i => i.Stop(), instance);
                }
                fade.voice.fading = false;
                m_fades.RemoveAt(i);
                continue;
            }
            try
            {
                instance.Volume = fade.from * fade.left / StopFade;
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

    /// The voices the clip has (sounding or not) and how many of them sound now.
    internal (int voices, int sounding) VoicesOf(AudioClip clip)
    {
        if (clip.backendData is not SoundEffect effect || !m_voices.TryGetValue(effect, out List<Voice>? voices))
        {
            return (0, 0);
        }
        int sounding = 0;
        foreach (Voice voice in voices)
        {
            if (voice.fading || voice.instance.State != SoundState.Stopped)
            {
                sounding++;
            }
        }
        return (voices.Count, sounding);
    }

    public void Pause(AudioSource source)
    {
        m_silent.Pause(source);
        if (m_instances.TryGetValue(source, out Voice? voice))
        {
            Guard(static i => i.Pause(), voice.instance);
        }
    }

    /// Sounds that can play at once before MonoGame's list of OpenAL sources in use has to grow.
    const int SourcesAhead = 32;

    /// MonoGame's list of the OpenAL sources in use grows (a new array) each time more sounds play at once than
    /// ever before: that many silent sounds played and stopped at start grow it once, not mid-race.
    void WarmSources()
    {
        var instances = new SoundEffectInstance[SourcesAhead];
        try
        {
            using var hush = new SoundEffect(new byte[2], 22050, AudioChannels.Mono);
            for (int i = 0; i < instances.Length; i++)
            {
                instances[i] = hush.CreateInstance();
                instances[i].Volume = 0f;
                instances[i].Play();
            }
        }
        catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or ArgumentException)
        {
            // Fewer sources than that: the list grows when they are used, which is all this saves.
        }
        foreach (SoundEffectInstance? instance in instances)
        {
            instance?.Dispose();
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
                    if (pcm.seconds <= ShortClipSeconds)
                    {
                        m_decoded.Enqueue(clip);
                    }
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
        if (effect is null || FreeVoice(effect) is not { } voice)
        {
            return;
        }
        SoundEffectInstance instance = voice.instance;
        try
        {
            instance.Volume = Math.Clamp(source.volume * volumeScale * Gain(source), 0f, 1f);
            instance.Pitch = Pitch(source.pitch);
            instance.Pan = 0f;
            instance.IsLooped = false;
            instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // Every OpenAL source is sounding: this one is skipped, as MonoGame's own one-shots are.
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
        {
            Failed(e);
        }
    }

    public void Refresh(AudioSource source)
    {
        if (m_instances.TryGetValue(source, out Voice? voice))
        {
            Apply(source, voice.instance);
        }
    }

    public bool IsPlaying(AudioSource source)
    {
        if (!silent && m_instances.TryGetValue(source, out Voice? voice))
        {
            return voice.instance.State == SoundState.Playing;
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

    /// The source's voice for its clip: the one it holds, or a free one of the clip.
    Voice? VoiceFor(AudioSource source)
    {
        SoundEffect? effect = Decode(source.clip!);
        if (effect is null)
        {
            return null;
        }
        if (m_instances.TryGetValue(source, out Voice? voice))
        {
            if (!voice.instance.IsDisposed && ReferenceEquals(voice.effect, effect))
            {
                return voice;
            }
            m_instances.Remove(source);
            voice.owner = null;
            Guard(static i => i.Stop(), voice.instance);
        }
        voice = FreeVoice(effect);
        if (voice is not null)
        {
            voice.owner = source;
            m_instances[source] = voice;
        }
        return voice;
    }

    /// A silent voice of the clip: one nobody holds, or one a source holds after its sound ended (that source
    /// then reads as not playing, as it is); a new voice when every one sounds.
    Voice? FreeVoice(SoundEffect effect)
    {
        List<Voice> voices = VoicesOf(effect);
        for (int i = 0; i < voices.Count; i++)
        {
            Voice voice = voices[i];
            if (voice.fading || voice.instance.IsDisposed || voice.instance.State != SoundState.Stopped)
            {
                continue;
            }
            if (voice.owner is { } owner)
            {
                // Its sound ended: the source no longer plays.
                m_instances.Remove(owner);
                m_silent.Stop(owner);
                voice.owner = null;
            }
            return voice;
        }
        try
        {
            var fresh = new Voice(effect, effect.CreateInstance());
            voices.Add(fresh);
            return fresh;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
        {
            Failed(e);
            return null;
        }
    }

    List<Voice> VoicesOf(SoundEffect effect)
    {
        if (!m_voices.TryGetValue(effect, out List<Voice>? voices))
        {
            m_voices[effect] = voices = new List<Voice>(VoicesAhead);
        }
        return voices;
    }

    /// A short clip just decoded becomes its sound, with voices for the sounds that overlap.
    void MakeVoices(AudioClip clip)
    {
        if (silent || clip.backendData is not null || Decode(clip) is not { } effect)
        {
            return;
        }
        List<Voice> voices = VoicesOf(effect);
        try
        {
            while (voices.Count < VoicesAhead)
            {
                voices.Add(new Voice(effect, effect.CreateInstance()));
            }
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
        {
            Failed(e);
        }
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

    /// Runs an instance call, going silent if the device fails (static lambdas: nothing allocated per call).
    void Guard(Action<SoundEffectInstance> action, SoundEffectInstance instance)
    {
        try
        {
            action(instance);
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
        foreach (List<Voice> voices in m_voices.Values)
        {
            foreach (Voice voice in voices)
            {
                voice.instance.Dispose();
            }
        }
        m_voices.Clear();
        m_instances.Clear();
        m_fades.Clear();
    }
}
