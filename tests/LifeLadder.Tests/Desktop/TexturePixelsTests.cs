/*
 * Checks TexturePixels.Halve, which shrinks an RGBA picture inside its own buffer, against a plain
 * version that writes to a new array. Both start from the same random pixels and are halved down
 * to 1x1, each level feeding the next.
 */
using LifeLadder.Desktop.Graphics;
using Xunit;

namespace LifeLadder.Tests.Desktop;

public sealed class TexturePixelsTests
{
    /// <summary>Each level made in place over the last equals the same box filter written to a fresh buffer.</summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(5, 3)]
    [InlineData(7, 1)]
    [InlineData(1, 6)]
    [InlineData(33, 17)]
    public void Mip_levels_made_in_place_match_ones_made_apart(int width, int height)
    {
        var rng = new Random(width * 100 + height);
        var rgba = new byte[width * height * 4];
        rng.NextBytes(rgba);
        var expected = (byte[])rgba.Clone();
        int w = width, h = height;
        while (w > 1 || h > 1)
        {
            (expected, int nw, int nh) = HalvedApart(expected, w, h);
            var (gw, gh) = TexturePixels.Halve(rgba, w, h);
            Assert.Equal((nw, nh), (gw, gh));
            // Only the front of the buffer holds the new level; the bytes after it are left over
            // from larger ones.
            Assert.Equal(expected, rgba.AsSpan(0, nw * nh * 4).ToArray());
            (w, h) = (nw, nh);
        }
    }

    private static (byte[], int, int) HalvedApart(byte[] src, int w, int h)
    {
        int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
        var dst = new byte[nw * nh * 4];
        // Clamping matters only when a side is 1, where the second sample repeats the first. A
        // width of 5 halves to 2 and reads columns 0 to 3, so the odd last column is dropped. The
        // added 2 rounds to nearest: a sum of 7 gives 2, not 1.
        byte At(int x, int y, int c) => src[(Math.Min(y, h - 1) * w + Math.Min(x, w - 1)) * 4 + c];
        for (int y = 0; y < nh; y++)
        for (int x = 0; x < nw; x++)
        for (int c = 0; c < 4; c++)
            dst[(y * nw + x) * 4 + c] = (byte)((At(2 * x, 2 * y, c) + At(2 * x + 1, 2 * y, c) + At(2 * x, 2 * y + 1, c) + At(2 * x + 1, 2 * y + 1, c) + 2) / 4);
        return (dst, nw, nh);
    }
}
