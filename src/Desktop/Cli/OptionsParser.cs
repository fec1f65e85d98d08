/*
 * Reads the arguments left to right into an immutable GameOptions, replacing it with a changed
 * copy at each option, so a repeated option keeps its last value. Parsing stops at the first bad
 * argument or at a help flag. A Result therefore carries options, a help request or an error
 * message, and Options is non-null only in the first case. Callers must look at Help and Error
 * before using Options.
 */
using System.Globalization;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Cli;

/// <summary>Turns the command line into <see cref="GameOptions"/>; every bad value gets a message naming the option.</summary>
public static class OptionsParser
{
    /// <param name="Verbose">--verbose: the program's diagnostics go to the terminal too, not only to its debug log.</param>
    public sealed record Result(GameOptions? Options, bool Help, string? Error, bool Verbose = false);

    /// <summary>
    /// Upper limits are inclusive, and the error messages print these constants, so changing one
    /// updates its message too.
    /// </summary>
    public const double MaxSpeed = 1000, MaxAdSeconds = 600;
    public const int MinWindow = 100, MaxWindow = 16384;

    /// <summary>Options that take a value, and the flags, for --help and for "did you mean".</summary>
    public static readonly string[] ValueOptions = ["--lang", "--data-dir", "--assets", "--seed", "--date", "--speed", "--scene", "--window", "--ad-seconds", "--script"];
    /// <summary>
    /// A new flag needs an entry here and a case in Parse's first switch; a new value option needs
    /// the same in ValueOptions and the second switch. A name that is only listed would be accepted
    /// and do nothing.
    /// </summary>
    public static readonly string[] Flags = ["--mute", "--notch", "--headless", "--verbose", "--help", "-h"];

    public static Result Parse(IReadOnlyList<string> args, Func<string, string?>? env = null)
    {
        // Passing env lets a caller supply its own variables in place of the process environment,
        // which here only affects the default data folder.
        env ??= Environment.GetEnvironmentVariable;
        var o = new GameOptions { DataDir = GameFolders.DefaultDataDir(env) };
        bool verbose = false;
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg;
            string? value = null;
            int eq = arg.IndexOf('=');
            // Splits at the first equals sign only: --seed=5 gives --seed and 5, and --scene=a=b
            // gives the value a=b. An empty value, as in --seed=, is kept as an empty string and
            // judged by the option's own check. Requiring eq above 2 leaves --=x whole, so it is
            // reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2) { name = arg[..eq]; value = arg[(eq + 1)..]; }

            if (Flags.Contains(name))
            {
                if (value != null) return Fail($"{name} takes no value");
                switch (name)
                {
                    // Help wins over whatever follows it, but an error in an earlier argument has
                    // already returned.
                    case "--help" or "-h": return new Result(null, true, null);
                    case "--mute": o = o with { Mute = true }; break;
                    case "--notch": o = o with { Notch = true }; break;
                    case "--headless": o = o with { Headless = true }; break;
                    case "--verbose": verbose = true; break;
                }
                continue;
            }
            if (!ValueOptions.Contains(name))
            {
                if (!arg.StartsWith('-')) return Fail($"unexpected argument '{arg}' (commands go first: lifeladder COMMAND ...)");
                // Suggests the first known name that extends the typed one or is extended by it:
                // --se and --seeds both lead to --seed. Value options are tried before flags.
                var near = ValueOptions.Concat(Flags).FirstOrDefault(k => k.StartsWith(name, StringComparison.Ordinal) || name.StartsWith(k, StringComparison.Ordinal));
                return Fail($"unknown option '{name}'" + (near != null ? $" (did you mean {near}?)" : "") + "; see --help");
            }
            if (value == null)
            {
                // A following argument that starts with two dashes is taken as the next option, so
                // --seed --mute fails here while --seed -5 works. A value that really begins with
                // two dashes can be given in the --name=value form.
                if (i + 1 >= args.Count || (args[i + 1].StartsWith("--", StringComparison.Ordinal) && args[i + 1].Length > 2))
                    return Fail($"{name} needs a value");
                value = args[++i];
            }
            string? error = null;
            switch (name)
            {
                case "--lang":
                    if (value is "zh" or "en") o = o with { Lang = value };
                    else error = $"--lang must be zh or en, not '{value}'";
                    break;
                case "--data-dir":
                    // Made absolute at once, so a later change of the working directory cannot
                    // move it.
                    if (string.IsNullOrWhiteSpace(value)) error = "--data-dir needs a folder";
                    else o = o with { DataDir = Path.GetFullPath(value) };
                    break;
                case "--assets":
                    if (!Directory.Exists(value)) error = $"--assets: no folder '{value}'";
                    else o = o with { AssetsDir = Path.GetFullPath(value) };
                    break;
                case "--seed":
                    if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed)) o = o with { Seed = seed };
                    else error = $"--seed must be a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'";
                    break;
                case "--date":
                    if (DateOnly.TryParseExact(value, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) o = o with { Date = date };
                    else error = $"--date must be a calendar date YYYY-MM-DD, not '{value}'";
                    break;
                case "--speed":
                    if (TryNumber(value, out double speed) && speed > 0 && speed <= MaxSpeed) o = o with { Speed = speed };
                    else error = $"--speed must be game days per second, more than 0 and at most {MaxSpeed}, not '{value}'";
                    break;
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value)) error = "--scene needs a scene name";
                    else o = o with { Scene = value };
                    break;
                case "--window":
                    if (TryWindow(value, out int w, out int h)) o = o with { WindowWidth = w, WindowHeight = h };
                    else error = $"--window must be WIDTHxHEIGHT in pixels from {MinWindow} to {MaxWindow}, e.g. 540x960, not '{value}'";
                    break;
                case "--ad-seconds":
                    if (TryNumber(value, out double ad) && ad >= 0 && ad <= MaxAdSeconds) o = o with { AdSeconds = ad };
                    else error = $"--ad-seconds must be a number of seconds from 0 to {MaxAdSeconds}, not '{value}'";
                    break;
                case "--script":
                    if (string.IsNullOrWhiteSpace(value)) error = "--script needs a file";
                    else o = o with { ScriptPath = value };
                    break;
            }
            if (error != null) return Fail(error);
        }
        // Checked after the loop so that --headless and --script may come in either order. CliApp
        // relies on this rule when it runs headless.
        if (o.Headless && o.ScriptPath == null) return Fail("--headless needs --script FILE (without a window there is nothing to play by hand)");
        return new Result(o, false, null, verbose);
    }

    private static Result Fail(string message) => new(null, false, message);

    /// <summary>
    /// Accepts signs, decimals and exponents with a point in every locale, so 1e2 is 100. NaN and
    /// infinities can parse, hence the finite check.
    /// </summary>
    private static bool TryNumber(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);

    private static bool TryWindow(string s, out int w, out int h)
    {
        // Both need a value up front because the chain below can stop before TryParse assigns
        // them. Use them only when the result is true.
        w = h = 0;
        var parts = s.Split('x', 'X');
        // Digits only, with no signs or spaces. 540x960 and 540X960 pass; 540x960x2 has three
        // parts and fails, and 99x960 is below the minimum.
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out w)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out h)
               && w is >= MinWindow and <= MaxWindow && h is >= MinWindow and <= MaxWindow;
    }
}
