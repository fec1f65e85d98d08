namespace LifeLadder.Game.Games.Futures;

/// <summary>What the market tells the trading screen while it is open.</summary>
public interface IStockScreen
{
    /// <summary>Prices or holdings changed; <paramref name="withoutChart"/> after a trade, false after a day's step
    /// (the chart gains a day).</summary>
    void UpdateMoney(bool withoutChart);

    /// <summary>A sale: a push message with the item and its gain or loss.</summary>
    void AddStockEvent(int id, long profit);
}
