using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>Keeps a child out of its parent's layout group (a badge placed by hand).</summary>
public sealed class LayoutIgnore : Component { }
