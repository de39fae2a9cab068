using Microsoft.Xna.Framework.Audio;
using Vorrel.Engine.Audio;

namespace Vorrel.Engine.Desktop.Audio;

/// Turns a clip's file into a MonoGame sound: WAV directly, Ogg Vorbis through NVorbis to 16-bit PCM.
public static class ClipDecoder
{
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
        if (data.Length > 4 && data[0] == 'O' && data[1] == 'g' && data[2] == 'g')
        {
            using var reader = new NVorbis.VorbisReader(new MemoryStream(data), true);
            var samples = new List<float>(checked((int)Math.Min(int.MaxValue, reader.TotalSamples * reader.Channels)));
            var buffer = new float[4096];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                for (int i = 0; i < read; i++)
                {
                    samples.Add(buffer[i]);
                }
            }
            var pcm = new byte[samples.Count * 2];
            for (int i = 0; i < samples.Count; i++)
            {
                short s = (short)Math.Clamp((int)(samples[i] * 32767f), short.MinValue, short.MaxValue);
                pcm[i * 2] = (byte)s;
                pcm[i * 2 + 1] = (byte)(s >> 8);
            }
            effect = new SoundEffect(pcm, reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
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
}
