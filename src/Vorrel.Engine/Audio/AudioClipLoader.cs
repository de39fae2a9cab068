/*
 * Turns sound files into clips without decoding them. LoadFolder passes matching files to Load,
 * which hands the bytes to FromBytes, and that picks a reader by the leading bytes, not the
 * extension. The reader takes length, rate and channels from the headers or throws
 * InvalidDataException. The bytes are then attached and the current runtime's audio backend, if
 * there is one, may prepare the clip.
 */
using System.Buffers.Binary;

namespace Vorrel.Engine.Audio;

/// Reads WAV (PCM) and Ogg Vorbis files into clips: the name, length, rate and channels come from the
/// file's header, and the file's bytes stay with the clip for the backend to decode when it plays.
public static class AudioClipLoader
{
    public static AudioClip Load(string path) => FromBytes(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// A clip from the bytes of a WAV or Ogg Vorbis file.
    public static AudioClip FromBytes(string name, byte[] data)
    {
        AudioClip clip = IsWav(data) ? ReadWav(name, data) : IsOgg(data) ? ReadOgg(name, data)
            : throw new InvalidDataException($"'{name}' is neither a WAV nor an Ogg Vorbis file.");
        // Set before Prepare, so the backend finds the bytes it decodes from. The array is kept,
        // not copied, so later changes to it would reach the clip.
        clip.fileData = data;
        if (Runtime.hasCurrent)
        {
            Runtime.current.audio.Prepare(clip);
        }
        return clip;
    }

    /// Every .wav and .ogg in a folder, by file name without extension.
    public static Dictionary<string, AudioClip> LoadFolder(string folder)
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
        {
            return clips;
        }
        // Ordinal order settles which file wins a shared name: of hit.ogg and hit.wav, the later
        // hit.wav replaces the other clip.
        foreach (string file in Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal))
        {
            string ext = Path.GetExtension(file).ToLowerInvariant();
            if (ext is not (".wav" or ".ogg"))
            {
                continue;
            }
            // Only a bad format is skipped with a warning; a failed file read still leaves
            // LoadFolder as an exception.
            try
            {
                AudioClip clip = Load(file);
                clips[clip.name] = clip;
            }
            catch (InvalidDataException e)
            {
                Debug.LogWarning($"Sound '{file}' skipped: {e.Message}");
            }
        }
        return clips;
    }

    static bool IsWav(byte[] d) => d.Length >= 12 && d[0] == 'R' && d[1] == 'I' && d[2] == 'F' && d[3] == 'F' && d[8] == 'W' && d[9] == 'A' && d[10] == 'V' && d[11] == 'E';

    static bool IsOgg(byte[] d) => d.Length >= 4 && d[0] == 'O' && d[1] == 'g' && d[2] == 'g' && d[3] == 'S';

    static AudioClip ReadWav(string name, byte[] d)
    {
        int channels = 0, rate = 0, bits = 0;
        long dataBytes = -1;
        int at = 12;
        while (at + 8 <= d.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(at + 4));
            // A size above int.MaxValue reads as negative and would walk backwards, so the walk
            // ends with what it has found.
            if (size < 0)
            {
                break;
            }
            if (d[at] == 'f' && d[at + 1] == 'm' && d[at + 2] == 't' && at + 24 <= d.Length)
            {
                channels = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at + 10));
                rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(at + 12));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(d.AsSpan(at + 22));
            }
            else if (d[at] == 'd' && d[at + 1] == 'a' && d[at + 2] == 't' && d[at + 3] == 'a')
            {
                // A cut-off file can declare more data than it holds; only the bytes present count
                // towards the length.
                dataBytes = Math.Min(size, d.Length - at - 8);
            }
            // Chunks are padded to an even size: a size of 5 moves on by 8 + 5 + 1 = 14 bytes.
            at += 8 + size + (size & 1);
        }
        if (channels <= 0 || rate <= 0 || bits <= 0 || dataBytes < 0)
        {
            throw new InvalidDataException($"WAV '{name}' lacks a format or data chunk.");
        }
        // 352800 bytes at 44100 Hz, 2 channels and 16 bits give 352800 / 176400 = 2 seconds.
        float length = dataBytes / (float)(rate * channels * (bits / 8));
        return new AudioClip(name, length, rate, channels);
    }

    static AudioClip ReadOgg(string name, byte[] d)
    {
        // The identification header (first packet) gives channels and rate; the last page's granule
        // position is the total number of samples per channel.
        int header = IndexOf(d, "\u0001vorbis"u8, 0);
        if (header < 0 || header + 16 > d.Length)
        {
            throw new InvalidDataException($"Ogg '{name}' has no Vorbis header.");
        }
        int channels = d[header + 11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(d.AsSpan(header + 12));
        long granule = 0;
        // Searching backwards makes the first match the last page. A page header has at least 27
        // bytes, so starting there keeps the granule read in bounds.
        for (int at = d.Length - 27; at >= 0; at--)
        {
            if (d[at] == 'O' && d[at + 1] == 'g' && d[at + 2] == 'g' && d[at + 3] == 'S')
            {
                granule = BinaryPrimitives.ReadInt64LittleEndian(d.AsSpan(at + 6));
                break;
            }
        }
        if (channels <= 0 || rate <= 0)
        {
            throw new InvalidDataException($"Ogg '{name}' has a bad Vorbis header.");
        }
        // A negative granule, such as the -1 of a page where no packet ends, gives length 0.
        return new AudioClip(name, Math.Max(0L, granule) / (float)rate, rate, channels);
    }

    static int IndexOf(byte[] data, ReadOnlySpan<byte> pattern, int from)
    {
        int found = data.AsSpan(from).IndexOf(pattern);
        return found < 0 ? -1 : found + from;
    }
}
