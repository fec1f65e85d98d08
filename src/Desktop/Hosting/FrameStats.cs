using System.Diagnostics;

namespace LifeLadder.Desktop.Hosting;

/// <summary>Frames per second and the cost of the last frame, for the window's own benchmark and the log.</summary>
public sealed class FrameStats
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _updateStart, _drawStart, _second;
    private long _drawAllocStart;
    private int _framesThisSecond;

    public double Fps { get; private set; }
    public long Frames { get; private set; }
    public double UpdateMs { get; private set; }
    public double DrawMs { get; private set; }
    public int Commands { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>Bytes the last draw (tree walk and rendering) allocated on the game thread; 0 once textures and glyphs are cached.</summary>
    public long DrawAllocatedBytes { get; private set; }

    public void BeginUpdate() => _updateStart = _clock.Elapsed.TotalMilliseconds;

    public void EndUpdate() => UpdateMs = _clock.Elapsed.TotalMilliseconds - _updateStart;

    public void BeginDraw()
    {
        _drawStart = _clock.Elapsed.TotalMilliseconds;
        _drawAllocStart = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndDraw(int commands, int drawCalls)
    {
        DrawAllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - _drawAllocStart;
        double now = _clock.Elapsed.TotalMilliseconds;
        DrawMs = now - _drawStart;
        Commands = commands;
        DrawCalls = drawCalls;
        Frames++;
        _framesThisSecond++;
        if (now - _second >= 1000)
        {
            Fps = _framesThisSecond * 1000.0 / (now - _second);
            _framesThisSecond = 0;
            _second = now;
        }
    }
}
