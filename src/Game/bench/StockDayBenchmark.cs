/*
 * Times the futures market's daily price step on a bare StockSaves model, with no scene loaded.
 * Run reads the tables, gives a player money and default items, then times a local function that
 * steps a whole batch of days, so a step far shorter than a millisecond is still measurable.
 */
using LifeLadder.Engine.Bench;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;

namespace LifeLadder.Game.Bench;

/// <summary>day.stocks: the daily price step of every item of the futures table, one of them held, timed over a
/// batch of days (the figure is one day's step).</summary>
public sealed class StockDayBenchmark : IBenchmark
{
    public const int DaysPerSample = 1000;

    public string Name => "day.stocks";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var tables = new GameSaveTool(Path.Combine(context.AssetsDir, "data"));
        tables.ReadConfig();
        var player = new PlayerData(new GameSaveToolTables(tables), new SeededRandom(1)) { CurMoney = 1_000_000 };
        var model = new StockSaves(player, () => tables.StockDict);
        model.SetStockSaves(model.GetDefaultStockSaves());
        // First throws on an empty list, so the futures table must yield at least one item.
        int first = model.Items.First().StockID;

        void Days()
        {
            for (int i = 0; i < DaysPerSample; i++)
            {
                if (!model.IsPurchased()) model.PurchaseStock(first, 1);
                model.UpdateStockMoney();
            }
        }

        int samples = context.Quick ? 20 : 200;
        // Each sample covers the whole batch: 5 ms over 1000 days becomes 0.005 ms, printed as
        // 5.00 us.
        var perDay = Stats.Time(Days, samples, warmup: 3).Select(ms => ms / DaysPerSample).ToList();
        int items = model.Items.Count();
        yield return new BenchResult(Name, perDay, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{items} items, {Stats.Median(perDay) * 1000:0.00} us a day ({Stats.Median(perDay) * 1000 / Math.Max(1, items):0.00} us an item)");
    }
}
