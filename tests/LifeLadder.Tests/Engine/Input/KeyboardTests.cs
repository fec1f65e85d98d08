/*
 * Checks how the world's input turns key presses into back requests, focus moves and submits. A
 * test builds nodes in a TestWorld, gives them small fake components, calls KeyDown and steps the
 * world before it reads the outcome. The order of adding nodes matters, since later siblings count
 * as topmost.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Input;

public class KeyboardTests
{
    /// <summary>
    /// Logs its node's name before it answers, so the log also shows handlers that were asked and
    /// declined. One that takes the request hides its own node, which keeps it from being asked
    /// again.
    /// </summary>
    private sealed class BackCloser(List<string> log, bool takes) : Component, IBackHandler
    {
        public bool OnBack()
        {
            log.Add(Node.Name);
            if (takes) Node.SetActive(false);
            return takes;
        }
    }

    private sealed class Field : Component, IFocusable, ITextInputHandler
    {
        public bool CanFocus => true;
        public bool Focused { get; set; }
        public int Submits;
        public string Typed = "";
        public void Submit() => Submits++;
        public void OnText(string text) => Typed += text;
    }

    private sealed class DialogScope : Component, IFocusScope { }

    [Fact]
    public void Escape_closes_the_topmost_dialog_first_and_skips_handlers_that_decline_or_are_hidden()
    {
        var t = new TestWorld();
        var log = new List<string>();
        t.Add("Scene").AddComponent(new BackCloser(log, takes: true));
        t.Add("Dialog").AddComponent(new BackCloser(log, takes: true));
        t.Add("Toast").AddComponent(new BackCloser(log, takes: false));
        var hidden = t.Add("Hidden");
        hidden.AddComponent(new BackCloser(log, takes: true));
        hidden.SetActive(false);

        t.World.Input.KeyDown(new KeyEvent(Key.Escape));
        t.Step();
        // Toast is asked first, being the last added of the visible nodes. It declines, so Dialog
        // gets the request and Scene is not reached; Hidden is inactive and is skipped.
        Assert.Equal(["Toast", "Dialog"], log);
        t.World.Input.KeyDown(new KeyEvent(Key.Escape));
        t.Step();
        Assert.Equal(["Toast", "Dialog", "Toast", "Scene"], log);
        // Dialog and Scene have both hidden themselves by now and Toast still declines, so nobody
        // takes this request.
        Assert.False(t.World.Input.Back());
    }

    [Fact]
    public void Tab_cycles_focus_inside_the_topmost_dialog_and_Enter_submits_the_focused_field()
    {
        var t = new TestWorld();
        var behind = t.Add("Name").AddComponent(new Field());
        var dialog = t.Add("Dialog");
        dialog.AddComponent(new DialogScope());
        var ok = t.Add("Ok", parent: dialog).AddComponent(new Field());
        var cancel = t.Add("Cancel", parent: dialog).AddComponent(new Field());
        var input = t.World.Input;

        var order = new List<IFocusable?>();
        foreach (var k in new[] { new KeyEvent(Key.Tab), new KeyEvent(Key.Tab), new KeyEvent(Key.Tab), new KeyEvent(Key.Tab, Shift: true) })
        {
            input.KeyDown(k);
            t.Step();
            order.Add(input.Focused);
        }
        // The first Tab enters the dialog at Ok, the third wraps from Cancel to Ok, and Shift+Tab
        // wraps back to Cancel.
        Assert.Equal<IFocusable?>([ok, cancel, ok, cancel], order);
        Assert.False(behind.Focused);
        Assert.True(cancel.Focused);

        input.KeyDown(new KeyEvent(Key.Enter));
        input.TextInput("李");
        t.Step();
        Assert.Equal(1, cancel.Submits);
        Assert.Equal("李", cancel.Typed);

        // Once the dialog is hidden its scope no longer confines focus, so the next Tab reaches
        // the field behind it.
        dialog.SetActive(false);
        input.KeyDown(new KeyEvent(Key.Tab));
        t.Step();
        Assert.Same(behind, input.Focused);
    }

    [Theory]
    [InlineData("Down", "B")]
    [InlineData("Right", "C")]
    [InlineData("Up", "A")]
    [InlineData("Left", "A")]
    public void Arrows_move_focus_to_the_nearest_control_that_way(string key, string expected)
    {
        // A at the top left, B straight below it, C to its right, D below and far to the right.
        var t = new TestWorld();
        Field At(string name, float x, float y)
        {
            var n = t.Add(name);
            n.Rect.At(0, 0, 100, 80, x, y);
            return n.AddComponent(new Field());
        }
        var a = At("A", 100, 100);
        At("B", 100, 300);
        At("C", 400, 110);
        At("D", 900, 320);
        var input = t.World.Input;
        input.SetFocus(a);
        if (key is "Up" or "Left")
        {
            // From B and from C, each one step back to A.
            input.SetFocus((IFocusable)t.World.Find(key == "Up" ? "B" : "C")!.Components[0]);
        }
        input.KeyDown(new KeyEvent(Enum.Parse<Key>(key)));
        t.Step();
        // Up from B is the telling case: C at (+300, -190) is slightly nearer in height than A at
        // (0, -200), yet A must win because it lies straight above.
        Assert.Equal(expected, ((Component)input.Focused!).Node.Name);
    }
}
