using System.Diagnostics;
using LifeLadder.Engine;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Casino;

namespace LifeLadder.Game.Bench;

/// <summary>
/// frame.casino: update and draw-list build of the dice casino at the full canvas, throw after throw with chips on
/// a dozen areas, so the frames of the cup, the win glow and the flying chips are all in the sample.
/// </summary>
public sealed class CasinoFrameBenchmark : IBenchmark
{
    public const double TargetMs = 1;

    public string Name => "frame.casino";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var options = HeadlessHost.TestOptions() with
        {
            AssetsDir = context.AssetsDir, DataDir = Path.Combine(context.ScratchDir, "frame-casino"), WindowWidth = 1080, WindowHeight = 1920,
        };
        using var host = new HeadlessHost(options, strictAssets: false);
        host.RegisterScenes(typeof(CasinoFrameBenchmark).Assembly);
        host.Load(CasinoScene.SceneName);
        var manager = host.Find("Canvas")!.GetComponent<CasinoManager>()
            ?? throw new InvalidOperationException("the casino did not open: " + GameRuntime.For(host.World).StartupError);
        var player = GameRuntime.For(host.World).Player!;
        // Saving is timed by day.save; here every throw would write the life.
        player.Saver = null;
        host.RunFor(0.5);

        var list = new DrawList();
        var drawer = new TreeDrawer();
        int[] staked = [1, 2, 3, 5, 9, 12, 15, 18, 21, 26, 28, 31];
        int samples = context.Quick ? 300 : 1800, warmup = context.Quick ? 30 : 120;
        var ms = new List<double>(samples);
        var sw = new Stopwatch();
        for (int i = -warmup; i < samples; i++)
        {
            if (manager.CanBetting)
            {
                player.CurMoney = 1_000_000;
                foreach (int id in staked)
                    for (int chip = 0; chip < 3; chip++)
                        if (manager.Round.Stake(id, 10) == StakeResult.Accepted) manager.BetAreas[id].AddStake(10, chip);
                manager.OnClickRandomResult();
            }
            sw.Restart();
            host.Step();
            drawer.Build(host.World, list);
            sw.Stop();
            if (i >= 0) ms.Add(sw.Elapsed.TotalMilliseconds);
        }
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{World.CanvasWidth:0}x{host.World.CanvasRect.Height:0}, {drawer.NodesVisited} nodes, {list.Count} draw commands, " +
            $"throws in a row on {staked.Length} areas; target {TargetMs} ms");
    }
}
