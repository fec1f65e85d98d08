/*
 * Checks that a scene change asked for during a frame takes place at that frame's end, and that an
 * unknown scene name is refused. Loader makes the request from its own Update, as a component in
 * the old scene. Recorders on the old canvas, the new canvas and a keep-alive node share one log,
 * which shows who is torn down, who wakes and in which order.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Scenes;

public class SceneLoadTests
{
    private sealed class Loader(string next) : Component
    {
        public bool Go;
        public override void Update(float dt)
        {
            if (!Go) return;
            // Cleared before loading so that one request leads to one load.
            Go = false;
            World!.Scenes.Load(next);
            // The old scene finishes the frame it asked in.
            Assert.Equal("Scene", World.Scenes.CurrentName);
        }
    }

    [Fact]
    public void A_scene_loads_at_the_end_of_the_frame_and_only_keep_alive_nodes_survive()
    {
        var t = new TestWorld();
        var log = new List<string>();
        t.World.Scenes.Register("Next", () => new BuiltScene(root =>
        {
            root.AddChild("Canvas").AddComponent(new Recorder(log, "next"));
        }, "Next"));
        t.Add("Canvas").AddComponent(new Recorder(log, "old"));
        var music = t.World.AddKeepAlive(new Node("BackGroundMusic"));
        music.AddComponent(new Recorder(log, "music"));
        var loader = t.Add("Loader").AddComponent(new Loader("Next"));
        t.Step();
        log.Clear();

        loader.Go = true;
        t.Step();
        Assert.Equal("Next", t.World.Scenes.CurrentName);
        // The old scene is torn down completely before the new one wakes, all within the step that
        // asked for it. Music has no entry because it lives through the change.
        Assert.Equal(["old:OnDisable", "old:OnDestroy", "next:Awake", "next:OnEnable"], log);
        Assert.Same(music, t.World.Find("BackGroundMusic"));
        Assert.Equal("Next/Canvas", t.World.Find("Canvas")!.Path);
        // Keep-alive nodes stay on top of the new scene.
        Assert.Equal(["Next", "BackGroundMusic"], t.World.Root.Children.Select(c => c.Name));

        t.Step();
        // Index 4 follows the four entries checked above: the new component woke at the end of the
        // last frame and starts only in this one.
        Assert.Equal("next:Start", log[4]);
        Assert.DoesNotContain("music:OnDisable", log);
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_at_once_naming_the_known_ones()
    {
        var t = new TestWorld();
        // The name is checked inside Load itself, so the exception reaches the caller without a
        // Step and the current scene stays.
        var e = Assert.Throws<ArgumentException>(() => t.World.Scenes.Load("Nope"));
        Assert.Contains("Nope", e.Message);
        Assert.Contains("Scene", e.Message);
        Assert.Equal("Scene", t.World.Scenes.CurrentName);
    }
}
