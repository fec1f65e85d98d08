using System.Numerics;
using LifeLadder.Engine;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;
using LifeLadder.Tests.Text;

namespace LifeLadder.Tests.Widgets;

/// <summary>
/// A headless world with a full-canvas screen node to build widgets on, sound on (so clicks can be heard),
/// and pointer helpers that move the way a finger does, one frame per step.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        Host = new HeadlessHost(HeadlessHost.TestOptions() with { Mute = false }, strictAssets: false, text: TestFonts.Metrics);
        Screen = World.Root.AddChild("Screen", r => r.Stretch());
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public Node Screen { get; }
    public IReadOnlyList<string> Sounds => Host.Audio.Played;

    public void Step(int frames = 1) => Host.Step(frames);

    public void Tap(Vector2 p)
    {
        World.Input.Tap(p);
        Step(2);
    }

    public void Tap(Node n) => Tap(n.CanvasRect.Center);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over some frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        World.Input.PointerMove(from);
        World.Input.PointerDown(from);
        Step();
        for (int i = 1; i <= frames; i++)
        {
            World.Input.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
        if (!release) return;
        World.Input.PointerUp(to);
        Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        World.Input.PointerMove(at);
        World.Input.Wheel(notches);
        Step();
    }

    public void Key(Key key, bool shift = false, bool ctrl = false)
    {
        World.Input.KeyDown(new KeyEvent(key, shift, ctrl));
        Step();
    }

    public void Type(string text)
    {
        World.Input.TextInput(text);
        Step();
    }

    public void Dispose() => Host.Dispose();
}
