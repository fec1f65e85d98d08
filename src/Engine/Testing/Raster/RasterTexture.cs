/*
 * Holds an image as premultiplied floats and samples it smoothly at any reduction. The
 * constructors fill the full-size level, from a picture or from a glyph's alpha mask. Sample picks
 * a level by how many texels fall on one pixel, and Level builds the missing smaller copies on
 * first use, so sampling can change the texture's state.
 */
using System.Numerics;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// A sprite ready to sample: premultiplied RGBA with box-filtered smaller copies, so a large picture drawn small
/// stays smooth, as on the GPU.
/// </summary>
public sealed class RasterTexture
{
    /// <summary>
    /// Index 0 is full size and each later entry halves the one before, so entries must be added in
    /// order.
    /// </summary>
    private readonly List<(int W, int H, float[] Px)> _levels = new();

    public RasterTexture(RasterImage image, bool gray)
    {
        Width = image.Width;
        Height = image.Height;
        var px = new float[Width * Height * 4];
        var src = image.Pixels;
        for (int i = 0; i < Width * Height; i++)
        {
            float r = src[i * 4], g = src[i * 4 + 1], b = src[i * 4 + 2], a = src[i * 4 + 3] / 255f;
            // Weighted brightness, taken before alpha is applied and rounded to a whole byte
            // value: pure red becomes 76.
            if (gray) r = g = b = MathF.Round((r * 299 + g * 587 + b * 114) / 1000f);
            px[i * 4] = r / 255f * a; px[i * 4 + 1] = g / 255f * a; px[i * 4 + 2] = b / 255f * a; px[i * 4 + 3] = a;
        }
        _levels.Add((Width, Height, px));
    }

    /// <summary>An alpha mask (a glyph) as white with that coverage.</summary>
    public RasterTexture(byte[] alpha, int width, int height)
    {
        Width = width;
        Height = height;
        var px = new float[width * height * 4];
        for (int i = 0; i < width * height; i++) px[i * 4] = px[i * 4 + 1] = px[i * 4 + 2] = px[i * 4 + 3] = alpha[i] / 255f;
        _levels.Add((width, height, px));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Bilinear sample at a point in texels of the full-size image, kept inside <paramref name="bounds"/> (texels) so
    /// neighbouring nine-slice parts never bleed; <paramref name="texelsPerPixel"/> picks the copy to read.
    /// </summary>
    public Vector4 Sample(float u, float v, float texelsPerPixel, in Nodes.RectF bounds)
    {
        int level = 0;
        // Each halving moves one copy down: 5 texels per pixel goes to 2.5, then 1.25, so level 2
        // is read. The cap of 12 also ends the loop for an infinite ratio.
        while (texelsPerPixel >= 2f && level < 12)
        {
            texelsPerPixel /= 2f;
            level++;
        }
        var (w, h, px) = Level(level);
        float scale = (float)w / Width;
        // Staying half a texel inside the bounds keeps both blended neighbours within them.
        // MathF.Max guards bounds narrower than one texel, where the upper limit would fall below
        // the lower and Math.Clamp would throw. The final 0.5 makes whole numbers mean texel
        // centres: u = 0.2 from a left bound of 0 becomes 0, exactly the first texel.
        float lx = Math.Clamp(u * scale, bounds.Left * scale + 0.5f, MathF.Max(bounds.Left * scale + 0.5f, bounds.Right * scale - 0.5f)) - 0.5f;
        float ly = Math.Clamp(v * scale, bounds.Top * scale + 0.5f, MathF.Max(bounds.Top * scale + 0.5f, bounds.Bottom * scale - 0.5f)) - 0.5f;
        int x0 = (int)MathF.Floor(lx), y0 = (int)MathF.Floor(ly);
        float fx = lx - x0, fy = ly - y0;
        var a = Texel(px, w, h, x0, y0);
        var b = Texel(px, w, h, x0 + 1, y0);
        var c = Texel(px, w, h, x0, y0 + 1);
        var d = Texel(px, w, h, x0 + 1, y0 + 1);
        return Vector4.Lerp(Vector4.Lerp(a, b, fx), Vector4.Lerp(c, d, fx), fy);
    }

    private static Vector4 Texel(float[] px, int w, int h, int x, int y)
    {
        // At the right or bottom edge the second neighbour lies one past the image, so it repeats
        // the last texel.
        x = Math.Clamp(x, 0, w - 1);
        y = Math.Clamp(y, 0, h - 1);
        int o = (y * w + x) * 4;
        return new Vector4(px[o], px[o + 1], px[o + 2], px[o + 3]);
    }

    private (int W, int H, float[] Px) Level(int level)
    {
        while (_levels.Count <= level)
        {
            var (w, h, px) = _levels[^1];
            // Nothing is smaller than 1 by 1, so deeper requests get that copy.
            if (w == 1 && h == 1) return _levels[^1];
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new float[nw * nh * 4];
            for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                // The limits matter once a side is down to 1: both reads then use the same row or
                // column. Averaging premultiplied values keeps the colour of transparent pixels
                // out of the edges.
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1), y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (int c = 0; c < 4; c++)
                    next[(y * nw + x) * 4 + c] = (px[(y0 * w + x0) * 4 + c] + px[(y0 * w + x1) * 4 + c] + px[(y1 * w + x0) * 4 + c] + px[(y1 * w + x1) * 4 + c]) / 4f;
            }
            _levels.Add((nw, nh, next));
        }
        return _levels[level];
    }
}
