using LifeLadder.Engine;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Bench;

/// <summary>
/// A headless game at the full 1080x1920 canvas for a frame measurement: opened on a scene, with the frame that the
/// measurements time (the world's update and the draw-list build, what the game does before the GPU's part).
/// </summary>
internal sealed class BenchHost : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly DrawList List = new();
    public readonly TreeDrawer Drawer = new();

    public BenchHost(BenchContext context, string folder, string scene)
    {
        var options = HeadlessHost.TestOptions() with
        {
            AssetsDir = context.AssetsDir, DataDir = Path.Combine(context.ScratchDir, folder), WindowWidth = 1080, WindowHeight = 1920,
        };
        Host = new HeadlessHost(options, strictAssets: false);
        Host.RegisterScenes(typeof(BenchHost).Assembly);
        Host.Load(scene);
        // Today's sign-in taken, so its week never covers what a measurement opens.
        if (Runtime.Player is { } life) life.LastSignInTime = Data.Tools.GetCurrentTimeStamp(Host.Clock);
    }

    public GameRuntime Runtime => GameRuntime.For(Host.World);
    public PlayerData Player => Runtime.Player ?? throw new InvalidOperationException("the game did not start: " + Runtime.StartupError);

    public void Frame()
    {
        Host.Step();
        Drawer.Build(Host.World, List);
    }

    /// <summary>The frame timed as often as a full or a quick run asks.</summary>
    public List<double> TimeFrames(BenchContext context) =>
        Stats.Time(Frame, context.Quick ? 60 : 600, warmup: context.Quick ? 20 : 120);

    /// <summary>The canvas and what the last frame drew, for a measurement's note.</summary>
    public string Shape => $"{World.CanvasWidth:0}x{Host.World.CanvasRect.Height:0}, {Drawer.NodesVisited} nodes, {List.Count} draw commands";

    public void Dispose() => Host.Dispose();
}
