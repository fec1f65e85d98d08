using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// Screen capture without a window: the world's current draw list rendered on the CPU at the canvas size (1080x1920 for a 9:16 window) and written as
/// a PNG (to a temporary file, then renamed). The answer comes at once, on the game thread.
/// </summary>
public sealed class SoftwareCapture : IScreenCapture
{
    private readonly string _assetsDir;
    private readonly Func<string, string> _spriteFile;
    private readonly ITextMeasure _measure;
    private readonly DrawList _list = new();
    private readonly TreeDrawer _drawer = new();
    private CanvasRasterizer? _rasterizer;
    private World? _world;

    public SoftwareCapture(string assetsDir, Func<string, string> spriteFile, ITextMeasure measure)
    {
        _assetsDir = assetsDir;
        _spriteFile = spriteFile;
        _measure = measure;
    }

    /// <summary>The world whose frames are captured; the host sets it once the world exists.</summary>
    public void Attach(World world) => _world = world;

    /// <summary>The current frame as pixels.</summary>
    public RasterImage Render()
    {
        if (_world == null) throw new InvalidOperationException("no world to capture");
        _drawer.Build(_world, _list);
        _rasterizer ??= new CanvasRasterizer(_assetsDir, _spriteFile, _measure);
        return _rasterizer.Render(_list, (int)_world.CanvasRect.Width, (int)_world.CanvasRect.Height);
    }

    public void CaptureToFile(string path, Action<bool, string>? done = null)
    {
        try
        {
            var png = PngCodec.Encode(Render());
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var tmp = path + ".tmp";
            File.WriteAllBytes(tmp, png);
            File.Move(tmp, path, overwrite: true);
            done?.Invoke(true, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            done?.Invoke(false, e.Message);
        }
    }
}
