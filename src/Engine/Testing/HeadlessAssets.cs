using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// Sprites as the window finds them (assets/sprites/PATH.png), sized from their PNG headers.
/// A missing sprite is logged once by path; in strict mode (tests) it throws.
/// </summary>
public sealed class HeadlessAssets : IAssets
{
    private readonly Dictionary<string, (int W, int H)?> _sizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public HeadlessAssets(string root, ILog log, bool strict)
    {
        Root = Path.GetFullPath(root);
        _log = log;
        Strict = strict;
    }

    public string Root { get; }
    public bool Strict { get; }

    /// <summary>Every sprite path asked for that does not exist, in the order first seen.</summary>
    public IReadOnlyCollection<string> MissingPaths => _missing;

    public string SpriteFile(string path) =>
        Path.Combine(Root, "sprites", path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png");

    public string FilePath(string relative) => Path.Combine(Root, relative);

    public bool SpriteExists(string path) => Lookup(path) != null;

    public bool TryGetSpriteSize(string path, out int width, out int height)
    {
        var size = Lookup(path);
        if (size is { } s)
        {
            (width, height) = s;
            return true;
        }
        width = height = 0;
        if (_missing.Add(path)) _log.Warn($"missing sprite '{path}' (no readable PNG at {SpriteFile(path)})");
        if (Strict) throw new MissingAssetException(path, SpriteFile(path));
        return false;
    }

    private (int W, int H)? Lookup(string path)
    {
        if (_sizes.TryGetValue(path, out var known)) return known;
        (int, int)? size = PngHeader.TryReadSize(SpriteFile(path), out int w, out int h) ? (w, h) : null;
        _sizes[path] = size;
        return size;
    }
}
