using System.Diagnostics;
using System.Globalization;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Bench;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// Memory of the game as a player has it: the program itself, in a child process, opens the main scene in the
/// window at the default size and plays a few seconds and some game days. Reported in megabytes (not ms) against
/// a 250 MB budget: the resident set once the scene has played, and the run's peak. Without a display the window
/// draws offscreen with software OpenGL, whose driver alone takes tens of megabytes a GPU driver does not.
/// </summary>
public sealed class MainSceneMemoryBenchmark : IBenchmark
{
    public const string Scene = "MainScene";
    public const double BudgetMb = 250;
    public const string Budget = "budget-250MB";

    public string Name => "memory.main";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var folder = Path.Combine(context.ScratchDir, "memory");
        Directory.CreateDirectory(folder);
        var marker = Path.Combine(folder, "played.json");
        var script = Path.Combine(folder, "play.txt");
        // The tree dump marks the moment the scene has played; the resident set is sampled from then on.
        File.WriteAllLines(script, context.Quick
            ? ["wait 1", "days 5", "wait 1", $"dump \"{marker}\"", "wait 0.5", "quit"]
            : ["wait 2", "days 30", "wait 2", "days 30", "wait 2", $"dump \"{marker}\"", "wait 1", "quit"]);

        bool offscreen = WindowHost.DrawsOffscreen(Environment.GetEnvironmentVariable);
        var psi = ChildProcess.StartWindow(
            ["--scene", Scene, "--window", "540x960", "--assets", context.AssetsDir, "--data-dir", Path.Combine(folder, "data"),
             "--seed", "1", "--date", "2025-01-01", "--lang", "zh", "--mute", "--script", script], offscreen);

        var steady = new List<double>();
        ProcessMemory? played = null, last = null;
        double driverMb = 0, highest = 0;
        var steadyFor = TimeSpan.FromSeconds(context.Quick ? 0.4 : 0.8);
        using var child = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        var stderr = child.StandardError.ReadToEndAsync();
        _ = child.StandardOutput.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        var since = TimeSpan.Zero;
        while (!child.HasExited)
        {
            if (ProcessMemory.Read(child.Id) is { } now)
            {
                last = now;
                highest = Math.Max(highest, now.RssMb);
                if (played == null && File.Exists(marker))
                {
                    played = now;
                    since = clock.Elapsed;
                    driverMb = ProcessMemory.DriverLibrariesMb(child.Id);
                }
                // Only while the scene rests after the dump: later samples would catch the window closing.
                if (played != null && clock.Elapsed - since <= steadyFor) steady.Add(now.RssMb);
            }
            if (clock.Elapsed > TimeSpan.FromMinutes(2))
            {
                child.Kill(entireProcessTree: true);
                throw new TimeoutException("the main scene did not finish its script in two minutes");
            }
            Thread.Sleep(20);
        }
        child.WaitForExit();
        if (ChildProcess.FoundNoDisplay(child))
        {
            yield return new BenchResult(Name, [], Budget, BudgetMb, "no display: nothing measured");
            yield break;
        }
        if (child.ExitCode != 0 || played is not { } at || last is not { } end || steady.Count == 0)
            throw new InvalidOperationException($"the main scene run ended with exit code {child.ExitCode}: {Tail(stderr.Result)}");
        string where = WindowHost.DrawnOn(offscreen);
        yield return new BenchResult(Name, steady, Budget, BudgetMb,
            string.Create(CultureInfo.InvariantCulture,
                $"MB, not ms: resident set of the window process with {Scene} played, 540x960, {where}; " +
                $"{at.AnonMb:0} MB anonymous, {at.SharedMb:0} MB shared (compiled code), {at.FileMb:0} MB mapped files, of which {driverMb:0} MB the GL driver's libraries"));
        // The kernel's high-water mark can trail the last samples by a little.
        yield return new BenchResult(Name + ".peak", [Math.Max(end.PeakRssMb, highest)], Budget, BudgetMb, "MB, not ms: the same run's peak resident set");
    }

    private static string Tail(string text) => text.Length <= 600 ? text.Trim() : "..." + text[^600..].Trim();
}
