/*
 * Runs the month-frames command in a child process and turns the JSON it leaves behind into one
 * benchmark result. Run prepares a data folder, starts the child, waits for it to exit, and only
 * then reads the file, because the child writes it as its last step. The timing itself happens in
 * MonthFramesCommand; here only the outcome is sorted into no display, failure or figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Bench;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// A month's end as the player sees it: the main scene in the real window at the default size, in a child process,
/// and the longest whole frame at each of its first months' ends (the first one included, when the monthly report
/// first fills), against the 60 Hz frame budget.
/// </summary>
public sealed class MonthWindowBenchmark : IBenchmark
{
    public string Name => "frame.month-window";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        int months = context.Quick ? 1 : 3;
        var folder = Path.Combine(context.ScratchDir, "month-window");
        Directory.CreateDirectory(folder);
        var data = Path.Combine(folder, "data");
        RestingLife.Prepare(data, context.AssetsDir);
        var output = Path.Combine(folder, "frames.json");
        bool offscreen = WindowHost.DrawsOffscreen(Environment.GetEnvironmentVariable);
        var psi = ChildProcess.StartWindow(
            ["month-frames", "--data-dir", data, "--assets", context.AssetsDir, "--months", months.ToString(CultureInfo.InvariantCulture), "--out", output],
            offscreen);
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        // Both pipes are drained while the child runs; a full pipe would block its writes and it
        // would never exit.
        var stderr = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        // The child gives up by itself after three minutes of frames, so this longer limit catches
        // one that hangs.
        if (!child.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException("the main scene did not reach its month ends in four minutes");
        }
        // Comes before the failure check, which would otherwise throw for a machine that merely
        // lacks a display.
        if (ChildProcess.FoundNoDisplay(child))
        {
            yield return new BenchResult(Name, [], "frame-budget-60hz", WindowFrameBenchmark.FrameBudgetMs, "no display: nothing measured");
            yield break;
        }
        if (child.ExitCode != 0 || !File.Exists(output))
            throw new InvalidOperationException($"the month run ended with exit code {child.ExitCode}: {stderr.Result.Trim()}");
        var frames = JsonSerializer.Deserialize<MonthFrames>(File.ReadAllText(output)) ?? throw new InvalidDataException("no frame times");
        // One sample per month: the longest of 31 frames, the settling one plus the 30 after it,
        // so a full run gives three.
        yield return new BenchResult(Name, frames.MonthEndMs, "frame-budget-60hz", WindowFrameBenchmark.FrameBudgetMs,
            string.Create(CultureInfo.InvariantCulture,
                $"longest frame at each month's end: {string.Join(", ", frames.MonthEndMs.Select(m => m.ToString("0.0", CultureInfo.InvariantCulture)))} ms " +
                $"(the first month's first); every frame after the first {MonthFramesCommand.WarmUpFrames}: median {frames.MedianMs:0.00} ms, longest {frames.WorstMs:0.0} ms " +
                $"over {frames.Frames} frames; 540x960 at 1x, {WindowHost.DrawnOn(offscreen)}; target: no frame over 16.7 ms"));
    }
}
