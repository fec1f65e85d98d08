/*
 * Changes the language through the settings panel and checks what survives. Inside a life the
 * click reloads the tables and builds the scene again, while the GameRuntime keeps the same player
 * object, so the life goes on where it was. On the title screen the scene stays and a callback
 * given to the panel refreshes the texts. The tests tell the two apart by comparing the scene's
 * root object before and after.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Text;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Settings;
using Xunit;

namespace LifeLadder.Tests.Platform;

/// <summary>Switching the language from the settings panel, inside a life and on the title screen.</summary>
public class LanguageSwitchTests
{
    private const string Setting = "MainScene/DialogLayer/" + PanelSetting.NodeName + "/Panel/";

    private static string IndexText(GameRuntime runtime) => File.ReadAllText(runtime.Data!.Index.GetIndexPath());

    [Fact]
    public void Inside_a_life_the_scene_is_built_again_in_the_other_language_with_the_life_and_its_day_kept()
    {
        using var host = SettingsPanelTests.MainScene();
        var runtime = GameRuntime.For(host.World);
        var player = runtime.Player!;
        // Forty days are longer than any month, so there is a monthly report to compare; its last
        // entry is read further down and must exist.
        host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!.AdvanceDays(40);
        player.PushEvent("a line of the feed");
        player.ActiveCDRecord[101] = 7;
        player.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        int cooldown = player.SelectCD.GetCoolDown(CareerType.HomeType);
        // Taken before the switch and compared by value afterwards. The two lists count only by
        // length here; their texts are checked on the screen later.
        var before = (player.CurTime.ToPacked(), player.CurMoney, player.CurrentDay, player.EventList.Count, player.MonthlyEventList.Count);
        int slot = runtime.PlayingSlot!.Value;
        var oldRoot = host.World.Scenes.Current!;
        Assert.Contains("Health", host.VisibleTexts());

        PanelSetting.OpenInGame(oldRoot);
        host.RunFor(0.3);
        host.Click(Setting + "LanguageRow/Choices/btnChinese");
        host.RunFor(0.5);

        // The root must be a new object and the player the same one: the scene is rebuilt, the
        // life is not loaded again.
        Assert.NotSame(oldRoot, host.World.Scenes.Current);
        Assert.Same(player, runtime.Player);
        Assert.Equal(slot, runtime.PlayingSlot);
        Assert.Equal(before, (player.CurTime.ToPacked(), player.CurMoney, player.CurrentDay, player.EventList.Count, player.MonthlyEventList.Count));
        Assert.Equal(7, player.ActiveCDRecord[101]);
        Assert.Equal(cooldown, player.SelectCD.GetCoolDown(CareerType.HomeType));
        // Without this, two cooldowns of zero would be equal and the line above would prove
        // nothing.
        Assert.True(cooldown > 0);
        Assert.True(runtime.Data!.Tables.IsChinese);
        // The key is spelled as it is stored in the index file, so the text here has to match that
        // spelling.
        Assert.Contains("\"isChiniese\": 1", IndexText(runtime));
        // The new scene's texts, and the panel again, in Chinese; the clock waits for the panel.
        Assert.Contains(runtime.Caption(SharedCaptions.Health), host.VisibleTexts());
        // The feed and the report show what they showed, in the words they were written in.
        var shown = string.Join("\n", host.VisibleTexts());
        Assert.Contains("a line of the feed", shown);
        Assert.Contains(Markup.Parse(player.MonthlyEventList[^1]).Readable, shown);
        Assert.Equal("设置", host.Text(Setting + "Title"));
        Assert.True(player.IsGamePause);
        // The panel is open again in the new scene and holds the pause, so 1.5 seconds must not
        // move the day. Closing it with Esc lets the clock go on.
        int day = player.CurTime.ToPacked();
        host.RunFor(1.5);
        Assert.Equal(day, player.CurTime.ToPacked());
        host.Key("Escape");
        host.RunFor(0.3);
        Assert.False(player.IsGamePause);
    }

    [Fact]
    public void Choosing_the_language_already_set_still_reloads_the_tables_and_the_scene()
    {
        using var host = SettingsPanelTests.MainScene();
        var runtime = GameRuntime.For(host.World);
        int loads = 0;
        // Subscribed after the main scene is up, so the loading at the start is not counted and
        // the one click must give exactly 1.
        runtime.Data!.Tables.ConfigRead += _ => loads++;
        var oldRoot = host.World.Scenes.Current!;
        PanelSetting.OpenInGame(oldRoot);
        host.RunFor(0.3);
        host.Click(Setting + "LanguageRow/Choices/btnEnglish");
        host.RunFor(0.3);
        Assert.Equal(1, loads);
        Assert.NotSame(oldRoot, host.World.Scenes.Current);
        Assert.False(runtime.Data.Tables.IsChinese);
        Assert.Equal("Setting", host.Text(Setting + "Title"));
    }

    [Fact]
    public void On_the_title_screen_the_texts_refresh_in_place_without_a_reload()
    {
        using var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(PanelSetting).Assembly);
        host.Load("Sounds");
        var root = host.World.Scenes.Current!;
        int refreshed = 0;
        // The title screen passes its own refresh step to the panel, and the counter shows that it
        // runs once per switch.
        var panel = PanelSetting.OpenOnStart(root, () => refreshed++)!;
        host.RunFor(0.3);
        host.Click("Sounds/DialogLayer/PanelSetting/Panel/LanguageRow/Choices/btnChinese");
        host.Step(2);
        // Same root and a living panel: the Chinese texts below were changed in place.
        Assert.Same(root, host.World.Scenes.Current);
        Assert.False(panel.Node.IsDestroyed);
        Assert.Equal(1, refreshed);
        Assert.Equal(1, GameRuntime.For(host.World).Data!.Index.IsChinese);
        Assert.Equal("设置", host.Text("Sounds/DialogLayer/PanelSetting/Panel/Title"));
        Assert.Equal("声音", host.Text("Sounds/DialogLayer/PanelSetting/Panel/AudioRow/btnAudio"));
    }
}
