/*
 * Checks which throws of three dice win a betting area and what a stake on it returns. The shipped
 * table is loaded from the game's data and run against all 216 throws, while small rules built in
 * the test pin the separate ways to win, the payout and its upper limit. The last tests feed in
 * bad data, which must be reported through a problem text while whatever can still be used is
 * kept.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Casino;
using Xunit;

namespace LifeLadder.Tests.Games.Casino;

public class BetRuleTests
{
    /// <summary>
    /// Loaded once and only read by the tests, so they can share it. A failed load would show in
    /// Problem, which the area test asserts to be null.
    /// </summary>
    private static readonly CasinoTable Shipped = CasinoTable.Load(Path.Combine(GameFolders.DefaultAssetsDir(), "data"));

    /// <summary>
    /// An AtariNum of "0" gives the rule no totals to win on, so the default leaves AtariDice alone
    /// to decide.
    /// </summary>
    private static BetRule Rule(int atariDice, string atariNum = "0", int odds = 1) =>
        BetRule.From(new CasinoBetCell { Id = 1, Name = "t", Odds = odds, AtariDice = atariDice, AtariNum = atariNum });

    // How many of the 216 throws each area of the shipped table wins, counted by hand: Small and Big leave out the
    // totals 3 and 18 only, a total of n has as many throws as three dice have ways to make it, a face shows on
    // 216 - 125 throws.
    [Theory]
    [InlineData(1, 107)] [InlineData(2, 107)] [InlineData(3, 107)] [InlineData(4, 107)]
    [InlineData(5, 6)]
    [InlineData(6, 1)] [InlineData(7, 1)] [InlineData(8, 1)] [InlineData(9, 1)] [InlineData(10, 1)] [InlineData(11, 1)]
    [InlineData(12, 3)] [InlineData(13, 6)] [InlineData(14, 10)] [InlineData(15, 15)] [InlineData(16, 21)] [InlineData(17, 25)]
    [InlineData(18, 27)] [InlineData(19, 27)] [InlineData(20, 25)] [InlineData(21, 21)] [InlineData(22, 15)] [InlineData(23, 10)]
    [InlineData(24, 6)] [InlineData(25, 3)]
    [InlineData(26, 91)] [InlineData(27, 91)] [InlineData(28, 91)] [InlineData(29, 91)] [InlineData(30, 91)] [InlineData(31, 91)]
    public void Each_area_of_the_table_wins_on_its_throws_and_pays_its_odds(int id, int winningThrows)
    {
        var rule = Shipped.Find(id)!;
        Assert.Null(Shipped.Problem);
        int wins = 0;
        foreach (var dice in DiceFaces.All())
        {
            // A win returns the stake plus the odds times the stake, so 100 at odds 1 gives 200,
            // and a loss gives -100.
            long reward = rule.GetReward(100, dice);
            if (rule.IsAtari(dice))
            {
                wins++;
                Assert.Equal(100L * (rule.Odds + 1), reward);
            }
            else Assert.Equal(-100, reward);
        }
        Assert.Equal(winningThrows, wins);
    }

    [Fact]
    public void The_table_wins_on_the_throws_its_names_say()
    {
        var triple = Shipped.Find(9)!;
        Assert.Equal([new DiceFaces(4, 4, 4)], DiceFaces.All().Where(triple.IsAtari));
        var small = Shipped.Find(1)!;
        // A triple does not spoil Small: 2 2 2 makes 6 and wins. Only the total 3 is left out, as
        // 18 is for Big.
        Assert.True(small.IsAtari(new DiceFaces(2, 2, 2)));
        Assert.False(small.IsAtari(new DiceFaces(1, 1, 1)));
        Assert.False(Shipped.Find(2)!.IsAtari(new DiceFaces(6, 6, 6)));
        Assert.Equal(31, Shipped.Rules.Count);
    }

    /// <summary>
    /// The rows show how AtariDice is read: 4 wins on any throw with a 4, 10 on a triple, and 14 on
    /// 4 4 4 where 13 does not. With 0 the listed totals decide, so "6|7" takes 1 2 3. The values 7
    /// and 17 win nothing, even on 6 6 6.
    /// </summary>
    [Theory]
    [InlineData(10, "0", 4, 4, 4, true)]
    [InlineData(14, "0", 4, 4, 4, true)]
    [InlineData(13, "0", 4, 4, 4, false)]
    [InlineData(4, "0", 4, 4, 4, true)]
    [InlineData(4, "0", 4, 1, 2, true)]
    [InlineData(0, "6|7", 1, 2, 3, true)]
    [InlineData(0, "0", 1, 2, 3, false)]
    [InlineData(0, "0", 1, 1, 1, false)]
    [InlineData(7, "0", 6, 6, 6, false)]
    [InlineData(17, "0", 6, 6, 6, false)]
    public void A_rule_wins_by_total_triple_or_face(int atariDice, string atariNum, int a, int b, int c, bool wins) =>
        Assert.Equal(wins, Rule(atariDice, atariNum).IsAtari(new DiceFaces(a, b, c)));

    [Fact]
    public void Matching_dice_pay_the_same_however_many_match()
    {
        var four = Rule(4, odds: 1);
        // One four or three of them return 100 for 50. The count of matching dice is still
        // reported, but it does not multiply the payout.
        Assert.Equal(four.GetReward(50, new DiceFaces(4, 1, 2)), four.GetReward(50, new DiceFaces(4, 4, 4)));
        Assert.Equal(3, four.GetSoloAtariCount(new DiceFaces(4, 4, 4)));
    }

    [Theory]
    [InlineData(60, 1, true, 120)]
    [InlineData(60, 1, false, -60)]
    [InlineData(0, 150, true, 0)]
    [InlineData(0, 150, false, 0)]
    [InlineData(10, 150, true, 1510)]
    public void A_stake_comes_back_with_its_odds_or_is_lost(long stake, int odds, bool win, long reward)
    {
        var rule = Rule(6, odds: odds);
        // The rule is for the face 6, which 6 1 1 shows and 1 2 3 does not. The largest row is 10
        // + 10 * 150 = 1510.
        Assert.Equal(reward, rule.GetReward(stake, win ? new DiceFaces(6, 1, 1) : new DiceFaces(1, 2, 3)));
    }

    [Fact]
    public void A_payout_too_large_for_the_coins_is_held_at_the_top()
    {
        // Half the range times 151 does not fit in a long. Without the limit the product could
        // wrap round and turn a win into a negative amount.
        Assert.Equal(long.MaxValue, Rule(6, odds: 150).Payout(long.MaxValue / 2));
    }

    [Fact]
    public void A_total_that_is_not_a_number_is_named_and_the_others_still_count()
    {
        // The bad entry is skipped and named, not the whole rule, so 1 2 3 still wins through its
        // total of 6.
        var rule = BetRule.From(new CasinoBetCell { Id = 7, Odds = 1, AtariDice = 0, AtariNum = "4|x|6" }, out var problem);
        Assert.Contains("\"x\"", problem);
        Assert.Equal([4, 6], rule.Totals);
        Assert.True(rule.IsAtari(new DiceFaces(1, 2, 3)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("broken")]
    public void A_table_that_cannot_be_read_leaves_no_areas_and_says_why(string kind)
    {
        // A fresh folder name for each run keeps the two cases from seeing each other's files.
        var dir = Path.Combine(Path.GetTempPath(), "casino-table-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        try
        {
            // The broken file is valid JSON with a word where the id should be a number. In the
            // missing case the folder stays empty.
            if (kind == "broken") File.WriteAllText(Path.Combine(dir, "casino.json"), "{\"data\": [{\"id\": \"one\"}]}");
            var table = CasinoTable.Load(dir);
            Assert.Empty(table.Rules);
            Assert.Contains("casino.json", table.Problem);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_second_row_with_the_same_id_is_named_and_the_first_counts()
    {
        var table = CasinoTable.FromRows([
            new CasinoBetCell { Id = 3, Odds = 1, AtariDice = 2, AtariNum = "0" },
            new CasinoBetCell { Id = 3, Odds = 9, AtariDice = 5, AtariNum = "0" },
        ]);
        // Odds of 1 and not 9 show that the later row did not replace the earlier one.
        Assert.Equal(1, table.Find(3)!.Odds);
        Assert.Contains("twice", table.Problem);
    }
}
