using LifeLadder.Engine;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Tests.Engine.Support;

namespace LifeLadder.Tests.Scripting;

/// <summary>A label as scripts read it.</summary>
public sealed class TestLabel : Component, ITextSource
{
    public string Text { get; set; } = "";
}

/// <summary>Counts the days a script asks for, like the game's day driver.</summary>
public sealed class TestDays : Component, IDayAdvancer
{
    public int Days;
    /// <summary>Days it refuses past this many (a dialog would stop the game's driver there).</summary>
    public int Limit = int.MaxValue;

    public int AdvanceDays(int n, out string? stoppedBecause)
    {
        int passed = Math.Min(n, Limit - Days);
        Days += passed;
        stoppedBecause = passed < n ? "a notice is waiting for an answer" : null;
        return passed;
    }
}

/// <summary>
/// Tiny/Title, Tiny/Buttons/Open ("Open panel") and Tiny/Buttons/Save ("Save game"), a hidden Tiny/Panel with a
/// Close button, and an Offscreen button below the canvas.
/// </summary>
public sealed class TinyScene : IScene
{
    public string Name => "Tiny";

    public void Build(Node root, World world)
    {
        Label(root.AddChild("Title", r => r.Band(0, 100)), "Tiny scene");
        var buttons = root.AddChild("Buttons", r => r.Centered(600, 400, 0, -400));
        var panel = root.AddChild("Panel", r => r.Stretch());
        var open = Button(buttons.AddChild("Open", r => r.At(0.5f, 0, 400, 100)), "Open panel");
        open.OnClick = () => panel.SetActive(true);
        Button(buttons.AddChild("Save", r => r.At(0.5f, 1, 400, 100)), "Save <color=#fae13c>game</color>");

        panel.AddComponent(new TestButton());
        Label(panel.AddChild("Message", r => r.Centered(800, 100)), "Panel is open");
        var close = Button(panel.AddChild("Close", r => r.Centered(300, 100, 0, 300)), "Close");
        close.OnClick = () => panel.SetActive(false);
        panel.SetActive(false);

        Button(root.AddChild("Offscreen", r => r.At(0.5f, 0, 200, 100, 0, 3000)), "Far away");
    }

    private static TestButton Button(Node n, string label)
    {
        var b = n.AddComponent(new TestButton());
        Label(n.AddChild("Label", r => r.Stretch()), label);
        return b;
    }

    private static void Label(Node n, string text) => n.AddComponent(new TestLabel { Text = text });
}
