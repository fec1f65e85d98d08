/*
 * Checks that ScrollList serves a long source with few row nodes and answers the wheel, drags,
 * taps and the arrow keys. Each test builds its own TestWorld, acts on the list or its input,
 * steps frames so that layout and motion catch up, and then reads offsets, rows or rectangles.
 * TenThousand supplies the big list for the recycling and motion tests, while the tap and focus
 * tests build small lists of buttons. The offset grows towards the end of the list and goes below
 * zero when the list is pulled past its start.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class ScrollListTests
{
    private const float RowHeight = 100, ViewHeight = 600;

    /// <summary>
    /// The view is 600 long on the scroll axis in both directions. Bound keeps the index last given
    /// to each row node, so rebinding a recycled node overwrites its entry.
    /// </summary>
    private static (ScrollList List, Dictionary<Node, int> Bound) TenThousand(TestWorld w, bool vertical = true)
    {
        var list = ScrollList.Create(w.Screen, "List", vertical, r => r.Centered(vertical ? 600 : ViewHeight, vertical ? ViewHeight : 600));
        var bound = new Dictionary<Node, int>();
        list.SetSource(10_000, RowHeight,
            content => Label.Create(content, "Row", "").Node,
            (row, i) => { bound[row] = i; row.GetComponent<Label>()!.Text = "Row " + i; });
        w.Step();
        return (list, bound);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ten_thousand_rows_make_only_the_rows_in_view_and_one_spare_each_side(bool vertical)
    {
        using var w = new TestWorld();
        var (list, _) = TenThousand(w, vertical);
        // 600 / 100 gives 6 rows in view, so 6 to 8 nodes pass.
        int visible = (int)(ViewHeight / RowHeight);
        Assert.InRange(list.RowNodesCreated, visible, visible + 2);
        Assert.Equal(list.RowNodesCreated, list.Content.Children.Count);
        Assert.Equal(1_000_000, list.ContentLength);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scrolling_rebinds_recycled_rows_to_the_new_indexes(bool vertical)
    {
        using var w = new TestWorld();
        var (list, bound) = TenThousand(w, vertical);
        int made = list.RowNodesCreated;
        list.ScrollTo(5000 * RowHeight);
        w.Step();
        // The old rows were reused: at most the spare above the first row is new.
        Assert.InRange(list.RowNodesCreated, made, (int)(ViewHeight / RowHeight) + 2);
        Assert.Contains(5000, list.ShownRows.Keys);
        var row = list.ShownRows[5000];
        Assert.Equal(5000, bound[row]);
        Assert.Equal("Row 5000", row.GetComponent<Label>()!.Text);
        var start = vertical ? row.CanvasRect.Top - list.Node.CanvasRect.Top : row.CanvasRect.Left - list.Node.CanvasRect.Left;
        Assert.Equal(0, start, 1);
        // Rows 5000 to 5005 fill the view; the spares 4999 and 5006 make eight keys.
        Assert.Equal(Enumerable.Range(4999, 8), list.ShownRows.Keys.Order());
    }

    [Fact]
    public void The_wheel_scrolls_smoothly_and_stops_at_the_ends()
    {
        using var w = new TestWorld();
        var (list, _) = TenThousand(w);
        var center = list.Node.CanvasRect.Center;
        w.Wheel(center, -3);
        w.Step(60);
        Assert.Equal(3 * list.WheelStep, list.Offset, 1);
        // 100 notches back go far beyond the three steps scrolled, so the offset must stop at
        // exactly 0.
        w.Wheel(center, 100);
        w.Step(60);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_and_slows_down()
    {
        using var w = new TestWorld();
        var (list, _) = TenThousand(w);
        var c = list.Node.CanvasRect.Center;
        // The finger moves 400 upwards in 6 frames, about 67 a frame, and the content follows, so
        // the offset grows. Drag steps one more frame after letting go, before atRelease is read.
        w.Drag(c + new Vector2(0, 200), c - new Vector2(0, 200), frames: 6);
        float atRelease = list.Offset;
        Assert.True(list.Velocity > 0);
        w.Step(10);
        float later = list.Offset;
        Assert.True(later > atRelease + 50, $"{atRelease} -> {later}");
        w.Step(300);
        Assert.Equal(0, list.Velocity);
    }

    [Fact]
    public void Pulling_past_the_start_stretches_less_than_the_finger_and_springs_back()
    {
        using var w = new TestWorld();
        var (list, _) = TenThousand(w);
        var c = list.Node.CanvasRect.Center;
        // The pointer stays down, so the offset is read while stretched. Following the finger in
        // full would give -300, which the range excludes.
        w.Drag(c, c + new Vector2(0, 300), release: false);
        Assert.InRange(list.Offset, -299, -1);
        w.World.Input.PointerUp(c + new Vector2(0, 300));
        w.Step(60);
        Assert.Equal(0, list.Offset);
    }

    [Fact]
    public void Rows_scrolled_out_of_view_cannot_be_tapped()
    {
        using var w = new TestWorld();
        var list = ScrollList.Create(w.Screen, "List", layout: r => r.At(0.5f, 0.5f, 600, 300));
        list.Content.AddComponent(new VerticalLayout { FitContent = true, ControlChildHeight = false, Spacing = 0 });
        int clicks = 0;
        for (int i = 0; i < 6; i++)
            Button.Create(list.Content, "B" + i, "B", layout: r => r.Size = new Vector2(0, 100)).OnClick += () => clicks++;
        w.Step(2);
        var hidden = list.Content.Child("B4")!;
        // Rows of 100 put B4 at 400 to 500 in a view of 300, so the tap is aimed at a row below
        // the view.
        Assert.True(hidden.CanvasRect.Top >= list.Node.CanvasRect.Bottom);
        w.Tap(hidden.CanvasRect.Center);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Down_arrow_from_the_last_row_in_view_focuses_the_next_and_scrolls_it_in()
    {
        using var w = new TestWorld();
        var list = ScrollList.Create(w.Screen, "List", true, r => r.Centered(600, ViewHeight));
        list.SetSource(50, RowHeight,
            content => Button.Create(content, "Row", "").Node,
            (row, i) => row.GetComponent<Button>()!.Caption!.Text = "Row " + i);
        w.Step();
        var input = w.World.Input;
        // Row 5 ends at 600, the view's edge. Row 6 ends at 700, so showing it whole takes a
        // scroll of 100, one row.
        input.SetFocus(list.ShownRows[5].GetComponent<Button>());
        input.KeyDown(new LifeLadder.Engine.Input.KeyEvent(LifeLadder.Engine.Input.Key.Down));
        w.Step(40);
        var focused = ((Component)input.Focused!).Node;
        Assert.Equal("Row 6", focused.GetComponent<Button>()!.Caption!.Text);
        Assert.True(focused.CanvasRect.Bottom <= list.Node.CanvasRect.Bottom + 0.5f, "the focused row is wholly in view");
        Assert.Equal(RowHeight, list.Offset, 1);
    }
}
