namespace LifeLadder.Engine.Text;

/// <summary>A laid-out line: visible characters [Start, End) of the plain text, its box and baseline.</summary>
public readonly record struct TextLine(int Start, int End, float X, float Top, float Width, float Height, float Baseline, bool Ellipsis);
