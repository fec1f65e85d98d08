using LifeLadder.Game.Games.Blackjack;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

public class StakeLimitTests
{
    /// <summary>Chips staked in order on a job paying <paramref name="pay"/> (a job of the test ladder pays 1000 per
    /// rung); what the table took, and the coins left.</summary>
    private static (long Stake, long Coins, BetChipManager Table) Stake(int job, long coins, params int[] chips)
    {
        var p = Lives.New();
        p.UpdateWorkID(job, false);
        p.UpdateMoney(coins);
        var table = new BetChipManager(p);
        foreach (var c in chips) table.TryBetMoney(c);
        return (table.CurrentBetMoney, p.CurMoney, table);
    }

    [Theory]
    // A chip must stay strictly below a month's pay less the stake...
    [InlineData(1, 5000, new[] { 1000 }, 0, 5000)]
    [InlineData(1, 5000, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 100 }, 900, 4100)]
    // ...so the stake stops at 990 with the small chips.
    [InlineData(1, 5000, new[] { 100, 100, 100, 100, 100, 100, 100, 100, 100, 50, 50, 10, 10, 10, 10, 10, 10 }, 990, 4010)]
    // ...and below half the coins less the stake, the coins being those left after the chips staked.
    [InlineData(5, 300, new[] { 100, 50, 50, 10, 10, 10 }, 100, 200)]
    [InlineData(5, 20, new[] { 10 }, 0, 20)]
    [InlineData(5, 22, new[] { 10, 10 }, 10, 12)]
    [InlineData(5, 0, new[] { 10 }, 0, 0)]
    public void A_chip_goes_down_only_while_it_is_below_both_allowances(int job, long coins, int[] chips, long stake, long left)
    {
        var (s, c, _) = Stake(job, coins, chips);
        Assert.Equal((stake, left), (s, c));
    }

    [Fact]
    public void A_pay_of_1000_never_takes_a_chip_of_1000_and_the_limit_says_which_allowance_binds()
    {
        var (_, _, table) = Stake(1, 100_000);
        Assert.False(table.CanBet(1000));
        Assert.Equal(new StakeLimit(1000, StakeBound.Pay), table.Limit);
        var (_, _, poor) = Stake(5, 3000, 100);
        Assert.Equal(new StakeLimit(1350, StakeBound.HalfCoins), poor.Limit);
    }

    [Theory]
    [InlineData(100_000, new[] { 10, 50, 100, 1000 })]
    [InlineData(100_001, new[] { 50, 100, 1000, 10000 })]
    [InlineData(0, new[] { 10, 50, 100, 1000 })]
    public void The_chip_bar_trades_the_10_for_the_10000_above_100000_coins(long coins, int[] values) =>
        Assert.Equal(values, ChipBar.For(coins));

    [Fact]
    public void The_sixth_result_pushes_the_first_out_and_rows_show_the_newest_first()
    {
        var records = new HandRecords();
        foreach (var r in new long[] { -100, 200, 0, -30, 50, 400 }) records.Add(r);
        Assert.Equal(new long[] { 200, 0, -30, 50, 400 }, records.History);
        Assert.Equal(new[] { "<color=#4dda96>+400</color>", "<color=#4dda96>+50</color>", "-30", "0", "<color=#4dda96>+200</color>" },
            records.Rows());
    }
}
