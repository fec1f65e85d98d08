using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Rough text metrics for a broken install without its font files: ideographs one font size wide, other
/// characters a little over half. The window draws such text as magenta boxes; the game keeps running.
/// </summary>
public sealed class PlaceholderTextMeasure : ITextMeasure
{
    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false)
    {
        float w = 0;
        foreach (var c in text) w += c >= 0x2E80 ? 1f : 0.55f;
        return w * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize;

    public float Ascent(float fontSize) => fontSize * 0.8f;
}
