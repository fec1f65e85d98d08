/*
 * Checks the lucky wheel at three levels: the payment and the grants on PlayerData, a whole
 * LuckySpin.Spin, and the WheelPrizes table behind it. A spin pays first, then draws a prize,
 * grants it and returns the index, text and target angle for the wheel to show. Fixed draws pin
 * down single prizes, and a seeded run of many draws checks the chances.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Wheel;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class LotteryRulesTests
{
    /// <summary>Draws that return fixed values in turn (integers and floats alike).</summary>
    private sealed class FixedDraws(params int[] values) : IRandomSource
    {
        /// <summary>
        /// Counts the draws made; the remainder in Range starts the values over when they run out.
        /// </summary>
        private int _next;
        public int Range(int min, int max) => values[_next++ % values.Length];
        /// <summary>
        /// A float draw gives its lower bound, which makes the target angle of a spin predictable.
        /// </summary>
        public float Range(float min, float max) => min;
        public double NextDouble() => 0;
    }

    /// <summary>
    /// The rows are one coin short, the exact price, and plenty of coins with no spins left. A
    /// refusal changes neither number.
    /// </summary>
    [Theory]
    [InlineData(1999, 10, false, 1999, 10)]
    [InlineData(2000, 10, true, 0, 9)]
    [InlineData(50_000, 0, false, 50_000, 0)]
    public void A_coin_spin_is_paid_in_full_or_not_at_all(long coins, int left, bool paid, long coinsAfter, int leftAfter)
    {
        var p = Lives.New();
        p.CurMoney = coins;
        p.LotteryCoinTime = left;
        Assert.Equal(paid, p.CanLotteryWithCoin);
        Assert.Equal(paid, p.LotteryWithCoin());
        Assert.Equal((coinsAfter, leftAfter), (p.CurMoney, p.LotteryCoinTime));
    }

    [Fact]
    public void Ten_coin_spins_use_the_day_up_and_a_video_spin_spends_only_its_own_count()
    {
        var p = Lives.New();
        p.CurMoney = 100_000;
        // Ten spins cost at most 20,000 of the 100,000 coins, so only the daily count can stop the
        // eleventh.
        for (int i = 0; i < CommonData.MAX_COIN_TIME; i++) Assert.NotNull(LuckySpin.Spin(p, withVideo: false));
        Assert.Null(LuckySpin.Spin(p, withVideo: false));
        Assert.False(p.CanLotteryWithCoin);
        long coins = p.CurMoney;
        var spin = LuckySpin.Spin(p, withVideo: true);
        Assert.NotNull(spin);
        Assert.Equal(CommonData.MAX_VIDEO_TIME - 1, p.LotteryVideoTime);
        // A video spin costs no coins but may win some, so the balance can only stay or grow.
        Assert.True(p.CurMoney >= coins);
    }

    /// <summary>
    /// The draws sit on the bounds of the chances: 30 is the first value past prize 0 (0 to 29), 41
    /// the first past prize 1 (30 to 40), and 99 is the last value of prize 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, "x1000")]
    [InlineData(30, 1, 0, "+10")]
    [InlineData(41, 2, 3000, "x3000")]
    [InlineData(99, 6, 0, "+10")]
    public void A_spin_pays_draws_by_the_bounds_and_grants_before_the_wheel_turns(int r, int index, long coinsWon, string text)
    {
        var p = Lives.New();
        p.Random = new FixedDraws(r);
        // This is exactly one price, so the coins left after the spin are the prize alone.
        p.CurMoney = 2000;
        p.HealthPoint = 95;
        var spin = LuckySpin.Spin(p, withVideo: false)!;
        Assert.Equal((index, text), (spin.Index, spin.Text));
        Assert.Equal(coinsWon, p.CurMoney);
        // Health goes from 95 to 105, as a prize may pass 100.
        if (index == 6) Assert.Equal(105f, p.HealthPoint);
        Assert.Equal(WheelMotion.Normalize(WheelPrizes.All[index].Lower), spin.Target);
    }

    [Fact]
    public void A_sweetness_prize_without_a_partner_grants_nothing_but_still_says_plus_ten()
    {
        var p = Lives.New();
        Assert.Equal(0, p.CurRelateID);
        float before = p.RelatePoint;
        Assert.Equal("+10", p.GrantLotteryItem(PlayerData.ITEM_RELATE_ID, 10));
        Assert.Equal(before, p.RelatePoint);
    }

    /// <summary>
    /// The amount of 2 is counted in months. Item 4000 is no known prize, so its text is empty and
    /// both balances stay at 0.
    /// </summary>
    [Theory]
    [InlineData(PlayerData.ITEM_DOUBLE_CARD_ID, "x2", 2, 0)]
    [InlineData(PlayerData.ITEM_LEARN_BOOST_ID, "x2", 0, 2)]
    [InlineData(4000, "", 0, 0)]
    public void Card_prizes_add_months_and_a_blank_one_grants_nothing(int item, string text, int doubleCard, int boost)
    {
        var p = Lives.New();
        Assert.Equal(text, p.GrantLotteryItem(item, 2));
        Assert.Equal((doubleCard, boost), (p.DoubleCardRemainTime, p.LearnBoostRemainTime));
    }

    [Fact]
    public void A_hundred_thousand_seeded_draws_keep_to_the_table_s_chances_within_one_percent()
    {
        // The fixed seed gives the same draws on every run, so the test cannot fail by chance.
        var random = new SeededRandom(20240101);
        var counts = new int[WheelPrizes.All.Count];
        const int spins = 100_000;
        for (int i = 0; i < spins; i++) counts[WheelPrizes.Draw(random)]++;
        // The chances are written out again in percent and add up to 100, so a change to the prize
        // table has to be made here too.
        int[] table = { 30, 11, 20, 5, 11, 10, 13 };
        for (int i = 0; i < table.Length; i++)
        {
            Assert.Equal(table[i], WheelPrizes.ChanceOf(i));
            Assert.InRange(counts[i] * 100.0 / spins, table[i] - 1, table[i] + 1);
        }
    }

    [Fact]
    public void Every_target_lies_inside_its_own_sector_of_the_picture()
    {
        for (int i = 0; i < WheelPrizes.All.Count; i++)
        {
            var p = WheelPrizes.All[i];
            float centre = i * WheelPrizes.SectorDegrees;
            // Both ends of the range are tried, because a spin may stop anywhere between them.
            foreach (var edge in new[] { p.StartEdge, p.EndEdge })
            {
                // Turned counter-clockwise by the target, sector i's centre comes within half a sector of the top.
                float off = Math.Abs(((360 - edge) - centre + 540) % 360 - 180);
                // The sum above folds the gap into half a turn either way: an edge of 350 with
                // centre 0 is 10 degrees off, not 350. An edge exactly on the border fails.
                Assert.True(off < WheelPrizes.SectorDegrees / 2, $"prize {i} edge {edge} is {off} degrees off its sector");
            }
        }
    }
}
