using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>
/// The look of a stretch of marked-up text. Null colour and size mean "the label's own"; an icon style
/// belongs to exactly one placeholder character.
/// </summary>
public readonly record struct SpanStyle(
    Rgba? Color = null,
    bool Bold = false,
    float? Size = null,
    int Link = -1,
    string? Icon = null,
    float IconSize = 0)
{
    public bool IsIcon => Icon != null;
}
