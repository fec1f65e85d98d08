using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;

namespace LifeLadder.Tests.Engine.Support;

/// <summary>A scene whose tree a test builds in a lambda.</summary>
public sealed class BuiltScene(Action<Node> build, string name = "Built") : IScene
{
    public string Name => name;
    public void Build(Node root, World world) => build(root);
}
