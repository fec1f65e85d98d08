/*
 * Opens a scene, clicks a button by its node path and, after a short run for the panel to open,
 * checks that the panel is active on the dialog layer. The paths are part of what is tested, so
 * renaming a node in a scene breaks these tests. The language test goes one step further and
 * compares a title text before and after the switch.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Scenes.Main;
using Xunit;

namespace LifeLadder.Tests.Scenes;

/// <summary>The buttons that open the panels of other screens: the title's settings and ranking, the person panel's
/// career review.</summary>
public class EntryPointsTests
{
    /// <summary>
    /// Loads the named scene in the given language with fresh test options; the caller disposes the
    /// host.
    /// </summary>
    private static HeadlessHost Open(string scene, string lang = "en") =>
        new HeadlessHost(HeadlessHost.TestOptions() with { Lang = lang }, strictAssets: false)
            .RegisterScenes(typeof(MainScene).Assembly).Load(scene);

    [Fact]
    public void The_title_settings_switch_the_language_and_the_title_reads_it_at_once()
    {
        using var host = Open("StartScene");
        var start = host.Text("Canvas/Menu/StartGame");
        host.Click("Canvas/Tools/Settings");
        host.RunFor(0.5);
        Assert.True(host.IsActive("DialogLayer/PanelSetting"));
        host.Click("DialogLayer/PanelSetting/Panel/LanguageRow/Choices/btnChinese");
        host.RunFor(0.3);
        // The title must change in place: the text differs while the scene name checked next is
        // still StartScene.
        Assert.NotEqual(start, host.Text("Canvas/Menu/StartGame"));
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
    }

    [Fact]
    public void The_title_ranking_button_opens_the_boards()
    {
        using var host = Open("StartScene");
        host.Click("Canvas/Tools/Rank");
        host.RunFor(0.3);
        Assert.True(host.IsActive("DialogLayer/Leaderboard"));
    }

    [Fact]
    public void The_person_panel_opens_the_career_review()
    {
        using var host = Open("MainScene", "zh");
        host.Click("Canvas/PanelPerson/Side/btnHistory");
        host.RunFor(0.3);
        Assert.True(host.IsActive("DialogLayer/History"));
    }
}
