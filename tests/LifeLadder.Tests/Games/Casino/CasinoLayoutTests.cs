/*
 * Opens the casino scene in headless windows of several sizes and compares the canvas rectangles
 * of its nodes, then walks its controls by keyboard. Vertical positions grow downwards, so a band
 * lies above another when its Bottom is no greater than the other's Top. Each test opens its own
 * hosts through CasinoHost.Open.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Games.Casino;
using Xunit;
using static LifeLadder.Tests.Games.Casino.CasinoHost;

namespace LifeLadder.Tests.Games.Casino;

public class CasinoLayoutTests
{
    private static HeadlessHost OpenAt(int width, int height, bool notch) =>
        Open(HeadlessHost.TestOptions() with { WindowWidth = width, WindowHeight = height, Notch = notch });

    /// <summary>
    /// The sizes run from 16:9 (540 x 960) through 2:1 to about 19.5:9 (1080 x 2340), with and
    /// without a notch and in both languages.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, "en")]
    [InlineData(540, 960, true, "zh")]
    [InlineData(540, 1080, false, "zh")]
    [InlineData(1080, 2340, true, "en")]
    [InlineData(900, 1800, false, "en")]
    public void Every_band_fits_between_the_hud_and_the_foot_of_the_screen(int width, int height, bool notch, string lang)
    {
        using var host = Open(HeadlessHost.TestOptions() with { WindowWidth = width, WindowHeight = height, Notch = notch, Lang = lang });
        var canvas = host.World.CanvasRect;
        var hud = host.Find("Canvas/HUD_PANEL_NAME")!.CanvasRect;
        var header = host.Find("Canvas/Header/Title")!.CanvasRect;
        var felt = host.Find(Felt)!.CanvasRect;
        var table = host.Find(Felt + "/Table")!.CanvasRect;
        var chips = host.Find(Felt + "/ChipBar")!.CanvasRect;

        // Up to half a unit above the safe top still passes.
        Assert.True(hud.Top >= host.World.Screen.SafeTop - 0.5f);
        Assert.True(header.Top >= hud.Bottom);
        // The last argument is decimal places: the felt must end at the foot of the canvas to
        // within one decimal.
        Assert.Equal(canvas.Bottom, felt.Bottom, 1);
        Assert.True(table.Bottom <= chips.Top);
        Assert.True(chips.Bottom <= canvas.Bottom);
        // The cup, the dice, the result above them and the totals all lie between the title and the felt.
        foreach (var path in new[] { "Canvas/Stage/Tray", "Canvas/Stage/Tray/Result", "Canvas/Stage/Tray/Cup", "Canvas/Stage/Totals" })
        {
            var r = host.Find(path)!.CanvasRect;
            // A node may reach over the top of the felt, but by no more than half its rim.
            Assert.True(r.Top >= header.Bottom && r.Bottom <= felt.Top + CasinoLayout.FeltRim / 2, $"{path} {r} between {header} and {felt}");
            Assert.True(r.Left >= 0 && r.Right <= canvas.Right, $"{path} {r}");
        }
    }

    [Fact]
    public void A_tall_screen_brings_the_title_down_and_lifts_the_chips_and_takes_the_deeper_felt()
    {
        using var normal = OpenAt(540, 960, false);
        using var tall = OpenAt(540, 1080, false);
        float Top(HeadlessHost h, string path) => h.Find(path)!.CanvasRect.Top;
        // Measured up from the foot, because the two canvases need not have the same height. A
        // difference of Top values would mix the extra height with the lift being checked.
        float FromFoot(HeadlessHost h, string path) => h.World.CanvasRect.Bottom - h.Find(path)!.CanvasRect.Bottom;

        Assert.Equal(CasinoLayout.TallTitleDown, Top(tall, "Canvas/Header/Title") - Top(normal, "Canvas/Header/Title"), 1);
        Assert.Equal(CasinoLayout.TallBackDown, Top(tall, Back) - Top(normal, Back), 1);
        Assert.Equal(CasinoLayout.TallChipsUp, FromFoot(tall, Chip(0)) - FromFoot(normal, Chip(0)), 1);
        Assert.Equal(CasinoLayout.TallRollUp, FromFoot(tall, Roll) - FromFoot(normal, Roll), 1);
        Assert.Equal("imgCasino/imgDown", normal.Get<Image>(Felt).Sprite);
        Assert.Equal("imgCasino/imgDownIPX", tall.Get<Image>(Felt).Sprite);
    }

    [Fact]
    public void Every_control_is_reached_by_the_keyboard_and_Enter_presses_it()
    {
        using var host = Open();
        // A node path begins with the scene name and a slash. Cutting Length + 1 characters leaves
        // the "Canvas/..." form that CasinoHost uses.
        string PathOf(object focusable) => ((Component)focusable).Node.Path[(CasinoScene.SceneName.Length + 1)..];
        var order = host.World.Input.FocusOrder().Select(PathOf).ToList();
        Assert.Contains(Back, order);
        Assert.Contains(Area(31), order);
        Assert.Contains(Chip(3), order);

        host.World.Input.SetFocus(host.Get<Button>(Area(7)));
        host.Key("Enter");
        // No chip was chosen, so Enter stakes the 10 that is selected when the scene opens.
        Assert.Equal(10, host.Casino().Round.StakeOn(7));
        host.Key("Down");
        // Down lands on area 13, not on the next id, 8.
        Assert.Equal(Area(13), PathOf(host.World.Input.Focused!));
    }
}
