using System.Buffers.Binary;

namespace LifeLadder.Engine.Testing;

/// <summary>Reads a PNG's pixel size from its IHDR chunk without decoding the image.</summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var f = File.OpenRead(file);
            Span<byte> head = stackalloc byte[24];
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
            return TryReadSize(head, out width, out height);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>From the first 24 bytes: signature, IHDR length and type, then big-endian width and height.</summary>
    public static bool TryReadSize(ReadOnlySpan<byte> head, out int width, out int height)
    {
        width = height = 0;
        if (head.Length < 24 || !head[..8].SequenceEqual(Signature)) return false;
        if (!head.Slice(12, 4).SequenceEqual("IHDR"u8)) return false;
        width = BinaryPrimitives.ReadInt32BigEndian(head.Slice(16, 4));
        height = BinaryPrimitives.ReadInt32BigEndian(head.Slice(20, 4));
        return width > 0 && height > 0;
    }
}
