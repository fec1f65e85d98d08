using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Futures items: prices that can move, enough items for the market screen, and one cheap enough for
/// the guided first trade.</summary>
public static class StockCheck
{
    // The market screen first selects the item at position min(job class, 4).
    public const int ScreenItems = 5;

    // The guided trade buys 10 units with a little over 250 coins, at up to twice the reference price.
    private const int GuidedUnits = 10;

    public static void Run(TypedTable<StockCell> stocks, ProblemList problems)
    {
        string f = stocks.File;
        for (int i = 0; i < stocks.Rows.Count; i++)
        {
            var s = stocks.Rows[i];
            if (s.OriginMoney < 1)
                problems.Error(f, i + 1, "originMoney", $"{s.OriginMoney}: the price steps are a share of it, so it must be 1 or more");
            if (s.MinOdds > s.MaxOdds)
                problems.Warning(f, i + 1, "minOdds", $"{s.MinOdds} is above maxOdds {s.MaxOdds}");
        }
        if (stocks.Rows.Count < ScreenItems)
            problems.Warning(f, null, "stockID", $"the market screen shows {ScreenItems} items; the table has {stocks.Rows.Count}");
        if (stocks.Rows.Count > 0)
        {
            var cheapest = stocks.Rows.MinBy(s => s.OriginMoney)!;
            if (2L * cheapest.OriginMoney * GuidedUnits > CommonData.EDGE_TRIGGER_STOCK_TUTORIAL)
                problems.Warning(f, stocks.RowOf(s => s == cheapest), "originMoney",
                    $"the guided first trade buys {GuidedUnits} units with {CommonData.EDGE_TRIGGER_STOCK_TUTORIAL} coins; the cheapest item may cost {2 * cheapest.OriginMoney} each");
        }
    }
}
