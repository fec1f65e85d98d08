using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Futures;
using Xunit;

namespace LifeLadder.Tests.Games.Futures;

public class StockPriceTests
{
    // Oil: reference price 100, ceiling 600.
    [Theory]
    [InlineData(100f, false, 0, false, 499, 0.2f, null, 120f)] // a rise under the base chance of 500
    [InlineData(100f, false, 0, false, 500, 0.2f, null, 80f)] // a fall at 500
    [InlineData(10f, false, 0, false, 900, 0.3f, null, 0f)] // a fall never goes below 0
    [InlineData(590f, false, 0, false, 0, 0.2f, 0.3f, 560f)] // a rise to 610 would pass 600: it falls by 30
    [InlineData(700f, false, 0, false, 0, 0.1f, 0.45f, 555f)] // a price above the ceiling counts from the ceiling
    [InlineData(100f, true, 75, false, 574, 0.1f, null, 110f)] // held with the full video bonus: 575
    [InlineData(100f, true, 75, false, 575, 0.1f, null, 90f)]
    [InlineData(100f, true, 400, false, 575, 0.1f, null, 90f)] // the bonus is capped at 75
    [InlineData(100f, true, 0, true, 599, 0.1f, null, 110f)] // held with the skill: 600
    [InlineData(100f, true, 75, true, 674, 0.1f, null, 110f)] // skill and full bonus: 675
    [InlineData(100f, true, 75, true, 675, 0.1f, null, 90f)]
    [InlineData(100f, false, 75, true, 500, 0.1f, null, 90f)] // neither helps an item not held
    public void A_day_moves_the_price_by_its_draws(float price, bool held, int plus, bool skill, int chance, float share,
        float? back, float expected)
    {
        var m = new Markets().WithDictatedDraws();
        m.Player.CurrentStockPlus = plus;
        m.Player.IsLearnStockSkill = skill;
        var s = m.Set(2, price);
        m.NextDraws(chance, share, back);

        Assert.Equal(expected, m.Model.GetNewNextPrice(s, Markets.Oil, held), 3);
    }

    [Fact]
    public void A_price_at_zero_starts_again_at_the_reference_price_the_next_day()
    {
        var m = new Markets().WithDictatedDraws();
        m.Set(1, 0);
        m.Set(2, 0);
        m.Model.UpdateStockMoney();
        Assert.Equal((10f, 100f), (m.Record(1).CurrentPrice, m.Record(2).CurrentPrice));
    }

    [Fact]
    public void The_history_keeps_the_last_ten_prices_oldest_first()
    {
        var m = new Markets();
        var seen = new List<float>();
        for (int day = 0; day < 11; day++)
        {
            seen.Add(m.Record(2).CurrentPrice);
            m.Model.UpdateStockMoney();
        }
        Assert.Equal(seen.Skip(1), m.Record(2).HistoryPrice);
    }

    [Fact]
    public void Over_100000_days_no_price_goes_below_zero_or_past_its_ceiling()
    {
        var m = new Markets();
        m.Player.Random = new SeededRandom(7);
        m.Player.IsLearnStockSkill = true;
        m.Player.CurrentStockPlus = 75;
        float[] low = { float.MaxValue, float.MaxValue }, high = { 0, 0 };
        for (int day = 0; day < 100_000; day++)
        {
            // Hold now one item, now the other, so both held and free days are walked.
            if (!m.Model.IsPurchased()) m.Model.PurchaseStock(1 + day / 1000 % 2, 1);
            m.Model.UpdateStockMoney();
            for (int i = 0; i < 2; i++)
            {
                float p = m.Record(i + 1).CurrentPrice;
                low[i] = Math.Min(low[i], p);
                high[i] = Math.Max(high[i], p);
            }
        }
        Assert.True(low[0] >= 0 && low[1] >= 0, $"lowest prices {low[0]}, {low[1]}");
        Assert.True(high[0] <= 60 && high[1] <= 600, $"highest prices {high[0]}, {high[1]}");
        // The walk reaches both ends: the bounds are met, not just never approached.
        Assert.True(high[1] > 500 && low[1] < 10);
    }

    [Fact]
    public void A_guided_trade_holding_the_clock_makes_every_price_rise_up_to_the_ceiling()
    {
        var m = new Markets().WithDictatedDraws();
        m.Model.Guide = new StandingGuide();
        m.Player.IsGamePause = true;
        m.Set(1, 20);
        m.Set(2, 590);
        m.NextDraws(999, 0.2f);
        m.NextDraws(0, 0.2f, 0.5f);
        m.Model.UpdateStockMoney();
        Assert.Equal((22f, 600f), (m.Record(1).CurrentPrice, m.Record(2).CurrentPrice));
    }

    [Fact]
    public void A_new_life_starts_between_one_and_two_times_each_reference_price_with_nothing_held()
    {
        var m = new Markets();
        foreach (var s in m.Model.GetDefaultStockSaves())
        {
            var origin = m.Table[s.StockID].OriginMoney;
            Assert.InRange(s.CurrentPrice, origin, 2 * origin);
            Assert.Equal(MathF.Floor(s.CurrentPrice), s.CurrentPrice);
            Assert.Equal((0, 0f, 0), (s.PurchaseAmount, s.PurchasePrice, s.HistoryPrice.Count));
        }
    }

    private sealed class StandingGuide : IGuidedTrade
    {
        public bool IsTutorialling => true;
        public void OnBuyVeryStockSuccess() { }
        public void OnSellStockSuccess() { }
    }
}
