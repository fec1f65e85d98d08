using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Widgets;

/// <summary>
/// A link of an <see cref="ImageText"/>: the first and last vertex index of its words (four per character of
/// the output text), its target, and its clickable areas, one per line the words span.
/// </summary>
public sealed class HrefInfo
{
    public int StartIndex { get; init; }
    public int EndIndex { get; init; }
    public string Name { get; init; } = "";
    public List<RectF> Boxes { get; } = new();
}
