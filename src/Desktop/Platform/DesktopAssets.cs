using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Text;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// The packaged assets folder: sprites at sprites/PATH.png (sized from the PNG header, no decoding), sounds at
/// sounds/NAME.wav, music at music/NAME.ogg. Each missing path is logged once, by path, and never throws.
/// </summary>
public sealed class DesktopAssets : IAssets
{
    private readonly Dictionary<string, (int W, int H)?> _sizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public DesktopAssets(string root, ILog log)
    {
        Root = Path.GetFullPath(root);
        _log = log;
    }

    public string Root { get; }

    public string SpriteFile(string path) =>
        Path.Combine(Root, "sprites", path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? path : path + ".png");

    public string SoundFile(string name) => Path.Combine(Root, "sounds", name + ".wav");

    public string MusicFile(string name) => Path.Combine(Root, "music", name + ".ogg");

    public string FontFile(bool bold) => Path.Combine(Root, bold ? FontMetrics.BoldFile : FontMetrics.RegularFile);

    public string FilePath(string relative) => Path.Combine(Root, relative);

    public bool SpriteExists(string path) => Lookup(path) != null;

    public bool TryGetSpriteSize(string path, out int width, out int height)
    {
        if (Lookup(path) is { } s)
        {
            (width, height) = s;
            return true;
        }
        width = height = 0;
        ReportMissing(path);
        return false;
    }

    /// <summary>Logs a missing or unreadable sprite once; later reports of the same path are silent.</summary>
    public void ReportMissing(string path, string? why = null)
    {
        if (_reported.Add("sprite:" + path))
            _log.Warn($"missing sprite '{path}' ({why ?? "no readable PNG"} at {SpriteFile(path)})");
    }

    /// <summary>Logs a missing file of another kind (sound, music, font) once.</summary>
    public void ReportMissingFile(string kind, string name, string file, string? why = null)
    {
        if (_reported.Add(kind + ":" + name))
            _log.Warn($"missing {kind} '{name}' ({why ?? "no file"} at {file})");
    }

    private (int W, int H)? Lookup(string path)
    {
        if (_sizes.TryGetValue(path, out var known)) return known;
        (int, int)? size = PngHeader.TryReadSize(SpriteFile(path), out int w, out int h) ? (w, h) : null;
        _sizes[path] = size;
        return size;
    }
}
