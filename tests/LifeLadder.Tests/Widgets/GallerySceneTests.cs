/*
 * Runs the gallery scene in a headless host and uses it as a user would, through clicks and keys
 * on node paths. The Gallery helper loads the scene in a given language with strict assets, and
 * each test disposes of the host it gets. Together the tests cover the language switch, literal
 * text, the recycled rows of the long list, and a dialog opened from a button.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Scenes.Gallery;
using LifeLadder.Tests.Text;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class GallerySceneTests
{
    private static HeadlessHost Gallery(string lang)
    {
        var host = new HeadlessHost(HeadlessHost.TestOptions() with { Lang = lang }, strictAssets: true, text: TestFonts.Metrics);
        host.RegisterScenes(typeof(GalleryScene).Assembly).Load("Gallery");
        return host;
    }

    [Fact]
    public void The_language_toggle_switches_every_caption()
    {
        using var host = Gallery("en");
        Assert.Equal("Normal", host.Text("Gallery/Buttons/Primary"));
        // The visible texts are collected before and after the click, so a caption that was not
        // translated appears in both sets.
        var english = host.VisibleTexts();
        host.Click("Gallery/Header/Language");
        Assert.Equal("普通", host.Text("Gallery/Buttons/Primary"));
        Assert.Equal("第 1 行", host.Text("Gallery/List/Content/Row0/Title"));
        var chinese = host.VisibleTexts();
        // Only language-neutral texts (numbers, the name, "English", the names from anywhere) stay the same.
        var same = english.Intersect(chinese).Except(GalleryScene.MixedNames).ToList();
        // Up to six shared texts are allowed, and the message lists them, so that a forgotten
        // caption can be found by name.
        Assert.True(same.Count <= 6, string.Join(" | ", same));
    }

    [Fact]
    public void A_name_with_markup_and_a_placeholder_shows_literally()
    {
        using var host = Gallery("zh");
        Assert.Contains(GalleryScene.TrickyName, host.Text("Gallery/Text/Name"));
    }

    [Fact]
    public void The_ten_thousand_row_list_keeps_a_screenful_of_row_nodes()
    {
        using var host = Gallery("en");
        var list = host.Find("Gallery/List")!.GetComponent<ScrollList>()!;
        Assert.Equal(GalleryScene.ListRows, list.Count);
        // Rows partly in view at both edges, plus one spare on each side.
        int screenful = (int)MathF.Ceiling(list.ViewLength / GalleryScene.ListRowHeight) + 3;
        // RowNodesCreated counts the nodes made, not the rows shown, so it reveals whether rows
        // are reused.
        Assert.InRange(list.RowNodesCreated, 3, screenful);
        host.Click("Gallery/ListCard/Jump");
        host.RunFor(1.5);
        // Row keys start at 0, so key 4999 carries the title "Row 5,000".
        Assert.Contains(4999, list.ShownRows.Keys);
        Assert.Equal("Row 5,000", host.Text("Gallery/List/Content/Row4999/Title"));
        // The limit is the same after the jump: rows far down the list must reuse existing nodes
        // instead of making new ones.
        Assert.InRange(list.RowNodesCreated, 3, screenful);
    }

    [Fact]
    public void The_dialog_button_opens_a_dialog_that_Esc_closes()
    {
        using var host = Gallery("en");
        host.Click("Gallery/Actions/Dialog");
        host.RunFor(0.4);
        Assert.True(host.IsActive("Gallery/DialogLayer/Confirm/Panel/Buttons/OK"));
        host.Key(new KeyEvent(Key.Escape));
        // The closing needs time to run before the node has left the tree.
        host.RunFor(0.4);
        Assert.Null(host.Find("Gallery/DialogLayer/Confirm"));
    }
}
