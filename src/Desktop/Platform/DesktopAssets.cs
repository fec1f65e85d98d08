using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Text;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// The packaged assets folder: sprites at sprites/PATH.png (sized from the PNG header, no decoding), sounds at
/// sounds/NAME.wav, music at music/NAME.ogg. Each missing path is logged once, by path, and never throws.
/// </summary>
public sealed class DesktopAssets : AssetFolder
{
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public DesktopAssets(string root, ILog log) : base(root) => _log = log;

    public string SoundFile(string name) => Path.Combine(Root, "sounds", name + ".wav");

    public string MusicFile(string name) => Path.Combine(Root, "music", name + ".ogg");

    public string FontFile(bool bold) => Path.Combine(Root, bold ? FontMetrics.BoldFile : FontMetrics.RegularFile);

    protected override void MissingSprite(string path) => ReportMissing(path);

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
}
