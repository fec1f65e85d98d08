/*
 * Checks the coins paid for watching sponsor videos, which fall with each video of a day, and the
 * small file that holds the last watch date and the count. BreakHost runs the main scene with
 * one-second breaks; Watch requests a video, sits it out, claims it and returns the coins gained,
 * while OnDisk reads the count file directly. Dates come from the host's clock, which starts on 1
 * January 2025, so a test can move to the next day or leave a file from an earlier one.
 */
using System.Text.Json;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;
using Xunit;

namespace LifeLadder.Tests.Platform.Ads;

public class MoneyVideoTests
{
    private static string WatchFile(HeadlessHost host) => Path.Combine(host.Options.DataDir, "JSON_SAVE_ADMOB_DATA.json");

    private static (int Date, int Times) OnDisk(HeadlessHost host)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(WatchFile(host)));
        return (doc.RootElement.GetProperty("LastWatchDate").GetInt32(), doc.RootElement.GetProperty("WatchedTimes").GetInt32());
    }

    /// <summary>
    /// Waits until the ended break has left the screen, so that the next Request does not meet it,
    /// and measures the reward as the change in the balance.
    /// </summary>
    private static long Watch(HeadlessHost host)
    {
        var life = host.Life();
        long before = life.CurMoney;
        Assert.True(MoneyVideo.For(host.World).Request());
        host.WatchToTheEnd();
        host.UntilGone();
        return life.CurMoney - before;
    }

    /// <summary>
    /// From the fifth video on the reward stays at 100, however many follow.
    /// </summary>
    [Theory]
    [InlineData(1, 1000)]
    [InlineData(2, 800)]
    [InlineData(3, 500)]
    [InlineData(4, 200)]
    [InlineData(5, 100)]
    [InlineData(40, 100)]
    public void Each_video_of_a_day_pays_less_down_to_100(int nth, long coins) => Assert.Equal(coins, MoneyVideo.CoinsFor(nth));

    [Fact]
    public void The_ladder_falls_through_the_day_and_starts_again_on_a_new_date()
    {
        using var host = BreakHost.Open();
        var money = MoneyVideo.For(host.World);
        // Array elements are evaluated from left to right, so these are the first, second and
        // third videos of the day.
        Assert.Equal([1000L, 800L, 500L], new[] { Watch(host), Watch(host), Watch(host) });
        // Reading the next reward does not use it up: the file still counts 3 afterwards.
        Assert.Equal(200, money.NextReward);
        Assert.Equal((20250101, 3), OnDisk(host));

        // The host's clock started at 9:00; past midnight the count restarts, whatever the game's calendar says.
        host.Clock.Advance(15 * 3600);
        // Asked before another video is watched, so the restart comes from the changed date alone.
        Assert.Equal(1000, money.NextReward);
        Assert.Equal(1000, Watch(host));
        Assert.Equal((20250102, 1), OnDisk(host));
    }

    [Fact]
    public void A_count_from_an_earlier_day_reads_as_none()
    {
        var options = HeadlessHost.TestOptions();
        Directory.CreateDirectory(options.DataDir);
        // The date is the day before the host's clock starts. Were the 4 still counted, the next
        // video would be the fifth and pay 100.
        File.WriteAllText(Path.Combine(options.DataDir, "JSON_SAVE_ADMOB_DATA.json"), "{ \"LastWatchDate\": 20241231, \"WatchedTimes\": 4 }");
        using var host = BreakHost.Open(options);
        Assert.Equal(1000, MoneyVideo.For(host.World).NextReward);
        Assert.Equal(1000, Watch(host));
    }

    [Fact]
    public void The_coins_and_the_count_are_on_disk_the_moment_Claim_is_pressed()
    {
        using var host = BreakHost.Open();
        var life = host.Life();
        MoneyVideo.For(host.World).Request();
        host.RunFor(1.1);
        // Taken just before the claim, so whatever happened to the coins during the countdown is
        // already included.
        long expected = life.CurMoney + 1000;
        // Straight from the press, before another frame could save anything.
        host.Ads().Showing!.Claim();
        var runtime = GameRuntime.For(host.World);
        // The life's file is parsed as plain JSON here, without the game's own reader.
        var save = runtime.Data!.Index.GetSaveFilePath(runtime.PlayingSlot!.Value);
        using var doc = JsonDocument.Parse(File.ReadAllText(save));
        Assert.Equal(expected, doc.RootElement.GetProperty("money").GetInt64());
        Assert.Equal(1, OnDisk(host).Times);
    }

    /// <summary>
    /// The cases cover a file cut short, valid JSON of the wrong shape, and a negative count under
    /// today's date, which parses but is still refused.
    /// </summary>
    [Theory]
    [InlineData("{ \"LastWatchDate\": 2025")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{ \"LastWatchDate\": 20250101, \"WatchedTimes\": -3 }")]
    [InlineData("[1, 2]")]
    public void A_damaged_watch_file_is_kept_aside_and_read_as_a_first_run(string content)
    {
        var options = HeadlessHost.TestOptions();
        Directory.CreateDirectory(options.DataDir);
        File.WriteAllText(Path.Combine(options.DataDir, "JSON_SAVE_ADMOB_DATA.json"), content);
        using var host = BreakHost.Open(options);
        var money = MoneyVideo.For(host.World);
        Assert.Equal(1000, money.NextReward);
        Assert.NotNull(money.KeptAside);
        // The old content is moved aside unchanged, so it can still be looked at.
        Assert.Equal(content, File.ReadAllText(money.KeptAside!));
        Assert.StartsWith("JSON_SAVE_ADMOB_DATA.json.corrupt-20250101-", Path.GetFileName(money.KeptAside));
        // A fresh file with zeros already stands in its place before any video is watched.
        Assert.Equal((0, 0), OnDisk(host));
        Assert.Equal(1000, Watch(host));
    }

    [Fact]
    public void A_money_break_closed_early_pays_nothing_and_spends_no_rung()
    {
        using var host = BreakHost.Open();
        var life = host.Life();
        long before = life.CurMoney;
        MoneyVideo.For(host.World).Request();
        // Well inside the one-second countdown, so Escape closes the break before there is
        // anything to claim.
        host.RunFor(0.3);
        host.Key("Escape");
        host.UntilGone();
        Assert.Equal(before, life.CurMoney);
        // The count goes up on the claim, not on the request, so the next video is still the first
        // of the day.
        Assert.Equal(1000, MoneyVideo.For(host.World).NextReward);
    }
}
