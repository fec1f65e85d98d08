using System.Diagnostics;
using System.Globalization;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Bench;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// What the main scene costs while the player only reads it: CPU time per second of the window process at 1x
/// speed, against a plain MonoGame window open as long in the same run (target: at most 1.5 times). Both run as
/// child processes at the default size, measured after they have settled.
/// </summary>
public sealed class IdleBenchmark : IBenchmark
{
    public const double Target = 1.5;

    public string Name => "idle.main";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        double seconds = context.Quick ? 3 : 10;
        // Both settle first: the runtime compiles the hot code again in its first seconds, a cost of starting, not
        // of resting.
        double settle = context.Quick ? 3 : 12;
        var folder = Path.Combine(context.ScratchDir, "idle");
        Directory.CreateDirectory(folder);
        bool offscreen = WindowHost.DrawsOffscreen(Environment.GetEnvironmentVariable);

        string mark = Path.Combine(folder, "reference.mark");
        var reference = Measure(["reference-window", "--seconds", (settle + seconds + 2).ToString(CultureInfo.InvariantCulture), "--mark", mark],
            offscreen, () => File.Exists(mark) ? settle : null, seconds, "the plain window");
        if (reference == null)
        {
            yield return new BenchResult(Name, [], "empty-window", 0, "no display: nothing measured");
            yield break;
        }

        var data = Path.Combine(folder, "data");
        RestingLife.Prepare(data, context.AssetsDir);
        string start = Path.Combine(folder, "start.json"), end = Path.Combine(folder, "end.json");
        var script = Path.Combine(folder, "idle.txt");
        File.WriteAllLines(script, [$"wait {settle.ToString(CultureInfo.InvariantCulture)}", $"dump \"{start}\"", $"wait {seconds.ToString(CultureInfo.InvariantCulture)}", $"dump \"{end}\"", "wait 0.5", "quit"]);
        var main = Measure(["--scene", "MainScene", "--window", "540x960", "--assets", context.AssetsDir, "--data-dir", data,
                "--seed", "1", "--date", "2025-01-01", "--lang", "en", "--mute", "--script", script],
            offscreen, () => File.Exists(start) ? 0.0 : null, seconds, "the main scene", () => File.Exists(end)) ?? throw new InvalidOperationException("the main scene run found no display");

        yield return new BenchResult(Name, [main], "empty-window", reference.Value,
            string.Create(CultureInfo.InvariantCulture,
                $"ms of CPU per second, not per frame: main scene at 1x against a plain MonoGame window ({reference:0.0} ms/s), 540x960, {WindowHost.DrawnOn(offscreen)}, {seconds:0} s each after {settle:0} s to settle; target ratio <= {Target}"));
    }

    /// <summary>CPU milliseconds per second of a child between the moment <paramref name="ready"/> gives (plus the
    /// delay it returns) and <paramref name="seconds"/> later (or when <paramref name="done"/> holds); null without
    /// a display.</summary>
    private static double? Measure(string[] args, bool offscreen, Func<double?> ready, double seconds, string what, Func<bool>? done = null)
    {
        var psi = ChildProcess.StartWindow(args, offscreen);
        using var child = Process.Start(psi) ?? throw new InvalidOperationException($"{what} did not start");
        var stderr = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        double? startCpu = null, result = null;
        TimeSpan startAt = default;
        while (!child.HasExited && result == null)
        {
            if (startCpu == null && ready() is { } delay)
            {
                Thread.Sleep(TimeSpan.FromSeconds(delay));
                startCpu = ProcessCpu.Milliseconds(child.Id);
                startAt = clock.Elapsed;
            }
            else if (startCpu != null && (done?.Invoke() ?? clock.Elapsed - startAt >= TimeSpan.FromSeconds(seconds)))
            {
                if (ProcessCpu.Milliseconds(child.Id) is { } endCpu)
                    result = (endCpu - startCpu.Value) / (clock.Elapsed - startAt).TotalSeconds;
            }
            if (clock.Elapsed > TimeSpan.FromMinutes(2))
            {
                child.Kill(entireProcessTree: true);
                throw new TimeoutException($"{what} did not finish in two minutes");
            }
            Thread.Sleep(10);
        }
        child.WaitForExit();
        if (ChildProcess.FoundNoDisplay(child)) return null;
        if (result == null) throw new InvalidOperationException($"{what} ended before it was measured (exit {child.ExitCode}): {stderr.Result.Trim()}");
        return result;
    }
}
