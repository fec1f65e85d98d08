/*
 * Decodes a PNG held in memory into one RGBA array that tests can index by pixel. Read gathers the
 * header and the compressed data from the chunks, inflates the data as one stream, then undoes the
 * row filters from top to bottom, because each row may depend on the one above it. Paeth supplies
 * the predictor for filter 4.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace LifeLadder.Tests.Desktop;

/// <summary>A small PNG reader for checking screenshots: 8-bit RGB or RGBA, every standard row filter.</summary>
public sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// x must be below Width, as a larger one lands in the next row instead of failing.
    /// </summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    public static PngPixels Read(string file) => Read(File.ReadAllBytes(file));

    public static PngPixels Read(byte[] data)
    {
        if (!data.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }))
            throw new InvalidDataException("not a PNG");
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at < data.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[9] is not (2 or 6)) throw new InvalidDataException("only 8-bit RGB/RGBA");
                channels = body[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT") idat.Write(body);
            // The 12 extra bytes are the length, the type and the checksum around each body.
            at += 12 + length;
        }
        // The zlib data may be split over several IDAT chunks, so it can only be inflated once
        // they are all joined.
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = width * channels;
        var prev = new byte[stride];
        var line = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            // Each row is one filter byte followed by stride bytes: an RGB row 37 pixels wide
            // takes 1 + 111.
            int filter = bytes[y * (stride + 1)];
            Array.Copy(bytes, y * (stride + 1) + 1, line, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // a is the same channel one pixel to the left, already restored in line; b is the
                // one above and c the one above left. Outside the picture they count as 0, which
                // is why prev starts zeroed.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                int p = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                line[i] = (byte)(line[i] + p);
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new PngPixels(width, height, rgba);
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
