using LifeLadder.Engine.Testing;

namespace LifeLadder.Engine.Hosting;

/// <summary>
/// The packaged assets folder as every host reads it: sprites at sprites/PATH.png, sized from their PNG headers
/// (read once per path, no decoding), other files by their path under the folder. What a missing sprite means is
/// the host's to say.
/// </summary>
public abstract class AssetFolder : IAssets
{
    private readonly Dictionary<string, (int W, int H)?> _sizes = new(StringComparer.Ordinal);

    protected AssetFolder(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public string SpriteFile(string path) =>
        Path.Combine(Root, "sprites", path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png");

    public string FilePath(string relative) => Path.Combine(Root, relative);

    public bool SpriteExists(string path) => Size(path) != null;

    public bool TryGetSpriteSize(string path, out int width, out int height)
    {
        if (Size(path) is { } s)
        {
            (width, height) = s;
            return true;
        }
        width = height = 0;
        MissingSprite(path);
        return false;
    }

    /// <summary>A sprite asked for by size is not there (called on every such ask).</summary>
    protected abstract void MissingSprite(string path);

    private (int W, int H)? Size(string path)
    {
        if (_sizes.TryGetValue(path, out var known)) return known;
        (int, int)? size = PngHeader.TryReadSize(SpriteFile(path), out int w, out int h) ? (w, h) : null;
        _sizes[path] = size;
        return size;
    }
}
