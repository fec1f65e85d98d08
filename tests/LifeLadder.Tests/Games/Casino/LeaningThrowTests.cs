/*
 * Checks LeaningThrow.Throw, which draws a lean to the house or the player and then throws three
 * dice until the result suits that side or MaxTries is reached. A house throw suits when the
 * payout is no more than the lost stakes, a player throw when it is no less. ScriptedRandom fixes
 * the draws for single cases, and SeededRandom feeds a long run that checks the same rules in
 * bulk.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Casino;
using Xunit;

namespace LifeLadder.Tests.Games.Casino;

public class LeaningThrowTests
{
    private static BetRule Rule(int id, int atariDice, string atariNum = "0", int odds = 1) =>
        BetRule.From(new CasinoBetCell { Id = id, Odds = odds, AtariDice = atariDice, AtariNum = atariNum });

    private static readonly BetRule Small = Rule(1, 0, "4|5|6|7|8|9|10");
    private static readonly BetRule Big = Rule(2, 0, "11|12|13|14|15|16|17");
    private static readonly BetRule FaceOne = Rule(26, 1);

    [Fact]
    public void A_house_roll_throws_again_while_the_player_wins_and_the_31st_throw_stands()
    {
        // 65 leans to the house; every throw shows a one, so the stake on the face wins each time.
        var random = new ScriptedRandom(65, 1);
        var outcome = LeaningThrow.Throw(random, [(FaceOne, 100)]);
        Assert.True(outcome.HouseFavoured);
        Assert.Equal(LeaningThrow.MaxTries, outcome.Tries);
        // One draw for the lean and three for each try: 1 + 3 x 31 = 94.
        Assert.Equal(1 + 3 * LeaningThrow.MaxTries, random.Draws);
        // Three ones pay no more than a single one would here: the stake of 100 plus 100 at odds
        // of 1.
        Assert.Equal(200, outcome.Payout);
    }

    [Fact]
    public void A_house_roll_keeps_the_first_throw_that_does_not_pay_more_than_it_takes()
    {
        // The first 1 is the lean to the house. 1-2-3 shows a one and would pay 200 against
        // nothing lost, so it is thrown again; 2-3-4 pays nothing and is kept.
        var outcome = LeaningThrow.Throw(new ScriptedRandom(1, 1, 2, 3, 2, 3, 4), [(FaceOne, 100)]);
        Assert.Equal(2, outcome.Tries);
        Assert.Equal(new DiceFaces(2, 3, 4), outcome.Dice);
        Assert.Equal(0, outcome.Payout);
        Assert.Equal(-100, outcome.Net);
    }

    [Fact]
    public void A_player_roll_on_both_sides_keeps_the_first_throw_whose_winnings_reach_the_lost_stakes()
    {
        // 66 leans to the player. 1-1-1 loses both (0 against 200); 2-3-4 is Small: 200 back against 100 lost.
        var outcome = LeaningThrow.Throw(new ScriptedRandom(66, 1, 1, 1, 2, 3, 4, 6, 6, 5), [(Small, 100), (Big, 100)]);
        Assert.False(outcome.HouseFavoured);
        Assert.Equal(2, outcome.Tries);
        Assert.Equal(new DiceFaces(2, 3, 4), outcome.Dice);
        Assert.Equal((200L, 100L, 200L, 0L), (outcome.Payout, outcome.Lost, outcome.Staked, outcome.Net));
    }

    [Fact]
    public void Over_many_throws_none_takes_more_than_31_tries_and_each_kept_throw_leans_as_drawn()
    {
        var random = new SeededRandom(7);
        var stakes = new List<(BetRule, long)> { (Small, 60), (FaceOne, 40), (Rule(9, 14, odds: 150), 10) };
        int house = 0, full = 0;
        const int rounds = 3000;
        for (int i = 0; i < rounds; i++)
        {
            var o = LeaningThrow.Throw(random, stakes);
            Assert.InRange(o.Tries, 1, LeaningThrow.MaxTries);
            if (o.HouseFavoured) house++;
            // The last try stands whether or not it suits its lean, so these rounds are counted
            // apart and skip the check below.
            if (o.Tries == LeaningThrow.MaxTries) { full++; continue; }
            if (o.HouseFavoured) Assert.True(o.Payout <= o.Lost, $"house throw {o.Dice} paid {o.Payout} for {o.Lost}");
            else Assert.True(o.Payout >= o.Lost, $"player throw {o.Dice} paid {o.Payout} for {o.Lost}");
        }
        // 65 in 99 lean to the house.
        Assert.InRange(house / (double)rounds, 0.60, 0.71);
        // Fewer than 300 of the 3000 rounds may run to the last try.
        Assert.True(full < rounds / 10);
    }
}
