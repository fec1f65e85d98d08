/*
 * Drives the front-end scenes headlessly as a player would: clicks, typed text and keys go in, and
 * visible text, active nodes, the current scene and the files on disk are checked. FrontendHost
 * builds the host and can save lives before a scene loads, and the GameRuntime reached through the
 * host gives the player, the save index and the playing slot. Nodes are looked up by path, so
 * renaming one in a scene breaks these tests. Scene changes and closing dialogs need frames to
 * pass, hence the Step and RunFor calls between an action and its check.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Slots;
using LifeLadder.Game.Frontend.Start;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Tests.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Frontend;

/// <summary>The front end as a player goes through it: logo, title screen, name entry, slot list.</summary>
public class FrontendScenesTests
{
    private const string NameDialogPath = "Canvas/DialogLayer/EnterName/Panel";

    /// <summary>
    /// The path must exist and carry a Button: a missing node or component ends the test with a
    /// null reference instead of a failed assertion.
    /// </summary>
    private static Button ButtonAt(HeadlessHost host, string path) => host.Find(path)!.GetComponent<Button>()!;

    [Fact]
    public void The_logo_shows_before_the_tables_open_then_the_title_screen_after_two_seconds()
    {
        using var host = FrontendHost.Create().Load("LogoScene");
        Assert.True(host.IsActive("Logo"));
        // 1.9 s and then 0.2 s more bracket the two-second mark, so the logo may neither leave
        // early nor linger.
        host.RunFor(1.9);
        Assert.Equal("LogoScene", host.World.Scenes.CurrentName);
        host.RunFor(0.2);
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
        Assert.Equal("front", host.Audio.CurrentMusic);
    }

    [Fact]
    public void A_first_run_greys_continue_refuses_a_blank_name_and_starts_a_life_in_slot_zero()
    {
        using var host = FrontendHost.Create().Load("StartScene");
        var start = host.Find("Canvas/Menu/StartGame")!;
        var cont = host.Find("Canvas/Menu/ContinueGame")!;
        Assert.False(ButtonAt(host, "Canvas/Menu/ContinueGame").Interactable);
        // A larger Y is lower on the canvas, so with nothing to continue the start button stands
        // on top.
        Assert.True(cont.CanvasRect.Y > start.CanvasRect.Y);

        host.Click("Canvas/Menu/StartGame");
        // Enter with nothing typed must leave the dialog open with its error, because the typing
        // below goes into the same dialog.
        host.Key("Enter");
        Assert.Equal("Please enter a name", host.Text(NameDialogPath + "/Error"));
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);

        // The leading space must be trimmed, while the size tag and the {0} must survive as plain
        // characters. A name that went through markup or string formatting would come out changed.
        host.Type(" <size=200>Big</size>{0}");
        host.Key("Enter");
        host.Step(3);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        var runtime = FrontendHost.Runtime(host);
        Assert.Equal(0, runtime.PlayingSlot);
        Assert.Equal("<size=200>Big</size>{0}", runtime.Player!.Name);
        Assert.Equal("<size=200>Big</size>{0}", runtime.Data!.Index.Entries[0].Name);
    }

    [Fact]
    public void Esc_and_cancel_close_the_name_entry_without_a_life()
    {
        using var host = FrontendHost.Create().Load("StartScene");
        host.Click("Canvas/Menu/StartGame");
        host.Type("Ann");
        host.Key("Escape");
        // Closing is not instant. The dialog is checked only after 0.3 s, and it has to be gone
        // before the menu can be clicked again.
        host.RunFor(0.3);
        Assert.False(host.IsActive(NameDialogPath));
        host.Click("Canvas/Menu/StartGame");
        host.Click(NameDialogPath + "/Buttons/Cancel");
        host.RunFor(0.3);
        Assert.False(host.IsActive(NameDialogPath));
        Assert.Empty(FrontendHost.Runtime(host).Data!.Index.Entries);
    }

    [Fact]
    public void With_lives_continue_comes_first_and_opens_the_list_newest_first()
    {
        using var host = FrontendHost.Create();
        // Life advances the clock by 60 before it saves, so the three saves get rising times. They
        // take slots 0, 1 and 2 in this order.
        FrontendHost.Life(host, "Old");
        FrontendHost.Life(host, "Middle");
        FrontendHost.Life(host, "New");
        host.Load("StartScene");
        Assert.True(host.Find("Canvas/Menu/ContinueGame")!.CanvasRect.Y < host.Find("Canvas/Menu/StartGame")!.CanvasRect.Y);

        host.Click("Canvas/Menu/ContinueGame");
        host.Step();
        Assert.Equal("FileSelectScene", host.World.Scenes.CurrentName);
        Assert.Equal(new[] { "New", "Middle", "Old" },
            Enumerable.Range(0, 3).Select(i => host.Text($"Canvas/List/Content/Row{i}/Name")));

        // Row 2 is the oldest life, which sits in slot 0: rows follow save time, slots follow
        // creation, and opening a row has to map one to the other.
        host.Click("Canvas/List/Content/Row2/Open");
        host.Step(2);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        Assert.Equal(0, FrontendHost.Runtime(host).PlayingSlot);
        // Moving the clock on before the day is played makes the save that follows the newest of
        // the three, so "Old" rises from the last row to the first.
        host.Clock.Advance(60);
        FrontendHost.Runtime(host).Player!.AddADay();
        host.World.Scenes.Load("FileSelectScene");
        host.Step(2);
        Assert.Equal("Old", host.Text("Canvas/List/Content/Row0/Name"));
    }

    [Fact]
    public void An_ended_life_shows_only_view_and_its_mark_and_a_damaged_one_explains_and_stays()
    {
        using var host = FrontendHost.Create();
        FrontendHost.Life(host, "Edited");
        FrontendHost.Life(host, "Done", ended: true);
        var data = FrontendHost.Runtime(host).Data!;
        var path = data.Index.GetSaveFilePath(0);
        // The name is changed in the save file only, behind the game's back. The index still says
        // "Edited", which is why the row below keeps that name while reporting the problem.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"Edited\"", "\"Cheat\""));
        host.Load("FileSelectScene");

        // "Done" was saved later, so it takes row 0 although its slot is 1.
        Assert.Equal("Done", host.Text("Canvas/List/Content/Row0/Name"));
        Assert.False(host.IsActive("Canvas/List/Content/Row0/Open"));
        Assert.True(host.IsActive("Canvas/List/Content/Row0/View"));
        Assert.Equal("Ended", host.Text("Canvas/List/Content/Row0/PortraitBack/Tag"));

        Assert.Equal("Edited", host.Text("Canvas/List/Content/Row1/Name"));
        Assert.Equal("Changed outside the game", host.Text("Canvas/List/Content/Row1/Problem"));
        host.Click("Canvas/List/Content/Row1/Open");
        Assert.True(host.IsActive("Canvas/DialogLayer/CannotOpen"));
        Assert.Equal("FileSelectScene", host.World.Scenes.CurrentName);
        host.Key("Escape");
        host.RunFor(0.3);
        Assert.False(host.IsActive("Canvas/DialogLayer/CannotOpen"));
    }

    [Fact]
    public void Deleting_asks_first_cancel_keeps_and_confirm_removes_the_life_for_good()
    {
        using var host = FrontendHost.Create();
        FrontendHost.Life(host, "Ann");
        var data = FrontendHost.Runtime(host).Data!;
        host.Load("FileSelectScene");

        host.Click("Canvas/List/Content/Row0/Delete");
        host.Click("Canvas/DialogLayer/DeleteTips/Panel/Buttons/Cancel");
        host.RunFor(0.3);
        // Cancel has to leave both halves of a life alone, the index entry and the file on disk.
        // Confirm further down has to remove both.
        Assert.Single(data.Index.Entries);
        Assert.True(File.Exists(data.Index.GetSaveFilePath(0)));

        host.Click("Canvas/List/Content/Row0/Delete");
        Assert.Contains("Ann", host.Text("Canvas/DialogLayer/DeleteTips/Panel/Body"));
        host.Click("Canvas/DialogLayer/DeleteTips/Panel/Buttons/Confirm");
        host.RunFor(0.3);
        Assert.Empty(data.Index.Entries);
        Assert.False(File.Exists(data.Index.GetSaveFilePath(0)));
        // The empty list offers a new life rather than starting one unasked.
        Assert.True(host.IsActive("Canvas/Empty/Start"));
        Assert.Equal("FileSelectScene", host.World.Scenes.CurrentName);

        host.Key("Escape");
        host.Step(2);
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
        Assert.False(ButtonAt(host, "Canvas/Menu/ContinueGame").Interactable);
    }

    [Fact]
    public void A_life_found_again_after_the_index_was_lost_opens_after_the_warning_is_confirmed()
    {
        using var folder = new KeptFolder();
        var options = folder.Options;
        // The first host is disposed before the index is overwritten, so the second host starts
        // from what is on disk, as after a restart. The shared options point both at the same
        // folder, which outlives them.
        using (var first = FrontendHost.Create(options)) FrontendHost.Life(first, "Ann");
        // The index stays valid JSON but lists no lives, while Ann's save file is untouched. The
        // next start has to rebuild the entry from that file.
        File.WriteAllText(Path.Combine(options.DataDir, "JSON_SAVE_FILE_INDEX.json"), "{\"data\": null}");

        using var host = FrontendHost.Create(options).Load("StartScene");
        Assert.Contains("found again", host.Text("Canvas/DialogLayer/FileProblems/Panel/Body"));
        host.Click("Canvas/DialogLayer/FileProblems/Panel/Buttons/Ok");
        host.RunFor(0.3);
        host.Click("Canvas/Menu/ContinueGame");
        host.Step();
        Assert.Equal("Unconfirmed", host.Text("Canvas/List/Content/Row0/PortraitBack/Tag"));
        host.Click("Canvas/List/Content/Row0/Open");
        // The recovered life opens only after this second confirmation, and opening it clears the
        // unverified mark checked at the end.
        host.Click("Canvas/DialogLayer/Unverified/Panel/Buttons/Confirm");
        host.Step(2);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        Assert.Equal("Ann", FrontendHost.Runtime(host).Player!.Name);
        Assert.False(SaveFileIndex.IsUnverified(FrontendHost.Runtime(host).Data!.Index.Entries[0]));
    }

    [Fact]
    public void The_music_switch_acts_at_once_stays_after_a_restart_and_the_players_are_made_once()
    {
        using var folder = new KeptFolder();
        var options = folder.Options;
        using (var host = FrontendHost.Create(options).Load("StartScene"))
        {
            host.Click("Canvas/Tools/Music");
            Assert.False(host.Audio.MusicOn);
            Assert.Equal("loginScene/btnMusicOff", host.Find("Canvas/Tools/Music")!.GetComponent<Image>()!.Sprite);
            // Loading the scene a second time would add another music or audio node if the scene
            // created them without looking for existing ones.
            host.World.Scenes.Load("StartScene");
            host.Step(2);
            Assert.Single(host.World.Root.Children, n => n.Name == BackGroundMusic.ObjectName);
            Assert.Single(host.World.Root.Children, n => n.Name == AudioSystem.ObjectName);
        }
        // A new host over the same folder stands for the restart: the setting can only have come
        // from disk.
        using var again = FrontendHost.Create(options).Load("StartScene");
        Assert.False(again.Audio.MusicOn);
        Assert.Equal("loginScene/btnMusicOff", again.Find("Canvas/Tools/Music")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_new_life_after_an_ended_one_inherits_nothing_of_it()
    {
        using var host = FrontendHost.Create().Load("StartScene");
        var runtime = FrontendHost.Runtime(host);
        // The reference is taken before any life starts and used to the end, because the runtime
        // keeps one PlayerData for every life in this test. That reuse is what could leak state
        // from one life into the next.
        var player = runtime.Player!;
        Assert.True(NewLife.Start(host.Find("Canvas/DialogLayer")!.GetComponent<DialogLayer>()!, runtime, "First"));
        host.Step(2);
        // Each of these fields is given a value a fresh life would not have, so that every
        // assertion at the end can fail if its reset is dropped. A new field that belongs to a
        // single life should be added in both places.
        player.PushList.Add(new NoticeParamer());
        player.TipsDict[TipsContentType.NeedHome] = 2;
        player.PushEvent("a line of the first life");
        player.ActiveCDRecord[1] = 3;
        player.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        player.IsGoingToBreakOut = true;
        player.IsGamePause = true;
        // The life ends (saved as ended) and the player is back at the title screen.
        player.IsFinished = 1;
        runtime.Data!.Saves.SaveGameData(player);
        host.World.Scenes.Load("StartScene");
        host.Step(2);

        host.Click("Canvas/Menu/StartGame");
        host.Type("Second");
        host.Key("Enter");
        host.Step(2);

        // The ended life still occupies slot 0, so the second one gets slot 1.
        Assert.Equal(("Second", 1), (player.Name, runtime.PlayingSlot));
        Assert.Empty(player.PushList);
        Assert.Empty(player.TipsDict);
        Assert.Empty(player.EventList);
        Assert.Empty(player.ActiveCDRecord);
        Assert.Equal(0, player.SelectCD.GetSaveFile()[(int)CareerType.HomeType]);
        Assert.False(player.IsGoingToBreakOut);
        Assert.False(player.IsGamePause);
        Assert.Equal(0, player.IsFinished);
    }

    [Fact]
    public void A_broken_table_shows_the_reason_on_the_title_screen()
    {
        using var assets = BrokenHomeTable();
        var options = HeadlessHost.TestOptions() with { AssetsDir = assets.Root };
        using var host = FrontendHost.Create(options).Load("StartScene");
        Assert.True(host.IsActive("StartupProblem"));
        var reason = host.Text("StartupProblem/Reason")!;
        Assert.Contains("home_en.json", reason);
        // BytePosition is part of the JSON parser's own message. The player should read which
        // table is broken, not parser details.
        Assert.DoesNotContain("BytePosition", reason);
        // The menu is not built at all, so no life can be started on broken tables.
        Assert.Null(host.Find("Canvas/Menu/StartGame"));
    }

    [Fact]
    public void A_script_that_reaches_a_game_that_cannot_start_fails_with_the_reason()
    {
        var script = Path.Combine(HeadlessHost.ScratchRoot, Guid.NewGuid().ToString("N") + ".script");
        Directory.CreateDirectory(HeadlessHost.ScratchRoot);
        // On its own the script only waits and quits, so the exit code of 1 below has to come from
        // the failed start. The folder is created first because writing a file does not create it.
        File.WriteAllText(script, "wait 1\nquit\n");
        using var assets = BrokenHomeTable();
        var options = HeadlessHost.TestOptions() with { AssetsDir = assets.Root, ScriptPath = script };
        using var host = FrontendHost.Create(options);
        host.World.Scenes.LoadNow("StartScene");
        var errors = new StringWriter();
        Assert.Equal(1, host.RunScript(LifeLadder.Engine.Testing.Scripting.Script.Load(script), TextWriter.Null, errors));
        Assert.Contains("home_en.json", errors.ToString());
    }

    [Fact]
    public void A_save_that_cannot_be_written_shows_the_badge_until_saving_works_again()
    {
        using var host = FrontendHost.Create().Load("StartScene");
        host.Click("Canvas/Menu/StartGame");
        host.Type("Ann");
        host.Key("Enter");
        host.Step(2);
        var runtime = FrontendHost.Runtime(host);
        var blocker = runtime.Data!.Index.GetSaveFilePath(0) + ".tmp";
        // A folder sitting at the save's .tmp path keeps a file from being written there, which
        // makes the next save fail. The inner folder keeps it from being empty, so a plain delete
        // would not clear it.
        Directory.CreateDirectory(Path.Combine(blocker, "x"));
        runtime.Player!.AddADay();
        host.Step(2);
        Assert.True(host.IsActive("Canvas/SaveProblemHolder/SaveProblem"));
        host.Click("Canvas/SaveProblemHolder/SaveProblem");
        // The info dialog may hang under either of two dialog layers, so the second path is tried
        // when the first gives no text.
        Assert.Contains("last good save is kept", host.Text("DialogLayer/SaveProblemInfo/Panel/Body") ?? host.Text("Canvas/DialogLayer/SaveProblemInfo/Panel/Body"));

        // With the path free again, the next day's save succeeds, and that alone has to take the
        // badge away.
        Directory.Delete(blocker, recursive: true);
        runtime.Player.AddADay();
        host.Step(2);
        Assert.False(host.IsActive("Canvas/SaveProblemHolder/SaveProblem"));
    }

    /// <summary>
    /// The JSON breaks off inside the first row, so the table fails to parse rather than merely
    /// holding odd values.
    /// </summary>
    private static TableAssets BrokenHomeTable() => new TableAssets().Write("home_en.json", "{ \"data\": [ { \"id\": \"one\" ");
}
