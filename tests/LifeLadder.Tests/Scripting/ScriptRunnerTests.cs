/*
 * Plays short scripts against the Tiny scene in a headless host and checks the exit code, both
 * output streams and the state of the scene afterwards. Play builds the host, loads the scene,
 * applies an optional setup, runs the script and returns the results as a Run; Button then reads
 * click counts from that same host. The last test uses no script and drives a host through
 * SceneSteps instead. Paths, labels and positions in the scripts come from what TinyScene builds,
 * so a change to that scene shifts the expectations here.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Testing.Scripting;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Scripting;

public class ScriptRunnerTests
{
    /// <summary>
    /// Host is already disposed when a test receives this record. Tests still read nodes, click
    /// counts and World.Time from it, so disposal has to leave the scene tree readable.
    /// </summary>
    private sealed record Run(int Exit, string Out, string Err, HeadlessHost Host);

    /// <summary>
    /// The setup runs after the scene is loaded and before the first command, so it can find nodes
    /// and add components to them. The name "tiny.script" given to the parser is the prefix that
    /// the error assertions look for.
    /// </summary>
    private static Run Play(string script, Action<HeadlessHost>? setup = null)
    {
        var host = new HeadlessHost().RegisterScenes(typeof(TinyScene).Assembly);
        host.World.Scenes.LoadNow("Tiny");
        setup?.Invoke(host);
        var o = new StringWriter();
        var e = new StringWriter();
        int exit = host.RunScript(Script.Parse(script, "tiny.script"), o, e);
        host.Dispose();
        return new Run(exit, o.ToString(), e.ToString(), host);
    }

    private static TestButton Button(HeadlessHost h, string path) => h.Find(path)!.GetComponent<TestButton>()!;

    [Fact]
    public void Clicks_by_path_and_by_label_press_the_buttons_and_checks_see_the_result()
    {
        // Close has to come before Save: the open panel stretches over the whole scene and would
        // take the tap. "Save game" matches although the label carries colour tags, and
        // Panel/Message shows that a path may leave out the scene's root.
        var r = Play("""
            expect-text Tiny/Title Tiny scene
            click Tiny/Buttons/Open
            expect-active Tiny/Panel
            expect Panel is open
            click-text Close
            click-text Save game
            click-text Open
            expect-text Panel/Message open
            quit
            """);
        Assert.Equal(0, r.Exit);
        Assert.Equal("", r.Err);
        // Checks and the final quit count as commands too, which makes nine for nine lines.
        Assert.Contains("9 commands ran", r.Out);
        // One click came by path and one by the label text "Open", which is only a part of "Open
        // panel".
        Assert.Equal(2, Button(r.Host, "Tiny/Buttons/Open").Clicks);
        Assert.Equal(1, Button(r.Host, "Tiny/Buttons/Save").Clicks);
        Assert.Equal(1, Button(r.Host, "Tiny/Panel/Close").Clicks);
        Assert.True(r.Host.World.QuitRequested);
    }

    [Theory]
    [InlineData("expect-text Tiny/Title Big scene", 2, "expected \"Big scene\" in 'Tiny/Title', which reads \"Tiny scene\"")]
    [InlineData("expect Panel is open", 2, "no visible text contains \"Panel is open\"")]
    [InlineData("expect-active Tiny/Panel", 2, "'Tiny/Panel' is not active")]
    [InlineData("expect-active Tiny/Panel/Message", 2, "'Tiny/Panel/Message' is not active ('Tiny/Panel' is switched off)")]
    [InlineData("click Tiny/Buttons/Opn", 2, "no node 'Tiny/Buttons/Opn': 'Tiny/Buttons' has no child 'Opn' (its children: Open, Save)")]
    [InlineData("click Open/Label", 2, "no node 'Open/Label': a path starts under the scene's root, as in 'Buttons/Open/Label'")]
    [InlineData("click Tiny/Panel/Close", 2, "'Tiny/Panel/Close' is not active")]
    [InlineData("click Tiny/Offscreen", 2, "is off the screen")]
    [InlineData("click-text Close", 2, "no visible button's label contains \"Close\" (visible buttons: \"Open panel\", \"Save game\")")]
    [InlineData("days 3", 2, "no component of scene 'Tiny' advances game days")]
    public void A_failed_check_or_command_stops_the_script_with_its_line_and_reason(string bad, int line, string reason)
    {
        var r = Play($"expect Tiny\n{bad}\nclick Tiny/Buttons/Save\nquit");
        Assert.Equal(1, r.Exit);
        // The prefix holds script name, line and the command as written; the reason is checked
        // separately because more text may stand around it.
        Assert.StartsWith($"tiny.script:{line}: {bad}: ", r.Err);
        Assert.Contains(reason, r.Err);
        Assert.Contains($"failed at line {line}", r.Out);
        // Nothing after the failure ran.
        Assert.Equal(0, Button(r.Host, "Tiny/Buttons/Save").Clicks);
    }

    [Fact]
    public void A_dialog_over_a_button_takes_its_click_as_it_would_from_a_finger()
    {
        // The panel fills the scene and has a button of its own, so the tap aimed at Save lands on
        // the panel. That is a note on the error stream and not a failure: the script goes on to
        // its third line and exits with 0.
        var r = Play("click Tiny/Buttons/Open\nclick Tiny/Buttons/Save\nexpect-active Tiny/Panel");
        Assert.Equal(0, r.Exit);
        Assert.Contains("tiny.script:2: note: 'Tiny/Panel' covers 'Tiny/Buttons/Save' and takes the tap", r.Err);
        Assert.Equal(0, Button(r.Host, "Tiny/Buttons/Save").Clicks);
    }

    [Fact]
    public void Waits_pass_frame_time_and_days_go_to_the_day_driver()
    {
        TestDays? days = null;
        // TinyScene has no day driver, which is why "days 3" fails in the table of bad commands;
        // the setup adds one. Its limit is left at the maximum, so 30 and 5 days both pass in full
        // and add up to 35.
        var r = Play("days 30\nwait 2\ndays 5", h => days = h.World.Scenes.Current!.AddChild("GameSystem").AddComponent(new TestDays()));
        Assert.Equal(0, r.Exit);
        Assert.Equal(35, days!.Days);
        // Only the wait should move the clock noticeably. The 0.2 above the two seconds leaves
        // room for the frames that run around the commands.
        Assert.InRange(r.Host.World.Time, 2.0, 2.2);
    }

    [Fact]
    public void Without_a_window_a_shot_is_drawn_on_the_cpu_at_canvas_size()
    {
        // The unique folder in this path does not exist yet, so the shot command has to create it
        // before writing.
        var file = Path.Combine(Path.GetTempPath(), $"tiny-{Guid.NewGuid():N}/shot.png");
        try
        {
            var r = Play($"shot {file}\nexpect Tiny");
            Assert.Equal(0, r.Exit);
            var image = LifeLadder.Engine.Rendering.PngCodec.Decode(File.ReadAllBytes(file));
            Assert.Equal((1080, 1920), (image.Width, image.Height));
        }
        finally { Directory.Delete(Path.GetDirectoryName(file)!, recursive: true); }
    }

    [Fact]
    public void A_dump_lists_visible_nodes_with_rectangles_texts_and_inactive_branches_closed()
    {
        var file = Path.Combine(Path.GetTempPath(), $"tiny-{Guid.NewGuid():N}.json");
        try
        {
            var r = Play($"dump {file}");
            Assert.Equal(0, r.Exit);
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(file));
            Assert.Equal("Tiny", doc.RootElement.GetProperty("scene").GetString());
            // ToDictionary throws on a repeated key, so this also requires the dumped paths to be
            // unique.
            var nodes = doc.RootElement.GetProperty("nodes").EnumerateArray().ToDictionary(n => n.GetProperty("path").GetString()!);
            var title = nodes["Tiny/Title"];
            Assert.Equal("Tiny scene", title.GetProperty("text").GetString());
            Assert.Equal([0, 0, 1080, 100], title.GetProperty("rect").EnumerateArray().Select(v => v.GetDouble()));
            Assert.Equal("Save game", nodes["Tiny/Buttons/Save/Label"].GetProperty("text").GetString());
            Assert.True(nodes["Tiny/Buttons/Save"].GetProperty("clickable").GetBoolean());
            Assert.False(nodes["Tiny/Panel"].GetProperty("active").GetBoolean());
            // The inactive panel is listed itself, but its children are left out. Offscreen
            // differs from it: the node is listed, yet not visible, because it lies below the
            // canvas.
            Assert.False(nodes.ContainsKey("Tiny/Panel/Message"));
            Assert.False(nodes["Tiny/Offscreen"].GetProperty("visible").GetBoolean());
        }
        finally { File.Delete(file); }
    }

    [Fact]
    public void A_frame_that_throws_fails_the_script_at_the_command_that_led_to_it()
    {
        // The setup gives Save a handler that throws. The exception must come back as a script
        // failure with the line of the click, and must not escape from RunScript or be blamed on
        // the quit that follows.
        var r = Play("click Tiny/Buttons/Save\nquit", h =>
            h.Find("Tiny/Buttons/Save")!.GetComponent<TestButton>()!.OnClick = () => throw new InvalidOperationException("boom"));
        Assert.Equal(1, r.Exit);
        Assert.StartsWith("tiny.script:1: click Tiny/Buttons/Save: the game failed during the frame: InvalidOperationException: boom", r.Err);
    }

    [Fact]
    public void Scene_steps_run_in_order_and_a_failing_one_is_named()
    {
        using var host = new HeadlessHost().RegisterScenes(typeof(TinyScene).Assembly).Load("Tiny");
        // Counts how often the until step polls its condition. A fade of 0.25 s at 60 frames a
        // second takes 15 frames, so 14 to 17 allows for a frame or so at either end and stays
        // well under the limit of 30.
        int frames = 0;
        var steps = new SceneSteps()
            .AddStep("open the panel", h => h.Click("Tiny/Buttons/Open"))
            .AddAssert("the panel shows", h => h.IsActive("Tiny/Panel"))
            .AddStep("fade it", h => LifeLadder.Engine.Tweens.NodeTweens.FadeTo(h.Find("Tiny/Panel")!, 0f, 0.25f))
            .AddUntilStep("it has faded", h => { frames++; return h.Find("Tiny/Panel")!.Rect.Alpha == 0f; }, maxFrames: 30)
            .AddAssert("the title changed", h => h.Text("Tiny/Title") == "Other");
        var e = Assert.Throws<SceneStepException>(() => steps.RunOn(host));
        // Steps are numbered from 1, and actions, asserts and until steps share one count, so the
        // second assert is step 5. The title still reads "Tiny scene", which makes it fail on
        // purpose.
        Assert.Equal("step 5 'the title changed': it does not hold", e.Message);
        Assert.InRange(frames, 14, 17);
    }
}

