using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Sprites by resource path, loaded from assets/sprites/PATH.png on first use and kept. The engine's PNG codec decodes
/// them (no round trip through the GPU); pixels are premultiplied and given a mip chain so sprites stay smooth in
/// small windows. A missing or unreadable file is reported once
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
            var image = PngCodec.Decode(File.ReadAllBytes(file));
            if (gray) TexturePixels.Desaturate(image.Pixels);
            return Upload(_device, image.Pixels, image.Width, image.Height);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or InvalidOperationException or ArgumentException or UnauthorizedAccessException)
        {
            _assets.ReportMissing(path, $"unreadable PNG: {e.Message}");
            return null;
        }
    }

    /// <summary>Premultiplies straight-alpha RGBA bytes (in place) and uploads them with box-filtered mip levels.</summary>
    public static Texture2D Upload(GraphicsDevice device, byte[] rgba, int width, int height)
    {
        TexturePixels.Premultiply(rgba);
        var tex = new Texture2D(device, width, height, mipmap: true, SurfaceFormat.Color);
        tex.SetData(0, null, rgba, 0, width * height * 4);
        int w = width, h = height;
        for (int mip = 1; mip < tex.LevelCount; mip++)
        {
            (w, h) = TexturePixels.Halve(rgba, w, h);
            tex.SetData(mip, null, rgba, 0, w * h * 4);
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
