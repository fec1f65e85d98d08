using System.Buffers.Binary;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// A sprite as the layout knows it: its file's size in pixels, and the GPU copy loaded so far (which may be smaller:
/// see <see cref="TextureCache.Texture"/>). Texture coordinates are fractions of the size, so both agree.
/// </summary>
public sealed class SpriteTexture
{
    internal SpriteTexture(string path, bool gray, int width, int height)
    {
        Path = path;
        Gray = gray;
        Width = width;
        Height = height;
    }

    public string Path { get; }
    public bool Gray { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>How many times the loaded copy was halved from the file (-1 before it is loaded).</summary>
    public int Level { get; internal set; } = -1;

    /// <summary>The file could not be decoded (reported once): the renderer draws the placeholder.</summary>
    public bool Unreadable { get; internal set; }

    internal Texture2D? Gpu { get; set; }
}

/// <summary>
/// Sprites by resource path, from assets/sprites/PATH.png, kept once used. The engine's PNG codec decodes them (no
/// round trip through the GPU); pixels are premultiplied and given a mip chain so sprites stay smooth in small
/// windows. A copy is loaded only as detailed as the screen shows it: in the default half-size window a full-screen
/// background never uses its top level, which on a software driver is megabytes of the process's memory. A sprite
/// drawn larger later is loaded again in more detail. A missing or unreadable file is reported once (by path) and
/// yields null, which the renderer draws as a magenta box. Gray buttons use a desaturated copy made at load, so no
/// shader is needed.
/// </summary>
public sealed class TextureCache : IDisposable
{
    /// <summary>At most this many halvings: a quarter of the file's size each way.</summary>
    public const int MaxLevel = 2;

    /// <summary>
    /// How far a halved copy may be stretched before the next level up is loaded: a tenth more than its pixels (a
    /// pulse or a zoom tween) is not a visible loss.
    /// </summary>
    public const float Stretch = 1.1f;

    private readonly GraphicsDevice _device;
    private readonly DesktopAssets _assets;
    private readonly Dictionary<string, SpriteTexture?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SpriteTexture?> _grays = new(StringComparer.Ordinal);

    public TextureCache(GraphicsDevice device, DesktopAssets assets)
    {
        _device = device;
        _assets = assets;
    }

    public int Count => _textures.Count;

    /// <summary>Sprites uploaded to the GPU so far, first loads and reloads.</summary>
    public int Uploads { get; private set; }

    /// <summary>The sprite's size from its file's header; null (reported once) when it is missing or not a PNG.</summary>
    public SpriteTexture? Get(string path, bool gray = false)
    {
        var cache = gray ? _grays : _textures;
        if (cache.TryGetValue(path, out var known)) return known;
        SpriteTexture? sprite = null;
        var file = _assets.SpriteFile(path);
        if (!File.Exists(file)) _assets.ReportMissing(path);
        else
        {
            try
            {
                var (w, h) = ReadSize(file);
                sprite = new SpriteTexture(path, gray, w, h);
            }
            catch (Exception e) when (IsUnreadable(e)) { _assets.ReportMissing(path, $"unreadable PNG: {e.Message}"); }
        }
        cache[path] = sprite;
        return sprite;
    }

    /// <summary>The halvings a sprite can take when one file pixel covers <paramref name="screenPixels"/> pixels of
    /// the screen.</summary>
    public static int LevelFor(float screenPixels)
    {
        int level = 0;
        while (level < MaxLevel && screenPixels * (1 << (level + 1)) <= Stretch) level++;
        return level;
    }

    /// <summary>
    /// The GPU copy of a sprite detailed enough for one file pixel to cover <paramref name="screenPixels"/> pixels of
    /// the screen, loading it (again) if the copy so far is coarser; null when the file cannot be read.
    /// </summary>
    public Texture2D? Texture(SpriteTexture sprite, float screenPixels)
    {
        if (sprite.Unreadable) return null;
        int level = LevelFor(screenPixels);
        if (sprite.Gpu != null && sprite.Level <= level) return sprite.Gpu;
        var tex = Load(sprite, level);
        sprite.Gpu?.Dispose();
        sprite.Gpu = tex;
        // Reported once; the magenta box stands in from now on.
        if (tex == null)
        {
            sprite.Unreadable = true;
            return null;
        }
        Uploads++;
        sprite.Level = level;
        return tex;
    }

    private Texture2D? Load(SpriteTexture sprite, int level)
    {
        try
        {
            var image = PngCodec.Decode(File.ReadAllBytes(_assets.SpriteFile(sprite.Path)));
            if (sprite.Gray) TexturePixels.Desaturate(image.Pixels);
            return Upload(_device, image.Pixels, image.Width, image.Height, level);
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            _assets.ReportMissing(sprite.Path, $"unreadable PNG: {e.Message}");
            return null;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is IOException or InvalidDataException or InvalidOperationException or ArgumentException or UnauthorizedAccessException;

    /// <summary>Width and height from a PNG's header chunk, without decoding it.</summary>
    public static (int Width, int Height) ReadSize(string file)
    {
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
            stream.ReadExactly(head);
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || !head.Slice(12, 4).SequenceEqual("IHDR"u8)) throw new InvalidDataException("not a PNG file");
        int w = BinaryPrimitives.ReadInt32BigEndian(head[16..]), h = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
        if (w <= 0 || h <= 0) throw new InvalidDataException($"a PNG of {w}x{h} pixels");
        return (w, h);
    }

    /// <summary>
    /// Premultiplies straight-alpha RGBA bytes (in place) and uploads them with box-filtered mip levels, the first
    /// <paramref name="skip"/> levels left out.
    /// </summary>
    public static Texture2D Upload(GraphicsDevice device, byte[] rgba, int width, int height, int skip = 0)
    {
        TexturePixels.Premultiply(rgba);
        int w = width, h = height;
        for (int i = 0; i < skip && (w > 1 || h > 1); i++) (w, h) = TexturePixels.Halve(rgba, w, h);
        var tex = new Texture2D(device, w, h, mipmap: true, SurfaceFormat.Color);
        tex.SetData(0, null, rgba, 0, w * h * 4);
        for (int mip = 1; mip < tex.LevelCount; mip++)
        {
            (w, h) = TexturePixels.Halve(rgba, w, h);
            tex.SetData(mip, null, rgba, 0, w * h * 4);
        }
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values.Concat(_grays.Values)) t?.Gpu?.Dispose();
        _textures.Clear();
        _grays.Clear();
    }
}
