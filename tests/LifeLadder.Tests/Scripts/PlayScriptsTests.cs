using LifeLadder.Tests.Desktop;
using Xunit;

namespace LifeLadder.Tests.Scripts;

/// <summary>
/// The scripts in tests/scripts, each played in the real window (SDL offscreen) as a player would. A script's
/// "# run: ARGS" lines give the command-line options of each run (one run a line, e.g. once per language); every run
/// gets a fresh data folder, filled first with a copy of tests/scripts/data/NAME when the script has a "# data: NAME"
/// line (a prepared life, for what a fresh life cannot reach quickly). "$SHOTS" in the script is a folder for its
/// screenshots, named in the test's output.
/// </summary>
public class PlayScriptsTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static string ScriptsFolder
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "LifeLadder.slnx")))
                    return Path.Combine(dir.FullName, "tests", "scripts");
            throw new InvalidOperationException("no LifeLadder.slnx above " + AppContext.BaseDirectory);
        }
    }

    public static TheoryData<string, int> Runs()
    {
        var data = new TheoryData<string, int>();
        foreach (var file in Directory.GetFiles(ScriptsFolder, "*.script").Order(StringComparer.Ordinal))
        {
            int runs = RunLines(file).Count;
            for (int i = 0; i < Math.Max(1, runs); i++) data.Add(Path.GetFileName(file), i);
        }
        return data;
    }

    private static List<string> RunLines(string file) =>
        File.ReadLines(file).Where(l => l.StartsWith("# run:", StringComparison.Ordinal)).Select(l => l[6..].Trim()).ToList();

    [Theory]
    [MemberData(nameof(Runs))]
    public void Plays_to_its_end_with_every_check_holding(string script, int run)
    {
        var file = Path.Combine(ScriptsFolder, script);
        var runs = RunLines(file);
        var args = runs.Count > run ? runs[run].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList() : [];
        var name = Path.GetFileNameWithoutExtension(script) + (runs.Count > 1 ? "-" + run : "");
        var shots = Path.Combine(Path.GetTempPath(), "lifeladder-script-shots", name);
        Directory.CreateDirectory(shots);
        var work = Path.Combine(Path.GetTempPath(), "lifeladder-script-runs", name + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(work);
        try
        {
            var data = Path.Combine(work, "data");
            if (File.ReadLines(file).FirstOrDefault(l => l.StartsWith("# data:", StringComparison.Ordinal)) is { } dataLine)
                CopyFolder(Path.Combine(ScriptsFolder, "data", dataLine[7..].Trim()), data);
            var played = Path.Combine(work, script);
            File.WriteAllText(played, File.ReadAllText(file).Replace("$SHOTS", shots));
            args.AddRange(["--data-dir", data, "--script", played]);
            if (!args.Contains("--seed")) args.AddRange(["--seed", "1"]);
            if (!args.Contains("--date")) args.AddRange(["--date", "2025-01-01"]);
            var result = WindowProcess.Run(args, timeoutMs: 240_000);
            output.WriteLine($"shots in {shots}");
            Assert.True(result.ExitCode == 0, $"{script} run {run} ({string.Join(' ', args)}) exited {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    private static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from)) throw new DirectoryNotFoundException($"no prepared data folder {from}");
        Directory.CreateDirectory(to);
        foreach (var f in Directory.GetFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
    }
}
