/*
 * Turns a pixel buffer into a complete PNG stream: the signature, then IHDR, one IDAT and IEND,
 * each framed by Chunk with its length and checksum. Write runs each row through Filter five
 * times, keeps the cheapest result and feeds it to a zlib stream held in memory, because a chunk's
 * length has to be written ahead of its data. The CRC table is the only shared state; it is filled
 * once and afterwards only read.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG. Pure managed code on a byte array, so a screenshot can be encoded off the
/// game thread once its pixels were read back. The same pixels always give the same bytes.
/// </summary>
public static class PngEncoder
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <param name="rgba">Straight (not premultiplied) RGBA, rows top to bottom.</param>
    public static void Write(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("pixel buffer too small", nameof(rgba));
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = 6;  // RGBA
        // Deflate compression, the standard filter set and no interlacing; zero is the value for
        // each.
        ihdr[10] = ihdr[11] = ihdr[12] = 0;
        Chunk(output, "IHDR"u8, ihdr);

        using var compressed = new MemoryStream();
        // This block must close before the IDAT chunk is written: disposing the zlib stream
        // flushes its last data and trailer, and leaveOpen keeps the memory behind it readable.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            // One byte longer than the pixels, since each PNG row starts with its filter number.
            var row = new byte[stride + 1];
            var best = new byte[stride + 1];
            for (int y = 0; y < height; y++)
            {
                var cur = rgba.Slice(y * stride, stride);
                var prev = y > 0 ? rgba.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
                long bestScore = long.MaxValue;
                // Each row takes whichever standard filter leaves the smallest residues.
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long score = Filter(filter, cur, prev, row);
                    if (score < bestScore)
                    {
                        // Swapping the references keeps the winner without a copy, and the next
                        // try overwrites the loser. On equal scores the lower filter number stays.
                        bestScore = score;
                        (row, best) = (best, row);
                    }
                }
                z.Write(best);
            }
        }
        // The stream's buffer can be longer than what was written, so it is cut to Length.
        Chunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        Chunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    private static long Filter(byte type, ReadOnlySpan<byte> cur, ReadOnlySpan<byte> prev, byte[] into)
    {
        into[0] = type;
        long score = 0;
        for (int i = 0; i < cur.Length; i++)
        {
            // Four bytes back is the same channel of the pixel to the left; neighbours outside the
            // image count as 0.
            int a = i >= 4 ? cur[i - 4] : 0;
            int b = prev.IsEmpty ? 0 : prev[i];
            int c = i >= 4 && !prev.IsEmpty ? prev[i - 4] : 0;
            int predicted = type switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // Wraps modulo 256, which the decoder undoes by adding: 3 - 5 is stored as 254 and
            // scored below as 2.
            byte v = (byte)(cur[i] - predicted);
            into[i + 1] = v;
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties must go to left, then above, as decoders do. With a=10, b=20, c=12, p is 18, the
        // distances are 8, 2 and 6, and b is chosen.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length; the final inversion comes only
        // after both have been run through.
        uint crc = Crc(Crc(0xFFFFFFFFu, type), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
