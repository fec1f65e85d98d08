using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Generated discs for rounded rectangles, drawn as nine-slices (no shader needed). Each texture is
/// (2r+1) pixels square: four quarter-circle corners of radius r around a one-pixel opaque centre cross.
/// Radii come in powers of two; the renderer picks the smallest one not below the on-screen radius.
/// </summary>
public sealed class RoundedCorners : IDisposable
{
    public const int MinRadius = 4, MaxRadius = 256;
    private readonly Dictionary<int, Texture2D> _discs = new();
    private readonly GraphicsDevice _device;

    public RoundedCorners(GraphicsDevice device) => _device = device;

    /// <summary>The disc for an on-screen corner radius, and its texel radius.</summary>
    public Texture2D For(float screenRadius, out int radius)
    {
        radius = MinRadius;
        while (radius < screenRadius && radius < MaxRadius) radius *= 2;
        if (!_discs.TryGetValue(radius, out var tex))
        {
            tex = Create(_device, radius);
            _discs[radius] = tex;
        }
        return tex;
    }

    public static Texture2D Create(GraphicsDevice device, int r)
    {
        var pixels = Pixels(r);
        var tex = new Texture2D(device, 2 * r + 1, 2 * r + 1);
        tex.SetData(pixels);
        return tex;
    }

    /// <summary>Premultiplied white with coverage from 4x4 samples per pixel.</summary>
    public static Color[] Pixels(int r)
    {
        int size = 2 * r + 1;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            int inside = 0;
            for (int sy = 0; sy < 4; sy++)
            for (int sx = 0; sx < 4; sx++)
            {
                float px = x + (sx + 0.5f) / 4f, py = y + (sy + 0.5f) / 4f;
                // Distance outside the centre pixel [r, r+1]^2; inside the disc when within r of it.
                float dx = MathF.Max(0, MathF.Max(r - px, px - (r + 1)));
                float dy = MathF.Max(0, MathF.Max(r - py, py - (r + 1)));
                if (dx * dx + dy * dy <= r * r) inside++;
            }
            byte a = (byte)((inside * 255 + 8) / 16);
            pixels[y * size + x] = new Color(a, a, a, a);
        }
        return pixels;
    }

    public void Dispose()
    {
        foreach (var t in _discs.Values) t.Dispose();
        _discs.Clear();
    }
}
