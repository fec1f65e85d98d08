/*
 * Tests the event feed from the life's log to the rows on screen. Lines go in through PushEvent on
 * the life, and the tests read them back both from the EventPanel's Lines, oldest first, and from
 * the row nodes, newest first. The log belongs to the life and outlasts the scene, so a reloaded
 * scene fills its feed again by a delayed replay.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class EventFeedTests
{
    /// <summary>
    /// Row 0 is the top row and holds the newest line, so a higher index means an older line.
    /// </summary>
    private static string Row(int i) => $"{StatusScene.Feed}/List/Content/Row{i}/Body";

    [Fact]
    public void The_newest_line_is_on_top_and_a_mood_marker_becomes_its_face()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        life.PushEvent("first");
        life.PushEvent("<s>second <color=#fae13c>100</color>");
        life.PushEvent("<h>third");
        host.Step();

        Assert.Equal("third", host.Text($"{Row(0)}/Text"));
        Assert.Equal(FeedLine.HappyIcon, host.Get<LifeLadder.Engine.Widgets.Image>($"{Row(0)}/Icon").Sprite);
        // The color tags are not part of the text read back from the row; just the words between
        // them are.
        Assert.Equal("second 100", host.Text($"{Row(1)}/Text"));
        Assert.Equal(FeedLine.SadIcon, host.Get<LifeLadder.Engine.Widgets.Image>($"{Row(1)}/Icon").Sprite);
        Assert.Equal("first", host.Text($"{Row(2)}/Text"));
        Assert.False(host.IsActive($"{Row(2)}/Icon"));
        Assert.False(host.IsActive($"{StatusScene.Feed}/Empty"));
    }

    [Fact]
    public void The_feed_keeps_the_last_20_lines()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        for (int i = 1; i <= 25; i++) life.PushEvent($"line {i}");
        host.Step();
        var feed = host.Get<EventPanel>(StatusScene.Feed);
        // Of 25 pushed lines the first five fall out, which leaves 6 to 25 in the order they were
        // pushed.
        Assert.Equal(Enumerable.Range(6, 20).Select(i => $"line {i}"), feed.Lines);
        Assert.Equal("line 25", host.Text($"{Row(0)}/Text"));
    }

    [Fact]
    public void Coming_back_to_the_scene_replays_the_log_half_a_second_in_without_doubling_lines()
    {
        var options = HeadlessHost.TestOptions();
        using var host = StatusScene.Open(options);
        var life = host.Life();
        life.PushEvent("before");
        host.RunFor(1);

        host.World.Scenes.LoadNow("MainScene");
        host.Step();
        // A line that comes in before the replay is in the log too; the replay must not show it twice.
        life.PushEvent("meanwhile");
        var feed = host.Get<EventPanel>(StatusScene.Feed);
        Assert.False(feed.Replayed);
        // The small extra time carries the run past the replay moment, which must not have come
        // one frame after loading.
        host.RunFor(EventPanel.ReplaySeconds + 0.05);

        Assert.True(feed.Replayed);
        Assert.Equal(life.EventList, feed.Lines);
        Assert.Single(feed.Lines, "before");
        Assert.Single(feed.Lines, "meanwhile");
        Assert.Equal("meanwhile", host.Text($"{Row(0)}/Text"));
    }

    [Fact]
    public void An_empty_life_says_so()
    {
        using var host = StatusScene.Open();
        // A second is longer than the replay delay, so the empty text is checked after the replay
        // had its chance to add lines.
        host.RunFor(1);
        Assert.True(host.IsActive($"{StatusScene.Feed}/Empty"));
        Assert.Equal("A new day begins…", host.Text($"{StatusScene.Feed}/Empty"));
    }

    [Fact]
    public void The_futures_button_opens_the_market_and_the_park_shows_the_coming_look()
    {
        using var host = StatusScene.Open();
        Assert.False(host.Get<LifeLadder.Engine.Widgets.Button>($"{StatusScene.Feed}/btnPark").Interactable);
        host.Click($"{StatusScene.Feed}/btnStock");
        Assert.Equal("StockScene", host.World.Scenes.CurrentName);
    }
}
