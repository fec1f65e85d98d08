/*
 * Parses the command line, finds the benchmarks by reflection, runs the chosen ones in turn and
 * prints the report at the end. The benchmarks share one BenchContext, and with it one scratch
 * folder that is deleted afterwards. A benchmark that throws is reported on stderr and counted,
 * and the rest still run. Bad input ends the run before the scratch folder is created.
 */
using System.Reflection;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Cli;

/// <summary>
/// Runs every <see cref="IBenchmark"/> of the game's assemblies (or those whose names start with the given
/// prefixes) in one process, so each ratio compares against a baseline of the same run.
/// </summary>
public static class BenchRunner
{
    public const string Usage = """
        Usage: lifeladder bench [NAME...] [--quick] [--json] [--assets DIR]
          NAME        run only measurements whose names start with NAME (e.g. frame, day.save)
          --quick     fewer samples: a fast check that every measurement runs
          --json      print a JSON array: name, median_ms, min_ms, max_ms, baseline, ratio
          --assets    the packaged assets folder (default: next to the program)
        """;

    public static int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr, IEnumerable<Assembly> assemblies)
    {
        bool json = false, quick = false;
        string assets = GameFolders.DefaultAssetsDir();
        var prefixes = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--json": json = true; break;
                case "--quick": quick = true; break;
                case "--help" or "-h": stdout.WriteLine(Usage); return CliApp.Ok;
                // As the last argument, --assets has no value and falls to default, where it is
                // refused as an unknown option.
                case "--assets" when i + 1 < args.Count:
                    assets = Path.GetFullPath(args[++i]);
                    // The index has already moved on, so the message shows the folder as typed,
                    // not its full path.
                    if (!Directory.Exists(assets)) { stderr.WriteLine($"bench: --assets: no folder '{args[i]}'"); return CliApp.BadInput; }
                    break;
                default:
                    if (args[i].StartsWith('-')) { stderr.WriteLine($"bench: unknown option '{args[i]}'\n{Usage}"); return CliApp.BadInput; }
                    prefixes.Add(args[i]);
                    break;
            }
        }

        var all = Discover(assemblies);
        // Without prefixes everything is chosen. Matching is case-sensitive and any one prefix is
        // enough: "frame" picks "frame.window".
        var chosen = all.Where(b => prefixes.Count == 0 || prefixes.Any(p => b.Name.StartsWith(p, StringComparison.Ordinal))).ToList();
        if (all.Count == 0)
        {
            stderr.WriteLine("bench: no measurements are built into this program");
            return CliApp.Failed;
        }
        if (chosen.Count == 0)
        {
            stderr.WriteLine($"bench: no measurement matches {string.Join(", ", prefixes.Select(p => $"'{p}'"))} (measurements: {string.Join(", ", all.Select(b => b.Name))})");
            return CliApp.BadInput;
        }

        // The random suffix keeps runs at the same time from sharing, and deleting, each other's
        // folder.
        var scratch = Path.Combine(Path.GetTempPath(), "lifeladder-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(scratch);
        var results = new List<BenchResult>();
        int failures = 0;
        try
        {
            var context = new BenchContext(assets, scratch, quick);
            foreach (var b in chosen)
            {
                // Benchmarks may be iterators that do their work only while enumerated, so
                // AddRange has to stay inside the try. Results yielded before an exception are
                // kept.
                try { results.AddRange(b.Run(context)); }
                catch (Exception e)
                {
                    failures++;
                    stderr.WriteLine($"bench: {b.Name} failed: {e.GetType().Name}: {e.Message}");
                }
            }
        }
        finally
        {
            // A folder that cannot be deleted is left behind, so that clean-up does not cost the
            // caller the finished results.
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }

        // Results are printed even after failures; only the exit code and stderr tell of them. The
        // table already ends in a newline, the JSON does not.
        stdout.Write(json ? BenchReport.Json(results) + "\n" : BenchReport.Table(results));
        return failures == 0 ? CliApp.Ok : CliApp.Failed;
    }

    /// <summary>
    /// Creates each type through its parameterless constructor, which a benchmark therefore needs.
    /// Ordinal sorting by name makes the running order independent of reflection order.
    /// </summary>
    public static IReadOnlyList<IBenchmark> Discover(IEnumerable<Assembly> assemblies) =>
        GameAssemblies.Implementations<IBenchmark>(assemblies)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
}
