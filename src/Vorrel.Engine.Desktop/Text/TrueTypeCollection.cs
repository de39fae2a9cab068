/*
 * Rebuilds one face of a font collection as a font of its own: the face's table directory is
 * copied, its offsets are rewritten for the new layout, and the table bodies follow in directory
 * order. Data that is not a collection comes back as the same array, whatever the face index.
 */
using System.Buffers.Binary;

namespace Vorrel.Engine.Desktop.Text;

/// Copies one face out of a TrueType/OpenType collection (.ttc) into a stand-alone font file,
/// since the glyph rasteriser reads single fonts only.
public static class TrueTypeCollection
{
    public static bool IsCollection(ReadOnlySpan<byte> data) => data.Length >= 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    public static byte[] ExtractFace(byte[] data, int faceIndex)
    {
        if (!IsCollection(data))
        {
            return data;
        }
        int faces = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(8));
        // The unsigned comparison turns a negative index into a huge one, so this one test rejects
        // both ends.
        if ((uint)faceIndex >= (uint)faces)
        {
            throw new InvalidDataException($"The collection has {faces} faces, not {faceIndex + 1}.");
        }
        int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(12 + faceIndex * 4));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset + 4));
        int headerSize = 12 + tables * 16;
        var output = new MemoryStream();
        output.Write(data, offset, headerSize);
        byte[] header = output.ToArray();
        long cursor = headerSize;
        var bodies = new List<(int source, int length)>();
        for (int t = 0; t < tables; t++)
        {
            int record = 12 + t * 16;
            int source = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset + record + 8));
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(offset + record + 12));
            BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(record + 8), (uint)cursor);
            bodies.Add((source, length));
            // Tables start on four-byte boundaries. With 3 tables the header takes 60 bytes, so a
            // first table of 10 bytes sits at 60 and the second at 72. The padding written below
            // must match this sum, or the offsets stored in the header would point to the wrong
            // bytes.
            cursor += (length + 3) & ~3;
        }
        var result = new MemoryStream((int)cursor);
        result.Write(header);
        foreach ((int source, int length) in bodies)
        {
            result.Write(data, source, length);
            int pad = ((length + 3) & ~3) - length;
            for (int i = 0; i < pad; i++)
            {
                result.WriteByte(0);
            }
        }
        return result.ToArray();
    }
}
