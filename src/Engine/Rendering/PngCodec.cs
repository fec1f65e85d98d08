/*
 * Turns PNG bytes into a RasterImage and RGBA pixels back into a PNG stream. Decode walks the
 * chunks, gathers the compressed data, then inflates it row by row, undoing each row's filter
 * through Unfilter before expanding the samples to four bytes per pixel. Encode goes the other
 * way: FilterAll tries five filters on a row, the cheapest result is compressed, and Chunk frames
 * each section with its length and checksum. Both directions share Paeth, so a change there alters
 * reading and writing together. The only static state is the signature and a checksum table built
 * once, so calls do not affect one another.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LifeLadder.Engine.Rendering;

/// <summary>
/// Reads and writes PNG files as straight-alpha RGBA bytes, for both hosts (sprites, screenshots, headless shots).
/// Reads 8-bit grey, grey-alpha, RGB, RGBA (16-bit ones rounded to 8) and palette images, not interlaced; what it
/// cannot read it refuses with a reason. Writes 8-bit RGBA, the same pixels always giving the same bytes.
/// </summary>
public static class PngCodec
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static RasterImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0, depth = 0, type = -1;
        byte[]? palette = null, alphas = null;
        // The compressed stream may be split over several IDAT chunks at arbitrary points, so
        // their data is joined here before anything is inflated.
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var kind = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (len < 0 || at + 12 + len > file.Length) throw new InvalidDataException($"chunk {kind} runs past the end of the file");
            var data = file.AsSpan(at + 8, len);
            switch (kind)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    depth = data[8];
                    type = data[9];
                    if (data[12] != 0) throw new InvalidDataException("interlaced PNGs are not supported");
                    break;
                case "PLTE": palette = data.ToArray(); break;
                case "tRNS": alphas = data.ToArray(); break;
                case "IDAT": idat.Write(data); break;
                // Jumping to the end of the file stops the loop, and continue skips the advance
                // below; bytes after IEND are ignored.
                case "IEND": at = file.Length; continue;
            }
            // The 12 is the four-byte length, four-byte type and four-byte checksum around the
            // data, so a 13-byte IHDR moves on by 25.
            at += 12 + len;
        }
        // Also catches a file without an IHDR, whose sizes are still zero. The product is taken as
        // long so it cannot overflow, and the limit of 64 Mi pixels keeps the four-byte-per-pixel
        // buffer within int range.
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("bad image size");
        int channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"colour type {type} is not a PNG colour type") };
        bool ok = type == 3 ? depth is 1 or 2 or 4 or 8 : depth is 8 or 16;
        if (!ok) throw new InvalidDataException($"{depth}-bit colour type {type} is not supported");

        int bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 pixels at 1 bit need (10 + 7) / 8 = 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // Filters work on bytes, not pixels, so this is the distance back to the matching byte of
        // the left neighbour; pixels smaller than a byte use 1.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        var image = new RasterImage(width, height);
        var px = image.Pixels;
        // Rows are inflated one at a time, so a large picture never holds its whole filtered copy as well.
        var filtered = new byte[stride + 1];
        // Starts as zeros, which is what the filters expect above the first row. It trades places
        // with line after each row, so the two buffers serve the whole image.
        var prev = new byte[stride];
        var line = new byte[stride];
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        for (int y = 0; y < height; y++)
        {
            // Asking for the full buffer makes the call loop over short reads, so a smaller count
            // means the stream really ended.
            if (z.ReadAtLeast(filtered, filtered.Length, throwOnEndOfStream: false) < filtered.Length) throw new InvalidDataException("image data is cut short");
            Unfilter(filtered[0], filtered.AsSpan(1), line, prev, bpp);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                switch (type)
                {
                    case 0: px[o] = px[o + 1] = px[o + 2] = Sample(line, x, 0, 1, depth); px[o + 3] = 255; break;
                    case 4: px[o] = px[o + 1] = px[o + 2] = Sample(line, x, 0, 2, depth); px[o + 3] = Sample(line, x, 1, 2, depth); break;
                    case 2:
                        for (int c = 0; c < 3; c++) px[o + c] = Sample(line, x, c, 3, depth);
                        px[o + 3] = 255;
                        break;
                    case 6:
                        for (int c = 0; c < 4; c++) px[o + c] = Sample(line, x, c, 4, depth);
                        break;
                    case 3:
                    {
                        // Small indices are packed from the high bits down. At depth 2, x = 5
                        // reads byte 10 / 8 = 1, shifts right by 8 - 2 - 2 = 4 and masks with 3.
                        int index = depth == 8 ? line[x] : (line[x * depth / 8] >> (8 - depth - (x * depth) % 8)) & ((1 << depth) - 1);
                        if (palette == null || index * 3 + 2 >= palette.Length) throw new InvalidDataException("palette index out of range");
                        px[o] = palette[index * 3]; px[o + 1] = palette[index * 3 + 1]; px[o + 2] = palette[index * 3 + 2];
                        // The alpha table may be shorter than the palette; entries beyond its end
                        // are opaque.
                        px[o + 3] = alphas != null && index < alphas.Length ? alphas[index] : (byte)255;
                        break;
                    }
                }
            }
            (prev, line) = (line, prev);
        }
        return image;
    }

    /// <summary>
    /// Samples of 16 bits are stored high byte first and only that byte is taken, so 0x12FF gives
    /// 0x12.
    /// </summary>
    private static byte Sample(byte[] line, int x, int channel, int channels, int depth) =>
        depth == 8 ? line[x * channels + channel] : line[(x * channels + channel) * 2];

    /// <summary>
    /// Rebuilds dst from left to right, because a reads bytes this same loop has already restored.
    /// Here a is the byte to the left, b the one above and c the one above left, with zero left of
    /// the row's edge.
    /// </summary>
    private static void Unfilter(byte filter, ReadOnlySpan<byte> src, byte[] dst, byte[] prev, int bpp)
    {
        for (int i = 0; i < src.Length; i++)
        {
            int a = i >= bpp ? dst[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            int v = filter switch
            {
                0 => src[i],
                1 => src[i] + a,
                2 => src[i] + b,
                3 => src[i] + ((a + b) >> 1),
                4 => src[i] + Paeth(a, b, c),
                _ => throw new InvalidDataException($"unknown row filter {filter}"),
            };
            // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
            dst[i] = (byte)v;
        }
    }

    /// <summary>
    /// Picks whichever neighbour lies closest to a + b - c. Ties go to a, then b, and this order
    /// must stay or rows will decode wrongly. For 10, 20 and 15 the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public static byte[] Encode(RasterImage image)
    {
        using var png = new MemoryStream();
        Encode(png, image.Pixels, image.Width, image.Height);
        return png.ToArray();
    }

    /// <summary>
    /// Writes an RGBA PNG. Pure managed code on a byte span, so a screenshot can be encoded off the game thread once
    /// its pixels were read back. Each row takes whichever standard filter leaves the smallest residues.
    /// </summary>
    /// <param name="rgba">Straight (not premultiplied) RGBA, rows top to bottom.</param>
    public static void Encode(Stream output, ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("pixel buffer too small", nameof(rgba));
        output.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], height);
        ihdr[8] = 8;  // bits per channel
        ihdr[9] = 6;  // RGBA
        ihdr[10] = ihdr[11] = ihdr[12] = 0;
        Chunk(output, "IHDR"u8, ihdr);

        using var compressed = new MemoryStream();
        // The inner block must close before the buffer is used, since disposing the compressor
        // writes its last bytes; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 4;
            // One candidate row per filter, overwritten for each image row, with the filter number
            // in the first byte.
            var rows = new byte[5][];
            for (int f = 0; f < 5; f++) rows[f] = new byte[stride + 1];
            Span<long> scores = stackalloc long[5];
            for (int y = 0; y < height; y++)
            {
                var cur = rgba.Slice(y * stride, stride);
                var prev = y > 0 ? rgba.Slice((y - 1) * stride, stride) : ReadOnlySpan<byte>.Empty;
                FilterAll(cur, prev, rows, scores);
                int best = 0;
                // The strict comparison gives ties to the lowest filter number, which keeps the
                // output repeatable.
                for (int f = 1; f < 5; f++) if (scores[f] < scores[best]) best = f;
                z.Write(rows[best]);
            }
        }
        // GetBuffer avoids a copy but may be longer than what was written, hence the cut to
        // Length.
        Chunk(output, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        Chunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    /// <summary>All five filters of a row in one pass, each scored by the sum of its residues as signed bytes.</summary>
    private static void FilterAll(ReadOnlySpan<byte> cur, ReadOnlySpan<byte> prev, byte[][] rows, Span<long> scores)
    {
        byte[] r0 = rows[0], r1 = rows[1], r2 = rows[2], r3 = rows[3], r4 = rows[4];
        for (int f = 0; f < 5; f++) rows[f][0] = (byte)f;
        long s0 = 0, s1 = 0, s2 = 0, s3 = 0, s4 = 0;
        bool top = prev.IsEmpty;
        for (int i = 0; i < cur.Length; i++)
        {
            int x = cur[i];
            int a = i >= 4 ? cur[i - 4] : 0;
            int b = top ? 0 : prev[i];
            int c = i >= 4 && !top ? prev[i - 4] : 0;
            // Predictions use the unfiltered neighbours, which Unfilter will have restored by
            // then. Subtraction wraps: x = 5 with a = 250 stores 11, and 11 + 250 wraps back to 5.
            byte v0 = (byte)x, v1 = (byte)(x - a), v2 = (byte)(x - b), v3 = (byte)(x - ((a + b) >> 1)), v4 = (byte)(x - Paeth(a, b, c));
            r0[i + 1] = v0; r1[i + 1] = v1; r2[i + 1] = v2; r3[i + 1] = v3; r4[i + 1] = v4;
            s0 += Cost(v0); s1 += Cost(v1); s2 += Cost(v2); s3 += Cost(v3); s4 += Cost(v4);
        }
        scores[0] = s0; scores[1] = s1; scores[2] = s2; scores[3] = s3; scores[4] = s4;
    }

    /// <summary>
    /// Distance from zero as a signed byte: 255 costs 1 and 128 costs 128.
    /// </summary>
    private static int Cost(byte v) => v < 128 ? v : 256 - v;

    private static void Chunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length. Crc leaves out the starting value
        // and final inversion, so the two spans can be chained as if they were one.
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
            // Eight shift steps work out the effect of one whole byte, letting Crc handle each
            // byte with a single lookup.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
