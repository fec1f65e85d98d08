/*
 * Checks how buttons react to taps, drags and keys inside a TestWorld. Each test builds its
 * buttons on w.Screen, steps the world so that they are laid out, sends input, and then compares
 * click counters with the state of the world. Sounds, scroll offset, focus and draw commands show
 * the side effects that a counter alone would miss.
 */
using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class ButtonTests
{
    [Fact]
    public void A_tap_clicks_once_with_the_click_sound()
    {
        using var w = new TestWorld();
        int clicks = 0;
        var b = Button.Create(w.Screen, "Ok", "OK", layout: r => r.Centered(300, 100));
        b.OnClick += () => clicks++;
        w.Step();
        w.Tap(b.Node);
        Assert.Equal(1, clicks);
        Assert.Equal(new[] { "click" }, w.Sounds);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_in_a_list_scrolls_instead_of_clicking()
    {
        using var w = new TestWorld();
        var list = ScrollList.Create(w.Screen, "List", layout: r => r.Centered(600, 800));
        // Twenty rows of 120 make at least 2400 of content in a view of 800, so there is room to
        // scroll. ControlChildHeight is off so that the rows keep their own height.
        list.Content.AddComponent(new VerticalLayout { FitContent = true, ControlChildHeight = false });
        int clicks = 0;
        for (int i = 0; i < 20; i++)
            Button.Create(list.Content, "B" + i, "Row " + i, layout: r => r.Size = new Vector2(0, 120)).OnClick += () => clicks++;
        w.Step(2);
        var start = list.Content.Child("B3")!.CanvasRect.Center;
        w.Drag(start, start - new Vector2(0, 300));
        Assert.Equal(0, clicks);
        // The drag is 300 long, and up to 50 of it may be lost before scrolling takes over.
        Assert.True(list.Offset > 250, $"offset {list.Offset}");
        // A pressed button shrinks, so a scale of one shows that the press was let go when the
        // drag became a scroll.
        Assert.Equal(Vector2.One, list.Content.Child("B3")!.Rect.Scale);
    }

    [Fact]
    public void A_disabled_button_ignores_taps_but_still_covers_what_is_below()
    {
        using var w = new TestWorld();
        int below = 0, top = 0;
        // Created first, this larger button lies under Top, and the tap in the middle of Top falls
        // on both.
        Button.Create(w.Screen, "Below", "Below", layout: r => r.Centered(400, 200)).OnClick += () => below++;
        var b = Button.Create(w.Screen, "Top", "Top", layout: r => r.Centered(300, 100));
        b.OnClick += () => top++;
        b.Interactable = false;
        w.Step();
        w.Tap(b.Node);
        Assert.Equal((0, 0), (below, top));
        Assert.Empty(w.Sounds);
        Assert.Equal(ButtonState.Disabled, b.State);
    }

    [Fact]
    public void Enter_clicks_the_button_reached_with_Tab_and_only_the_keyboard_shows_the_ring()
    {
        using var w = new TestWorld();
        int a = 0, b = 0;
        var first = Button.Create(w.Screen, "A", "A", layout: r => r.At(0.5f, 0.3f, 300, 100));
        first.OnClick += () => a++;
        Button.Create(w.Screen, "B", "B", layout: r => r.At(0.5f, 0.6f, 300, 100)).OnClick += () => b++;
        w.Step();
        // The first Tab reaches A and the second B, so Enter must click B alone.
        w.Key(Key.Tab);
        w.Key(Key.Tab);
        w.Key(Key.Enter);
        Assert.Equal((0, 1), (a, b));
        int RingRects() => w.Host.Draw().Items.ToArray().Count(c => c.Kind == DrawKind.Rect && c.Color == Theme.FocusRing);
        Assert.Equal(1, RingRects());

        // A tap moves the focus to A as well, but the ring must disappear because the focus no
        // longer comes from the keyboard.
        w.Tap(first.Node);
        Assert.Same(first, w.World.Input.Focused);
        Assert.Equal(0, RingRects());
    }
}
