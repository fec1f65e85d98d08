/*
 * Turns the arguments of the simulate command into one record, or into a message that names the
 * first mistake. Parse starts from the property defaults and replaces the record with a changed
 * copy for each option, so a repeated option keeps its last value. It returns either options or an
 * error, with the other one null. TablesDir is asked afterwards and turns the chosen assets folder
 * into the folder of the tables.
 */
using System.Globalization;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>The command line of `lifeladder simulate`.</summary>
public sealed record SimulateOptions
{
    public const int MaxLives = 1_000_000;

    public int Lives { get; init; } = 100;
    public string Strategy { get; init; } = "careful";
    public int Seed { get; init; } = 1;
    public bool Json { get; init; }
    /// <summary>
    /// Null when --assets was not given, which makes TablesDir search the default places.
    /// </summary>
    public string? AssetsDir { get; init; }
    public Date Start { get; init; } = new(2024, 1, 1);
    public bool Help { get; init; }

    /// <summary>Lives played at once, each on its own thread with its own life; the outcomes do not depend on it.</summary>
    public int Threads { get; init; } = Environment.ProcessorCount;

    public static string Usage =>
        "usage: lifeladder simulate [--lives N] [--strategy NAME] [--seed S] [--date YYYY-MM-DD] [--json] [--assets DIR]\n" +
        "  --lives N       lives to play (1 to " + MaxLives.ToString(CultureInfo.InvariantCulture) + ", default 100)\n" +
        "  --strategy NAME how the player plays (default careful):\n" + Strategies.Describe() + "\n" +
        "  --seed S        seed of the first life; the same seed replays the same lives (default 1)\n" +
        "  --date D        the calendar's first day (default 2024-01-01)\n" +
        "  --threads N     lives played at once (default: every core, " + Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " here); the results are the same\n" +
        "  --json          print one JSON object instead of the table\n" +
        "  --assets DIR    the assets folder holding data/ (default: next to the program)";

    /// <summary>Reads the arguments; on a mistake returns null and a message naming it.</summary>
    public static (SimulateOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new SimulateOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            int eq = arg.IndexOf('=');
            // Splits the --name=value form: --lives=5 gives the name --lives, the value 5 and
            // inline set. Only the first '=' splits, so a folder name may hold others. An argument
            // without leading dashes stays whole and ends in the default case.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                inline = true;
            }

            // Takes the value after '=' if there was one, else the next argument, moving i past it
            // so that the loop does not read it as an option. It does not look at what it takes:
            // --lives --json yields '--json', which the number check then rejects. False means the
            // arguments ran out.
            bool NeedValue(out string v)
            {
                if (inline) { v = value; return true; }
                if (i + 1 < args.Count) { v = args[++i]; return true; }
                v = "";
                return false;
            }

            switch (name)
            {
                case "--help" or "-h":
                    // Help ends the parsing at once: later arguments are not checked, though a
                    // mistake before it has already been reported.
                    return (o with { Help = true }, null);
                case "--json":
                    if (inline) return (null, "--json takes no value");
                    o = o with { Json = true };
                    break;
                case "--lives":
                    if (!NeedValue(out var lives)) return (null, "--lives needs a number");
                    if (!int.TryParse(lives, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 1 || n > MaxLives)
                        return (null, $"--lives must be a whole number from 1 to {MaxLives}, not '{lives}'");
                    o = o with { Lives = n };
                    break;
                case "--seed":
                    if (!NeedValue(out var seed)) return (null, "--seed needs a number");
                    // The whole int range is allowed, negative seeds too; life i adds its index to
                    // the seed, wrapping round on overflow.
                    if (!int.TryParse(seed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
                        return (null, $"--seed must be a whole number, not '{seed}'");
                    o = o with { Seed = s };
                    break;
                case "--strategy":
                    if (!NeedValue(out var strategy)) return (null, "--strategy needs a name: " + string.Join(", ", Strategies.Names));
                    if (!Strategies.Exists(strategy))
                        return (null, $"unknown strategy '{strategy}'; known: {string.Join(", ", Strategies.Names)}");
                    o = o with { Strategy = strategy };
                    break;
                case "--date":
                    if (!NeedValue(out var date)) return (null, "--date needs a date as YYYY-MM-DD");
                    // The exact pattern rejects 2024-1-1 for its missing zeros and 2024-02-30
                    // because there is no such day.
                    if (!DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d))
                        return (null, $"--date must be a date as YYYY-MM-DD, not '{date}'");
                    o = o with { Start = Date.FromDateOnly(d) };
                    break;
                case "--threads":
                    if (!NeedValue(out var threads)) return (null, "--threads needs a number");
                    if (!int.TryParse(threads, NumberStyles.Integer, CultureInfo.InvariantCulture, out int t) || t < 1 || t > 1024)
                        return (null, $"--threads must be a whole number from 1 to 1024, not '{threads}'");
                    o = o with { Threads = t };
                    break;
                case "--assets":
                    // An empty folder, as from --assets=, is refused here because GetFullPath in
                    // TablesDir throws on an empty path.
                    if (!NeedValue(out var dir) || dir.Length == 0) return (null, "--assets needs a folder");
                    o = o with { AssetsDir = dir };
                    break;
                default:
                    return (null, $"unknown argument '{arg}'");
            }
        }
        return (o, null);
    }

    /// <summary>The tables folder: data/ under --assets, else under the assets next to the program (or the
    /// repository's, when run from a build tree).</summary>
    public string TablesDir()
    {
        // A given folder is resolved against the current directory and returned without a look at
        // the disk; the command checks that it exists.
        if (AssetsDir != null) return Path.Combine(Path.GetFullPath(AssetsDir), "data");
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        // The folder beside the program wins only if it holds data/, so one without tables does
        // not hide the default.
        if (Directory.Exists(Path.Combine(beside, "data"))) return Path.Combine(beside, "data");
        return Path.Combine(GameFolders.DefaultAssetsDir(), "data");
    }
}
