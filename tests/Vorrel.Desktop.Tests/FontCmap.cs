/*
 * Finds the cmap table through the table directory of a font held in memory and gathers the code
 * points that its subtables map to a glyph other than 0. Read walks the directory and handles
 * format 12 itself, and it passes format 4 subtables to ReadFormat4, which adds to the same set.
 * The result is therefore the union over those subtables, while subtables of other formats are
 * passed over. Numbers in the file are big-endian, whatever the machine.
 */
using System.Buffers.Binary;

namespace Vorrel.Desktop.Tests;

/// The characters a font file maps to glyphs, read from its cmap table (formats 4 and 12).
public static class FontCmap
{
    public static HashSet<int> Read(byte[] font)
    {
        var result = new HashSet<int>();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        int cmap = -1;
        for (int t = 0; t < tables; t++)
        {
            // The directory follows a 12-byte header and has 16 bytes a record, with the tag at 0
            // and the table's offset at 8. Record 2 starts at 12 + 2 * 16 = 44.
            int record = 12 + t * 16;
            if (font[record] == 'c' && font[record + 1] == 'm' && font[record + 2] == 'a' && font[record + 3] == 'p')
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }
        if (cmap < 0)
        {
            throw new InvalidDataException("The font has no cmap table.");
        }
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (int s = 0; s < subtables; s++)
        {
            // An encoding record is 8 bytes, after a 4-byte table header. Its last four bytes hold
            // an offset counted from the start of cmap, not of the file, so cmap is added.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(cmap + 4 + s * 8 + 4));
            int format = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset));
            if (format == 4)
            {
                ReadFormat4(font, offset, result);
            }
            else if (format == 12)
            {
                uint groups = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(offset + 12));
                for (int g = 0; g < groups; g++)
                {
                    int at = offset + 16 + g * 12;
                    uint start = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at));
                    uint end = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 4));
                    uint glyph = BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at + 8));
                    for (uint c = start; c <= end; c++)
                    {
                        // Glyphs run in step with characters: a group from 0x4E00 with glyph 10
                        // gives 0x4E02 glyph 12. Glyph 0 means "no glyph", so that character is
                        // left out.
                        if (glyph + (c - start) != 0)
                        {
                            result.Add((int)c);
                        }
                    }
                }
            }
        }
        return result;
    }

    static void ReadFormat4(byte[] font, int offset, HashSet<int> result)
    {
        // The file stores twice the segment count: 8 means 4 segments.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(offset + 6)) / 2;
        // Four parallel arrays of two-byte entries; the extra 2 skips a padding word after the end
        // codes. With 4 segments they lie at offset + 14, 24, 32 and 40.
        int ends = offset + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int i = 0; i < segments; i++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ends + i * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(starts + i * 2));
            short delta = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(deltas + i * 2));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(ranges + i * 2));
            // 0xFFFF is the table's closing segment, not a character.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    // The sum is taken modulo 65536: 0x41 with delta -29 gives glyph 36, and a
                    // negative sum wraps round.
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The range offset counts from the position of its own entry in the array, so
                    // that position is part of the sum.
                    int at = ranges + i * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
                    // A stored 0 must stay 0: adding the delta would make a missing character look
                    // mapped.
                    if (glyph != 0)
                    {
                        glyph = (glyph + delta) & 0xFFFF;
                    }
                }
                if (glyph != 0)
                {
                    result.Add(c);
                }
            }
        }
    }
}
