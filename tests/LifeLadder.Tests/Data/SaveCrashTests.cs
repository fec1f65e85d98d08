/*
 * Checks that a save cut short leaves a slot that opens with either the old or the new life. The
 * first tests stop a save at a named step by throwing from the AtStep hook, then open the same
 * folder again as a restarted game would. The steps run in the order temporary save, index,
 * rename, and a start after the index was written completes the rename. The last test does the
 * same with a real child process that RunAndKill starts and kills.
 */
using System.Diagnostics;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class SaveCrashTests
{
    private sealed class Crash : Exception;

    /// <summary>
    /// The index write is the turning point. Stopped before it, the slot opens with the 3000 of the
    /// first save; stopped after it, with the new 9999, even if the save file had not yet been
    /// renamed.
    /// </summary>
    [Theory]
    [InlineData("save-temp-written", 3000L)]
    [InlineData("index-written", 9999L)]
    [InlineData("save-renamed", 9999L)]
    public void A_save_stopped_at_any_step_opens_with_the_old_or_the_new_life(string step, long expectedMoney)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        player.CurMoney = 9999;
        // Set only after the slot exists, so the crash hits the second save and not the creation
        // of the life.
        data.Saves.AtStep = s => { if (s == step) throw new Crash(); };
        Assert.Throws<Crash>(() => data.Saves.SaveGameData(player));

        var restarted = folder.Open();
        var again = folder.NewPlayer(restarted);
        Assert.Equal(SlotOpenResult.Opened, restarted.Saves.ReadFileWithID(again, 0, "x", LoginType.Local));
        Assert.Equal(expectedMoney, again.CurMoney);
        Assert.Empty(folder.Leftovers());
        Assert.Empty(restarted.Problems.All);
    }

    [Fact]
    public void A_new_slot_stopped_after_the_index_was_written_is_finished_at_the_next_start()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.AtStep = s => { if (s == "index-written") throw new Crash(); };
        Assert.Throws<Crash>(() => data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local));
        // The index already lists the life while its save file is not yet in place; the next Open
        // has to put it there before the slot can be read.
        Assert.False(File.Exists(folder.SavePath(0)));

        var restarted = folder.Open();
        Assert.True(File.Exists(folder.SavePath(0)));
        var again = folder.NewPlayer(restarted);
        Assert.Equal(SlotOpenResult.Opened, restarted.Saves.ReadFileWithID(again, 0, "x", LoginType.Local));
        Assert.Equal("Ann", again.Name);
    }

    [Fact]
    public void A_stale_temporary_index_is_dropped_at_start()
    {
        using var folder = new DataFolder();
        folder.Open();
        // Half-written JSON under the temporary name must be removed without being read as an
        // index or reported as a problem.
        File.WriteAllText(folder.IndexPath + ".tmp", "{\"da");
        var data = folder.Open();
        Assert.Empty(data.Problems.All);
        Assert.Empty(folder.Leftovers());
    }

    /// <summary>A child process saves in a loop and is killed at random moments; every time the slot must open,
    /// holding the last save the child reported or the one it was writing.</summary>
    [Fact]
    public void A_process_killed_while_saving_leaves_a_slot_that_opens()
    {
        using var folder = new DataFolder();
        var random = new Random(20260314);
        for (int round = 0; round < 8; round++)
        {
            // The rounds share one folder, so each starts from what the last kill left. The seed
            // repeats the delays of 0 to 59 ms, but not the exact point where the child is hit.
            var lines = RunAndKill(folder.Dir, random.Next(0, 60));
            var ready = lines.FirstOrDefault(l => l.StartsWith("ready "));
            Assert.True(ready != null, "child never got ready: " + string.Join(" | ", lines));
            // Both prefixes are six characters long, so l[6..] leaves the number. If no save was
            // reported, the ready value counts as the last one.
            long last = lines.Where(l => l.StartsWith("saved ")).Select(l => long.Parse(l[6..])).DefaultIfEmpty(long.Parse(ready![6..])).Last();

            var data = folder.Open();
            var player = folder.NewPlayer(data);
            Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local));
            // A save can be complete on disk before its line is printed. After "saved 12" the slot
            // may therefore hold 12 or 13, but nothing older.
            Assert.InRange(player.CurMoney, last, last + 1);
            Assert.Empty(data.Problems.All);
            Assert.Empty(Directory.GetFiles(folder.Dir, "*.tmp"));
        }
    }

    /// <summary>
    /// Runs the test assembly as a program, hands it the folder in an environment variable and
    /// kills it killAfterMs after its first "saved " line. Returns the lines it printed.
    /// </summary>
    private static List<string> RunAndKill(string dir, int killAfterMs)
    {
        var assembly = typeof(SaveCrashTests).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(assembly);
        start.Environment[SaveLoopChild.Variable] = dir;
        using var child = Process.Start(start)!;
        var lines = new List<string>();
        var readyAt = new ManualResetEventSlim();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            // The handler runs on another thread, so the list is locked here and again when it is
            // copied.
            lock (lines) lines.Add(e.Data);
            if (e.Data.StartsWith("saved ")) readyAt.Set();
        };
        child.BeginOutputReadLine();
        // Read in the background so that a full error pipe cannot block the child.
        var errors = child.StandardError.ReadToEndAsync();
        bool saving = readyAt.Wait(TimeSpan.FromSeconds(60));
        if (saving) Thread.Sleep(killAfterMs);
        if (!child.HasExited) child.Kill(entireProcessTree: true);
        // Without a timeout this also waits until the redirected output has been handled, so the
        // last "saved " line is not lost. The check on saving comes afterwards, so a child that
        // never started saving is killed too.
        child.WaitForExit();
        Assert.True(saving, "child did not start saving: " + errors.Result);
        lock (lines) return new List<string>(lines);
    }
}
