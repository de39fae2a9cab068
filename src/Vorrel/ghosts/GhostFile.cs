using System.Buffers.Binary;
using Vorrel.Engine;

namespace Vorrel;

/// The ghost files in the data folder's `ghosts/`, one per hand-made level, `NAME.ghost`. Little-endian:
/// "VGHO", version, the course's signature, the step, the sample count, the samples (x, y as floats, the
/// angle as a short) and an FNV-1a hash of all before it. A file that does not read back whole is set aside
/// with one log line and the level races without a ghost until the next finish writes a new one.
public static class GhostFile
{
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";
    public const ushort Version = 1;

    private const int HeaderBytes = 4 + 2 + 2 + 4 + 4 + 4;
    private const int SampleBytes = 4 + 4 + 2;
    private static ReadOnlySpan<byte> Magic => "VGHO"u8;

    /// What reading a level's ghost found.
    public enum Outcome
    {
        /// No ghost yet.
        None,

        /// A ghost of this course, read into the run.
        Read,

        /// A whole ghost of an earlier version of the course: left in place, the next finish replaces it.
        OtherCourse,

        /// A damaged, truncated or foreign file: set aside.
        Damaged,
    }

    /// The ghost file of a level (a plain name, as the catalogue's level names are).
    public static string PathOf(string dataFolder, string level)
    {
        if (!ContentFiles.IsPlainName(level))
        {
            throw new ArgumentException($"\"{level}\" is not a plain level name", nameof(level));
        }
        return Path.Combine(dataFolder, FolderName, level + Extension);
    }

    /// Reads the level's ghost into `run` (cleared first).
    public static Outcome Read(string path, uint signature, GhostRun run)
    {
        run.Clear();
        if (!File.Exists(path))
        {
            return Outcome.None;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Ghost {path} not read ({e.Message}): this race has no ghost");
            return Outcome.None;
        }
        if (Parse(bytes, signature, run) is { } problem)
        {
            run.Clear();
            if (problem.Length == 0)
            {
                return Outcome.OtherCourse;
            }
            Debug.LogError($"Ghost {path} ignored ({problem}), set aside as {MoveAside(path)}; the next finish writes a new one");
            return Outcome.Damaged;
        }
        return Outcome.Read;
    }

    /// Null when the bytes are a ghost of the course; "" for a sound ghost of another course; else the problem.
    internal static string? Parse(ReadOnlySpan<byte> bytes, uint signature, GhostRun run)
    {
        if (bytes.Length < HeaderBytes + 4 || !bytes[..4].SequenceEqual(Magic))
        {
            return "not a ghost file";
        }
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[^4..]) != Hash(bytes[..^4]))
        {
            return "damaged: the check sum does not match";
        }
        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version)
        {
            return $"version {version}, this game reads {Version}";
        }
        uint fileSignature = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
        float step = BinaryPrimitives.ReadSingleLittleEndian(bytes[12..]);
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        if (!(step > 0f && step < 1f))
        {
            return $"step {step} s";
        }
        if (count < 1 || count > run.capacity || bytes.Length != HeaderBytes + count * SampleBytes + 4)
        {
            return $"{count} samples in {bytes.Length} bytes";
        }
        if (fileSignature != signature)
        {
            return "";
        }
        run.step = step;
        ReadOnlySpan<byte> samples = bytes[HeaderBytes..^4];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = samples[(i * SampleBytes)..];
            float x = BinaryPrimitives.ReadSingleLittleEndian(s);
            float y = BinaryPrimitives.ReadSingleLittleEndian(s[4..]);
            if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > 1e6f || MathF.Abs(y) > 1e6f)
            {
                return $"sample {i} is not a position";
            }
            run.AddPacked(x, y, BinaryPrimitives.ReadInt16LittleEndian(s[8..]));
        }
        return null;
    }

    /// The file's bytes for a run of the course.
    internal static byte[] Encode(GhostRun run, uint signature)
    {
        var bytes = new byte[HeaderBytes + run.count * SampleBytes + 4];
        Span<byte> b = bytes;
        Magic.CopyTo(b);
        BinaryPrimitives.WriteUInt16LittleEndian(b[4..], Version);
        BinaryPrimitives.WriteUInt32LittleEndian(b[8..], signature);
        BinaryPrimitives.WriteSingleLittleEndian(b[12..], run.step);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], run.count);
        for (int i = 0; i < run.count; i++)
        {
            Span<byte> s = b[(HeaderBytes + i * SampleBytes)..];
            BinaryPrimitives.WriteSingleLittleEndian(s, run.X(i));
            BinaryPrimitives.WriteSingleLittleEndian(s[4..], run.Y(i));
            BinaryPrimitives.WriteInt16LittleEndian(s[8..], run.PackedAngle(i));
        }
        BinaryPrimitives.WriteUInt32LittleEndian(b[^4..], Hash(b[..^4]));
        return bytes;
    }

    /// Writes the run through a temporary file, so a crash mid-write leaves the old ghost whole. False, logged,
    /// when the folder cannot be written: the race goes on, the best is kept for this session only.
    public static bool Write(string path, GhostRun run, uint signature)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temporary, Encode(run, signature));
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Ghost {path} not written: {e.Message}");
            return false;
        }
    }

    /// A course's signature: the curve, its mapping to the world and the obstacle patterns. A ghost of an
    /// edited course would drive through the air.
    public static uint Signature(LevelData data)
    {
        uint h = 2166136261;
        void Mix(float f)
        {
            uint bits = BitConverter.SingleToUInt32Bits(f);
            for (int i = 0; i < 4; i++)
            {
                h = (h ^ ((bits >> (8 * i)) & 0xFF)) * 16777619;
            }
        }
        Mix(data.xOffset);
        Mix(data.xScale);
        Mix(data.yOffset);
        Mix(data.yScale);
        Mix(data.subdivisions);
        Mix(data.finish);
        foreach (CurveKeyData k in data.curve)
        {
            Mix(k.time);
            Mix(k.value);
            Mix(k.inTangent);
            Mix(k.outTangent);
        }
        foreach (LevelObstacle o in data.obstacles)
        {
            Mix(o.time);
            foreach (char c in o.pattern)
            {
                Mix(c);
            }
        }
        return h;
    }

    private static uint Hash(ReadOnlySpan<byte> bytes)
    {
        uint h = 2166136261;
        foreach (byte b in bytes)
        {
            h = (h ^ b) * 16777619;
        }
        return h;
    }

    private static string MoveAside(string path)
    {
        string aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place: the next finish writes over it.
            return $"(not moved: {e.Message})";
        }
    }
}
