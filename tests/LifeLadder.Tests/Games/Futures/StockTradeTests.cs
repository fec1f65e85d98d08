/*
 * Checks the trading rules on the model alone, with the small table, counting saver and dictated
 * draws of Markets in place of a running game. Each test sets prices and holdings directly, makes
 * a trade or a day's step, and reads back the coins, the record, the number of saves and the
 * latest sale. Markets sets the save count to zero once it is built, so the counts here come from
 * the trades themselves. A sale is noted as the latest only while a screen is attached, which is
 * why some tests attach a RecordingScreen first.
 */
using LifeLadder.Game.Games.Futures;
using Xunit;

namespace LifeLadder.Tests.Games.Futures;

public class StockTradeTests
{
    /// <summary>
    /// The product is rounded down once, after multiplying: 12.7 x 3 = 38.1 costs 38, where
    /// rounding the price first would give 36.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 10, 125)]
    [InlineData(12.7f, 3, 38)]
    public void A_purchase_costs_the_whole_part_of_price_times_units_and_is_saved_at_once(float price, int units, long cost)
    {
        var m = new Markets(1000);
        m.Set(1, price);
        Assert.Equal(TradeResult.Done, m.Model.PurchaseStock(1, units));
        Assert.Equal(1000 - cost, m.Player.CurMoney);
        Assert.Equal((units, price), (m.Record(1).PurchaseAmount, m.Record(1).PurchasePrice));
        // One save, made after the coins were taken; a save before that would have seen 1000.
        Assert.Equal((1, 1000 - cost), (m.Saver.Saves, m.Saver.CoinsAtLastSave));
    }

    /// <summary>
    /// The last row can be paid, as 10,000 units at 0.01 cost 100 coins, but the 1 unit already
    /// held would bring the holding to 10,001, past the limit of 10,000.
    /// </summary>
    [Theory]
    [InlineData(20f, 51, 0, TradeResult.NotEnoughCoins)] // 1,020 for 1,000 coins
    [InlineData(20f, 0, 0, TradeResult.TooSmall)]
    [InlineData(0.05f, 10, 0, TradeResult.TooSmall)] // worth half a coin
    [InlineData(0f, 5, 0, TradeResult.TooSmall)] // a price at zero is not a free holding
    [InlineData(0.01f, 10_000, 1, TradeResult.TooManyUnits)]
    public void A_purchase_beyond_the_coins_or_the_limits_is_refused_and_moves_nothing(float price, int units, int held, TradeResult why)
    {
        var m = new Markets(1000);
        m.Set(1, price, held, price);
        Assert.Equal(why, m.Model.PurchaseStock(1, units));
        Assert.Equal((1000L, held, 0), (m.Player.CurMoney, m.Record(1).PurchaseAmount, m.Saver.Saves));
    }

