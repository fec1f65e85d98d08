using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Raster;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// The services of a host without window, GPU, sound device or real clock. Text is measured from the same
/// font files as in the window, so layout is identical in both; screen captures are drawn on the CPU.
/// </summary>
public static class HeadlessServices
{
    /// <param name="assetsDir">The packaged assets folder (fonts, sprites, data).</param>
    /// <param name="start">What the machine's clock reads at the first frame.</param>
    /// <param name="strictAssets">Throw on a missing sprite instead of logging it (tests).</param>
    /// <param name="logEcho">Where log lines are also written, if anywhere.</param>
    public static Services Create(string assetsDir, DateTime start, bool strictAssets, TextWriter? logEcho = null, ITextMeasure? text = null)
    {
        var log = new TextLog(logEcho);
        var assets = new HeadlessAssets(assetsDir, log, strictAssets);
        var measure = text ?? Fonts(assetsDir);
        return new Services
        {
            Assets = assets,
            Audio = new SilentAudio(),
            Text = measure,
            Clipboard = new MemoryClipboard(),
            Capture = new SoftwareCapture(assets.Root, assets.SpriteFile, measure),
            Clock = new ManualClock(start),
            Log = log,
        };
    }

    // The font files are large; each test thread keeps its own metrics (they cache as they measure, so not shared across threads).
    [ThreadStatic] private static Dictionary<string, FontMetrics>? _fonts;

    private static FontMetrics Fonts(string assetsDir)
    {
        _fonts ??= new Dictionary<string, FontMetrics>(StringComparer.Ordinal);
        var key = Path.GetFullPath(assetsDir);
        if (!_fonts.TryGetValue(key, out var m)) _fonts[key] = m = FontMetrics.Load(key);
        return m;
    }
}
