using LifeLadder.Engine.Bench;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Futures;

namespace LifeLadder.Game.Bench;

/// <summary>frame.stock: update and draw-list build of the futures market with a year of prices on the chart, a
/// holding on its card and three push messages.</summary>
public sealed class StockFrameBenchmark : IBenchmark
{
    public const double TargetMs = 1;
    public const int ChartDays = 365;

    public string Name => "frame.stock";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        using var bench = new BenchHost(context, "frame-stock", "MainScene");
        var host = bench.Host;
        var runtime = bench.Runtime;
        var player = bench.Player;
        player.CurMoney = 250_000;
        player.StockTutorialArcheved = 1;
        StockEntry.Open(host.World);
        host.Step(2);
        // The clock held, so no day trims the year of prices back to the saved ten.
        host.World.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>()?.SetHeldByPlayer(true);

        var model = StockSaves.For(runtime)!;
        var screen = host.World.Find(StockManager.NodeName)!.GetComponent<StockManager>()!;
        var random = new Random(5);
        foreach (var s in model.GetCurrentStockSaves())
        {
            float origin = model.Row(s.StockID)?.OriginMoney ?? 10, price = origin;
            s.HistoryPrice.Clear();
            for (int d = 1; d < ChartDays; d++)
            {
                s.HistoryPrice.Add(price);
                price = Math.Clamp(price + (float)(random.NextDouble() - 0.5) * 0.4f * origin, 0, StockSaves.CeilingTimes * origin);
            }
            s.CurrentPrice = price;
        }
        var sel = screen.SelectedStock!.StockID;
        for (int i = 0; i < 3; i++) screen.AddStockEvent(sel, 120 * (i - 1));
        model.PurchaseStock(sel, 10);
        screen.UpdateMoney(withoutChart: false);
        host.RunFor(1);

        var ms = bench.TimeFrames(context);
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{bench.Shape}, {screen.Chart.Points.Count}-point chart; target {TargetMs} ms");
    }
}
