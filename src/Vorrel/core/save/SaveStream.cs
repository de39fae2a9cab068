using System.Formats.Nrbf;

namespace Vorrel;

/// The save file's container: an MS-NRBF stream whose only object is one string.
/// We write the few records ourselves and read with the safe decoder of System.Formats.Nrbf.
internal static class SaveStream
{
    private const byte SerializedStreamHeader = 0x00;
    private const byte BinaryObjectString = 0x06;
    private const byte MessageEnd = 0x0B;

    public static byte[] Encode(ReadOnlySpan<byte> utf8Text)
    {
        int length = utf8Text.Length;
        var bytes = new byte[17 + 1 + 4 + SevenBitLength(length) + length + 1];
        int o = 0;
        bytes[o++] = SerializedStreamHeader;
        o = WriteInt32(bytes, o, 1);   // root object id
        o = WriteInt32(bytes, o, -1);  // header id: no headers
        o = WriteInt32(bytes, o, 1);   // major version
        o = WriteInt32(bytes, o, 0);   // minor version
        bytes[o++] = BinaryObjectString;
        o = WriteInt32(bytes, o, 1);   // object id
        uint n = (uint)length;
        while (n >= 0x80)
        {
            bytes[o++] = (byte)(n | 0x80);
            n >>= 7;
        }
        bytes[o++] = (byte)n;
        utf8Text.CopyTo(bytes.AsSpan(o));
        o += length;
        bytes[o] = MessageEnd;
        return bytes;
    }

    /// Returns the root string; throws when the stream is not in the format or its root is not a string.
    public static string Decode(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        SerializationRecord root = NrbfDecoder.Decode(stream, options: null, leaveOpen: false);
        if (root is PrimitiveTypeRecord<string> text)
        {
            return text.Value;
        }
        throw new FormatException($"the root object is a {root.RecordType}, not a string");
    }

    private static int SevenBitLength(int value)
    {
        int count = 1;
        uint n = (uint)value;
        while (n >= 0x80)
        {
            n >>= 7;
            count++;
        }
        return count;
    }

    private static int WriteInt32(byte[] bytes, int offset, int value)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        return offset + 4;
    }
}
