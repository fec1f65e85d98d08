/*
 * Pins a life's coin balance to the range from 0 to long.MaxValue. UpdateMoney sets a starting
 * balance, AddMoney, MinusMoney or a whole month changes it, and CurMoney is read back. Where
 * events or item pictures matter, the recorder from Fresh is taken after the setup, so that it
 * holds just what the tested call raised.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class MoneyTests
{
    [Fact]
    public void Minus_more_than_held_leaves_zero_with_one_event()
    {
        var p = Lives.New();
        p.UpdateMoney(300);
        var d = p.Fresh();
        p.MinusMoney(500);
        Assert.Equal(0, p.CurMoney);
        Assert.Equal(1, d.Count(CommonData.EVENT_UPDATE_MONEY));
        Assert.Single(d.Events);
    }

    [Fact]
    public void Adding_a_negative_amount_never_goes_below_zero()
    {
        var p = Lives.New();
        p.UpdateMoney(50);
        p.AddMoney(-100, false);
        Assert.Equal(0, p.CurMoney);
    }

    [Fact]
    public void Add_with_showcase_shows_the_coin_picture_and_amount()
    {
        var p = Lives.New();
        var d = p.Fresh();
        p.AddMoney(500, true);
        Assert.Equal(("shop/gold1", "x500"), d.Items.Single());
        // A new life holds 3000 coins, so adding 500 gives 3500.
        Assert.Equal(3500, p.CurMoney);
    }

    [Theory]
    [InlineData(long.MaxValue - 10, 100, long.MaxValue)]
    [InlineData(long.MaxValue, int.MaxValue, long.MaxValue)]
    [InlineData(100, -1000, 0)]
    public void Sums_past_the_64_bit_range_hold_at_the_top(long start, long add, long expected)
    {
        var p = Lives.New();
        p.UpdateMoney(start);
        p.AddMoney(add);
        Assert.Equal(expected, p.CurMoney);
    }

    [Fact]
    public void Minus_of_the_lowest_value_does_not_wrap_into_a_fortune()
    {
        var p = Lives.New();
        p.UpdateMoney(long.MaxValue);
        // Negating long.MinValue overflows back to itself, so this subtraction cannot simply add
        // the negated amount; the balance has to stay at the top.
        p.MinusMoney(long.MinValue);
        Assert.Equal(long.MaxValue, p.CurMoney);
        p.MinusMoney(long.MaxValue);
        Assert.Equal(0, p.CurMoney);
    }

    [Fact]
    public void A_huge_balance_is_reviewed_at_the_32_bit_top_not_wrapped()
    {
        var p = Lives.New();
        p.UpdateMoney(5_000_000_000);
        p.UpdateWorkID(2, false);
        // The history entry holds a 32-bit amount. A plain cast of 5,000,000,000 would give
        // 705,032,704, so the value is capped instead.
        Assert.Equal(int.MaxValue, p.HistoryList.Last().ThatMoney);
    }

    [Fact]
    public void A_month_with_a_huge_balance_saturates_instead_of_wrapping()
    {
        var p = Lives.New();
        p.UpdateMoney(long.MaxValue);
        p.ToNextMonth();
        // A wrapped sum would be negative; the halfway bound leaves room for the month's own
        // costs.
        Assert.True(p.CurMoney > long.MaxValue / 2);
    }
}
