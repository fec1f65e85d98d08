using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Rendering;

/// <summary>
/// The visible characters of a text command and where each one's pen sits, the same for the window and the CPU
/// rasteriser: on the run's baseline, at the prefix width the shared metrics give (so no renderer's own rounded
/// advances make a run drift). Spaces, ideographic spaces, control characters and invisible ones (joiners, variation
/// selectors) have no pen. The characters come in drawing order: right-to-left words turned to reading order and
/// Arabic joined (<see cref="BidiText.Visual"/>), so index into <see cref="Text"/>, not the command's text.
/// </summary>
public ref struct GlyphPens
{
    private readonly ITextMeasure _measure;
    private readonly string _text;
    private readonly float _x, _size;
    private readonly bool _bold;
    private int _next;

    public GlyphPens(in DrawCommand cmd, ITextMeasure measure)
    {
        _measure = measure;
        _text = BidiText.Visual(cmd.Text ?? "");
        _x = cmd.Dest.X;
        _size = cmd.FontSize;
        _bold = cmd.Bold;
        Baseline = cmd.Dest.Y + (cmd.Dest.Height - measure.LineHeight(cmd.FontSize)) / 2 + measure.Ascent(cmd.FontSize);
    }

    /// <summary>The text in drawing order, which <see cref="Index"/> and <see cref="Length"/> point into.</summary>
    public readonly string Text => _text;

    /// <summary>The baseline in layout units: the line box's text centred in it, as the layout measured it.</summary>
    public float Baseline { get; }

    /// <summary>Where the current character starts in the text, and its UTF-16 length (2 for a surrogate pair).</summary>
    public int Index { get; private set; }
    public int Length { get; private set; }
    public int Codepoint { get; private set; }

    /// <summary>The current character's pen on the baseline, in layout units.</summary>
    public float X { get; private set; }

    public bool MoveNext()
    {
        var text = _text;
        while (_next < text.Length)
        {
            int i = _next;
            char ch = text[i];
            int len = char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            _next = i + len;
            if (ch == ' ' || ch == '\u3000' || char.IsControl(ch)) continue;
            int cp = len == 2 ? char.ConvertToUtf32(ch, text[i + 1]) : ch;
            if (InvisibleChars.Is(cp)) continue;
            Index = i;
            Length = len;
            Codepoint = cp;
            X = _x + (i == 0 ? 0 : _measure.Width(text.AsSpan(0, i), _size, _bold));
            return true;
        }
        return false;
    }

    /// <summary>
    /// The hollow box a character the font lacks shows as, in layout units: top, bottom, left and right edges
    /// inside the width the layout gave it.
    /// </summary>
    public readonly void MissingBox(Span<RectF> edges)
    {
        float adv = _measure.Width(_text.AsSpan(Index, Length), _size, _bold);
        var r = new RectF(X + adv * 0.1f, Baseline - _size * 0.7f, adv * 0.8f, _size * 0.7f);
        float t = _size * 0.05f;
        edges[0] = new RectF(r.X, r.Y, r.Width, t);
        edges[1] = new RectF(r.X, r.Bottom - t, r.Width, t);
        edges[2] = new RectF(r.X, r.Y, t, r.Height);
        edges[3] = new RectF(r.Right - t, r.Y, t, r.Height);
    }
}
