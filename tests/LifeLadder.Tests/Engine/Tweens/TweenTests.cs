/*
 * Checks how tweens behave over simulated time, with a TestWorld stepped frame by frame. The
 * expected values imply a frame of 0.1 s, so durations and step counts have to be changed
 * together. Node calls such as MoveTo start a tween at once, while the NodeTweens builders make
 * one that waits until it is chained or added to the world's Tweens.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Tweens;

public class TweenTests
{
    [Fact]
    public void A_tween_moves_by_frame_time_lands_exactly_on_its_target_and_completes_once()
    {
        var t = new TestWorld();
        var n = t.Add("Card");
        n.Rect.Position = new Vector2(100, 0);
        int done = 0;
        n.MoveTo(new Vector2(300, 40), 0.4f, Ease.Linear).OnComplete(() => done++);
        // Two frames are 0.2 s of the 0.4 s, so the linear move from (100, 0) to (300, 40) stands
        // halfway, at (200, 20).
        t.Step(2);
        Assert.Equal(new Vector2(200, 20), n.Rect.Position);
        // Seven frames in all overrun the four the move needs, which would expose an overshoot or
        // a second completion call.
        t.Step(5);
        Assert.Equal(new Vector2(300, 40), n.Rect.Position);
        Assert.Equal(1, done);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void A_chain_plays_in_order_each_link_starting_from_where_the_last_left_off()
    {
        var t = new TestWorld();
        var n = t.Add("Coin");
        var order = new List<string>();
        var first = n.ScaleTo(2f, 0.2f, Ease.Linear).OnComplete(() => order.Add("scaled"));
        first.Then(NodeTweens.FadeTween(n, 0f, 0.2f, Ease.Linear)).OnComplete(() => order.Add("faded"))
             .Then(NodeTweens.MoveTween(n, new Vector2(50, 0), 0.1f, Ease.Linear)).OnComplete(() => order.Add("moved"));
        t.Step(2);
        Assert.Equal(new Vector2(2f), n.Rect.Scale);
        Assert.Equal(1f, n.Rect.Alpha);
        // The fade and the move need 0.3 s together, so these 0.4 s see both through.
        t.Step(4);
        Assert.Equal(0f, n.Rect.Alpha);
        Assert.Equal(new Vector2(50, 0), n.Rect.Position);
        Assert.Equal(["scaled", "faded", "moved"], order);
    }

    [Fact]
    public void Chaining_a_running_tween_behind_an_unstarted_one_holds_it_back_until_its_turn()
    {
        var t = new TestWorld();
        var n = t.Add("Panel");
        // MoveTo is already running; chained behind the fade it must wait.
        var fade = NodeTweens.FadeTween(n, 0.5f, 0.2f, Ease.Linear);
        fade.Then(n.MoveTo(new Vector2(100, 0), 0.2f, Ease.Linear));
        // Adding the head is enough: the world reaches the move through the chain once the fade is
        // done.
        t.World.Tweens.Add(fade);
        t.Step(2);
        Assert.Equal(0.5f, n.Rect.Alpha, 4);
        Assert.Equal(Vector2.Zero, n.Rect.Position);
        t.Step(4);
        Assert.Equal(new Vector2(100, 0), n.Rect.Position);
    }

    [Fact]
    public void Killing_stops_the_chain_and_a_destroyed_owner_kills_its_tweens()
    {
        var t = new TestWorld();
        var a = t.Add("A");
        var b = t.Add("B");
        bool anyCompleted = false;
        var chain = a.FadeTo(0, 0.2f);
        chain.Then(NodeTweens.MoveTween(a, new Vector2(9, 9), 0.1f)).OnComplete(() => anyCompleted = true);
        var bt = b.ScaleTo(3f, 1f).OnComplete(() => anyCompleted = true);
        t.Step();
        chain.Kill();
        b.Destroy();
        // Two seconds outlast both the 0.3 s chain and the 1 s scale, so a tween that survived
        // would have completed by now.
        t.Step(20);
        Assert.False(anyCompleted);
        Assert.Equal(Vector2.Zero, a.Rect.Position);
        Assert.True(bt.IsKilled);
        Assert.Equal(0, t.World.Tweens.Count);
    }

    [Fact]
    public void Delay_and_loops_stretch_a_tween_in_time()
    {
        var t = new TestWorld();
        var n = t.Add("Pulse");
        int done = 0;
        n.FadeTo(0f, 0.2f, Ease.Linear).Delay(0.2f).Loops(1).OnComplete(() => done++);
        // These two frames are used up by the 0.2 s delay, so alpha has not moved yet.
        t.Step(2);
        Assert.Equal(1f, n.Rect.Alpha);
        t.Step(4);
        Assert.Equal(1, done);
        Assert.Equal(0f, n.Rect.Alpha);
    }

    [Fact]
    public void Complete_jumps_to_the_end_and_runs_what_is_chained()
    {
        var t = new TestWorld();
        var n = t.Add("N");
        var first = n.MoveTo(new Vector2(10, 0), 5f);
        first.Then(NodeTweens.FadeTween(n, 0, 0.1f, Ease.Linear));
        // Played out, the move would take 50 frames. The fade ending two frames later shows that
        // completing released the chain at once.
        first.Complete();
        Assert.Equal(new Vector2(10, 0), n.Rect.Position);
        t.Step(2);
        Assert.Equal(0f, n.Rect.Alpha);
    }
}
