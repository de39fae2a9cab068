/*
 * Decodes a clip's bytes once and caches the resulting sound on the clip. Decode returns the
 * cached sound if there is one, else takes samples already left in preparedData or calls
 * DecodePcm, which picks the Vorbis or the WAV path by the file's first bytes. DecodePcm works on
 * bytes alone and touches no clip, so its result can be made ahead of Decode.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Desktop.Audio;

/// Turns a clip's file into a MonoGame sound: 16-bit PCM WAV as it is, Ogg Vorbis through NVorbis,
/// other WAV encodings through MonoGame's own reader.
public static class ClipDecoder
{
    /// 16-bit little-endian PCM samples, interleaved, with the rate and channel count; null when the
    /// file is a WAV of another encoding.
    public readonly record struct Pcm(byte[] samples, int rate, int channels)
    {
        /// <summary>
        /// Two bytes per sample and channel: 44100 bytes of mono at 22050 Hz last 1 second.
        /// </summary>
        public double seconds => samples.Length / (2.0 * channels * rate);
    }

    /// <summary>
    /// Null when the clip has neither a cached sound nor file data.
    /// </summary>
    public static SoundEffect? Decode(AudioClip clip)
    {
        if (clip.backendData is SoundEffect cached)
        {
            return cached;
        }
        if (clip.fileData is not { } data)
        {
            return null;
        }
        SoundEffect effect;
        Pcm? decoded = clip.preparedData is Pcm prepared ? prepared : DecodePcm(data);
        // The samples are needed only for this one build, so the clip lets go of them.
        clip.preparedData = null;
        if (decoded is { } pcm && pcm.channels is 1 or 2)
        {
            effect = new SoundEffect(pcm.samples, pcm.rate, pcm.channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        }
        else
        {
            using var stream = new MemoryStream(data);
            effect = SoundEffect.FromStream(stream);
        }
        effect.Name = clip.name;
        clip.backendData = effect;
        return effect;
    }

    public static Pcm? DecodePcm(byte[] data)
    {
        if (data.Length > 4 && data[0] == 'O' && data[1] == 'g' && data[2] == 'g' && data[3] == 'S')
        {
            return DecodeVorbis(data);
        }
        return DecodeWav16(data);
    }

    static Pcm DecodeVorbis(byte[] data)
    {
        using var reader = new NVorbis.VorbisReader(new MemoryStream(data), true);
        var output = new MemoryStream();
        var buffer = new float[4096];
        var bytes = new byte[buffer.Length * 2];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                // Decoded Vorbis can overshoot 1.0: 1.2 scales to 39320, which the clamp holds at
                // 32767 where a bare cast would wrap to a negative sample.
                short s = (short)Math.Clamp((int)(buffer[i] * 32767f), short.MinValue, short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), s);
            }
            output.Write(bytes, 0, read * 2);
        }
        return new Pcm(output.ToArray(), reader.SampleRate, reader.Channels);
    }

    static Pcm? DecodeWav16(byte[] d)
    {
        int channels = 0, rate = 0, bits = 0, format = 0;
        // Skips "RIFF", the size and "WAVE"; from here on it points at a chunk's 8-byte header.
        int at = 12;
        while (at + 8 <= d.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(at + 4));
            if (size < 0)
            {
                return null;
            }
            if (d[at] == 'f' && d[at + 1] == 'm' && d[at + 2] == 't' && at + 24 <= d.Length)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at + 8));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at + 22));
            }
            else if (d[at] == 'd' && d[at + 1] == 'a' && d[at + 2] == 't' && d[at + 3] == 'a')
            {
                // The fields are still 0 if no format chunk came before the data, so that file is
                // refused too.
                if (format != 1 || bits != 16 || channels <= 0 || rate <= 0)
                {
                    return null;
                }
                // A size running past the file is cut to the bytes present, then to whole frames:
                // in stereo 4099 becomes 4096.
                int length = Math.Min(size, d.Length - at - 8) & ~(2 * channels - 1);
                return new Pcm(d.AsSpan(at + 8, length).ToArray(), rate, channels);
            }
            // Chunks are padded to even length, so a size of 5 advances 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        return null;
    }
}
