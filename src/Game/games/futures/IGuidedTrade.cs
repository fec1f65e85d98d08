namespace LifeLadder.Game.Games.Futures;

/// <summary>The guided first trade, as the market sees it.</summary>
public interface IGuidedTrade
{
    bool IsTutorialling { get; }

    void OnBuyVeryStockSuccess();

    void OnSellStockSuccess();
}
