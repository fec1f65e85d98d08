using LifeLadder.Engine;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;

namespace LifeLadder.Game.Bench;

/// <summary>
/// CPU time of one frame of the widget gallery at the full 1080x1920 canvas: the world's update and building the
/// draw list, everything the game does on its thread before the window hands the list to the GPU.
/// </summary>
public sealed class FrameBenchmarks : IBenchmark
{
    public const string GalleryScene = "Gallery";
    public const double FrameBudgetMs = 1000.0 / 60;
    /// <summary>What the update and draw-list build of this screen may cost, leaving the frame to the GPU and the rules.</summary>
    public const double TargetMs = 2;

    public string Name => "frame.gallery";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var options = HeadlessHost.TestOptions() with { AssetsDir = context.AssetsDir, DataDir = Path.Combine(context.ScratchDir, "frame") };
        using var host = new HeadlessHost(options, strictAssets: false);
        host.RegisterScenes(typeof(FrameBenchmarks).Assembly);
        if (!host.World.Scenes.Exists(GalleryScene))
            throw new InvalidOperationException($"the '{GalleryScene}' scene is not in this build");
        host.Load(GalleryScene);

        var list = new DrawList();
        var drawer = new TreeDrawer();
        void Frame()
        {
            host.Step();
            drawer.Build(host.World, list);
        }

        int samples = context.Quick ? 40 : 600;
        var ms = Stats.Time(Frame, samples, warmup: context.Quick ? 10 : 120);
        var note = $"{World.CanvasWidth:0}x{World.CanvasHeight:0}, {samples} frames, {drawer.NodesVisited} nodes, {list.Count} draw commands, target {TargetMs} ms";
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBudgetMs, note);
    }
}
