namespace Vorrel.Engine.Audio;

/// The mixer: groups "Master", "Music" and "Sfx", each with an exposed volume parameter in decibels.
public sealed class AudioMixer
{
    /// Quietest level; at or below it a group is silent.
    public const float SilenceDb = -80f;

    readonly Dictionary<string, float> m_parameters = new(StringComparer.Ordinal);

    public AudioMixer()
    {
        master = new AudioMixerGroup(this, "Master", "Master", null);
        music = new AudioMixerGroup(this, "Music", "Music", master);
        sfx = new AudioMixerGroup(this, "Sfx", "Sfx", master);
        m_parameters["Master"] = 0f;
        m_parameters["Music"] = 0f;
        m_parameters["Sfx"] = 0f;
    }

    public AudioMixerGroup master { get; }
    public AudioMixerGroup music { get; }
    public AudioMixerGroup sfx { get; }

    /// Raised when an exposed parameter changes, so the backend can re-apply volumes.
    public event Action<string, float>? parameterChanged;

    public bool SetFloat(string name, float decibels)
    {
        if (!m_parameters.ContainsKey(name))
        {
            return false;
        }
        m_parameters[name] = Math.Clamp(decibels, SilenceDb, 20f);
        parameterChanged?.Invoke(name, m_parameters[name]);
        return true;
    }

    public bool GetFloat(string name, out float decibels) => m_parameters.TryGetValue(name, out decibels);

    public AudioMixerGroup? FindGroup(string name) => name switch
    {
        "Master" => master,
        "Music" => music,
        "Sfx" => sfx,
        _ => null,
    };

    public static float DecibelsToGain(float db) => db <= SilenceDb ? 0f : MathF.Pow(10f, db / 20f);

    public static float GainToDecibels(float gain) => gain <= 0.0001f ? SilenceDb : 20f * MathF.Log10(gain);
}
