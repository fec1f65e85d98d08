/*
 * Drives the settings panel and the in-game menu in a headless main scene: a test opens one by
 * call, click or key, runs simulated time, and checks the node tree, the player's pause flag and
 * the sound switches. GameRuntime.For gives the state they share: the player, the stored index and
 * the Screens parking flag. A panel pauses the clock when it opens and resumes it on closing, but
 * only if the pause was its own. The RunFor after each opening or closing comes before the result
 * is checked.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Frontend.Settings;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Scenes.Main;
using Xunit;

namespace LifeLadder.Tests.Platform;

/// <summary>The settings panel and the in-game menu over a life in the main scene.</summary>
public class SettingsPanelTests
{
    private const string Setting = "MainScene/DialogLayer/" + PanelSetting.NodeName + "/Panel/";
    private const string Menu = "MainScene/DialogLayer/" + PanelExtra.NodeName + "/Panel/Buttons/";

    /// <summary>
    /// Muting is turned off by default because tests here read the list of played sounds. A caller
    /// that passes its own options must set that itself, and the caller disposes the host.
    /// </summary>
    internal static HeadlessHost MainScene(GameOptions? options = null)
    {
        var host = new HeadlessHost(options ?? HeadlessHost.TestOptions() with { Mute = false }, strictAssets: false)
            .RegisterScenes(typeof(MainScene).Assembly);
        return host.Load("MainScene");
    }

    private static PlayerData Player(HeadlessHost host) => GameRuntime.For(host.World).Player!;

    private static PanelSetting OpenSettings(HeadlessHost host)
    {
        var panel = PanelSetting.OpenInGame(host.World.Scenes.Current!)!;
        host.RunFor(0.3);
        return panel;
    }

    [Fact]
    public void Turning_sound_off_silences_the_next_click_at_once_and_the_next_run_remembers_both_switches()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lifeladder-settings-" + Guid.NewGuid().ToString("N")[..8]);
        // A data folder of the test's own, so that the second host can read what the first one
        // stored; the test deletes it at the end.
        var options = HeadlessHost.TestOptions() with { DataDir = dir, Mute = false };
        using (var host = MainScene(options))
        {
            OpenSettings(host);
            host.Click(Setting + "AudioRow/btnAudio");
            host.Click(Setting + "MusicRow/btnMusic");
            host.Click(Setting + "btnClose");
            // The switch's own click was heard while sound was still on; nothing after it.
            Assert.Equal([AudioSystem.Menu], host.Audio.Played);
            Assert.False(host.Audio.SoundOn);
            Assert.False(host.Audio.MusicOn);
        }
        using (var again = MainScene(options))
        {
            var panel = OpenSettings(again);
            Assert.False(panel.AudioSwitch.IsOn);
            Assert.False(panel.MusicSwitch.IsOn);
            Assert.False(again.Audio.SoundOn);
        }
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void Turning_music_off_keeps_the_sounds()
    {
        using var host = MainScene();
        OpenSettings(host);
        host.Click(Setting + "MusicRow/btnMusic");
        AudioSystem.Play(host.World, AudioSystem.Accept);
        Assert.False(host.Audio.MusicOn);
        Assert.True(host.Audio.SoundOn);
        Assert.Contains(AudioSystem.Accept, host.Audio.Played);
    }

    [Theory]
    [InlineData("Escape")]
    [InlineData("close")]
    public void The_settings_wait_the_clock_and_close_with_Esc_or_their_button(string how)
    {
        using var host = MainScene();
        var player = Player(host);
        OpenSettings(host);
        Assert.True(player.IsGamePause);
        // The packed date is a plain number, so it keeps the moment before the two seconds run,
        // whatever happens to CurTime.
        int day = player.CurTime.ToPacked();
        host.RunFor(2);
        Assert.Equal(day, player.CurTime.ToPacked());

        if (how == "Escape") host.Key("Escape");
        else host.Click(Setting + "btnClose");
        host.RunFor(0.3);
        Assert.Null(host.Find(Setting));
        Assert.False(player.IsGamePause);
    }

    [Fact]
    public void Tab_reaches_every_control_of_the_settings_and_Enter_flips_a_switch()
    {
        using var host = MainScene();
        var panel = OpenSettings(host);
        var reached = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            host.Key("Tab");
            if (host.World.Input.Focused is LifeLadder.Engine.Nodes.Component c) reached.Add(c.Node.Name);
        }
        // Sorted before comparing, so the order of the Tab stops is left open. The list keeps
        // repeats, so five names from five presses mean that each control was reached exactly
        // once.
        Assert.Equal(["btnAudio", "btnChinese", "btnClose", "btnEnglish", "btnMusic"], reached.Order());
        while (host.World.Input.Focused is not Toggle { Node.Name: "btnMusic" }) host.Key("Tab");
        host.Key("Enter");
        Assert.False(panel.MusicSwitch.IsOn);
        // The stored index must change along with the widget, since the next run takes its
        // switches from there.
        Assert.False(GameRuntime.For(host.World).Data!.Index.IsMusicOn);
    }

    [Fact]
    public void Panels_resume_only_the_pause_they_made()
    {
        using var host = MainScene();
        var player = Player(host);
        // The clock is stopped before the menu opens, so the menu finds it paused already and must
        // leave it so when Esc closes it. The parking flag belongs to the menu and is cleared all
        // the same.
        player.PauseGame();
        var menu = PanelExtra.Open(host.World.Scenes.Current!);
        host.RunFor(0.3);
        host.Key("Escape");
        host.RunFor(0.3);
        Assert.True(player.IsGamePause);
        Assert.False(GameRuntime.For(host.World).Screens.IsParking);
        Assert.True(menu.Node.IsDestroyed);
    }

    [Fact]
    public void The_HUD_menu_button_opens_the_menu_which_waits_the_clock_and_hands_over_to_the_settings()
    {
        using var host = MainScene();
        var player = Player(host);
        host.Click("Canvas/" + CommonData.HUD_PANEL_NAME + "/btnMenu");
        host.RunFor(0.3);
        Assert.Equal([AudioSystem.Menu], host.Audio.Played);
        Assert.True(player.IsGamePause);
        Assert.True(GameRuntime.For(host.World).Screens.IsParking);

        // Opened from the HUD, the menu hangs under MainScene/Canvas, not under the DialogLayer
        // path in Menu, which holds when a test passes the scene itself to PanelExtra.Open.
        host.Click("MainScene/Canvas/" + PanelExtra.NodeName + "/Panel/Buttons/btnSetting");
        host.RunFor(0.3);
        Assert.True(host.IsActive(Setting + "Title"));
        // The pause must survive the change of panels, while the parking flag goes with the menu.
        // The settings then own the pause: closing them starts the clock again.
        Assert.True(player.IsGamePause);
        Assert.False(GameRuntime.For(host.World).Screens.IsParking);
        host.Key("Escape");
        host.RunFor(0.3);
        Assert.False(player.IsGamePause);
    }

    [Fact]
    public void Esc_with_nothing_open_opens_the_menu_and_Esc_closes_what_is_open_first()
    {
        using var host = MainScene();
        const string menu = "MainScene/Canvas/" + PanelExtra.NodeName;
        // Long enough for the sign-in panel to come up by itself; the next Esc would otherwise
        // meet an empty screen and open the menu.
        host.RunFor(1.2);
        // A new life is greeted by the day's sign-in: Esc closes it, as it would the menu.
        Assert.NotNull(host.Find("Canvas/" + LifeLadder.Game.Rewards.SignIn.PanelSignIn.NodeName));
        host.Key("Escape");
        host.RunFor(0.5);
        Assert.Null(host.Find(menu));
        host.Click("Canvas/" + CommonData.HUD_PANEL_NAME + "/btnSports");
        host.RunFor(0.5);
        Assert.True(host.IsActive(CommonData.STRING_ACTIVE_SELECT_PANEL));
        // The select panel takes this Esc. The menu must still be missing afterwards, which shows
        // that one press does not both close a panel and open the menu.
        host.Key("Escape");
        host.RunFor(0.5);
        Assert.Null(host.Find(menu));

        host.Key("Escape");
        host.RunFor(0.3);
        Assert.True(host.IsActive(menu));
        Assert.True(Player(host).IsGamePause);
        host.Key("Escape");
        host.RunFor(0.3);
        Assert.Null(host.Find(menu));
        Assert.False(Player(host).IsGamePause);
    }

    [Fact]
    public void Back_closes_the_menu_and_Tab_reaches_every_entry()
    {
        using var host = MainScene();
        PanelExtra.Open(host.World.Scenes.Current!);
        host.RunFor(0.3);
        var reached = new HashSet<string>();
        for (int i = 0; i < 3; i++)
        {
            host.Key("Tab");
            if (host.World.Input.Focused is Button b) reached.Add(b.Node.Name);
        }
        // A set drops repeats, so three names after three presses mean that no press landed twice
        // on the same button.
        Assert.Equal(["btnBack", "btnExit", "btnSetting"], reached.Order());
        host.Click(Menu + "btnBack");
        host.RunFor(0.3);
        Assert.Null(host.Find(Menu));
        Assert.False(Player(host).IsGamePause);
    }

    [Fact]
    public void Exit_leaves_the_life_for_the_title_screen()
    {
        using var host = MainScene();
        var runtime = GameRuntime.For(host.World);
        PanelExtra.Open(host.World.Scenes.Current!);
        host.RunFor(0.3);
        host.Click(Menu + "btnExit");
        host.Step(2);
        // The change of scene needs frames to happen, hence the steps after the click. Leaving
        // must also let go of the slot and of the menu's parking flag, or the title screen would
        // inherit them.
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
        Assert.Null(runtime.PlayingSlot);
        Assert.False(runtime.Screens.IsParking);
    }
}
