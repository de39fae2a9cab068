/*
 * Turns a canvas into a PNG: signature, then IHDR, IDAT and IEND chunks in that order. Encode
 * tries all five row filters on each row, keeps the one Filter scores lowest, and sends the filter
 * number and filtered bytes through one zlib stream. WriteChunk frames each part with its length,
 * type and checksum. Save only adds the directory and file handling around Encode.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorrel.IconTool.Imaging;

/// Writes 8-bit RGBA PNG files (non-interlaced), choosing a filter per row like common encoders.
public static class PngEncoder
{
    private static readonly byte[] m_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static void Save(Canvas canvas, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(canvas));
    }

    public static byte[] Encode(Canvas canvas)
    {
        var rgba = canvas.ToStraightBytes();
        int w = canvas.width, h = canvas.height, stride = w * 4;
        using var output = new MemoryStream();
        output.Write(m_signature);

        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8; // bit depth
        header[9] = 6; // colour type RGBA
        WriteChunk(output, "IHDR", header);

        using (var raw = new MemoryStream())
        {
            // Disposing the zlib stream writes its last block and checksum, so this block must
            // close before raw is read for IDAT; leaveOpen keeps raw usable afterwards.
            using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            {
                // Starts as zeros, which is what PNG filters take as the row above the first one.
                var prev = new byte[stride];
                var line = new byte[stride];
                var best = new byte[stride];
                var trial = new byte[stride];
                for (var y = 0; y < h; y++)
                {
                    Array.Copy(rgba, y * stride, line, 0, stride);
                    var bestFilter = 0;
                    var bestScore = long.MaxValue;
                    for (var f = 0; f < 5; f++)
                    {
                        var score = Filter(f, line, prev, trial);
                        // The comparison is strict, so ties keep the lower filter number. The
                        // winner is swapped into best, and the buffer it replaces becomes scratch
                        // space for the next trial.
                        if (score < bestScore)
                        {
                            bestScore = score;
                            bestFilter = f;
                            (best, trial) = (trial, best);
                        }
                    }
                    z.WriteByte((byte)bestFilter);
                    // The swap that follows makes this unfiltered row the previous one, because
                    // filters predict from raw bytes and not from filtered ones.
                    z.Write(best);
                    (prev, line) = (line, prev);
                }
            }
            WriteChunk(output, "IDAT", raw.ToArray());
        }
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// Filters one row into <paramref name="dst"/>; returns the sum of absolute signed bytes (the usual heuristic).
    private static long Filter(int filter, byte[] line, byte[] prev, byte[] dst)
    {
        long score = 0;
        for (var i = 0; i < line.Length; i++)
        {
            // a is the same channel one pixel to the left, b the one above, c the one above left;
            // the step of 4 is the bytes per pixel.
            int a = i >= 4 ? line[i - 4] : 0, b = prev[i], c = i >= 4 ? prev[i - 4] : 0;
            var predictor = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            // The cast wraps modulo 256: 5 - 10 is stored as 251, and scores as 5 below.
            var v = (byte)(line[i] - predictor);
            dst[i] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        output.Write(four);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers the type and data but not the length.
        var crc = Crc32.Update(Crc32.Update(0, typeBytes), data);
        BinaryPrimitives.WriteUInt32BigEndian(four, crc);
        output.Write(four);
    }
}
