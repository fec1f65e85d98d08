namespace LifeLadder.Game.Games.Futures;

/// <summary>What bounds the units of one trade.</summary>
public enum AmountLimit
{
    /// <summary>What the coins buy at today's price.</summary>
    Coins,
    /// <summary>What a month's pay of the current job buys.</summary>
    Pay,
    /// <summary>The most units one holding may have.</summary>
    Units,
    /// <summary>The units held (selling).</summary>
    Held,
}

/// <summary>The most units a purchase or a sale may take, and which limit that is.</summary>
public readonly record struct StockAmount(int Max, AmountLimit Limit)
{
    /// <summary>The least of a month's pay and the coins over the price, and the room left in the holding.</summary>
    public static StockAmount ForPurchase(float price, long coins, long monthlyPay, int held)
    {
        if (!(price > 0)) return new(0, AmountLimit.Coins);
        var best = new StockAmount(Math.Max(0, StockSaves.MaxUnits - held), AmountLimit.Units);
        foreach (var (money, limit) in new[] { (monthlyPay, AmountLimit.Pay), (coins, AmountLimit.Coins) })
        {
            double units = Math.Floor(Math.Max(0, money) / (double)price);
            if (units < best.Max) best = new((int)units, limit);
        }
        return best;
    }

    public static StockAmount ForSale(int held) => new(Math.Max(0, held), AmountLimit.Held);
}
