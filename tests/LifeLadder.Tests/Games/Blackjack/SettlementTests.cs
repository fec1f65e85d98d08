/*
 * Checks what a hand does to the coins of a life and to the recorded result. BetChipManager takes
 * each chip out of the coins as it goes down, and Settle later pays back, or takes more, according
 * to the verdict, the surrender flag and the two blackjack flags. The main theory turns a named
 * outcome into those four inputs, while the other tests cover an odd stake, an empty stake and a
 * life that can no longer pay.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

public class SettlementTests
{
    public enum Outcome { BlackJack, Win, DealerBust, Push, Lose, LoseToBlackJack, Bust, BustToBlackJack, Surrender, SurrenderToBlackJack }

    /// <summary>
    /// Outcomes that settle alike share an arm: a bust costs the same as a lower value, and a
    /// busted dealer pays like an ordinary win. The last arm serves SurrenderToBlackJack.
    /// </summary>
    private static (EndsType Result, bool Surrender, bool DealerBJ, bool PlayerBJ) Of(Outcome o) => o switch
    {
        Outcome.BlackJack => (EndsType.PlayerWin, false, false, true),
        Outcome.Win or Outcome.DealerBust => (EndsType.PlayerWin, false, false, false),
        Outcome.Push => (EndsType.Draw, false, false, false),
        Outcome.Lose or Outcome.Bust => (EndsType.BankWin, false, false, false),
        Outcome.LoseToBlackJack or Outcome.BustToBlackJack => (EndsType.BankWin, false, true, false),
        Outcome.Surrender => (EndsType.BankWin, true, false, false),
        _ => (EndsType.BankWin, true, true, false),
    };

    /// <summary>A life at a job paying 5000 with the coins given.</summary>
    private static (PlayerData Life, BetChipManager Stake) Table(long coins)
    {
        var p = Lives.New();
        // At this job the coins, not the pay, limit the stakes used here.
        p.UpdateWorkID(5, false);
        p.UpdateMoney(coins);
        return (p, new BetChipManager(p));
    }

    // Stakes of 100 (two chips of 50) or 60 on 1000 coins: coins after the hand, and the record.
    [Theory]
    [InlineData(Outcome.BlackJack, 100, 1200, 200)]
    [InlineData(Outcome.Win, 100, 1100, 100)]
    [InlineData(Outcome.DealerBust, 100, 1100, 100)]
    [InlineData(Outcome.Push, 100, 1000, 0)]
    [InlineData(Outcome.Lose, 100, 900, -100)]
    [InlineData(Outcome.LoseToBlackJack, 100, 800, -200)]
    [InlineData(Outcome.Bust, 100, 900, -100)]
    [InlineData(Outcome.BustToBlackJack, 100, 800, -200)]
    [InlineData(Outcome.Surrender, 60, 970, -30)]
    [InlineData(Outcome.Surrender, 100, 950, -50)]
    [InlineData(Outcome.SurrenderToBlackJack, 100, 900, -100)]
    public void Each_outcome_settles_the_stake_taken_when_the_chips_went_down(Outcome outcome, int stake, long coinsAfter, long record)
    {
        var (life, table) = Table(1000);
        foreach (var chip in stake == 60 ? new[] { 50, 10 } : new[] { 50, 50 }) Assert.True(table.TryBetMoney(chip));
        // The stake has already left the coins here, so settling a win of 100 must add 200 to the
        // 900 left, a plain loss adds nothing, and a loss to a blackjack takes a second 100, down
        // to 800.
        Assert.Equal(1000 - stake, life.CurMoney);

        var (result, surrender, dealerBJ, playerBJ) = Of(outcome);
        var s = table.Settle(result, surrender, dealerBJ, playerBJ);
        Assert.Equal(coinsAfter, life.CurMoney);
        Assert.Equal(record, s.Record);
        Assert.Equal(0, table.CurrentBetMoney);
    }

    [Fact]
    public void An_odd_stake_surrendered_loses_the_smaller_half()
    {
        // Of 55, 28 comes back and 27 is recorded as lost. With no stake even a blackjack settles
        // to nothing.
        Assert.Equal(new Settlement(28, 0, -27), Settlement.For(EndsType.BankWin, true, false, false, 55));
        Assert.Equal(default, Settlement.For(EndsType.PlayerWin, false, false, true, 0));
    }

    [Fact]
    public void A_dealer_blackjack_takes_what_there_is_and_records_the_whole_loss()
    {
        var (life, table) = Table(180);
        Assert.True(table.TryBetMoney(50));
        Assert.True(table.TryBetMoney(10));
        // The stake of 60 left 120 coins, and this leaves 20. The blackjack asks for another 60,
        // so the coins stop at 0 while the record still shows twice the stake, -120.
        life.MinusMoney(100);
        var s = table.Settle(EndsType.BankWin, false, true, false);
        Assert.Equal(0, life.CurMoney);
        Assert.Equal(-120, s.Record);
    }
}
