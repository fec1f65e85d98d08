using System.Diagnostics;
using System.Globalization;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Bench;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// From starting the program to the logo's first frame on screen, against a plain MonoGame window that loads the
/// same font and draws one line (target: at most 1.3 times). Both start as fresh child processes, one after the
/// other in turns, at the default size. The game marks the moment with a script whose first command runs once
/// the first frame has been drawn; the plain window writes its mark right after its first frame.
/// </summary>
public sealed class StartFirstFrameBenchmark : IBenchmark
{
    public const double Target = 1.3;

    public string Name => "start.first-frame";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        int rounds = context.Quick ? 3 : 9;
        var folder = Path.Combine(context.ScratchDir, "first-frame");
        Directory.CreateDirectory(folder);
        bool offscreen = WindowHost.DrawsOffscreen(Environment.GetEnvironmentVariable);
        var font = Path.Combine(context.AssetsDir, "fonts", "NotoSansSC_400Regular.ttf");
        var game = new List<double>();
        var plain = new List<double>();
        for (int i = 0; i < rounds; i++)
        {
            var mark = Path.Combine(folder, $"reference-{i}.mark");
            var reference = TimeToMark(["reference-window", "--seconds", "1", "--font", font, "--mark", mark], mark, offscreen, "the plain window");
            if (reference == null)
            {
                yield return new BenchResult(Name, [], "plain-window-first-frame", 0, "no display: nothing measured");
                yield break;
            }
            var dump = Path.Combine(folder, $"logo-{i}.json");
            var script = Path.Combine(folder, $"logo-{i}.txt");
            File.WriteAllLines(script, [$"dump \"{dump}\"", "quit"]);
            var logo = TimeToMark(["--window", "540x960", "--assets", context.AssetsDir, "--data-dir", Path.Combine(folder, $"data-{i}"),
                "--seed", "1", "--date", "2025-01-01", "--lang", "en", "--mute", "--script", script], dump, offscreen, "the logo")
                ?? throw new InvalidOperationException("the game found no display where the plain window had one");
            // The first runs pay for cold caches of the disk and the runtime; both sides are measured after them.
            if (i == 0 && rounds > 1) continue;
            plain.Add(reference.Value);
            game.Add(logo);
        }
        double baseline = Stats.Median(plain);
        yield return new BenchResult(Name, game, "plain-window-first-frame", baseline,
            string.Create(CultureInfo.InvariantCulture,
                $"ms from process start to the first frame: the logo scene against a plain MonoGame window drawing one line of the same font ({baseline:0} ms), 540x960, {WindowHost.DrawnOn(offscreen)}, {game.Count} runs each; target ratio <= {Target}"));
    }

    /// <summary>Milliseconds from starting a child until <paramref name="mark"/> exists; null without a display.</summary>
    private static double? TimeToMark(string[] args, string mark, bool offscreen, string what)
    {
        File.Delete(mark);
        var psi = ChildProcess.StartWindow(args, offscreen);
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(psi) ?? throw new InvalidOperationException($"{what} did not start");
        var stderr = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        double? at = null;
        while (at == null && !child.HasExited)
        {
            if (File.Exists(mark)) at = clock.Elapsed.TotalMilliseconds;
            else Thread.Sleep(1);
            if (clock.Elapsed > TimeSpan.FromMinutes(1))
            {
                child.Kill(entireProcessTree: true);
                throw new TimeoutException($"{what} showed no frame in a minute");
            }
        }
        if (at == null && File.Exists(mark)) at = clock.Elapsed.TotalMilliseconds;
        if (!child.WaitForExit(30_000)) child.Kill(entireProcessTree: true);
        child.WaitForExit();
        if (ChildProcess.FoundNoDisplay(child)) return null;
        return at ?? throw new InvalidOperationException($"{what} ended before its first frame (exit {child.ExitCode}): {stderr.Result.Trim()}");
    }
}
