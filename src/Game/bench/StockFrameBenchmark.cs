using LifeLadder.Engine;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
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
        var options = HeadlessHost.TestOptions() with
        {
            AssetsDir = context.AssetsDir, DataDir = Path.Combine(context.ScratchDir, "frame-stock"), WindowWidth = 1080, WindowHeight = 1920,
        };
        using var host = new HeadlessHost(options, strictAssets: false);
        host.RegisterScenes(typeof(StockFrameBenchmark).Assembly);
        host.Load("MainScene");
        var runtime = GameRuntime.For(host.World);
        var player = runtime.Player!;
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

        var list = new DrawList();
        var drawer = new TreeDrawer();
        void Frame()
        {
            host.Step();
            drawer.Build(host.World, list);
        }
        int samples = context.Quick ? 60 : 600;
        var ms = Stats.Time(Frame, samples, warmup: context.Quick ? 20 : 120);
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{World.CanvasWidth:0}x{host.World.CanvasRect.Height:0}, {screen.Chart.Points.Count}-point chart, {drawer.NodesVisited} nodes, {list.Count} draw commands; target {TargetMs} ms");
    }
}
