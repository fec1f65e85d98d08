/*
 * Runs the main scene as a whole, with its tables, save folder, driver, notices and event feed.
 * Open builds a headless host and loads the scene, and Driver fetches the GameSystem that owns the
 * player and the clock. Days pass either by frames, one a second, or in a batch through
 * AdvanceDays. A notice stops the clock until it is answered, so the longer runs must keep closing
 * notices to get any further.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Tests.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Scenes;

public class MainSceneTests
{
    /// <summary>
    /// The options choose the data folder, the language, the seed and the assets, so a test can
    /// reopen a folder or swap in a faulty table. The caller disposes the host.
    /// </summary>
    private static HeadlessHost Open(GameOptions options)
    {
        var host = new HeadlessHost(options, strictAssets: false).RegisterScenes(typeof(MainScene).Assembly);
        return host.Load("MainScene");
    }

    /// <summary>
    /// Fails on a null node when the scene did not start properly, so the broken-table test does
    /// not use it.
    /// </summary>
    private static GameSystem Driver(HeadlessHost host) =>
        host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;

    [Fact]
    public void A_fresh_folder_starts_a_life_named_Player_and_reopening_continues_it()
    {
        // Outside the host's scratch folder, which each host removes when it is disposed.
        var dir = Path.Combine(Path.GetTempPath(), "lifeladder-reopen-" + Guid.NewGuid().ToString("N")[..8]);
        var options = HeadlessHost.TestOptions() with { DataDir = dir };
        long money;
        int date;
        using (var host = Open(options))
        {
            var player = Driver(host).Player;
            Assert.Equal(CommonData.DEFAULT_PLAYER_NAME, player.Name);
            Assert.Equal("main", host.Audio.CurrentMusic);
            Driver(host).AdvanceDays(45);
            // Past the coin counter's roll-up (longest for a big jump).
            host.RunFor(Theme.CounterJumpSeconds + 0.2);
            // Money and date are noted before the first host is disposed, as the values the second
            // host has to load from the same folder.
            money = player.CurMoney;
            date = player.CurTime.ToPacked();
            Assert.Equal(Tools.FormatPrice(money), host.Text("Canvas/HUD_PANEL_NAME/Money"));
            Assert.True(File.Exists(Path.Combine(options.DataDir, "JSON_SAVE_FILE0.json")));
        }

        using (var again = Open(options))
        {
            var player = Driver(again).Player;
            Assert.Equal(date, player.CurTime.ToPacked());
            Assert.Equal(money, player.CurMoney);
            // A second slot file would mean that reopening had started another life instead of
            // continuing the first.
            Assert.False(File.Exists(Path.Combine(options.DataDir, "JSON_SAVE_FILE1.json")));
        }
        // Removed by hand because the folder is not under a host's scratch folder. It runs after
        // both hosts are disposed, so neither is still using the files.
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Frames_move_the_calendar_one_day_per_second()
    {
        using var host = Open(HeadlessHost.TestOptions());
        var player = Driver(host).Player;
        var c = player.CurTime;
        // Worked out with DateOnly, so a start near the end of a month is still right. The extra
        // tenth of a second in the run makes sure the third day has passed without reaching a
        // fourth.
        var expected = new DateOnly(c.Year, c.Month, c.Day).AddDays(3);
        host.RunFor(3.1);
        Assert.Equal(Tools.FormatDate(expected.Year, expected.Month, expected.Day), host.Text("Canvas/HUD_PANEL_NAME/Date"));
    }

    [Fact]
    public void A_notice_stops_the_clock_until_it_is_closed()
    {
        using var host = Open(HeadlessHost.TestOptions());
        var driver = Driver(host);
        // Health of 5 is low enough to bring up a notice within the 70 days.
        driver.Player.HealthPoint = 5;
        driver.AdvanceDays(70);
        host.Step(30);
        Assert.True(driver.IsGamePause);
        Assert.NotNull(host.Find("Canvas/NOTICE_PANEL"));
        var day = driver.Player.CurTime.ToPacked();
        host.RunFor(2);
        Assert.Equal(day, driver.Player.CurTime.ToPacked());

        // Answers notices for as long as a confirm button is visible, since another may follow the
        // first. The pattern also fails on a missing node, which ends the loop once the notice is
        // gone.
        while (host.Find(ConfirmPath) is { ActiveInHierarchy: true })
        {
            host.Click(ConfirmPath);
            host.Step(30);
            // The confirm button of a low-health notice opens the sports list; the notice is answered when it closes.
            Assert.True(driver.IsGamePause);
            CloseActivityList(host);
            if (!driver.IsGamePause) break;
        }
        // The clock must be free once the last notice is answered, and the changed date below
        // shows that it really runs again.
        Assert.False(driver.IsGamePause);
        host.RunFor(1.5);
        Assert.NotEqual(day, driver.Player.CurTime.ToPacked());
    }

    /// <summary>
    /// The fixed seed makes the same life play out on each run, and the two languages read their
    /// own tables and texts.
    /// </summary>
    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void A_year_of_play_with_its_notices_runs_in_both_languages(string lang)
    {
        using var host = Open(HeadlessHost.TestOptions() with { Lang = lang, Seed = 3 });
        var driver = Driver(host);
        int age = driver.Player.CurAge;
        // Stops at the first birthday, so the age is checked to be exactly one higher. The guard
        // of 100 rounds ends a run in which the clock is stuck, and the check then fails instead
        // of looping for ever.
        for (int guard = 0; guard < 100 && driver.Player.CurAge == age; guard++)
        {
            driver.AdvanceDays(30);
            host.Step(20);
            // Waiting notices are answered before the next batch of days, because an open one
            // would keep the date from moving.
            while (host.Find(ConfirmPath) is { ActiveInHierarchy: true })
            {
                host.Click(ConfirmPath);
                host.Step(20);
                CloseActivityList(host);
            }
        }
        Assert.Equal(age + 1, driver.Player.CurAge);
        Assert.NotEmpty(driver.Player.EventList);
    }

    /// <summary>
    /// Confirming some notices opens the activity list, which keeps the game paused. This closes it
    /// with Escape and does nothing when the list is missing or hidden, so it can follow any
    /// confirm click.
    /// </summary>
    private static void CloseActivityList(HeadlessHost host)
    {
        if (host.Find("Canvas/" + CommonData.STRING_ACTIVE_SELECT_PANEL) is not { ActiveInHierarchy: true }) return;
        host.Key("Escape");
        host.Step(20);
    }

    private const string ConfirmPath = "Canvas/DialogLayer/Notice/Panel/Buttons/Confirm";

    /// <summary>
    /// The leading &lt;s&gt; mark is not shown as text but turns on the row's icon, and the colour
    /// tags are removed too, leaving "second 100". The unmarked line moves down to Row1 and has no
    /// icon.
    /// </summary>
    [Fact]
    public void The_feed_shows_the_newest_line_on_top()
    {
        using var host = Open(HeadlessHost.TestOptions());
        var player = Driver(host).Player;
        player.PushEvent("first");
        player.PushEvent("<s>second <color=#fae13c>100</color>");
        host.Step();
        Assert.Equal("second 100", host.Text("Canvas/Panel/EventPanel/List/Content/Row0/Body/Text"));
        Assert.True(host.IsActive("Canvas/Panel/EventPanel/List/Content/Row0/Body/Icon"));
        Assert.Equal("first", host.Text("Canvas/Panel/EventPanel/List/Content/Row1/Body/Text"));
        Assert.False(host.IsActive("Canvas/Panel/EventPanel/List/Content/Row1/Body/Icon"));
        Assert.False(host.IsActive("Canvas/Panel/EventPanel/Empty"));
    }

    [Fact]
    public void A_broken_table_shows_the_reason_instead_of_crashing()
    {
        // The id is a word where the table needs a number. The other tables stay as they are, so
        // the reason shown must name this file and this field. The assets are declared before the
        // host and so are disposed after it.
        using var assets = new TableAssets().Write("home_en.json", "{ \"data\": [ { \"id\": \"one\" } ] }");
        var options = HeadlessHost.TestOptions() with { AssetsDir = assets.Root };
        using var host = Open(options);
        Assert.True(host.IsActive("StartupProblem"));
        Assert.Contains("home_en.json", host.Text("StartupProblem/Reason"));
        Assert.Contains("id", host.Text("StartupProblem/Reason"));
        // No driver is created when a table fails to load, so no life is started on incomplete
        // data.
        Assert.Null(host.Find(CommonData.GAME_SYSTEM));
    }

}
