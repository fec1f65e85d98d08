/*
 * Checks the two reminders a player gets after closing the game: how their texts are chosen, how
 * they are scheduled and when they are delivered. PlatformShop.AddLocalNotification puts a pair of
 * texts into LocalNotifications as pending, and delivery hands them one by one to an
 * IDesktopNotifier. NotifySend is the notifier that runs an outside program, and Recorder stands
 * in for it where only the shown texts matter.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Platform.Bridge;
using LifeLadder.Tests.Platform.Store;
using Xunit;

namespace LifeLadder.Tests.Platform.Bridge;

public class NotificationTests
{
    [Theory]
    [InlineData(false, false, "chief of staff", "campaign funds")]
    [InlineData(true, false, "waiting for you anxiously", "campaign funds")]
    [InlineData(false, true, "chief of staff", "impeaching")]
    [InlineData(true, true, "waiting for you anxiously", "impeaching")]
    public void The_reminders_follow_the_partner_and_the_presidency(bool partner, bool president, string first, string second)
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        // The two conditions work independently: a partner changes only the first text, the
        // presidency only the second, which gives the four rows above.
        if (partner) life.UpdateRelateID(1);
        if (president) life.PersidentArcheveTime = 30;
        PlatformShop.Find(host.World)!.AddLocalNotification();
        var (a, b) = LocalNotifications.For(host.World).Pending!.Value;
        Assert.Contains(first, a);
        Assert.Contains(second, b);
        if (partner)
        {
            Assert.Contains(life.Tables.FindRelate(1)!.Name, a);
            Assert.Contains(life.Tables.FindHome(life.CurHomeID)!.Name, a);
        }
    }

    [Fact]
    public void Without_notify_send_each_reminder_is_one_log_line_and_is_shown_once()
    {
        using var host = StoreHost.Open();
        var empty = Directory.CreateTempSubdirectory("no-notify-").FullName;
        var notes = LocalNotifications.For(host.World);
        // A notifier told to look in an empty folder finds no program, which forces the fallback
        // to the log.
        notes.Notifier = new NotifySend(empty);
        // The second pair replaces the first, and the first delivery uses it up. Two log lines in
        // all, not four or six, prove both.
        notes.Schedule("old first|old second");
        notes.Schedule("first|second");
        notes.Deliver();
        notes.Deliver();
        var lines = host.Log.Lines.Where(l => l.StartsWith("notification")).ToList();
        Assert.Equal(2, lines.Count);
        Assert.Contains("notify-send is not installed", lines[0]);
        Assert.EndsWith(": first", lines[0]);
        Assert.EndsWith(": second", lines[1]);
        Directory.Delete(empty);
    }

    [Fact]
    public void Notify_send_gets_each_text_as_one_argument_never_through_a_shell()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("fake-notify-").FullName;
        var record = Path.Combine(dir, "args");
        var program = Path.Combine(dir, NotifySend.ProgramName);
        // The script writes each argument followed by a line "--", so splitting the record on that
        // line gives the arguments back, even the one that is itself "--".
        File.WriteAllText(program, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n--\\n' \"$a\" >> '{record}'; done\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var notifier = new NotifySend(dir);
        Assert.Equal(program, notifier.Program);

        // Holds quotes, command substitutions and something like an option. Had a shell read it,
        // $(touch hacked) would have left a file in the current folder.
        const string text = "Lin's \"home\"; $(touch hacked) `id` & --help";
        Assert.True(notifier.Notify("LifeLadder", text, out var problem), problem);
        var args = File.ReadAllText(record).Split("\n--\n", StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(["--app-name=LifeLadder", "--", "LifeLadder", text], args);
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "hacked")));
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Reminders_wait_for_the_game_to_close()
    {
        // Not a using declaration, because disposing the host is the step under test: it is what
        // delivers the reminders.
        var host = StoreHost.Open();
        var notes = LocalNotifications.For(host.World);
        var shown = new List<string>();
        notes.Notifier = new Recorder(shown);
        // The main scene scheduled the pair as it started; nothing is shown while the game runs.
        Assert.NotNull(notes.Pending);
        host.RunFor(1);
        Assert.Empty(shown);
        host.Dispose();
        Assert.Equal(2, shown.Count);
    }

    private sealed class Recorder(List<string> shown) : IDesktopNotifier
    {
        public bool Notify(string title, string body, out string problem)
        {
            shown.Add(body);
            problem = "";
            return true;
        }
    }
}
