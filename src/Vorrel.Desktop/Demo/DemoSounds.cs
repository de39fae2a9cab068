/*
 * Builds a complete 16-bit mono PCM WAV in one array: a 44-byte header whose sizes derive from the
 * sample count, then the samples.
 */
using System.Buffers.Binary;

namespace Vorrel.Desktop.Demo;

/// A short chime synthesised as a WAV file, so the demo needs no shipped sound.
public static class DemoSounds
{
    public static byte[] Chime(int rate = 22050, float seconds = 0.35f)
    {
        // At the defaults 22050 * 0.35 truncates to 7717 samples, so the array holds 44 + 15434 =
        // 15478 bytes.
        int samples = (int)(rate * seconds);
        var wav = new byte[44 + samples * 2];
        "RIFF"u8.CopyTo(wav);
        // RIFF counts the bytes after this field: file length less 8, 15470 at the defaults.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + samples * 2);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), 16);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), samples * 2);
        for (int i = 0; i < samples; i++)
        {
            float t = i / (float)rate;
            float envelope = MathF.Exp(-t * 9f);
            // The sines sum to at most 1.5, so 0.4 keeps the peak within 0.6 and the cast below
            // inside a short.
            float v = (MathF.Sin(MathF.Tau * 880f * t) + 0.5f * MathF.Sin(MathF.Tau * 1320f * t)) * 0.4f * envelope;
            BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(44 + i * 2), (short)(v * short.MaxValue));
        }
        return wav;
    }
}
