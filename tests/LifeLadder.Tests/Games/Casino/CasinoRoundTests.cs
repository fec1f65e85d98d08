/*
 * Drives CasinoRound without a scene, against a new life, a saver that records and a table of
 * three rows. Stake takes its coins from the life at once. Throw pays the winners, saves and
 * closes the table until Reopen, and Leave returns what was never thrown, saves and closes it too.
 * ScriptedRandom gives the lean first and then three faces, so a payout can be worked out by hand.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Casino;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Games.Casino;

public class CasinoRoundTests
{
    /// <summary>
    /// Keeps the coins as they stood at each save, so a test sees both how often the life was saved
    /// and whether the payout or refund was already in it.
    /// </summary>
    private sealed class CountingSaver : ILifeSaver
    {
        public List<long> SavedCoins { get; } = new();
        public void SaveGameData(PlayerData player) => SavedCoins.Add(player.CurMoney);
    }

    private static readonly CasinoTable Table = CasinoTable.FromRows([
        new CasinoBetCell { Id = 1, Odds = 1, AtariDice = 0, AtariNum = "4|5|6|7|8|9|10" },
        new CasinoBetCell { Id = 2, Odds = 1, AtariDice = 0, AtariNum = "11|12|13|14|15|16|17" },
        new CasinoBetCell { Id = 26, Odds = 1, AtariDice = 1, AtariNum = "0" },
    ]);

    private static (CasinoRound Round, PlayerData Life, CountingSaver Saver) Open(long coins)
    {
        var life = Lives.New();
        var saver = new CountingSaver();
        life.Saver = saver;
        // UpdateMoney sets the balance rather than adding to it, so the life starts with exactly
        // this many coins.
        life.UpdateMoney(coins);
        return (new CasinoRound(life, Table), life, saver);
    }

    [Fact]
    public void Coins_equal_to_the_chip_are_enough_and_one_more_chip_is_refused()
    {
        var (round, life, _) = Open(30);
        // The refused 50 must leave the 30 coins whole, or the three stakes of 10 below could not
        // all be accepted.
        Assert.Equal(StakeResult.NotEnoughCoins, round.Stake(1, 50));
        for (int i = 0; i < 3; i++) Assert.Equal(StakeResult.Accepted, round.Stake(1, 10));
        Assert.Equal(StakeResult.NotEnoughCoins, round.Stake(2, 10));
        Assert.Equal((0L, 30L, 30L), (life.CurMoney, round.TotalStaked, round.StakeOn(1)));
    }

    [Fact]
    public void An_area_without_a_row_takes_no_stake()
    {
        var (round, life, _) = Open(100);
        Assert.Equal(StakeResult.UnknownArea, round.Stake(99, 10));
        Assert.Equal(100, life.CurMoney);
        Assert.False(round.HasStakes);
    }

    [Fact]
    public void A_throw_pays_the_winners_into_the_coins_saves_at_once_and_its_net_is_payout_minus_all_staked()
    {
        var (round, life, saver) = Open(1000);
        round.Stake(2, 60);
        round.Stake(1, 40);
        // Player-favoured, 5-5-6 is Big: 120 back, 40 lost.
        var outcome = round.Throw(new ScriptedRandom(70, 5, 5, 6))!;
        Assert.Equal((120L, 40L, 100L), (outcome.Payout, outcome.Lost, outcome.Staked));
        Assert.Equal(20, outcome.Net);
        // 1000 - 100 staked + 120 paid. The payout includes the winning stake itself, 60 + 60 at
        // odds of 1.
        Assert.Equal(1020, life.CurMoney);
        Assert.Equal([1020L], saver.SavedCoins);
        Assert.Equal(0, round.TotalStaked);
    }

    [Fact]
    public void The_table_is_closed_from_the_throw_until_it_reopens()
    {
        var (round, _, _) = Open(1000);
        // With nothing staked the throw gives null and does not close the table: the stake on the
        // next line still counts.
        Assert.Null(round.Throw(new SeededRandom(1)));
        round.Stake(1, 10);
        Assert.NotNull(round.Throw(new SeededRandom(1)));
        Assert.Equal(StakeResult.Closed, round.Stake(1, 10));
        Assert.Null(round.Throw(new SeededRandom(1)));
        round.Reopen();
        Assert.Equal(StakeResult.Accepted, round.Stake(1, 10));
    }

    [Fact]
    public void Leaving_gives_back_stakes_never_thrown_and_saves()
    {
        var (round, life, saver) = Open(500);
        round.Stake(1, 100);
        round.Stake(26, 50);
        Assert.Equal(350, life.CurMoney);
        Assert.Equal(150, round.Leave());
        Assert.Equal(500, life.CurMoney);
        Assert.Equal([500L], saver.SavedCoins);
        Assert.Equal(StakeResult.Closed, round.Stake(1, 10));
    }

    [Fact]
    public void Leaving_after_a_throw_changes_nothing_the_throw_settled()
    {
        var (round, life, saver) = Open(500);
        round.Stake(26, 100);
        // A lean of 1 favours the house, and 2-3-4 shows no one, so the first throw is kept and
        // the whole 100 is lost.
        var outcome = round.Throw(new ScriptedRandom(1, 2, 3, 4))!;
        Assert.Equal(-100, outcome.Net);
        Assert.Equal(0, round.Leave());
        Assert.Equal(400, life.CurMoney);
        // Leave saves even with nothing to give back, hence a second record of the same 400.
        Assert.Equal([400L, 400L], saver.SavedCoins);
    }
}
