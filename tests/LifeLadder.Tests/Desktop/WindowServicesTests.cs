/*
 * Runs the host check scene in a child process to test music, sounds, the clipboard and the F12
 * screenshot. Each test prepares its CheckFolder, plays a short script that often expects a status
 * text, then checks for exit code 0 and looks through stderr for log lines. Audio tests pass mute:
 * false, because the short form of Script turns sound off.
 */
using LifeLadder.Desktop.Checks;
using Xunit;

namespace LifeLadder.Tests.Desktop;

/// <summary>Sound and clipboard in the real window (OpenAL's null device stands in for speakers).</summary>
public sealed class WindowServicesTests : IDisposable
{
    private readonly CheckFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The driver name given here replaces the null device that WindowProcess sets by default. With
    /// an unknown backend the program must still exit with 0 and write a single audio line.
    /// </summary>
    [Theory]
    [InlineData("null", "music streaming hostcheck", 0)]
    [InlineData("no-such-backend", "no sound device", 1)]
    public void Music_streams_when_there_is_a_device_and_the_game_plays_silent_with_one_line_when_not(string openAlDrivers, string status, int audioLines)
    {
        _folder.AddAudio();
        // Longer than the one-second tune, so it has looped.
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets, mute: false,
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = openAlDrivers },
            "wait 1.5", $"expect-text Status {status}", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Equal(audioLines, run.Stderr.Split('\n').Count(l => l.Contains("audio:")));
        Assert.DoesNotContain("missing music", run.Stderr);
        Assert.DoesNotContain("missing sound", run.Stderr);
    }

    [Fact]
    public void A_missing_tune_is_logged_once_by_name_and_the_game_goes_on()
    {
        // AddAudio is not called here, so both the tune and the click are missing, and each must
        // be logged exactly once.
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets, mute: false, env: null,
            "wait 0.3", "expect-text Status music stopped", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains($"missing music '{HostCheckScene.Tune}'"));
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains($"missing sound '{HostCheckScene.Sound}'"));
    }

    /// <summary>
    /// A broken tune stops the music, while a broken click must leave it streaming.
    /// </summary>
    [Theory]
    [InlineData("music", "hostcheck.ogg", "music stopped")]
    [InlineData("sounds", "hostcheck.wav", "music streaming hostcheck")]
    public void An_unreadable_file_is_named_once_and_the_game_goes_on(string folder, string file, string status)
    {
        _folder.AddAudio();
        // This has to follow AddAudio, since it overwrites one of the files made there. The text
        // contains both format names, but not where a valid file has them.
        File.WriteAllBytes(Path.Combine(_folder.Assets, folder, file), "RIFF OggS but neither a sound nor a tune"u8.ToArray());
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets, mute: false, env: null,
            "wait 0.3", $"expect-text Status {status}", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        // Both files are named hostcheck apart from the extension, so the tune's quoted name fits
        // the log line in either row.
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains($"'{HostCheckScene.Tune}'") && l.Contains("unreadable"));
    }

    [Fact]
    public void Text_copied_to_the_clipboard_reads_back_unchanged()
    {
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets,
            "expect-text Status clipboard ok", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        // Through SDL, not the in-memory stand-in used when the library cannot be found.
        Assert.DoesNotContain("clipboard:", run.Stderr);
    }

    [Fact]
    public void F12_saves_the_window_as_shown_into_the_pictures_folder_off_the_frame()
    {
        // HOME and the config folder point into the scratch folder, so the picture lands there and
        // not in the user's own Pictures folder.
        var home = _folder.PathOf("home");
        Directory.CreateDirectory(home);
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "640x480", _folder.Assets, mute: true,
            new Dictionary<string, string?> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = Path.Combine(home, ".config") },
            "key F12", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        // The script quits right after the key with no wait, so this also requires the picture to
        // be on disk before the process ends.
        var shot = Assert.Single(Directory.GetFiles(Path.Combine(home, "Pictures", "LifeLadder"), "LifeLadder_*.png"));
        var p = PngPixels.Read(shot);
        // The size is that of the whole window, bars included, not just the canvas area.
        Assert.Equal((640, 480), (p.Width, p.Height));
        Assert.Contains("screenshot saved: " + shot, run.Stderr);
    }
}
