using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Cli;

/// <summary>`lifeladder bench`: timings of the hot paths as medians, with their ratios to a baseline.</summary>
public sealed class BenchCommand : ICliCommand
{
    public string Name => "bench";
    public string Summary => "time the hot paths (frame, save, simulation) as medians with ratios to a baseline; --json, --quick, NAME prefixes";

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr) =>
        BenchRunner.Run(args, stdout, stderr, GameAssemblies.All);
}
