using LifeLadder.Desktop.Graphics;
using LifeLadder.Engine;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Screenshots. The game's own captures (<see cref="IScreenCapture"/>) render the whole canvas at 1080x1920,
/// whatever the window size, unless <see cref="AsShown"/> (scripts); F12 takes the window as it is, bars
/// included. Pixels are read back on the game thread; a worker task only encodes and writes the file, touching
/// no game state, and its completion is reported on the game thread by <see cref="Poll"/>.
/// </summary>
public sealed class ScreenCapture : IScreenCapture, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly Action<Letterbox> _drawFrame;
    private readonly Func<Letterbox> _window;
    private readonly ILog _log;
    private readonly List<(string Path, Action<bool, string>? Done)> _requests = new();
    private readonly List<(Task<string?> Task, string Path, Action<bool, string>? Done)> _running = new();

    /// <param name="drawFrame">Draws the frame now on screen onto the bound render target through a letterbox.</param>
    /// <param name="window">The window's letterbox now.</param>
    public ScreenCapture(GraphicsDevice device, Action<Letterbox> drawFrame, Func<Letterbox> window, ILog log)
    {
        _device = device;
        _drawFrame = drawFrame;
        _window = window;
        _log = log;
    }

    /// <summary>Captures save the window exactly as shown instead of the full canvas.</summary>
    public bool AsShown { get; set; }

    /// <summary>A capture waits for the next drawn frame.</summary>
    public bool HasRequests => _requests.Count > 0;

    /// <summary>Saves the next drawn frame's full canvas.</summary>
    public void CaptureToFile(string path, Action<bool, string>? done = null) => _requests.Add((path, done));

    /// <summary>After a frame is drawn: reads back the requested captures and hands them to the encoder.</summary>
    public void AfterDraw()
    {
        if (_requests.Count == 0) return;
        var requests = _requests.ToArray();
        _requests.Clear();
        foreach (var (path, done) in requests)
        {
            var shown = _window();
            var box = AsShown ? shown : new Letterbox((int)shown.CanvasWidth, (int)shown.CanvasHeight, shown.CanvasWidth, shown.CanvasHeight);
            byte[] pixels;
            try { pixels = Read(box); }
            catch (Exception e) when (e is InvalidOperationException or NotSupportedException or OutOfMemoryException)
            {
                done?.Invoke(false, "capture failed: " + e.Message);
                continue;
            }
            int w = box.ScreenWidth, h = box.ScreenHeight;
            _running.Add((Task.Run(() => Encode(path, pixels, w, h)), path, done));
        }
    }

    /// <summary>Reports finished captures (on the game thread).</summary>
    public void Poll()
    {
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (!r.Task.IsCompleted) continue;
            _running.RemoveAt(i--);
            string? error = r.Task.IsFaulted ? r.Task.Exception?.GetBaseException().Message : r.Task.Result;
            if (error != null) _log.Warn($"screenshot {r.Path} not saved: {error}");
            r.Done?.Invoke(error == null, error ?? r.Path);
        }
    }

    /// <summary>Waits for every capture in flight (before the program ends, so no file is left half written).</summary>
    public void Drain()
    {
        if (!_device.IsDisposed) AfterDraw();
        var left = _requests.ToArray();
        _requests.Clear();
        foreach (var (path, done) in left) done?.Invoke(false, $"capture of {path} not taken: the window closed");
        foreach (var r in _running.ToArray()) r.Task.Wait();
        Poll();
    }

    /// <summary>Saves what the window shows now, at the window's size, before returning; null or the error.</summary>
    public string? SaveWindow(string path)
    {
        var box = _window();
        byte[] pixels;
        try { pixels = Read(box); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or OutOfMemoryException)
        {
            return "capture failed: " + e.Message;
        }
        return Encode(path, pixels, box.ScreenWidth, box.ScreenHeight);
    }

    /// <summary>The same save, encoded off the frame; done runs on the game thread.</summary>
    public void SaveWindowLater(string path, Action<bool, string>? done)
    {
        var box = _window();
        byte[] pixels;
        try { pixels = Read(box); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or OutOfMemoryException)
        {
            done?.Invoke(false, "capture failed: " + e.Message);
            return;
        }
        _running.Add((Task.Run(() => Encode(path, pixels, box.ScreenWidth, box.ScreenHeight)), path, done));
    }

    private byte[] Read(Letterbox box)
    {
        using var target = new RenderTarget2D(_device, box.ScreenWidth, box.ScreenHeight, false, SurfaceFormat.Color, DepthFormat.None);
        var previous = _device.GetRenderTargets();
        _device.SetRenderTarget(target);
        _device.Viewport = new Viewport(0, 0, box.ScreenWidth, box.ScreenHeight);
        _device.Clear(Color.Black);
        _drawFrame(box);
        _device.SetRenderTargets(previous);
        var pixels = new byte[box.ScreenWidth * box.ScreenHeight * 4];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>Runs on a worker: pure bytes to file, written beside and renamed so no half file is left.</summary>
    private static string? Encode(string path, byte[] rgba, int width, int height)
    {
        try
        {
            for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = full + ".tmp";
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PngCodec.Encode(f, rgba, width, height);
                f.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    public void Dispose() => Drain();
}
