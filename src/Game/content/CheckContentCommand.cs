/*
 * Command-line front end to ContentChecker: it reads the arguments, checks the chosen assets
 * folder, and writes the problems and a closing summary to stdout. The exit code is 0 for a clean
 * check or a help request, 1 for any problem, and 2 for arguments it does not know.
 */
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Game.Content;

/// <summary>`lifeladder check-content [--assets DIR]`: checks the shipped tables and prints each problem
/// with its file, row and field; exits 1 when there is any.</summary>
public sealed class CheckContentCommand : ICliCommand
{
    public string Name => "check-content";

    public string Summary => "check every table under the assets folder (--assets DIR) and name each problem's file, row and field";

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        string assets = Path.Combine(AppContext.BaseDirectory, "assets");
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // The guard needs a following value; a trailing "--assets" falls through to the
                // default case and exits with 2. When the option is repeated, the last one wins.
                case "--assets" when i + 1 < args.Count:
                    assets = args[++i];
                    break;
                case var a when a.StartsWith("--assets=", StringComparison.Ordinal):
                    assets = a["--assets=".Length..];
                    break;
                case "--help" or "-h":
                    stdout.WriteLine("usage: lifeladder check-content [--assets DIR]");
                    return 0;
                default:
                    stderr.WriteLine($"check-content: unknown argument \"{args[i]}\"");
                    stderr.WriteLine("usage: lifeladder check-content [--assets DIR]");
                    return 2;
            }
        }

        var full = Path.GetFullPath(assets);
        var problems = ContentChecker.Check(full);
        foreach (var p in problems) stdout.WriteLine(p);
        if (problems.Count == 0)
        {
            stdout.WriteLine($"content OK: every table under {Path.Combine(full, "data")} passes");
            return 0;
        }
        // Only the summary separates errors from warnings; a run with warnings alone still returns
        // 1.
        int errors = problems.Count(p => p.Severity == ContentSeverity.Error);
        stdout.WriteLine($"{problems.Count} problem(s): {errors} error(s), {problems.Count - errors} warning(s), in {Path.Combine(full, "data")}");
        return 1;
    }
}
