/*
 * Gives engine tests a ready world with an empty scene loaded, plus short ways to add nodes and
 * run frames of fixed length.
 */
using LifeLadder.Engine;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;

namespace LifeLadder.Tests.Engine.Support;

/// <summary>A bare world with headless services and a scene root named "Scene", stepped with a round frame time.</summary>
public sealed class TestWorld
{
    public const float Dt = 0.1f;

    public TestWorld()
    {
        World = new World(HeadlessServices.Create(GameFolders.DefaultAssetsDir(), new DateTime(2025, 1, 1), strictAssets: true));
        // The registered key names the scene root here, not the "Built" default of BuiltScene.
        World.Scenes.Register("Scene", () => new BuiltScene(_ => { }));
        World.Scenes.LoadNow("Scene");
    }

    public World World { get; }
    public Node Scene => World.Scenes.Current!;

    public Node Add(string name, Action<Node>? setup = null, Node? parent = null)
    {
        var n = new Node(name);
        (parent ?? Scene).Add(n);
        // Runs after the node is attached, so setup can rely on its parent.
        setup?.Invoke(n);
        return n;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Dt);
    }
}
