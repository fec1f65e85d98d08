namespace LifeLadder.Engine.Text;

/// <summary>
/// Parsed markup: the visible characters in one string, and for each character its style and where it came from
/// in the source. Inline icons are one <see cref="IconChar"/> each.
/// </summary>
public sealed class MarkupText
{
    public const char IconChar = '\uFFFC';

    private static readonly SpanStyle[] PlainStyles = { default };

    private readonly int[]? _styleOf;
    private readonly int[]? _sourceOf;

    internal MarkupText(string source, string plain, int[]? styleOf, int[]? sourceOf, SpanStyle[] styles, string[] links)
    {
        Source = source;
        Plain = plain;
        _styleOf = styleOf;
        _sourceOf = sourceOf;
        Styles = styles;
        Links = links;
    }

    internal static MarkupText Literal(string text) => new(text, text, null, null, PlainStyles, Array.Empty<string>());

    /// <summary>The text as written, markup included.</summary>
    public string Source { get; }

    /// <summary>What a reader sees: tags removed, escapes resolved, icons as <see cref="IconChar"/>.</summary>
    public string Plain { get; }

    /// <summary>Distinct styles; index 0 is the unstyled look.</summary>
    public IReadOnlyList<SpanStyle> Styles { get; }

    /// <summary>Link targets in order of appearance; <see cref="SpanStyle.Link"/> indexes this.</summary>
    public IReadOnlyList<string> Links { get; }

    public int Length => Plain.Length;

    public int StyleIndexAt(int i) => _styleOf == null ? 0 : _styleOf[i];

    public SpanStyle StyleAt(int i) => Styles[StyleIndexAt(i)];

    /// <summary>Index in <see cref="Source"/> of visible character <paramref name="i"/>.</summary>
    public int SourceIndexAt(int i) => _sourceOf == null ? i : _sourceOf[i];

    /// <summary>The visible character shown for source index <paramref name="source"/>, or -1 when it is markup.</summary>
    public int PlainIndexOfSource(int source)
    {
        if (_sourceOf == null) return source >= 0 && source < Plain.Length ? source : -1;
        int i = Array.BinarySearch(_sourceOf, source);
        return i >= 0 ? i : -1;
    }

    /// <summary>Plain text with icons left out (what a script compares against).</summary>
    public string Readable => Plain.Contains(IconChar) ? Plain.Replace(IconChar.ToString(), "") : Plain;

    public override string ToString() => Plain;
}
