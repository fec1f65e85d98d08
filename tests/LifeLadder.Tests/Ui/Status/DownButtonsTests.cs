/*
 * Checks the bottom bar's futures and blackjack buttons in an opened status scene: which are
 * active for a job, and where they sit. Positions are compared as canvas rectangles, so a frame is
 * stepped after the job changes.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class DownButtonsTests
{
    private const string Down = "Canvas/" + MainScene.BottomBarName + "/" + DownButtonManager.NodeName;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void Blackjack_joins_the_futures_button_from_job_3_and_alone_the_futures_button_is_centred(int job, bool both)
    {
        using var host = StatusScene.Open();
        host.Life().UpdateWorkID(job, false);
        host.Step();

        var area = host.Find(Down)!.CanvasRect;
        var stock = host.Find($"{Down}/btnStock")!.CanvasRect;
        Assert.Equal(both, host.IsActive($"{Down}/btnBlackJack"));
        // With both buttons the futures one must sit more than 40 units left of the middle; alone,
        // its centre must match the area's to one decimal.
        if (both) Assert.True(stock.Center.X < area.Center.X - 40);
        else Assert.Equal(area.Center.X, stock.Center.X, 1);
        // The futures market is open from the start.
        Assert.Null(host.Find($"{Down}/btnStock/{ComingSoon.TagName}"));
        Assert.True(host.Get<Button>($"{Down}/btnStock").Interactable);
    }

    [Fact]
    public void The_buttons_stay_left_of_the_clock_controls()
    {
        using var host = StatusScene.Open();
        var down = host.Find(Down)!.CanvasRect;
        var clock = host.Find("Canvas/" + MainScene.BottomBarName + "/SpeedBar")!.CanvasRect;
        // Touching edges are allowed; an overlap is not.
        Assert.True(down.Right <= clock.Left);
    }
}
