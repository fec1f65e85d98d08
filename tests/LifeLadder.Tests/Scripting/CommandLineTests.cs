/*
 * Drives the command line from argument strings to exit code, with a fake window in place of a
 * real one. Cli runs CliApp with captured output and returns what the window received, so a test
 * can check both the parsed options and whether a window was asked for. Exit code 0 stands for
 * success, 1 for a script whose expectation failed and 2 for bad input. Two tests skip Cli and
 * call OptionsParser or WindowHost with a made-up environment, so the machine's own variables play
 * no part.
 */
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Scripting;
using Xunit;

namespace LifeLadder.Tests.Scripting;

public class CommandLineTests
{
    /// <summary>
    /// Records what it was asked to run and returns 0 at once. Options stays null until Run is
    /// called, which is how the tests tell that no window was opened.
    /// </summary>
    private sealed class FakeWindow : IWindowHost
    {
        public GameOptions? Options;
        public Script? Script;
        public int Run(GameOptions options, Script? script, TextWriter stdout, TextWriter stderr)
        {
            Options = options;
            Script = script;
            return 0;
        }
    }

    private static (int Exit, string Out, string Err, FakeWindow Window) Cli(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        var w = new FakeWindow();
        // Scenes come from the assemblies passed here: the first supplies Tiny, which most tests
        // open.
        int exit = CliApp.Run(args, o, e, w, [typeof(TinyScene).Assembly, typeof(CliApp).Assembly]);
        return (exit, o.ToString(), e.ToString(), w);
    }

    [Fact]
    public void Options_reach_the_window_as_one_record_the_game_reads()
    {
        var data = Path.Combine(Path.GetTempPath(), "ll-data");
        // The seed is joined with an equals sign while the other values follow as separate
        // arguments, so both forms are covered, along with a negative number and a leap day.
        var (exit, _, _, w) = Cli("--lang", "zh", "--data-dir", data, "--seed=-42", "--date", "2024-02-29", "--speed", "30",
            "--scene", "Tiny", "--window", "720x1280", "--mute", "--ad-seconds", "0.5", "--notch");
        Assert.Equal(0, exit);
        var o = w.Options!;
        Assert.Equal(("zh", data, -42, new DateOnly(2024, 2, 29), 30.0), (o.Lang, o.DataDir, o.Seed, o.Date, o.Speed));
        Assert.Equal(("Tiny", 720, 1280, true, 0.5, true), (o.Scene, o.WindowWidth, o.WindowHeight, o.Mute, o.AdSeconds, o.Notch));
    }

    [Fact]
    public void Without_a_seed_a_fresh_one_is_chosen_and_printed_so_the_run_can_be_replayed()
    {
        var (exit, _, err, w) = Cli("--scene", "Tiny");
        Assert.Equal(0, exit);
        Assert.NotNull(w.Options!.Seed);
        // The seed is printed in the form the option takes, so it can be pasted into the next run.
        Assert.Contains($"--seed {w.Options.Seed}", err);
    }

    [Fact]
    public void Without_a_scene_named_the_game_opens_at_the_logo()
    {
        var o = new StringWriter();
        var e = new StringWriter();
        var w = new FakeWindow();
        // Calls CliApp directly because this case needs the game's own assembly, where the default
        // scene lives, instead of the one with Tiny.
        int exit = CliApp.Run(["--seed", "1"], o, e, w, [typeof(LifeLadder.Game.Scenes.Main.MainScene).Assembly]);
        Assert.Equal(0, exit);
        Assert.Equal(GameOptions.DefaultScene, w.Options!.StartScene);
    }

    [Fact]
    public void The_data_folder_follows_XDG_DATA_HOME_and_ignores_a_relative_one()
    {
        // Stands in for the environment: only XDG_DATA_HOME varies, HOME is fixed and other names
        // read as unset.
        string? Env(string k, string? xdg) => k switch { "XDG_DATA_HOME" => xdg, "HOME" => "/home/pat", _ => null };
        Assert.Equal("/srv/xdg/lifeladder", OptionsParser.Parse([], k => Env(k, "/srv/xdg")).Options!.DataDir);
        // A relative path counts as unset, so rel/dir gives the same folder under HOME as the null
        // case below.
        Assert.Equal("/home/pat/.local/share/lifeladder", OptionsParser.Parse([], k => Env(k, "rel/dir")).Options!.DataDir);
        Assert.Equal("/home/pat/.local/share/lifeladder", OptionsParser.Parse([], k => Env(k, null)).Options!.DataDir);
    }

