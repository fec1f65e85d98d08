/*
 * Checks how the dealer decides to stand and how two finished hands are compared. A stub random
 * source goes into DealerRule.Stands so that both the answer and the number of draws it consumed
 * can be asserted, and a seeded source then checks the share over many hands. Judge is tested as a
 * plain function of two values and two blackjack flags, so no table is needed.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

public class DealerRuleTests
{
    /// <summary>Gives one draw and counts how often it was asked.</summary>
    private sealed class OneDraw(int value) : IRandomSource
    {
        public int Asked { get; private set; }
        /// <summary>
        /// Holds the fixed value inside the range the rule asks for. Only this overload counts, so
        /// a draw made through either of the others would leave Asked at 0.
        /// </summary>
        public int Range(int min, int max) { Asked++; return Math.Clamp(value, min, max); }
        public float Range(float min, float max) => min;
        public double NextDouble() => 0;
    }

    [Theory]
    [InlineData(12, 0, false, 0)]
    [InlineData(16, 0, false, 0)]
    [InlineData(17, 0, true, 1)]
    [InlineData(17, 50, true, 1)]
    [InlineData(17, 51, false, 1)]
    [InlineData(17, 99, false, 1)]
    [InlineData(18, 99, true, 0)]
    [InlineData(21, 99, true, 0)]
    public void The_dealer_draws_below_17_stands_on_18_and_on_17_stands_for_draws_below_51(int value, int draw, bool stands, int asked)
    {
        var random = new OneDraw(draw);
        Assert.Equal(stands, DealerRule.Stands(value, random));
        Assert.Equal(asked, random.Asked);
    }

    [Fact]
    public void On_17_the_dealer_stands_in_about_half_the_hands()
    {
        var random = new SeededRandom(4);
        // The band is centred on 5,100, which is what 51 standing values (0 to 50) out of 100 give
        // over 10,000 hands. The fixed seed keeps the count the same on each run.
        int stands = Enumerable.Range(0, 10_000).Count(_ => DealerRule.Stands(17, random));
        Assert.InRange(stands, 4_800, 5_400);
    }

    /// <summary>
    /// The dealer's pair comes first. A value of 22 loses although it is higher, and the flags
    /// decide only between two hands of 21.
    /// </summary>
    [Theory]
    [InlineData(22, false, 20, false, EndsType.PlayerWin)]
    [InlineData(22, false, 12, false, EndsType.PlayerWin)]
    [InlineData(19, false, 20, false, EndsType.PlayerWin)]
    [InlineData(20, false, 19, false, EndsType.BankWin)]
    [InlineData(20, false, 20, false, EndsType.Draw)]
    [InlineData(21, true, 21, false, EndsType.BankWin)]
    [InlineData(21, false, 21, true, EndsType.PlayerWin)]
    [InlineData(21, true, 21, true, EndsType.Draw)]
    [InlineData(21, false, 21, false, EndsType.Draw)]
    public void The_higher_value_wins_and_a_blackjack_beats_a_21_of_more_cards(int dealer, bool dealerBJ, int player, bool playerBJ, EndsType result) =>
        Assert.Equal(result, DealerRule.Judge(dealer, dealerBJ, player, playerBJ));
}
