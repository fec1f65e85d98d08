/*
 * Feeds pointer moves, presses and releases into the world's input and counts what reaches the
 * nodes under them. Screen builds the common layout, a button row inside a drag list, and some
 * tests add another node over it or elsewhere. Positions are in canvas units with y growing
 * downwards, and counts are read after a Step.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Input;

public class PointerTests
{
    /// <summary>A list (drag area) at the top half of the canvas holding a button at its centre; an overlay may cover it.</summary>
    private static (TestWorld T, TestDragArea List, TestButton Button) Screen()
    {
        var t = new TestWorld();
        var list = t.Add("List", n => n.Rect.At(0, 0, 1080, 960)).AddComponent(new TestDragArea());
        var button = t.Add("Row", n => n.Rect.Centered(400, 100), list.Node).AddComponent(new TestButton());
        return (t, list, button);
    }

    /// <summary>
    /// Middle of the 1080 by 960 list and so of the row, which covers x 340 to 740 and y 430 to
    /// 530.
    /// </summary>
    private static readonly Vector2 Center = new(540, 480);

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(11, 1, 0)]
    [InlineData(40, 0, 1)]
    public void A_press_that_travels_past_the_threshold_drags_the_list_instead_of_clicking_the_row(float travel, int clicks, int drags)
    {
        var (t, list, button) = Screen();
        var input = t.World.Input;
        input.PointerMove(Center);
        input.PointerDown(Center);
        // The travel is split into two equal moves. At 40 the first 20 already start the drag, so
        // only the second 20 add to Dragged; at 11 both moves stay within the threshold and the
        // release still clicks.
        input.PointerMove(Center + new Vector2(0, travel / 2));
        input.PointerMove(Center + new Vector2(0, travel));
        input.PointerUp(Center + new Vector2(0, travel));
        t.Step();
        Assert.Equal(clicks, button.Clicks);
        Assert.Equal(drags, list.Begins);
        Assert.Equal(drags, list.Ends);
        // The row sees the press and the release in either case; a drag only withholds the click.
        Assert.Equal(1, button.Downs);
        Assert.Equal(1, button.Ups);
        // The first stretch comes with the drag's start; later moves arrive as drag deltas.
        if (drags > 0) Assert.Equal(travel / 2, list.Dragged.Y, 3);
    }

    [Fact]
    public void Releasing_over_another_node_is_no_click()
    {
        var (t, _, button) = Screen();
        var other = t.Add("Other", n => n.Rect.At(0, 1, 1080, 500)).AddComponent(new TestButton());
        var input = t.World.Input;
        // The press lands on Other and the release on the row, and a click needs both on the same
        // node.
        input.PointerDown(new Vector2(540, 1700));
        input.PointerUp(Center);
        t.Step();
        Assert.Equal(1, other.Downs);
        Assert.Equal(0, other.Clicks);
        Assert.Equal(0, button.Clicks);
    }

    [Fact]
    public void An_overlay_drawn_on_top_takes_the_tap_and_a_non_interactable_one_lets_it_through()
    {
        var (t, _, button) = Screen();
        var overlay = t.Add("Dialog", n => n.Rect.Stretch()).AddComponent(new TestButton());
        t.World.Input.Tap(Center);
        t.Step();
        Assert.Equal(0, button.Clicks);
        Assert.Equal(1, overlay.Clicks);

        overlay.Node.Interactable = false;
        t.World.Input.Tap(Center);
        t.Step();
        Assert.Equal(1, button.Clicks);

        overlay.Node.Interactable = true;
        button.Node.SetActive(false);
        overlay.Node.SetActive(false);
        // Row and overlay are both inactive now, so the row's count stays at 1 from the tap
        // before.
        t.World.Input.Tap(Center);
        t.Step();
        Assert.Equal(1, button.Clicks);
    }

    [Fact]
    public void Moving_over_a_button_enters_it_and_moving_off_exits_once()
    {
        var (t, _, button) = Screen();
        var input = t.World.Input;
        input.PointerMove(new Vector2(10, 1800));
        input.PointerMove(Center);
        // Still inside the row, so this move must not count as a second enter.
        input.PointerMove(Center + new Vector2(5, 5));
        t.Step();
        Assert.Equal((1, 0), (button.Enters, button.Exits));
        input.PointerMove(new Vector2(10, 1800));
        t.Step();
        Assert.Equal((1, 1), (button.Enters, button.Exits));
    }

    [Fact]
    public void A_scaled_node_is_hit_where_it_is_drawn()
    {
        var t = new TestWorld();
        var b = t.Add("Big", n => { n.Rect.Centered(100, 100); n.Rect.Scale = new Vector2(3); }).AddComponent(new TestButton());
        // Scale 3 stretches the 100 wide box to 300 about its centre, so it reaches 150 to each
        // side: 140 hits and 160 misses.
        t.World.Input.Tap(new Vector2(540 + 140, 960));
        t.Step();
        Assert.Equal(1, b.Clicks);
        t.World.Input.Tap(new Vector2(540 + 160, 960));
        t.Step();
        Assert.Equal(1, b.Clicks);
    }
}
