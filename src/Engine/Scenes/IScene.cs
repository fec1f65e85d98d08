using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Scenes;

/// <summary>
/// Builds one scene's tree under the given root. Implementations are found by reflection in the game assembly
/// and registered by <see cref="Name"/>; they need a public parameterless constructor.
/// </summary>
public interface IScene
{
    string Name { get; }
    void Build(Node root, World world);
}
