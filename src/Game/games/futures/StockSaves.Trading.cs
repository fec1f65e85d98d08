using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Futures;

// Buying and selling. Each trade moves the coins and changes the record in one step and is saved at once, so a
// program killed right after it loses nothing and never leaves coins half moved.
public sealed partial class StockSaves
{
    /// <summary>The most units one holding may have.</summary>
    public const int MaxUnits = 10_000;

    /// <summary>Whole coins of a price times a count (the value of units, the cost of a purchase).</summary>
    public static long Value(float price, long amount) => (long)Math.Floor((double)price * amount);

    /// <summary>The gain or loss of a sale, in whole coins, cut toward zero.</summary>
    public static long Profit(float price, float paid, long amount) => (long)Math.Truncate(((double)price - paid) * amount);

    /// <summary>Buys <paramref name="amount"/> units at today's price. The whole holding then counts as bought at
    /// today's price. Refused, with nothing changed, when it is worth less than a coin, costs more than the coins,
    /// another item is held, or the holding would pass <see cref="MaxUnits"/>.</summary>
    public TradeResult PurchaseStock(int id, int amount)
    {
        if (GetVeryStockInfo(id) is not { } s || Row(id) == null) return TradeResult.UnknownItem;
        if (amount <= 0 || Value(s.CurrentPrice, amount) < 1) return TradeResult.TooSmall;
        if (GetCurrentStockSaves().Exists(o => o.StockID != id && IsTradedHolding(o))) return TradeResult.OtherHolding;
        if ((long)s.PurchaseAmount + amount > MaxUnits) return TradeResult.TooManyUnits;
        if ((double)s.CurrentPrice * amount > _player.CurMoney) return TradeResult.NotEnoughCoins;

        _player.MinusMoney(Value(s.CurrentPrice, amount));
        s.PurchasePrice = s.CurrentPrice;
        s.PurchasedDay = 0;
        s.PurchaseAmount += amount;
        _player.SaveGameData();

        Screen?.UpdateMoney(withoutChart: true);
        Guide?.OnBuyVeryStockSuccess();
        return TradeResult.Done;
    }

    /// <summary>Sells <paramref name="amount"/> of the held units at today's price. Refused when fewer are held.</summary>
    public TradeResult SellOutStock(int id, int amount)
    {
        if (Row(id) == null) return TradeResult.UnknownItem;
        if (amount <= 0) return TradeResult.TooSmall;
        var s = GetCurrentStockSaves().Find(r => r.StockID == id && r.PurchaseAmount > 0);
        if (s == null || amount > s.PurchaseAmount) return TradeResult.NotHeld;
        Sell(s, amount, save: true);
        return TradeResult.Done;
    }

    private void Sell(StockFile s, int amount, bool save)
    {
        _player.AddMoney(Value(s.CurrentPrice, amount));
        long profit = Profit(s.CurrentPrice, s.PurchasePrice, amount);
        s.PurchaseAmount -= amount;
        if (s.PurchaseAmount == 0)
        {
            s.PurchasePrice = 0;
            s.PurchasedDay = 0;
            s.SelectedDay = 0;
        }
        // The day's own save follows an automatic sale.
        if (save) _player.SaveGameData();

        Guide?.OnSellStockSuccess();
        Screen?.UpdateMoney(withoutChart: true);
        // A sale made while the screen is closed changes the coins but is neither posted nor remembered.
        if (Screen == null) return;
        LatestStockID = s.StockID;
        LatestStockResult = profit;
        Screen.AddStockEvent(s.StockID, profit);
    }
}
