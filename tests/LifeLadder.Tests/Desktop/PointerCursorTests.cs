/*
 * Checks which mouse cursor PointerCursor.For picks for a node. The nodes are built in a headless
 * host and passed in directly, so no window or mouse position is involved.
 */
using LifeLadder.Desktop.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using Microsoft.Xna.Framework.Input;
using Xunit;

namespace LifeLadder.Tests.Desktop;

public sealed class PointerCursorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private Node Add(string name) => _host.World.Root.AddChild(name, r => r.At(0, 0, 100, 100));

    [Fact]
    public void A_hand_over_what_can_be_clicked_and_the_arrow_over_a_disabled_button()
    {
        var button = Add("Ok").AddComponent(new Button());
        // The caption has no button of its own, so the hand must come from the Button on its
        // parent.
        var caption = button.Node.AddChild("Caption");
        Assert.Equal(MouseCursor.Hand, PointerCursor.For(caption));
        button.Interactable = false;
        Assert.Equal(MouseCursor.Arrow, PointerCursor.For(button.Node));
        Assert.Equal(MouseCursor.Arrow, PointerCursor.For(Add("Plain")));
        // Null stands for a pointer over no node and must give the arrow.
        Assert.Equal(MouseCursor.Arrow, PointerCursor.For(null));
    }

    [Fact]
    public void A_text_bar_over_a_text_field()
    {
        var input = TextInput.Create(_host.World.Root, "Name", "Type a name");
        Assert.Equal(MouseCursor.IBeam, PointerCursor.For(input.Node));
    }
}
