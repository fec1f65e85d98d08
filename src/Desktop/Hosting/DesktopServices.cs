using LifeLadder.Desktop.Audio;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Text;

namespace LifeLadder.Desktop.Hosting;

/// <summary>
/// The window's services, built in one place: assets on the packaged folder, OpenAL audio, the shared font
/// metrics, the SDL clipboard, screenshots, the machine's clock and a log on standard error.
/// </summary>
public sealed class DesktopServices
{
    private DesktopServices(DesktopAssets assets, DesktopAudio audio, ITextMeasure text, SdlClipboard clipboard,
        IScreenCapture capture, IPlatformClock clock, ILog log)
    {
        Assets = assets; Audio = audio; Text = text; Clipboard = clipboard; Capture = capture; Clock = clock; Log = log;
    }

    public DesktopAssets Assets { get; }
    public DesktopAudio Audio { get; }
    public ITextMeasure Text { get; }
    public SdlClipboard Clipboard { get; }
    public IScreenCapture Capture { get; }
    public IPlatformClock Clock { get; }
    public ILog Log { get; }

    public static DesktopServices Create(GameOptions options, IScreenCapture capture, ILog log)
    {
        var assets = new DesktopAssets(options.AssetsDir, log);
        return new DesktopServices(assets, new DesktopAudio(assets, log, options.Mute), Metrics(assets),
            new SdlClipboard(log), capture, new SystemClock(), log);
    }

    /// <summary>
    /// The shipped fonts' metrics; without the font files, or with one that is not a font, rough ones (the text then
    /// shows as magenta boxes), each bad file named once.
    /// </summary>
    private static ITextMeasure Metrics(DesktopAssets assets)
    {
        bool missing = false;
        foreach (var bold in new[] { false, true })
        {
            var file = assets.FontFile(bold);
            if (File.Exists(file)) continue;
            assets.ReportMissingFile("font", Path.GetFileName(file), file);
            missing = true;
        }
        if (missing) return new PlaceholderTextMeasure();
        var metrics = FontMetrics.Load(assets.Root);
        foreach (var bold in new[] { false, true })
        {
            try { metrics.File(bold); }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                var file = assets.FontFile(bold);
                assets.ReportMissingFile("font", Path.GetFileName(file), file, e is InvalidDataException ? "not a TrueType font" : (e.InnerException ?? e).Message);
                missing = true;
            }
        }
        return missing ? new PlaceholderTextMeasure() : metrics;
    }

    public Services ToServices() => new()
    {
        Assets = Assets,
        Audio = Audio,
        Text = Text,
        Clipboard = Clipboard,
        Capture = Capture,
        Clock = Clock,
        Log = Log,
    };
}
