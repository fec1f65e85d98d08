/*
 * Runs ProgramLog on a scratch folder, with a StringWriter as the terminal, then reads both back
 * to see which lines went where. The log is disposed before its file is read. xunit makes a new
 * instance for each test case, so each gets its own _dir, which Dispose removes. The last two
 * tests go in through the command line: OptionsParser for the flag alone, CliApp.Run for a whole
 * headless run.
 */
using LifeLadder.Desktop.Cli;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Hosting;
using Xunit;

namespace LifeLadder.Tests.Platform;

/// <summary>The program's own lines: diagnostics in the data folder's debug log, what a person needs on the terminal.</summary>
public sealed class ProgramLogTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lifeladder-log-" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>
    /// The check is needed because not every test leaves a folder: the flag test creates none, and
    /// the unwritable-log test puts a plain file at this path and deletes it itself.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string LogFile => Path.Combine(_dir, ProgramLog.FileName);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Diagnostics_go_to_the_debug_file_and_to_the_terminal_only_when_verbose(bool verbose)
    {
        var terminal = new StringWriter();
        using (var program = new ProgramLog(terminal, _dir, verbose))
        {
            ILog log = new ConsoleLog(program);
            log.Debug("FileData:{\"data\": []}");
            // The slot index as the game writes it: JSON over many lines, all of it a diagnostic.
            log.Debug("FileData:{\n  \"data\": [],\n  \"isAudioOn\": 1\n}");
            log.Warn("a save could not be read");
            log.Info("new life in slot 0");
        }
        var file = File.ReadAllText(LogFile);
        Assert.Contains("debug: FileData:{\"data\": []}", file);
        Assert.Contains("warning: a save could not be read", file);
        Assert.Equal(verbose, terminal.ToString().Contains("FileData"));
        Assert.Equal(verbose, terminal.ToString().Contains("isAudioOn"));
        // Each line of a many-line message gets its own prefix: "debug: " is followed here by the
        // two spaces of the JSON's indent. That is how the later lines, too, are held back from a
        // quiet terminal.
        Assert.Contains("debug:   \"isAudioOn\": 1", file);
        Assert.Contains("warning: a save could not be read", terminal.ToString());
        Assert.Contains("new life in slot 0", terminal.ToString());
    }

    [Fact]
    public void The_file_is_capped_and_one_older_copy_is_kept()
    {
        var line = new string('x', 300);
        // Each line takes about 310 bytes, so some 13 fit under the 4096 cap and 40 lines roll the
        // file over several times. Finding just two files afterwards shows that older copies are
        // dropped.
        using (var program = new ProgramLog(TextWriter.Null, _dir, verbose: false, maxBytes: 4096))
            for (int i = 0; i < 40; i++) program.WriteLine(ProgramLog.DebugPrefix + i + " " + line);
        Assert.InRange(new FileInfo(LogFile).Length, 1, 4096);
        Assert.InRange(new FileInfo(LogFile + ".1").Length, 1, 4096);
        Assert.Contains("debug: 39 ", File.ReadAllText(LogFile));
        Assert.Equal(2, Directory.GetFiles(_dir).Length);
    }

    [Fact]
    public void A_log_that_cannot_be_written_costs_one_warning_and_the_lines_still_reach_the_terminal()
    {
        // A file where the folder should be.
        File.WriteAllText(_dir, "");
        try
        {
            var terminal = new StringWriter();
            using (var program = new ProgramLog(terminal, _dir, verbose: false))
            {
                program.WriteLine("first");
                program.WriteLine("second");
            }
            var lines = terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Two lines were written to a log that cannot be opened, so a warning for each write
            // would make this fail.
            Assert.Single(lines, l => l.Contains("cannot be written"));
            Assert.Contains("second", lines);
        }
        finally { File.Delete(_dir); }
    }

    [Theory]
    [InlineData(new[] { "--verbose" }, true, null)]
    [InlineData(new[] { "--mute" }, false, null)]
    [InlineData(new[] { "--verbose=yes" }, false, "--verbose takes no value")]
    [InlineData(new[] { "--verb" }, false, "did you mean --verbose?")]
    public void Verbose_is_a_flag(string[] args, bool verbose, string? error)
    {
        var parsed = OptionsParser.Parse(args, _ => null);
        // The error cases compare the message only; their verbose value is not looked at.
        if (error != null) Assert.Contains(error, parsed.Error);
        else Assert.Equal(verbose, parsed.Verbose);
        Assert.Contains("--verbose", CliUsage.Text([], []));
    }

    [Fact]
    public void A_headless_script_run_keeps_the_diagnostics_off_the_terminal()
    {
        var script = Path.Combine(Path.GetTempPath(), "lifeladder-log-" + Guid.NewGuid().ToString("N")[..8] + ".script");
        File.WriteAllText(script, "wait 0.1\nquit\n");
        try
        {
            var (quiet, verbose) = (new StringWriter(), new StringWriter());
            string[] args = ["--headless", "--scene", "MainScene", "--seed", "1", "--lang", "en", "--data-dir", _dir, "--script", script];
            Assert.Equal(0, CliApp.Run(args, TextWriter.Null, quiet, new WindowHost()));
            Assert.DoesNotContain("debug:", quiet.ToString());
            // Read before the verbose run, which logs to the same folder, so these lines can only
            // come from the quiet run.
            Assert.Contains("debug:", File.ReadAllText(LogFile));
            Assert.Equal(0, CliApp.Run([.. args, "--verbose"], TextWriter.Null, verbose, new WindowHost()));
            Assert.Contains("debug:", verbose.ToString());
        }
        finally { File.Delete(script); }
    }
}
