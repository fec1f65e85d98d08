/*
 * Checks that dialogs in a DialogLayer keep input to themselves and close in the right order. Each
 * test puts something below the layer that would react if input leaked through: a button that
 * counts clicks, or a back handler. The tests open dialogs through the Open helper and step the
 * world before sending input, then step it again after a close before looking at the destroyed
 * nodes.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class DialogTests
{
    /// <summary>
    /// The button names become node names, and their order is the Tab order that the cycling test
    /// expects.
    /// </summary>
    private static Dialog Open(TestWorld w, DialogLayer layer, string name) =>
        Dialog.Create(layer, name, "Title", "Body text",
            new DialogButton("Cancel", "Cancel", ButtonStyle.Secondary),
            new DialogButton("OK", "OK", ButtonStyle.Primary));

    [Fact]
    public void An_open_dialog_blocks_taps_wheel_and_keys_below_it()
    {
        using var w = new TestWorld();
        int clicks = 0;
        var below = Button.Create(w.Screen, "Below", "Below", layout: r => r.At(0.5f, 0.1f, 400, 120));
        below.OnClick += () => clicks++;
        var layer = DialogLayer.Create(w.Screen);
        w.Step();
        // The button below gets the focus first, so that opening the dialog has a focus to take
        // away. Otherwise the Enter further down would prove nothing.
        w.Key(Key.Tab);
        Assert.Same(below, w.World.Input.Focused);

        Open(w, layer, "Ask");
        w.Step(20);
        Assert.Null(w.World.Input.Focused);
        w.Tap(below.Node);
        w.Key(Key.Enter);
        Assert.Equal(0, clicks);
        // The point over the button now hits the dimmer, which is why the tap did not arrive.
        Assert.Equal("Dimmer", w.World.Input.HitTest(below.Node.CanvasRect.Center)!.Name);
    }

    [Fact]
    public void Esc_closes_only_the_topmost_dialog_and_taps_work_again_after()
    {
        using var w = new TestWorld();
        int clicks = 0;
        var below = Button.Create(w.Screen, "Below", "Below", layout: r => r.At(0.5f, 0.1f, 400, 120));
        below.OnClick += () => clicks++;
        var layer = DialogLayer.Create(w.Screen);
        var first = Open(w, layer, "First");
        var second = Open(w, layer, "Second");
        w.Step(20);

        // The dialog opened last is on top, so the first Esc closes Second and leaves First as the
        // new Top.
        w.Key(Key.Escape);
        w.Step(30);
        Assert.True(second.Node.IsDestroyed);
        Assert.False(first.Node.IsDestroyed);
        Assert.Same(first, layer.Top);

        w.Key(Key.Escape);
        w.Step(30);
        Assert.Null(layer.Top);
        w.Tap(below.Node);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_dialog_that_cannot_be_closed_still_swallows_Esc()
    {
        using var w = new TestWorld();
        int backs = 0;
        // The counter sits on the screen under the dialog and goes up only if Esc is passed on.
        w.Screen.AddComponent(new BackCounter(() => backs++));
        var d = Open(w, DialogLayer.Create(w.Screen), "Must");
        d.Closable = false;
        w.Step(20);
        w.Key(Key.Escape);
        w.Step(30);
        Assert.False(d.Node.IsDestroyed);
        Assert.Equal(0, backs);
    }

    [Fact]
    public void Tab_cycles_through_the_dialog_buttons_only()
    {
        using var w = new TestWorld();
        Button.Create(w.Screen, "Outside", "Outside", layout: r => r.At(0.5f, 0.1f, 400, 120));
        var d = Open(w, DialogLayer.Create(w.Screen), "Ask");
        w.Step(20);
        var seen = new List<string>();
        // Four Tabs over two buttons go round twice. Outside would turn up in the list if the
        // focus could leave the dialog.
        for (int i = 0; i < 4; i++)
        {
            w.Key(Key.Tab);
            seen.Add(((Button)w.World.Input.Focused!).Node.Name);
        }
        Assert.Equal(new[] { "Cancel", "OK", "Cancel", "OK" }, seen);
        // The last Tab ended on OK, so Shift+Tab goes back to Cancel, and Enter there closes the
        // dialog.
        w.Key(Key.Tab, shift: true);
        Assert.Equal("Cancel", ((Button)w.World.Input.Focused!).Node.Name);
        w.Key(Key.Enter);
        w.Step(30);
        Assert.True(d.Node.IsDestroyed);
    }

    private sealed class BackCounter(Action onBack) : LifeLadder.Engine.Nodes.Component, IBackHandler
    {
        public bool OnBack()
        {
            // Returning true marks the key as handled, and the count shows that it got this far.
            onBack();
            return true;
        }
    }
}
