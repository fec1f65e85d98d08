using System.Diagnostics;
using LifeLadder.Engine.Bench;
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
        using var bench = new BenchHost(context, "frame-casino", CasinoScene.SceneName);
        var host = bench.Host;
        var manager = host.Find("Canvas")!.GetComponent<CasinoManager>()
            ?? throw new InvalidOperationException("the casino did not open: " + bench.Runtime.StartupError);
        var player = bench.Player;
        // Saving is timed by day.save; here every throw would write the life.
        player.Saver = null;
        host.RunFor(0.5);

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
            bench.Frame();
            sw.Stop();
            if (i >= 0) ms.Add(sw.Elapsed.TotalMilliseconds);
        }
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{bench.Shape}, throws in a row on {staked.Length} areas; target {TargetMs} ms");
    }
}
