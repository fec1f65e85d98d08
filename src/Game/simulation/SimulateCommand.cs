using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Simulation;

/// <summary>`lifeladder simulate`: plays many lives headless with a named strategy and prints what became of them.</summary>
public sealed class SimulateCommand : ICliCommand
{
    public string Name => "simulate";

    public string Summary => "play many lives headless with a strategy and print the outcomes (--json for a machine)";

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        var (options, error) = SimulateOptions.Parse(args);
        if (options == null)
        {
            stderr.WriteLine("simulate: " + error);
            stderr.WriteLine(SimulateOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            stdout.WriteLine(SimulateOptions.Usage);
            return 0;
        }

        var tablesDir = options.TablesDir();
        if (!Directory.Exists(tablesDir))
        {
            stderr.WriteLine($"simulate: no tables folder at {tablesDir} (give the assets folder with --assets DIR)");
            return 2;
        }
        var tool = new GameSaveTool(tablesDir) { IsChinese = false };
        try
        {
            tool.ReadConfig();
        }
        catch (TableLoadException e)
        {
            stderr.WriteLine("simulate: the tables cannot be read: " + e.Message);
            return 1;
        }
        if (tool.WorkCount == 0)
        {
            stderr.WriteLine($"simulate: the job table in {tablesDir} has no rows");
            return 1;
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var report = Simulate(new GameSaveToolTables(tool), options);
        double seconds = clock.Elapsed.TotalSeconds;
        stdout.Write(options.Json ? report.ToJson() + Environment.NewLine : report.ToTable());
        // Timing goes to stderr, so the same seed prints the same report.
        int threads = Math.Min(options.Threads, options.Lives);
        stderr.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"simulate: {options.Lives} lives in {seconds:0.00} s ({options.Lives / Math.Max(seconds, 1e-9):#,0} lives/s on {threads} {(threads == 1 ? "thread" : "threads")})"));
        return 0;
    }

    /// <summary>Plays the lives of the options: life i plays with seed + i, each its own life with its own random
    /// draws and cooldowns, so playing them side by side gives the lives one thread would.</summary>
    public static SimulationReport Simulate(ILifeTables tables, SimulateOptions options)
    {
        var lives = new LifeOutcome[options.Lives];
        Parallel.For(0, options.Lives, new ParallelOptions { MaxDegreeOfParallelism = options.Threads },
            i => lives[i] = LifeRun.Play(tables, Strategies.Create(options.Strategy), unchecked(options.Seed + i), options.Start));
        return new SimulationReport(options.Strategy, options.Seed, options.Start, lives);
    }
}
