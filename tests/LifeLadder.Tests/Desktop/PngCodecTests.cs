/*
 * Encodes generated pixels with PngCodec and reads them back with the tests' own PngPixels, so the
 * encoder is checked by separate code. The pictures are flat, noisy or graded, to make different
 * row filters worthwhile.
 */
using LifeLadder.Engine.Rendering;
using Xunit;

namespace LifeLadder.Tests.Desktop;

public sealed class PngCodecTests
{
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(37, 23, 1)]
    [InlineData(64, 64, 2)]
    public void Pixels_come_back_unchanged(int w, int h, int kind)
    {
        // The seed comes from the size, so a failing case repeats with the same noise.
        var rng = new Random(w * 31 + h);
        var px = new byte[w * h * 4];
        for (int i = 0; i < px.Length; i++)
            px[i] = kind switch
            {
                0 => 200,
                // Noise takes the plain filter; gradients take Sub, Up, Average or Paeth.
                1 => (byte)rng.Next(256),
                _ => (byte)((i / 4 % w) * 3 + (i / 4 / w) * 2 + i % 4 * 40),
            };
        using var ms = new MemoryStream();
        PngCodec.Encode(ms, px, w, h);
        var back = PngPixels.Read(ms.ToArray());
        Assert.Equal((w, h), (back.Width, back.Height));
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int o = (y * w + x) * 4;
            Assert.Equal((px[o], px[o + 1], px[o + 2], px[o + 3]), back[x, y]);
        }
    }
}
