/*
 * Computes the checksum one byte at a time from a 256-entry table built once, when the type is
 * initialised.
 */
namespace Vorrel.IconTool.Imaging;

/// The CRC-32 (IEEE 802.3) that PNG chunks carry.
public static class Crc32
{
    private static readonly uint[] m_table = BuildTable();

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Start with 0. The inversions on exit and entry cancel, so passing a result back in continues
    /// the checksum over the next span.
    /// </summary>
    public static uint Update(uint crc, ReadOnlySpan<byte> bytes)
    {
        var c = crc ^ 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            c = m_table[(c ^ b) & 0xFF] ^ (c >> 8);
        }
        return c ^ 0xFFFFFFFFu;
    }
}
