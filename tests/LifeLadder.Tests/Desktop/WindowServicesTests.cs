using LifeLadder.Desktop.Checks;
using Xunit;

namespace LifeLadder.Tests.Desktop;

/// <summary>Sound and clipboard in the real window (OpenAL's null device stands in for speakers).</summary>
public sealed class WindowServicesTests : IDisposable
{
    private readonly CheckFolder _folder = new();

    public void Dispose() => _folder.Dispose();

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
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets, mute: false, env: null,
            "wait 0.3", "expect-text Status music stopped", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains($"missing music '{HostCheckScene.Tune}'"));
        Assert.Single(run.Stderr.Split('\n'), l => l.Contains($"missing sound '{HostCheckScene.Sound}'"));
    }

    [Fact]
    public void Text_copied_to_the_clipboard_reads_back_unchanged()
    {
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets,
            "expect-text Status clipboard ok", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
    }
}
