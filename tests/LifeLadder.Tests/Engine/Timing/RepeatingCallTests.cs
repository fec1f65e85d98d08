/*
 * Checks one-off and repeating delayed calls made through a component, with world frames as the
 * clock.
 */
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Timing;

public class RepeatingCallTests
{
    /// <summary>
    /// Adds nothing of its own; a component is needed to call Invoke and InvokeRepeating on.
    /// </summary>
    private sealed class Caller : LifeLadder.Engine.Nodes.Component { }

    [Fact]
    public void A_repeating_call_waits_its_delay_then_repeats_every_interval_until_its_node_goes()
    {
        var t = new TestWorld();
        var n = t.Add("Clock");
        var c = n.AddComponent(new Caller());
        var frames = new List<long>();
        c.InvokeRepeating(() => frames.Add(t.World.Frame), delay: 0.2f, interval: 0.3f);
        t.Step(10);
        // Called outside a frame: counted from frame 1, at 0.1 s a frame.
        Assert.Equal([3, 6, 9], frames);
        n.SetActive(false);
        t.Step(10);
        Assert.Equal(3, frames.Count);
    }

    [Fact]
    public void A_delayed_call_happens_once()
    {
        var t = new TestWorld();
        var c = t.Add("N").AddComponent(new Caller());
        int calls = 0;
        c.Invoke(() => calls++, 0.25f);
        // Two steps cover at most 0.2 s, short of the 0.25 s delay; the ten after them would
        // expose a second call.
        t.Step(2);
        Assert.Equal(0, calls);
        t.Step(10);
        Assert.Equal(1, calls);
    }
}
