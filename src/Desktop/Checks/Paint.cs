using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Desktop.Checks;

/// <summary>A node that draws whatever its delegate adds: the host's check scenes need no widget library.</summary>
public sealed class Paint(Action<DrawList, DrawState> draw) : Component, IDrawable
{
    public void Draw(DrawList list, in DrawState state) => draw(list, state);
}
