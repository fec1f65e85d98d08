using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>
/// The look of a stretch of marked-up text. Null colour and size mean "the label's own"; an icon style
/// belongs to exactly one placeholder character. The default value is plain text.
/// </summary>
public readonly record struct SpanStyle(
    Rgba? Color = null,
    bool Bold = false,
    float? Size = null,
    int LinkNumber = 0,
    string? Icon = null,
    float IconSize = 0)
{
    /// <summary>Index into <see cref="MarkupText.Links"/>, or -1 outside links.</summary>
    public int Link => LinkNumber - 1;

    public bool IsIcon => Icon != null;
}
