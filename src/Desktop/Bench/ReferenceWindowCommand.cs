/*
 * Turns the arguments of a child process into one ReferenceWindow, runs it and maps the outcome to
 * an exit code: BadInput for an argument that does not parse, NoDisplay when creating or running
 * the window throws, Ok otherwise. Run blocks until the window closes, which it does by itself
 * once its game time reaches the requested seconds.
 */
using System.Globalization;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Bench;

/// <summary>`lifeladder reference-window`: the benchmarks' plain MonoGame window, run as a child process.</summary>
public sealed class ReferenceWindowCommand : ICliCommand
{
    public string Name => "reference-window";
    public string Summary => "(for benchmarks) a plain MonoGame window: --seconds N [--font FILE] [--mark FILE]";

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        double seconds = 5;
        string? font = null, mark = null;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // A missing or unparsable number fails the guard and falls to default, so the
                // message names the option. TryParse has zeroed seconds by then, which is harmless
                // because default returns.
                case "--seconds" when i + 1 < args.Count && double.TryParse(args[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds): i++; break;
                case "--font" when i + 1 < args.Count: font = args[++i]; break;
                case "--mark" when i + 1 < args.Count: mark = args[++i]; break;
                default:
                    stderr.WriteLine($"reference-window: bad argument '{args[i]}' ({Summary})");
                    return CliApp.BadInput;
            }
        }
        try
        {
            using var window = new ReferenceWindow(seconds, font, mark);
            window.Run();
            return CliApp.Ok;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            stderr.WriteLine($"reference-window: cannot open the window: {e.GetBaseException().Message}");
            return CliApp.NoDisplay;
        }
    }
}
