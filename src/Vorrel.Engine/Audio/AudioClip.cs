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

    public override string ToString() => name;
}
