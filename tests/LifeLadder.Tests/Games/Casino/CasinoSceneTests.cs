/*
 * Plays the casino scene through clicks and compares the model, read from the round and the life,
 * with what the labels show. A stake changes the coins on the click, but the labels count towards
 * the new value, so tests run past Theme.CounterSeconds before they read them. A throw also
 * settles the coins at once, while the result, the totals and the coin label follow as it plays
 * out. That is why the throw test looks at several moments in turn.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Casino;
using Xunit;
using static LifeLadder.Tests.Games.Casino.CasinoHost;

namespace LifeLadder.Tests.Games.Casino;

public class CasinoSceneTests
{
    [Fact]
    public void Stakes_leave_the_coins_show_on_their_areas_and_open_the_throw()
    {
        using var host = Open();
        long start = host.Life().CurMoney;
        Assert.False(host.Get<Button>(Roll).Interactable);

        // The first stake uses the default chip of 10. Chip(1) then switches to 50 for the next
        // two areas: 10 + 50 + 50 = 110.
        host.Click(Area(1));
        host.Click(Chip(1));
        host.Click(Area(12));
        host.Click(Area(26));
        host.RunFor(Theme.CounterSeconds + 0.1);

        Assert.Equal(start - 110, host.Life().CurMoney);
        Assert.Equal("110", host.Text(Staked));
        Assert.Equal("10", host.Text(Area(1) + "/Stake"));
        Assert.Equal("50", host.Text(Area(12) + "/Stake"));
        Assert.Equal(Tools.FormatPrice(start - 110), host.Text(Money));
        Assert.True(host.Get<Button>(Roll).Interactable);
        Assert.Equal(3, host.Casino().Round.Stakes.Count);
    }

    [Fact]
    public void A_double_click_stakes_once_and_a_later_press_stakes_again()
    {
        using var host = Open();
        host.Click(Area(3));
        // This click falls within DoubleClickSeconds of the one before, so it is dropped rather
        // than staked.
        host.Click(Area(3));
        Assert.Equal(10, host.Casino().Round.StakeOn(3));
        host.RunFor(CasinoManager.DoubleClickSeconds + 0.05);
        host.Click(Area(3));
        Assert.Equal(20, host.Casino().Round.StakeOn(3));
        // The area holds one chip for each accepted stake, here two of 10, and none for the
        // dropped click.
        Assert.Equal(2, host.Get<UIBetArea>(Area(3)).Chips.Count);
    }

    [Fact]
    public void A_chip_beyond_the_coins_is_refused_with_a_message()
    {
        using var host = Open();
        // 30 coins cover the 10 chip three times but not the 50 chip once.
        host.Life().UpdateMoney(30);
        host.Click(Chip(1));
        host.Click(Area(2));
        Assert.Equal(30, host.Life().CurMoney);
        Assert.Equal("Not enough coins for this chip", host.Text(Toast.NodeName));
        // A refused stake must not bring up the area's stake label.
        Assert.False(host.Find(Area(2) + "/Stake")!.ActiveSelf);

        host.Click(Chip(0));
        for (int i = 0; i < 3; i++)
        {
            // Without this wait the second and third clicks would count as double clicks and only
            // 10 would be staked.
            host.RunFor(CasinoManager.DoubleClickSeconds);
            host.Click(Area(2));
        }
        Assert.Equal(0, host.Life().CurMoney);
        Assert.Equal("30", host.Text(Staked));
    }

    [Fact]
    public void A_throw_is_settled_at_once_plays_out_and_shows_payout_minus_all_staked()
    {
        using var host = Open();
        var life = host.Life();
        long start = life.CurMoney;
        // Small and Big together: whichever wins pays back 20 for the 20 staked, so the coins never rise.
        host.Click(Area(1));
        host.Click(Area(2));
        host.RunFor(Theme.CounterSeconds + 0.1);
        host.Click(Roll);
        // A second press during the throw must change nothing: the coins read next still allow for
        // one throw only.
        host.Click(Roll);
        long settled = life.CurMoney;
        // Either one side wins and 20 comes back, or the total is 3 or 18, outside both 4-10 and
        // 11-17, and both stakes are lost.
        Assert.Contains(settled, new[] { start, start - 20 });
        Assert.False(host.Get<Button>(Roll).Interactable);
        Assert.False(host.Casino().CanBetting);

        // A press on an area while the throw plays is ignored, since the table is closed.
        host.Click(Area(5));
        Assert.Equal(0, host.Casino().Round.StakeOn(5));
        host.RunFor(CommonData.ANIM_SHOW_RESULT_INT + 0.2);
        Assert.True(host.IsActive("Canvas/Stage/Tray/Result"));
        Assert.Equal("20", host.Text(Staked));
        // The coins keep their count until the winning chips reach them.
        Assert.Equal(Tools.FormatPrice(start - 20), host.Text(Money));

        // After this wait the next round has begun: stake labels and chips are gone, and betting
        // is open again.
        host.RunFor(CommonData.NEXT_ROUND_INTERVAL);
        Assert.Equal(settled, life.CurMoney);
        // LastBet is the net of the round, here 0 or -20, not the payout.
        Assert.Equal(settled - start, host.Casino().LastBet);
        Assert.Equal(Tools.FormatPrice(settled - start), host.Text(Last));
        Assert.Equal("0", host.Text(Staked));
        Assert.False(host.Find(Area(1) + "/Stake")!.ActiveSelf);
        Assert.Empty(host.Get<UIBetArea>(Area(2)).Chips);
        Assert.True(host.Casino().CanBetting);
        Assert.Equal(Tools.FormatPrice(settled), host.Text(Money));
    }

    [Fact]
    public void Coins_that_come_from_elsewhere_show_on_the_hud_at_once()
    {
        using var host = Open();
        long start = host.Life().CurMoney;
        // The coin label is held back only for a casino payout still playing out. Other income
        // needs just the usual counting time.
        host.Life().AddMoney(500);
        host.RunFor(Theme.CounterSeconds + 0.1);
        Assert.Equal(Tools.FormatPrice(start + 500), host.Text(Money));
    }

    [Fact]
    public void Every_winning_area_glows_for_the_throw_staked_or_not()
    {
        using var host = Open();
        host.Click(Area(26));
        host.Click(Roll);
        host.RunFor(CommonData.ANIM_SHOW_RESULT_INT + 0.2);
        // Reads the faces off the dice as shown: the last character of each sprite name is the
        // face.
        var dice = host.Casino().Cup.ImgDices.Select(d => int.Parse(d.Sprite![^1..])).ToArray();
        var thrown = new DiceFaces(dice[0], dice[1], dice[2]);
        // Each area is held to its own rule, so a losing area that glows fails just as a winning
        // one that stays dark does, though only area 26 was staked.
        foreach (var (id, area) in host.Casino().BetAreas)
            Assert.True(area.IsWinShown == area.Data!.IsAtari(thrown), $"area {id} for {thrown}");
    }

    [Fact]
    public void The_areas_show_their_names_totals_and_payouts_in_both_languages()
    {
        using (var en = Open())
        {
            Assert.Equal("Small\n4-10\n1:1", en.Text(Area(1)));
            Assert.Equal("Any triple\n24:1", en.Text(Area(5)));
            Assert.Equal("4\n50:1", en.Text(Area(12)));
            // Areas 6 and 11 carry the payout alone, without a name or total line.
            Assert.Equal("150:1", en.Text(Area(6)));
        }
        using var zh = Open(LifeLadder.Engine.Testing.HeadlessHost.TestOptions() with { Lang = "zh" });
        Assert.Equal("大\n11-17\n1赔1", zh.Text(Area(2)));
        Assert.Equal("1赔150", zh.Text(Area(11)));
        Assert.Equal("开始", zh.Text(Roll));
    }
}
