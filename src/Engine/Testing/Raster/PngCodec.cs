/*
 * Converts between PNG bytes and a RasterImage. Decode walks the chunks and gathers the header,
 * palette and compressed data, then inflates that data, undoes each row's filter and expands the
 * pixels to RGBA. Encode goes the other way with one fixed format: 8-bit RGBA with every row
 * filtered against its left neighbour. Unfilter and Paeth serve reading, while Chunk and Crc32
 * serve writing. Unsupported formats raise InvalidDataException with the reason.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// Reads and writes PNG files as straight-alpha RGBA bytes: 8-bit grey, grey-alpha, RGB, RGBA (16-bit ones
/// rounded to 8) and palette images, not interlaced. What it cannot read it refuses with a reason.
/// </summary>
public static class PngCodec
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static RasterImage Decode(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        // Without an IHDR chunk the size stays zero and is refused after the loop.
        int width = 0, height = 0, depth = 0, type = -1;
        byte[]? palette = null, alphas = null;
        // Image data may be split over several IDAT chunks that form one zlib stream, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var kind = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            // The 12 bytes around the data are length, type and trailing checksum, four each.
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
                // One alpha per palette entry; only colour type 3 uses them below.
                case "tRNS": alphas = data.ToArray(); break;
                case "IDAT": idat.Write(data); break;
                // Moving to the end stops the loop, and continue skips the normal advance.
                case "IEND": at = file.Length; continue;
            }
            at += 12 + len;
        }
        // Multiplied as long so that large sides cannot overflow, and checked before any pixel
        // buffer is allocated. 8192 by 8192 is exactly the limit and passes.
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("bad image size");
        int channels = type switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"colour type {type} is not a PNG colour type") };
        // Depths below 8 are accepted only for palette images, and 16 only for the others.
        bool ok = type == 3 ? depth is 1 or 2 or 4 or 8 : depth is 8 or 16;
        if (!ok) throw new InvalidDataException($"{depth}-bit colour type {type} is not supported");

        int bitsPerPixel = channels * depth;
        // Rows are padded to whole bytes: 10 pixels at 1 bit take 2 bytes.
        int stride = (width * bitsPerPixel + 7) / 8;
        // How far back the filters look for the same byte of the previous pixel: 6 for 16-bit RGB,
        // and 1 when several pixels share a byte.
        int bpp = Math.Max(1, bitsPerPixel / 8);
        // Each row is preceded by one byte naming its filter.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
            if (z.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false) < raw.Length) throw new InvalidDataException("image data is cut short");

        var image = new RasterImage(width, height);
        // Zeros stand for the row above the first one. After each row the two buffers swap, so
        // prev holds the finished row that Unfilter needs.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int rowStart = y * (stride + 1);
            Unfilter(raw[rowStart], raw.AsSpan(rowStart + 1, stride), line, prev, bpp);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                var px = image.Pixels;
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
                        // Packed indices start at the high bits. For x = 5 at depth 2, bit 10 lies
                        // in byte 1, and a shift of 8 - 2 - 2 = 4 leaves bits 5 and 4.
                        int index = depth == 8 ? line[x] : (line[x * depth / 8] >> (8 - depth - (x * depth) % 8)) & ((1 << depth) - 1);
                        if (palette == null || index * 3 + 2 >= palette.Length) throw new InvalidDataException("palette index out of range");
                        px[o] = palette[index * 3]; px[o + 1] = palette[index * 3 + 1]; px[o + 2] = palette[index * 3 + 2];
                        // The alpha list may be shorter than the palette; entries beyond it are
                        // opaque.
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
    /// A 16-bit sample keeps only its first, high byte: 0x12FF becomes 0x12.
    /// </summary>
    private static byte Sample(byte[] line, int x, int channel, int channels, int depth) =>
        depth == 8 ? line[x * channels + channel] : line[(x * channels + channel) * 2];

    /// <summary>
    /// Rebuilds a row from left to right, since a reads bytes already written to dst. Here a is the
    /// byte to the left, b the one above and c the one above left, with zero where there is no left
    /// pixel. The cast wraps modulo 256: 250 + 10 is stored as 4.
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
            dst[i] = (byte)v;
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, so b wins with 20. The tie order is part of the PNG format and must not
    /// change.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>An RGBA PNG; each row filtered by its left neighbour, which suits flat game art.</summary>
    public static byte[] Encode(RasterImage image)
    {
        int w = image.Width, h = image.Height, stride = w * 4;
        using var pixels = new MemoryStream();
        // The compressor must be disposed before pixels is read, because that writes out its last
        // block and checksum. leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
        {
            var row = new byte[stride + 1];
            for (int y = 0; y < h; y++)
            {
                var src = image.Pixels.AsSpan(y * stride, stride);
                row[0] = 1;
                // Subtracts the unfiltered left pixel and wraps: 5 after 10 is stored as 251, and
                // Unfilter gets back 251 + 10 = 261, which is 5.
                for (int i = 0; i < stride; i++) row[i + 1] = (byte)(src[i] - (i >= 4 ? src[i - 4] : 0));
                z.Write(row);
            }
        }
        using var png = new MemoryStream();
        png.Write(Signature);
        Span<byte> ihdr = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, w);
        BinaryPrimitives.WriteInt32BigEndian(ihdr[4..], h);
        // 8 bits per channel, colour type 6 (RGBA), then the standard compression and filter
        // methods and no interlacing.
        ihdr[8] = 8; ihdr[9] = 6; ihdr[10] = 0; ihdr[11] = 0; ihdr[12] = 0;
        Chunk(png, "IHDR", ihdr);
        // GetBuffer can be longer than what was written, so it is cut to the stream's length.
        Chunk(png, "IDAT", pixels.GetBuffer().AsSpan(0, (int)pixels.Length));
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string kind, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(kind, head[4..]);
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length. The two Update calls chain, and
        // the final XOR inverts the result as PNG requires.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, head[4..]), data) ^ 0xFFFFFFFFu;
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    private static class Crc32
    {
        private static readonly uint[] Table = Build();

        private static uint[] Build()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // Eight shifts of the bit-reversed CRC-32 polynomial give the table entry for one
                // byte value.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        /// <summary>
        /// Takes and returns the running value without inverting it, so data can be fed in pieces;
        /// the caller does the inversion at both ends.
        /// </summary>
        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (byte b in data) crc = Table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}
