using System.Buffers.Binary;

namespace Vorrel.Engine.Desktop.Text;

/// Checks that bytes are a single TrueType/OpenType font whose table directory stays inside the file: the
/// glyph rasteriser trusts the directory and reads wild memory on a damaged file.
public static class FontFile
{
    static readonly string[] m_required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// Null for a usable font, else what is wrong with it.
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
        {
            return $"{data.Length} bytes is too short for a font";
        }
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000u or 0x4F54544Fu /* OTTO */ or 0x74727565u /* true */))
        {
            return "it does not start like a TrueType or OpenType font";
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + tables * 16 > data.Length)
        {
            return $"its table directory ({tables} tables) does not fit in {data.Length} bytes";
        }
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (int t = 0; t < tables; t++)
        {
            ReadOnlySpan<byte> record = data.Slice(12 + t * 16, 16);
            string name = System.Text.Encoding.ASCII.GetString(record[..4]);
            ulong offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            ulong length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > (ulong)data.Length)
            {
                return $"its '{name}' table lies outside the file";
            }
            found.Add(name);
        }
        foreach (string name in m_required)
        {
            if (!found.Contains(name))
            {
                return $"it has no '{name}' table";
            }
        }
        if (!found.Contains("glyf") && !found.Contains("CFF "))
        {
            return "it has no glyph outlines";
        }
        return null;
    }
}
