/*
 * Pins down the order and timing of component lifecycle calls as nodes are added, switched,
 * disabled and destroyed. Recorder components write their calls into a log that the test owns, and
 * the test compares it between steps. Waking, enabling and disabling show up at once, while Start
 * and Update need a Step and destruction waits for the end of one.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Nodes;

public class NodeLifecycleTests
{
    [Fact]
    public void A_component_wakes_and_enables_when_added_starts_before_its_first_update_and_ends_disabled_then_destroyed()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var n = t.Add("Panel");
        n.AddComponent(new Recorder(log, "a"));
        Assert.Equal(["a:Awake", "a:OnEnable"], log);

        t.Step();
        Assert.Equal(["a:Awake", "a:OnEnable", "a:Start", "a:Update"], log);

        log.Clear();
        n.SetActive(false);
        n.SetActive(true);
        // This step does update the component again, but Recorder logs only its first Update, so
        // the log shows just the switch off and on.
        t.Step();
        // Awake and Start happen once in a component's life.
        Assert.Equal(["a:OnDisable", "a:OnEnable"], log);

        log.Clear();
        n.Destroy();
        // Destroy only marks the node: until the next step ends it can still be found and its
        // component has been told nothing.
        Assert.Empty(log);
        Assert.NotNull(t.World.Find("Panel"));
        t.Step();
        Assert.Equal(["a:OnDisable", "a:OnDestroy"], log);
        Assert.Null(t.World.Find("Panel"));
    }

    [Fact]
    public void A_component_under_an_inactive_parent_sleeps_until_the_parent_is_switched_on()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var parent = t.Add("Dialog");
        parent.SetActive(false);
        var child = t.Add("Body", parent: parent);
        var rec = child.AddComponent(new Recorder(log, "body"));
        t.Step(3);
        Assert.Empty(log);
        Assert.False(child.ActiveInHierarchy);
        // ActiveSelf is the node's own switch and stays on; ActiveInHierarchy also takes the
        // parents into account.
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        t.Step();
        Assert.Equal(["body:Awake", "body:OnEnable", "body:Start", "body:Update"], log);
        // The three frames spent asleep were not counted or made up for after waking.
        Assert.Equal(1, rec.Updates);
    }

    [Fact]
    public void A_component_that_never_woke_is_not_told_it_is_destroyed()
    {
        // Teardown code may rely on what Awake set up; a panel that was never shown has nothing to tear down.
        var t = new TestWorld();
        var log = new List<string>();
        var hidden = t.Add("Hidden");
        hidden.SetActive(false);
        hidden.AddComponent(new Recorder(log, "h"));
        hidden.Destroy();
        t.Step();
        Assert.Empty(log);
        // The node itself is destroyed all the same; only the calls to its component are left out.
        Assert.True(hidden.IsDestroyed);
    }

    [Fact]
    public void A_disabled_component_gets_no_update_while_its_node_stays_active()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var rec = t.Add("N").AddComponent(new Recorder(log, "r"));
        t.Step();
        rec.Enabled = false;
        t.Step(3);
        Assert.Equal(1, rec.Updates);
        Assert.False(rec.IsActive);
        // Turning Enabled off calls OnDisable just as switching the node off does, and it is the
        // last entry because no update follows.
        Assert.Equal("r:OnDisable", log[^1]);
        rec.Enabled = true;
        t.Step();
        Assert.Equal(2, rec.Updates);
    }

    [Fact]
    public void Destroying_a_parent_tears_down_the_whole_subtree()
    {
        var t = new TestWorld();
        var log = new List<string>();
        var parent = t.Add("P");
        parent.AddComponent(new Recorder(log, "p"));
        t.Add("C", parent: parent).AddComponent(new Recorder(log, "c"));
        // Drops the waking calls so that only the teardown is left to check. The order between
        // parent and child is left open; just the child's own OnDisable must precede its
        // OnDestroy.
        log.Clear();
        parent.Destroy();
        t.Step();
        Assert.Contains("p:OnDestroy", log);
        Assert.Contains("c:OnDestroy", log);
        Assert.True(log.IndexOf("c:OnDisable") < log.IndexOf("c:OnDestroy"));
        Assert.Null(t.World.Find("C"));
    }
}
