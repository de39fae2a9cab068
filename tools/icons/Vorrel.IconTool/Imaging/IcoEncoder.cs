/*
 * Builds the whole icon in memory, then writes it in one go: a 6-byte header, one 16-byte entry
 * per size, and the PNG streams. The entries point at the streams by absolute offset, so both
 * loops must walk the same list in the same order.
 */
using System.Buffers.Binary;

namespace Vorrel.IconTool.Imaging;

/// Writes a Windows .ico file whose images are PNG streams (one per size), as Windows Vista and later read.
public static class IcoEncoder
{
    public static void Save(Canvas full, IReadOnlyList<int> sizes, string path)
    {
        // ToList encodes each PNG once; a lazy query would encode again on every enumeration.
        var images = sizes.Select(s => (size: s, png: PngEncoder.Encode(s == full.width ? full : full.Resized(s, s)))).ToList();
        using var output = new MemoryStream();
        var header = new byte[6 + 16 * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        // The first PNG follows the header directly: with 3 images it starts at 6 + 48 = 54.
        var offset = header.Length;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = header.AsSpan(6 + 16 * i);
            var (size, png) = images[i];
            // 256 is written as 0.
            entry[0] = (byte)(size >= 256 ? 0 : size);
            entry[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(entry[8..], png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(entry[12..], offset);
            offset += png.Length;
        }
        output.Write(header);
        foreach (var (_, png) in images)
        {
            output.Write(png);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, output.ToArray());
    }
}