    /// <summary>
    /// The smallest of three limits wins and is named. Row 1: the pay buys 2000 / 12.5 = 160, the
    /// coins 4000. Row 2: the coins buy 200 / 40 = 5, the pay 37. Row 3: both buy far more than the
    /// 10 units of room left under 10,000. A price of 0 gives 0 units instead of a division by
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 50_000, 2000, 0, 160, AmountLimit.Pay)]
    [InlineData(40f, 200, 1500, 0, 5, AmountLimit.Coins)]
    [InlineData(0.01f, 1_000_000, 1_000_000, 9_990, 10, AmountLimit.Units)]
    [InlineData(0f, 1000, 1000, 0, 0, AmountLimit.Coins)]
    public void A_purchase_takes_at_most_what_a_months_pay_and_the_coins_buy_and_the_room_left(float price, long coins, long pay,
        int held, int max, AmountLimit limit)
    {
        Assert.Equal(new StockAmount(max, limit), StockAmount.ForPurchase(price, coins, pay, held));
    }

    [Fact]
    public void One_holding_at_a_time()
    {
        var m = new Markets(1000);
        // The holding is in the other item, so the refusal comes from the rule and not from the
        // coins, which would cover one unit of item 1.
        m.Set(2, 100, held: 1, paid: 90);
        Assert.Equal(TradeResult.OtherHolding, m.Model.PurchaseStock(1, 1));
        Assert.Equal(1000, m.Player.CurMoney);
    }

    [Theory]
    [InlineData(4, 4, 80, 20)] // all: 4 x (20 - 15)
    [InlineData(3, 1, 20, 5)]
    public void A_sale_pays_the_units_at_todays_price_and_notes_the_gain(int held, int sold, long paidOut, long profit)
    {
        // Starting with no coins makes the balance after the sale equal to the payout.
        var m = new Markets(0);
        var screen = new RecordingScreen();
        m.Model.Screen = screen;
        m.Set(1, 20, held, 15);
        Assert.Equal(TradeResult.Done, m.Model.SellOutStock(1, sold));
        Assert.Equal(paidOut, m.Player.CurMoney);
        Assert.Equal((1, profit), (m.Model.LatestStockID, m.Model.LatestStockResult));
        Assert.Equal([(1, profit)], screen.Events);
        Assert.Equal(1, m.Saver.Saves);
        var s = m.Record(1);
        Assert.Equal(held - sold, s.PurchaseAmount);
        // Selling the last unit clears the price paid and the day of purchase; a partial sale
        // keeps the price, because the gain on the remaining units is still counted from it.
        if (s.PurchaseAmount == 0) Assert.Equal((0f, 0), (s.PurchasePrice, s.PurchasedDay));
        else Assert.Equal(15f, s.PurchasePrice);
    }

    [Fact]
    public void Selling_more_than_is_held_is_refused()
    {
        var m = new Markets(0);
        m.Set(1, 20, held: 2, paid: 15);
        // Both refusals give the same result: more units than are held, and an item with none
        // held.
        Assert.Equal(TradeResult.NotHeld, m.Model.SellOutStock(1, 3));
        Assert.Equal(TradeResult.NotHeld, m.Model.SellOutStock(2, 1));
        Assert.Equal((0L, 2, 0), (m.Player.CurMoney, m.Record(1).PurchaseAmount, m.Saver.Saves));
    }

    [Fact]
    public void A_loss_is_cut_toward_zero()
    {
        var m = new Markets(0);
        // The loss is 12.4 - 50 = -37.6, cut to -37. Rounding down would give -38, and so would
        // subtracting from the 12 coins paid out.
        m.Set(1, 12.4f, held: 1, paid: 50);
        m.Model.Screen = new RecordingScreen();
        m.Model.SellOutStock(1, 1);
        Assert.Equal((12L, -37L), (m.Player.CurMoney, m.Model.LatestStockResult));
    }

    [Fact]
    public void A_sale_with_the_screen_closed_moves_coins_but_is_not_remembered()
    {
        var m = new Markets(0);
        m.Set(1, 20, held: 2, paid: 15);
        m.Model.SellOutStock(1, 2);
        // Without a screen the latest item stays 0, though the 2 x 20 coins are paid.
        Assert.Equal((40L, 0), (m.Player.CurMoney, m.Model.LatestStockID));
    }

    // Oil bought at 100 rises by share x 100 (the beans, not held, fall).
    [Theory]
    [InlineData(false, 200f, 0.01f, true)] // 201 / 100 > 2
    [InlineData(false, 190f, 0.01f, false)]
    [InlineData(true, 200f, 0.01f, false)] // with the skill it is kept until it passes 4x
    [InlineData(true, 395f, 0.06f, true)]
    public void A_holding_that_passes_its_multiple_is_sold_that_day(bool skill, float price, float share, bool sold)
    {
        var m = new Markets(0).WithDictatedDraws();
        m.Player.IsLearnStockSkill = skill;
        m.Set(2, price, held: 1, paid: 100);
        // The draws are used up in table order, so the first pair belongs to the beans and the
        // second to the oil. A chance of 999 is a fall and 0 a rise.
        m.NextDraws(999, 0.1f);
        m.NextDraws(0, share);
        m.Model.UpdateStockMoney();
        Assert.Equal(sold, m.Record(2).PurchaseAmount == 0);
        // The sale happens after the price has moved, so it pays the new price: 395 + 6 = 401,
        // which is over 4 x 100.
        Assert.Equal(sold ? (long)Math.Floor(price + share * 100) : 0L, m.Player.CurMoney);
    }

    [Fact]
    public void With_the_skill_the_switch_turned_off_keeps_a_holding_past_its_multiple_but_not_a_worthless_one()
    {
        var m = new Markets(0).WithDictatedDraws();
        m.Player.IsLearnStockSkill = true;
        m.Model.SetAutoSellOut(false);
        // Set writes both holdings directly, past the rule of one holding at a time, so a single
        // step can show both outcomes.
        m.Set(1, 0.15f, held: 1, paid: 10);
        m.Set(2, 500, held: 1, paid: 100);
        m.NextDraws(999, 0.01f); // beans fall to 0.05
        m.NextDraws(999, 0.01f); // oil falls to 499: still 4.99x
        m.Model.UpdateStockMoney();
        Assert.Equal(0, m.Record(1).PurchaseAmount);
        Assert.Equal(1, m.Record(2).PurchaseAmount);
        // Worth 0.05: sold for the whole part, nothing.
        Assert.Equal(0, m.Player.CurMoney);
    }

    [Fact]
    public void The_video_bonus_adds_10_to_15_per_video_for_five_videos_a_day()
    {
        var m = new Markets();
        // A fixed seed makes the five bonuses the same on each run.
        m.Player.Random = new Game.Core.SeededRandom(3);
        for (int i = 0; i < 5; i++) Assert.True(m.Model.AddStockPlus());
        Assert.False(m.Model.AddStockPlus());
        // Five videos at 10 to 15 each add up to between 50 and 75.
        Assert.InRange(m.Player.CurrentStockPlus, 50, 75);
        // Five saves after six calls: the refused sixth call saves nothing.
        Assert.Equal((0, 5), (m.Player.StockRemainTime, m.Saver.Saves));
    }

    /// <summary>
    /// Being attached is what makes a sale remembered; the list also shows that the screen was told
    /// once and with which gain.
    /// </summary>
    private sealed class RecordingScreen : IStockScreen
    {
        public List<(int, long)> Events { get; } = new();
        public void UpdateMoney(bool withoutChart) { }
        public void AddStockEvent(int id, long profit) => Events.Add((id, profit));
    }
}
