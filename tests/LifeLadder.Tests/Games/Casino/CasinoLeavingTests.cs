/*
 * Leaves the casino by the back button, by closing the world and by Escape, and checks where the
 * stakes end up. A throw already made stands, while stakes never thrown return to the coins. The
 * two tests that check the file use a data folder of their own: the first host is disposed,
 * SavedCoins opens a second on the same folder, and the folder is deleted at the end.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using Xunit;
using static LifeLadder.Tests.Games.Casino.CasinoHost;

namespace LifeLadder.Tests.Games.Casino;

public class CasinoLeavingTests
{
    [Fact]
    public void Leaving_while_the_cup_shakes_keeps_the_throw_as_thrown_and_saved()
    {
        var dir = KeptFolder();
        try
        {
            long start, settled;
            using (var host = Open(HeadlessHost.TestOptions() with { DataDir = dir }))
            {
                start = host.Life().CurMoney;
                host.Click(Area(26));
                host.Click(Roll);
                host.RunFor(0.5);
                Assert.True(host.Casino().Cup.IsShaking);
                // Read while the cup still shakes: the coins already hold the outcome, so leaving
                // must not move them.
                settled = host.Life().CurMoney;
                host.Click(Back);
                host.Step(3);
                Assert.Equal("MainScene", host.World.Scenes.CurrentName);
                // The stake is not handed back for a throw already made: it was lost or paid double.
                Assert.Contains(host.Life().CurMoney, new[] { start - 10, start + 10 });
                Assert.Equal(settled, host.Life().CurMoney);
            }
            Assert.Equal(settled, SavedCoins(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Closing_the_window_gives_back_stakes_never_thrown_and_saves_the_life()
    {
        var dir = KeptFolder();
        try
        {
            using (var host = Open(HeadlessHost.TestOptions() with { DataDir = dir }))
            {
                // Coins no save has seen yet: only the closing save can bring them to the file.
                host.Life().CurMoney = 5000;
                host.Click(Area(1));
                host.Click(Area(2));
                // Two stakes of 10 have left the coins: 5000 - 20.
                Assert.Equal(4980, host.Life().CurMoney);
                host.World.Close();
                Assert.Equal(5000, host.Life().CurMoney);
            }
            Assert.Equal(5000, SavedCoins(dir));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void Esc_leaves_for_the_life_with_the_stakes_back()
    {
        using var host = Open();
        long start = host.Life().CurMoney;
        // A chip other than the default shows that the amount staked comes back, not a fixed 10.
        host.Click(Chip(2));
        host.Click(Area(9));
        host.Key("Escape");
        host.Step(3);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        Assert.Equal(start, host.Life().CurMoney);
        Assert.NotNull(host.Find(CommonData.GAME_SYSTEM));
    }
}
