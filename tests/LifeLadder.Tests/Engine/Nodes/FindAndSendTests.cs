/*
 * Checks how nodes are looked up by name or path and how named operations are sent to their
 * components. Tree builds a fixed chain, Scene/Canvas/Panel/PanelMonthly, for the lookup tests.
 * Counter registers an operation and records each argument, which lets the send test see who was
 * reached.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Nodes;

public class FindAndSendTests
{
    private sealed class Counter : Component
    {
        public readonly List<object?> Calls = new();
        /// <summary>
        /// The operation is registered in Awake, so it exists only once the component has woken. A
        /// null argument is stored as "none" to make a send without an argument visible in the
        /// list.
        /// </summary>
        protected override void Awake() => Handle("UpdateLang", a => Calls.Add(a ?? "none"));
    }

    private static (TestWorld, Node Panel) Tree()
    {
        var t = new TestWorld();
        var canvas = t.Add("Canvas");
        var panel = t.Add("Panel", parent: canvas);
        t.Add("PanelMonthly", parent: panel);
        return (t, panel);
    }

    [Theory]
    [InlineData("Scene/Canvas/Panel/PanelMonthly", "Scene/Canvas/Panel/PanelMonthly")]
    [InlineData("Canvas/Panel/PanelMonthly", "Scene/Canvas/Panel/PanelMonthly")]
    [InlineData("PanelMonthly", "Scene/Canvas/Panel/PanelMonthly")]
    [InlineData("Canvas", "Scene/Canvas")]
    [InlineData("Canvas/Missing", null)]
    [InlineData("Scene/Panel", null)]
    [InlineData("Nothing", null)]
    public void World_find_takes_names_and_paths_from_the_scene_root_or_below_it(string query, string? expected)
    {
        var (t, _) = Tree();
        // A path may begin below the scene root, but each further name must be a direct child:
        // "Scene/Panel" finds nothing because Canvas lies between them.
        Assert.Equal(expected, t.World.Find(query)?.Path);
    }

    [Fact]
    public void Relative_paths_go_up_with_dot_dot()
    {
        var (_, panel) = Tree();
        Assert.Equal("Scene/Canvas", panel.Find("..")!.Path);
        Assert.Equal("Scene/Canvas/Panel/PanelMonthly", panel.Find("../Panel/PanelMonthly")!.Path);
        Assert.Null(panel.Find("../../Nope"));
    }

    [Fact]
    public void An_active_node_wins_over_an_inactive_one_of_the_same_name()
    {
        var t = new TestWorld();
        var off = t.Add("GameSystem");
        off.SetActive(false);
        var holder = t.Add("Holder");
        var on = t.Add("GameSystem", parent: holder);
        // The inactive node was added first and sits higher in the tree, so only its being
        // inactive lets the deeper one win. With both inactive the lookup still returns a node,
        // the first one.
        Assert.Same(on, t.World.Find("GameSystem"));
        on.SetActive(false);
        Assert.Same(off, t.World.Find("GameSystem"));
    }

    [Fact]
    public void Send_calls_the_named_operation_on_every_component_that_has_it_and_reports_when_none_did()
    {
        var t = new TestWorld();
        var n = t.Add("Hud");
        var a = n.AddComponent(new Counter());
        var b = n.AddComponent(new Counter());
        Assert.True(n.Send("UpdateLang", 7));
        Assert.Equal([7], a.Calls);
        Assert.Equal([7], b.Calls);
        Assert.False(n.Send("NoSuchOperation"));
        Assert.True(t.World.Send("Hud", "UpdateLang"));
        // Skips the 7 from the first send. An unknown operation or a missing node gives false
        // rather than an exception.
        Assert.Equal(["none"], a.Calls.Skip(1));
        Assert.False(t.World.Send("Missing", "UpdateLang"));
    }
}
