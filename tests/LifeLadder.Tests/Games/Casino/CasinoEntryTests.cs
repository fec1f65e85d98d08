/*
 * Loads the main scene headless, sets the life's work id and checks that the casino button in the
 * bottom bar shows from id 3 up. Where it shows, a click must land in the casino scene with its
 * first bet area active.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Games.Casino;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Games.Casino;

public class CasinoEntryTests
{
    private const string Button = "Canvas/" + MainScene.BottomBarName + "/" + DownButtonManager.NodeName + "/btnCasino";

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(20, true)]
    public void The_bottom_bar_opens_the_casino_from_the_blackjack_job(int job, bool shown)
    {
        using var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false)
            .RegisterScenes(typeof(CasinoScene).Assembly).Load("MainScene");
        host.Life().UpdateWorkID(job, false);
        host.Step();
        Assert.Equal(shown, host.IsActive(Button));
        // For ids 1 and 2 the hidden button is the whole result, so there is nothing to press.
        if (!shown) return;
        Assert.True(host.Find(Button)!.GetComponent<Button>()!.Interactable);
        host.Click(Button);
        host.Step(2);
        Assert.Equal(CasinoScene.SceneName, host.World.Scenes.CurrentName);
        Assert.True(host.IsActive(CasinoHost.Area(1)));
    }
}
