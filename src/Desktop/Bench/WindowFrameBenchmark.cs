/*
 * Measures the time between successive frames of the gallery scene, run through DesktopHost inside
 * this process. The host calls the perFrame delegate, which shares its counters with Run as
 * captured locals: it skips the warm-up, then collects times and draw statistics until it returns
 * false. Once the host returns, its exit code decides between a "no display" result, an exception
 * and the real result. Run is an iterator, so the window opens only when a caller enumerates it.
 */
using System.Diagnostics;
using LifeLadder.Desktop.Hosting;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// Whole frames of the widget gallery in the real window at 1080x1920, as fast as they go: step, draw list,
/// rendering and presenting. Runs in this process (MonoGame opens one window per process, so this is the only
/// window measurement); without a display it reports that and measures nothing.
/// </summary>
public sealed class WindowFrameBenchmark : IBenchmark
{
    public const string Scene = "Gallery";
    public const double FrameBudgetMs = 1000.0 / 60;

    public string Name => "frame.window";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        int warmup = context.Quick ? 20 : 120, frames = context.Quick ? 60 : 600;
        var samples = new List<double>(frames);
        long allocated = 0;
        int drawCommands = 0, drawCalls = 0, seen = 0;
        var clock = Stopwatch.StartNew();
        double last = 0;
        var options = new DesktopOptions
        {
            Game = new GameOptions
            {
                AssetsDir = context.AssetsDir,
                DataDir = Path.Combine(context.ScratchDir, "window"),
                Scene = Scene,
                WindowWidth = 1080,
                WindowHeight = 1920,
                Mute = true,
                Seed = 1,
                Date = new DateOnly(2025, 1, 1),
                Lang = "en",
            },
            SceneAssemblies = [typeof(LifeLadder.Game.Bench.FrameBenchmarks).Assembly],
            FixedFrameSeconds = 1f / 60,
            Unthrottled = true,
            AlwaysDraw = true,
            PlayerInput = false,
            Log = TextWriter.Null,
        };
        int code = DesktopHost.Run(options, perFrame: host =>
        {
            double now = clock.Elapsed.TotalMilliseconds;
            // Frames up to and including the warm-up count are left out, so first-use costs do not
            // enter the median. With --quick, the 21st call is the first to be recorded.
            if (++seen > warmup)
            {
                samples.Add(now - last);
                allocated += host.Stats.DrawAllocatedBytes;
                // Allocations add up over the recorded frames, while the two draw counts keep only
                // the latest frame's values.
                drawCommands = host.Stats.Commands;
                drawCalls = host.Stats.DrawCalls;
            }
            // Updated during warm-up too, so the first sample spans one frame and not the whole
            // start-up.
            last = now;
            return seen <= warmup + frames;
        });
        if (code == DesktopHost.NoDisplayExitCode)
        {
            yield return new BenchResult(Name, [], "frame-budget-60hz", FrameBudgetMs, "no display: nothing measured");
            yield break;
        }
        if (code != 0 || samples.Count == 0) throw new InvalidOperationException($"the window run ended with exit code {code}");
        // The median is the time of one frame in milliseconds, so 4 ms reads as 250 fps.
        double fps = 1000.0 / Stats.Median(samples);
        yield return new BenchResult(Name, samples, "frame-budget-60hz", FrameBudgetMs,
            $"1080x1920 {Scene}, {samples.Count} frames, {fps:0} fps, {drawCommands} draw commands in {drawCalls} draw calls, " +
            $"{allocated / Math.Max(1, samples.Count)} bytes allocated per draw");
    }
}
