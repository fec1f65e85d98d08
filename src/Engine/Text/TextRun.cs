using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>
/// One styled stretch of one line. X/Y are relative to the text rectangle's top-left; Y is the top of the run's
/// own line box, so its baseline is at Y + Ascent(FontSize) and runs of different sizes share the line's baseline.
/// </summary>
public readonly record struct TextRun(
    string Text, float X, float Y, float Width, float Height, float FontSize, bool Bold, Rgba? Color, int Link,
    int Line, int Start, int Length);
