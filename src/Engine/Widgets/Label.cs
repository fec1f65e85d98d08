using System.Numerics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A text in its node's rectangle: markup (colour, bold, size, links, inline icons), wrapping, alignment,
/// auto-size and ellipsis. Parsing and layout are cached until the text, a setting or the rectangle changes.
/// Links are coloured here; a component that reports their clicks reads <see cref="Layout"/> (LinkAt).
/// </summary>
public sealed class Label : Component, IDrawable, ITintable, ITextSource, ILayoutElement
{
    private string _text = "";
    private bool _rich = true;
    private TextSettings _settings = new() { FontSize = Theme.BodySize, VAlign = VerticalAlign.Middle };
    private MarkupText? _parsed;
    private LaidOutText? _layout;

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parsed = null;
            _layout = null;
        }
    }

    /// <summary>Off, the text shows exactly as written (typed text, file names).</summary>
    public bool RichText
    {
        get => _rich;
        set { if (_rich != value) { _rich = value; _parsed = null; _layout = null; } }
    }

    public Rgba Color { get; set; } = Theme.Text;

    /// <summary>Colour of link words that do not set their own.</summary>
    public Rgba LinkColor { get; set; } = Theme.Link;

    /// <summary>
    /// Extra space before each character after the first, growing with its place in the whole text (the k-th
    /// character moves k x this far, whatever line it is on). Drawing only: the layout and wrapping stay as they are.
    /// </summary>
    public float LetterSpacing { get; set; }

    /// <summary>Draws the inline icons' sprites (off when something else shows them).</summary>
    public bool DrawIcons { get; set; } = true;

    public TextSettings Settings
    {
        get => _settings;
        set { if (_settings != value) { _settings = value; _layout = null; } }
    }

    public float FontSize { get => _settings.FontSize; set => Settings = _settings with { FontSize = value }; }
    public bool Bold { get => _settings.Bold; set => Settings = _settings with { Bold = value }; }
    public HorizontalAlign Align { get => _settings.Align; set => Settings = _settings with { Align = value }; }
    public VerticalAlign VAlign { get => _settings.VAlign; set => Settings = _settings with { VAlign = value }; }
    public bool Wrap { get => _settings.Wrap; set => Settings = _settings with { Wrap = value }; }
    public float LineSpacing { get => _settings.LineSpacing; set => Settings = _settings with { LineSpacing = value }; }
    public bool AutoSize { get => _settings.AutoSize; set => Settings = _settings with { AutoSize = value }; }
    public float MinFontSize { get => _settings.MinFontSize; set => Settings = _settings with { MinFontSize = value }; }
    public bool Ellipsis { get => _settings.Ellipsis; set => Settings = _settings with { Ellipsis = value }; }

    string ITextSource.Text => _rich ? _text : Markup.Escape(_text);

    public MarkupText Parsed => _parsed ??= _rich ? Markup.Parse(_text) : Markup.Literal(_text);

    /// <summary>What a reader sees (tags removed, escapes resolved).</summary>
    public string PlainText => Parsed.Readable;

    public static Label Create(Node parent, string name, string text, float fontSize = 0, Rgba? color = null, bool bold = false,
        HorizontalAlign align = HorizontalAlign.Left, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        var label = n.AddComponent(new Label { Text = text });
        label.Settings = label.Settings with { FontSize = fontSize > 0 ? fontSize : Theme.BodySize, Bold = bold, Align = align };
        if (color is { } c) label.Color = c;
        return label;
    }

    private ITextMeasure? Measure => World?.Measure;

    /// <summary>The layout for the node's current rectangle.</summary>
    public LaidOutText Layout
    {
        get
        {
            var r = Node.LayoutRect;
            return LayoutFor(r.Width, r.Height);
        }
    }

    private LaidOutText LayoutFor(float w, float h)
    {
        var m = Measure;
        if (m == null) return LaidOutText.Empty;
        var l = _layout;
        if (l != null && l.BoxWidth == w && l.BoxHeight == h) return l;
        return _layout = TextLayout.Build(Parsed, _settings, w, h, m);
    }

    public float PreferredWidth
    {
        get
        {
            var m = Measure;
            if (m == null) return 0;
            return TextLayout.Build(Parsed, _settings with { Wrap = false, AutoSize = false, Ellipsis = false }, 1e6f, 1e6f, m).ContentWidth;
        }
    }

    public float PreferredHeight(float width)
    {
        var m = Measure;
        if (m == null) return 0;
        if (_layout != null && _layout.BoxWidth == width && !_settings.AutoSize && !_settings.Ellipsis) return _layout.ContentHeight;
        return TextLayout.Build(Parsed, _settings with { AutoSize = false, Ellipsis = false }, width, 1e6f, m).ContentHeight;
    }

    public void Draw(DrawList list, in DrawState state)
    {
        if (_text.Length == 0) return;
        var layout = LayoutFor(state.Rect.Width, state.Rect.Height);
        float ox = state.Rect.X, oy = state.Rect.Y;
        var baseColor = Color.MultiplyAlpha(state.Alpha);
        var link = LinkColor.MultiplyAlpha(state.Alpha);
        var runs = layout.Runs;
        if (LetterSpacing != 0 && Measure is { } m) DrawSpaced(list, state, layout, ox, oy, baseColor, link, m);
        else for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            var c = r.Color is { } rc ? rc.MultiplyAlpha(baseColor.A / 255f) : r.Link >= 0 ? link : baseColor;
            if (c.A == 0) continue;
            list.Text(r.Text, new RectF(ox + r.X, oy + r.Y, r.Width, r.Height), state.Transform, c, r.FontSize, r.Bold);
        }
        if (!DrawIcons) return;
        var tint = Rgba.White.MultiplyAlpha(state.Alpha);
        foreach (var icon in layout.Icons)
            list.Sprite(icon.Sprite, new RectF(ox + icon.Rect.X, oy + icon.Rect.Y, icon.Rect.Width, icon.Rect.Height), state.Transform, tint);
    }

    // The characters of the spaced text, cut once per layout so drawing allocates nothing.
    private LaidOutText? _spacedFor;
    private readonly List<(int Run, string Text, float X, float Width)> _spaced = new();

    private void DrawSpaced(DrawList list, in DrawState state, LaidOutText layout, float ox, float oy, Rgba baseColor, Rgba link, ITextMeasure m)
    {
        if (!ReferenceEquals(_spacedFor, layout))
        {
            _spacedFor = layout;
            _spaced.Clear();
            for (int i = 0; i < layout.Runs.Count; i++)
            {
                var r = layout.Runs[i];
                for (int k = 0; k < r.Text.Length; k++)
                {
                    int len = char.IsHighSurrogate(r.Text[k]) && k + 1 < r.Text.Length ? 2 : 1;
                    float x = m.Width(r.Text.AsSpan(0, k), r.FontSize, r.Bold);
                    _spaced.Add((i, r.Text.Substring(k, len), r.X + x, m.Width(r.Text.AsSpan(k, len), r.FontSize, r.Bold)));
                    k += len - 1;
                }
            }
        }
        for (int j = 0; j < _spaced.Count; j++)
        {
            var (run, text, x, w) = _spaced[j];
            var r = layout.Runs[run];
            var c = r.Color is { } rc ? rc.MultiplyAlpha(baseColor.A / 255f) : r.Link >= 0 ? link : baseColor;
            if (c.A == 0) continue;
            list.Text(text, new RectF(ox + x + LetterSpacing * j, oy + r.Y, w, r.Height), state.Transform, c, r.FontSize, r.Bold);
        }
    }

    /// <summary>A canvas point in the label's layout space (relative to its rectangle's top-left).</summary>
    public Vector2 ToLocal(Vector2 canvas)
    {
        var m = Node.WorldMatrix;
        if (!m.IsIdentity && Matrix3x2.Invert(m, out var inv)) canvas = Vector2.Transform(canvas, inv);
        var r = Node.LayoutRect;
        return canvas - new Vector2(r.X, r.Y);
    }
}
