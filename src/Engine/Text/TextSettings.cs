namespace LifeLadder.Engine.Text;

/// <summary>How a block of text is laid out in its rectangle.</summary>
public readonly record struct TextSettings
{
    public TextSettings() { }

    /// <summary>Descender-to-ascender height in canvas units (see <see cref="FontMetrics"/>).</summary>
    public float FontSize { get; init; } = 40;
    public bool Bold { get; init; }
    public HorizontalAlign Align { get; init; } = HorizontalAlign.Left;
    public VerticalAlign VAlign { get; init; } = VerticalAlign.Top;
    /// <summary>Break lines to the width; off, only newlines break.</summary>
    public bool Wrap { get; init; } = true;
    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; init; } = 1f;
    /// <summary>Shrink the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool AutoSize { get; init; }
    public float MinFontSize { get; init; } = 20;
    /// <summary>Cut what still does not fit and end the last line with "…".</summary>
    public bool Ellipsis { get; init; }
}
