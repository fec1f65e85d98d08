using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// Sprites as the window finds them (assets/sprites/PATH.png), sized from their PNG headers.
/// A missing sprite is logged once by path; in strict mode (tests) it throws.
/// </summary>
public sealed class HeadlessAssets : AssetFolder
{
    private readonly HashSet<string> _missing = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public HeadlessAssets(string root, ILog log, bool strict) : base(root)
    {
        _log = log;
        Strict = strict;
    }

    public bool Strict { get; }

    /// <summary>Every sprite path asked for that does not exist, in the order first seen.</summary>
    public IReadOnlyCollection<string> MissingPaths => _missing;

    protected override void MissingSprite(string path)
    {
        if (_missing.Add(path)) _log.Warn($"missing sprite '{path}' (no readable PNG at {SpriteFile(path)})");
        if (Strict) throw new MissingAssetException(path, SpriteFile(path));
    }
}
