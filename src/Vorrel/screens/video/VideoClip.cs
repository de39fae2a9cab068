/*
 * Holds a clip's still encoded frames with their size and rate, and converts them to and from the
 * file's bytes. Load hands a file's contents to Read, which checks the header, then walks the
 * length-prefixed frames and builds the clip. Write produces the same layout, and ToBytes collects
 * its output in memory. The JPEG data is neither decoded nor checked here, so a clip that parses
 * may still contain a frame that fails to decode.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vorrel;

/// A short silent clip: JPEG frames at a fixed rate in one small file (".vclip"), so the game plays its guide
/// videos with its own image decoder and needs no codec on the machine.
/// Layout (little-endian): "VCLP", version 1, width, height (int32), frames per second (float32),
/// frame count (int32), then per frame its byte length (int32) and the JPEG bytes.
public sealed class VideoClip
{
    public const string Extension = ".vclip";
    private static readonly byte[] m_magic = Encoding.ASCII.GetBytes("VCLP");
    private const int Version = 1;
    /// <summary>
    /// Read holds the header to these limits before the frame count is used to size a list.
    /// </summary>
    private const int MaxSide = 4096;
    private const int MaxFrames = 10000;

    public VideoClip(string name, int width, int height, float frameRate, IReadOnlyList<byte[]> frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // Written as a negated test so that NaN is refused too, since every comparison with NaN is
        // false. The length property divides by this rate.
        if (!(frameRate > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, "A clip needs a positive frame rate.");
        }
        this.name = name;
        this.width = width;
        this.height = height;
        this.frameRate = frameRate;
        // The list is kept, not copied, so later changes by the caller show in length and in
        // Write.
        this.frames = frames;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public float frameRate { get; }
    /// The encoded frames, in order.
    public IReadOnlyList<byte[]> frames { get; }

    /// Length in seconds.
    public float length => frames.Count / frameRate;

    /// <summary>
    /// The clip is named after its file: "guides/jump.vclip" gives "jump". Errors from reading the
    /// file pass through unchanged.
    /// </summary>
    public static VideoClip Load(string path) => Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// Parses a clip; a damaged or foreign file throws InvalidDataException naming the clip.
    public static VideoClip Read(byte[] data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        var span = new ReadOnlySpan<byte>(data);
        // The header is 24 bytes: 4 of magic and five 4-byte fields. Testing the length first
        // keeps the slices here and below in range.
        if (span.Length < 24 || !span[..4].SequenceEqual(m_magic))
        {
            throw new InvalidDataException($"Video clip '{name}' is not a {Extension} file.");
        }
        int version = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
        int width = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
        int height = BinaryPrimitives.ReadInt32LittleEndian(span[12..]);
        float rate = BinaryPrimitives.ReadSingleLittleEndian(span[16..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(span[20..]);
        // Tested before the other fields, so a file of another version is reported as such and not
        // as a bad header.
        if (version != Version)
        {
            throw new InvalidDataException($"Video clip '{name}' has version {version}; this game reads version {Version}.");
        }
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide || !(rate > 0f && rate <= 240f) || count < 1 || count > MaxFrames)
        {
            throw new InvalidDataException($"Video clip '{name}' has a bad header ({width}x{height}, {rate} fps, {count} frames).");
        }
        var frames = new List<byte[]>(count);
        int at = 24;
        for (int i = 0; i < count; i++)
        {
            if (at + 4 > span.Length)
            {
                throw new InvalidDataException($"Video clip '{name}' ends inside frame {i}.");
            }
            int length = BinaryPrimitives.ReadInt32LittleEndian(span[at..]);
            at += 4;
            // Compared with the bytes left, because adding a huge length to the position could
            // overflow. In a 100-byte file with the position at 28, lengths 1 to 72 pass.
            if (length < 1 || length > span.Length - at)
            {
                throw new InvalidDataException($"Video clip '{name}' ends inside frame {i}.");
            }
            // Copies the frame into its own array, then steps past it: a first frame of 10 bytes
            // moves the position from 28 to 38.
            frames.Add(span.Slice(at, length).ToArray());
            at += length;
        }
        // Bytes after the last counted frame are ignored.
        return new VideoClip(name, width, height, rate, frames);
    }

    /// The file's bytes.
    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        Write(stream);
        return stream.ToArray();
    }

    /// <summary>
    /// Writes from the stream's current position and leaves it open for the caller.
    /// </summary>
    public void Write(Stream stream)
    {
        Span<byte> header = stackalloc byte[24];
        // These offsets must stay in step with those in Read.
        m_magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], height);
        BinaryPrimitives.WriteSingleLittleEndian(header[16..], frameRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], frames.Count);
        stream.Write(header);
        // One buffer serves every frame; a stackalloc inside the loop would use more stack on each
        // pass, freed only on return.
        Span<byte> length = stackalloc byte[4];
        foreach (byte[] frame in frames)
        {
            BinaryPrimitives.WriteInt32LittleEndian(length, frame.Length);
            stream.Write(length);
            stream.Write(frame);
        }
    }
}