    /// <summary>
    /// Several rows sit just past a rule: 2024-02-30 has the right shape but is no real day, 10x10
    /// is well formed but refused as a size, and /tmp exists but has no fonts folder. A near miss
    /// such as --langs earns a suggestion, while --fullscreen does not.
    /// </summary>
    [Theory]
    [InlineData("--lang fr", "--lang must be zh or en, not 'fr'")]
    [InlineData("--seed 1.5", "--seed must be a whole number")]
    [InlineData("--date 2024-02-30", "--date must be a calendar date YYYY-MM-DD")]
    [InlineData("--speed 0", "--speed must be game days per second")]
    [InlineData("--speed", "--speed needs a value")]
    [InlineData("--window 540", "--window must be WIDTHxHEIGHT")]
    [InlineData("--window 10x10", "--window must be WIDTHxHEIGHT")]
    [InlineData("--ad-seconds -1", "--ad-seconds must be a number of seconds")]
    [InlineData("--assets /no/such/folder", "--assets: no folder")]
    [InlineData("--assets /tmp", "no assets at /tmp (its fonts/ folder is missing)")]
    [InlineData("--mute=yes", "--mute takes no value")]
    [InlineData("--langs zh", "unknown option '--langs' (did you mean --lang?)")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("--headless", "--headless needs --script FILE")]
    [InlineData("--scene Nowhere", "unknown scene 'Nowhere' (scenes: ")]
    [InlineData("frobnicate", "unknown command 'frobnicate' (commands: bench")]
    [InlineData("--script /no/such.script --scene Tiny", "cannot read script '/no/such.script'")]
    public void Bad_input_gets_a_clear_message_and_exit_code_2(string args, string message)
    {
        // Each row is cut at its spaces, so a value containing a space cannot be tested this way.
        var (exit, _, err, w) = Cli(args.Split(' '));
        Assert.Equal(2, exit);
        Assert.Contains(message, err);
        Assert.Null(w.Options);
    }

    [Fact]
    public void A_script_with_a_bad_line_is_refused_before_anything_runs()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, "click Tiny/Buttons/Open\nexpect-text Tiny/Title\n");
        try
        {
            var (exit, _, err, w) = Cli("--script", file, "--scene", "Tiny");
            Assert.Equal(2, exit);
            Assert.Contains($"{file}:2: expect-text needs a node path and a text", err);
            Assert.Null(w.Script);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData("click Tiny/Buttons/Open\nexpect-active Tiny/Panel\nquit\n", 0, "")]
    [InlineData("click Tiny/Buttons/Open\nexpect-text Tiny/Title Nope\nquit\n", 1, ":2: expect-text Tiny/Title Nope: expected \"Nope\"")]
    public void A_headless_script_run_ends_with_the_scripts_exit_code(string script, int expected, string message)
    {
        var file = Path.GetTempFileName();
        // A fresh folder name per run keeps one run's saves from reaching the next.
        var data = Path.Combine(Path.GetTempPath(), "ll-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(file, script);
        try
        {
            var (exit, _, err, w) = Cli("--headless", "--script", file, "--scene", "Tiny", "--seed", "3", "--data-dir", data);
            Assert.Equal(expected, exit);
            Assert.Contains(message, err);
            // A headless run plays the script without touching the window, so even success leaves
            // Options null.
            Assert.Null(w.Options);
        }
        finally { File.Delete(file); }
    }

    [Theory]
    [InlineData(null, null, null, true)]
    [InlineData(":0", null, null, false)]
    [InlineData(null, "wayland-0", null, false)]
    [InlineData(null, null, "offscreen", false)]
    public void The_window_refuses_to_open_unseen_without_a_display(string? display, string? wayland, string? driver, bool refused)
    {
        string? Env(string k) => k switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, "SDL_VIDEODRIVER" => driver, _ => null };
        // Refusal is expected on Linux alone, and only when all three variables are unset; on
        // other systems each row expects false.
        Assert.Equal(refused && OperatingSystem.IsLinux(), WindowHost.NoDisplay(Env));
    }

    [Fact]
    public void Help_lists_options_script_commands_sub_commands_and_scenes()
    {
        var (exit, output, _, _) = Cli("--help");
        Assert.Equal(0, exit);
        foreach (var s in new[] { "--lang zh|en", "--data-dir", "--ad-seconds", "--notch", "click-text TEXT", "expect-active PATH", "dump FILE.json", "bench", "Tiny" })
            Assert.Contains(s, output);
    }
}
