using LifeLadder.Desktop.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Sprites by resource path, loaded from assets/sprites/PATH.png on first use and kept. Pixels are premultiplied
/// and given a mip chain so sprites stay smooth in small windows. A missing or unreadable file is reported once
/// (by path) and yields null, which the renderer draws as a magenta box. Gray buttons use a desaturated copy made
/// at load, so no shader is needed.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DesktopAssets _assets;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _grays = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice device, DesktopAssets assets)
    {
        _device = device;
        _assets = assets;
    }

    public int Count => _textures.Count;

    public Texture2D? Get(string path, bool gray = false)
    {
        var cache = gray ? _grays : _textures;
        if (cache.TryGetValue(path, out var known)) return known;
        var tex = Load(path, gray);
        cache[path] = tex;
        return tex;
    }

    private Texture2D? Load(string path, bool gray)
    {
        var file = _assets.SpriteFile(path);
        if (!File.Exists(file))
        {
            _assets.ReportMissing(path);
            return null;
        }
        try
        {
            using var stream = File.OpenRead(file);
            using var decoded = Texture2D.FromStream(_device, stream);
            var pixels = new Color[decoded.Width * decoded.Height];
            decoded.GetData(pixels);
            if (gray) Desaturate(pixels);
            return Upload(_device, pixels, decoded.Width, decoded.Height);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            _assets.ReportMissing(path, $"unreadable PNG: {e.Message}");
            return null;
        }
    }

    /// <summary>Luma in place of colour (Rec. 601 weights), alpha kept.</summary>
    public static void Desaturate(Color[] pixels)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            byte l = (byte)((c.R * 299 + c.G * 587 + c.B * 114 + 500) / 1000);
            pixels[i] = new Color(l, l, l, c.A);
        }
    }

    /// <summary>Premultiplies straight-alpha pixels and uploads them with box-filtered mip levels.</summary>
    public static Texture2D Upload(GraphicsDevice device, Color[] pixels, int width, int height)
    {
        for (int i = 0; i < pixels.Length; i++)
        {
            var c = pixels[i];
            if (c.A == 255) continue;
            pixels[i] = new Color((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);
        }
        var tex = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        tex.SetData(0, null, pixels, 0, pixels.Length);
        var level = pixels;
        int w = width, h = height;
        for (int mip = 1; mip < tex.LevelCount; mip++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var next = new Color[nw * nh];
            for (int y = 0; y < nh; y++)
            for (int x = 0; x < nw; x++)
            {
                int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                Color a = level[y0 * w + x0], b = level[y0 * w + x1], c = level[y1 * w + x0], d = level[y1 * w + x1];
                next[y * nw + x] = new Color(
                    (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                    (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
            }
            tex.SetData(mip, null, next, 0, next.Length);
            level = next; w = nw; h = nh;
        }
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values) t?.Dispose();
        foreach (var t in _grays.Values) t?.Dispose();
        _textures.Clear();
        _grays.Clear();
    }
}
