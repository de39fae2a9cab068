namespace Vorrel.Engine.Audio;

/// A sound: its name, length, and whatever the backend decoded it into.
public sealed class AudioClip(string name, float length, int frequency = 44100, int channels = 1)
{
    public string name { get; } = name;
    public float length { get; } = length;
    public int frequency { get; } = frequency;
    public int channels { get; } = channels;

    /// The encoded file (WAV or Ogg Vorbis) the clip was read from, decoded by the backend on first play.
    public byte[]? fileData { get; set; }

    /// Decoded sound data owned by the audio backend.
    public object? backendData { get; set; }

    /// Samples the backend decoded ahead on another thread (`IAudioBackend.Prepare`), until it makes its sound of them.
    public object? preparedData
    {
        get => Volatile.Read(ref m_prepared);
        set => Volatile.Write(ref m_prepared, value);
    }

    object? m_prepared;

    public override string ToString() => name;
}
