/*
 * Runs a Chinese and an English game in one process and checks that neither leaks into the other
 * through shared state. The first test interleaves their frames on one thread, changes only the
 * Chinese life, then compares lives, tables, captions, event lists and save files. The second runs
 * each world on its own iteration of a parallel loop and compares the results afterwards. Both go
 * through Open for a loaded host and Runtime for the game objects behind it.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Scenes.Main;
using Xunit;

namespace LifeLadder.Tests.Scenes;

/// <summary>Two running games in one process, one in each language: each has its own life, tables and files.</summary>
public class TwoWorldsTests
{
    private static HeadlessHost Open(string lang, int seed) =>
        new HeadlessHost(HeadlessHost.TestOptions() with { Lang = lang, Seed = seed }, strictAssets: false)
            .RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");

    private static GameRuntime Runtime(HeadlessHost h) => GameRuntime.For(h.World);

    [Fact]
    public void Side_by_side_worlds_never_see_each_others_life_tables_or_saves()
    {
        using var zh = Open("zh", 1);
        using var en = Open("en", 2);
        var zhLife = Runtime(zh).Player!;
        var enLife = Runtime(en).Player!;
        Assert.NotSame(zhLife, enLife);
        Assert.NotSame(zhLife.SelectCD, enLife.SelectCD);
        Assert.NotSame(Runtime(zh).Events, Runtime(en).Events);

        // Interleaved frames, as two tests running at once would step them.
        for (int i = 0; i < 3; i++)
        {
            // Three rounds of plus one bring the Chinese life to home 4, the number the table,
            // event and save checks below look for.
            zhLife.UpdateHomeID(zhLife.CurHomeID + 1);
            zh.Step();
            en.Step();
        }
        zhLife.SelectCD.SetSelectCoolDown(CareerType.HomeType);

        Assert.True(zhLife.Tables.IsChinese);
        Assert.False(enLife.Tables.IsChinese);
        Assert.Equal(Runtime(zh).Data!.Tables.GetHomeInfo(4).Name, zhLife.Tables.FindHome(4)!.Name);
        Assert.NotEqual(zhLife.Tables.FindHome(4)!.Name, enLife.Tables.FindHome(4)!.Name);
        Assert.Equal(CommonData.DEFAULT_HOME_ID, enLife.CurHomeID);
        // True is the answer where SetSelectCoolDown was not called, so the call on the Chinese
        // life has not reached this one.
        Assert.True(enLife.SelectCD.IsSelectCoolDown(CareerType.HomeType));
        Assert.Equal("健康", Runtime(zh).Caption(SharedCaptions.Health));
        Assert.Equal("Health", Runtime(en).Caption(SharedCaptions.Health));
        Assert.DoesNotContain(enLife.EventList, l => l.Contains(zhLife.Tables.FindHome(4)!.Name));
        Assert.Contains(zhLife.EventList, l => l.Contains(zhLife.Tables.FindHome(4)!.Name));

        // The save is read only after this stretch of game time, which gives it the chance to be
        // written.
        zh.RunFor(2.1);
        Assert.True(File.Exists(Path.Combine(zh.Options.DataDir, "JSON_SAVE_FILE0.json")));
        var zhSaved = File.ReadAllText(Path.Combine(zh.Options.DataDir, "JSON_SAVE_FILE0.json"));
        // Spaces are stripped so the match does not depend on how the JSON is spaced.
        Assert.Contains("\"homeID\":4", zhSaved.Replace(" ", ""));
        Assert.DoesNotContain(Directory.EnumerateFiles(en.Options.DataDir), f => File.ReadAllText(f).Replace(" ", "").Contains("\"homeID\":4"));
    }

    [Fact]
    public void Worlds_on_two_threads_play_their_own_lives()
    {
        var results = new (bool Chinese, int Days, string Feed)[2];
        // Each iteration writes only its own slot, and Parallel.For returns when both are done, so
        // the array needs no lock. The shared seed and run time make the days comparable, leaving
        // language as the difference in the feed.
        Parallel.For(0, 2, i =>
        {
            using var host = Open(i == 0 ? "zh" : "en", 5);
            var life = Runtime(host).Player!;
            var start = life.CurTime.ToPacked();
            host.RunFor(5.05);
            life.UpdateDietID(2);
            results[i] = (life.Tables.IsChinese, life.CurTime.ToPacked() - start, life.EventList[^1]);
        });
        Assert.True(results[0].Chinese);
        Assert.False(results[1].Chinese);
        Assert.Equal(results[0].Days, results[1].Days);
        Assert.NotEqual(results[0].Feed, results[1].Feed);
    }
}
