/*
 * Keeps one line of text with a caret and a selection, and turns keys, typed text and pointer
 * presses into changes of them. Typing and pasting go through Insert, deletions through
 * DeleteRange, and both end in Edited, which raises Changed; the Text setter replaces everything
 * and raises it itself. Positions are string indexes, while limits and caret steps go by text
 * elements, so Prev, Next and Take keep a surrogate pair or combined character whole. Draw also
 * adjusts the horizontal scroll that OnPointerDown needs to map a press to an index.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A one-line text field: caret, selection (Shift+arrows, Ctrl+A, double click), copy, cut and paste through the
/// clipboard, typed and IME-committed text (Chinese names), and a maximum length counted in characters as a
/// reader counts them. What is typed shows exactly as typed; markup in it is never interpreted. A white field
/// (ui/input, ui/inputFocus with the Blue rim) with Ink text.
/// </summary>
public sealed class TextInput : Component, IDrawable, IPointerTarget, IPointerDownHandler, IFocusable, IKeyHandler, ITextInputHandler, ITextSource
{
    private const float PadX = 28;
    private string _text = "";
    /// <summary>
    /// Indexes into _text, from 0 to its length. The selection lies between them in either order;
    /// equal means none.
    /// </summary>
    private int _caret, _anchor;
    /// <summary>
    /// _scroll is how far the text is shifted left; _blink is the seconds since the caret was last
    /// made visible.
    /// </summary>
    private float _scroll, _blink;
    private bool _focused;
    /// <summary>
    /// Far enough in the past that a first press at time 0 is not taken for a double click.
    /// </summary>
    private double _lastDown = -10;
    private string _counter = "";
    private int _counterFor = -1;
    /// <summary>
    /// Null until assets are available to ask; the answer is then kept.
    /// </summary>
    private bool? _art;

    public string Text
    {
        get => _text;
        set
        {
            var v = Clean(value ?? "");
            // The limit applies when text is set or inserted; changing MaxLength does not trim
            // text already held.
            if (MaxLength > 0) v = Take(v, MaxLength);
            // Text that is equal after cleaning and cutting raises nothing and leaves caret and
            // selection alone.
            if (v == _text) return;
            _text = v;
            _caret = _anchor = _text.Length;
            Changed?.Invoke(_text);
        }
    }

    public string Placeholder { get; set; } = "";
    /// <summary>Most characters allowed (as a reader counts them; an emoji is one); 0 for no limit.</summary>
    public int MaxLength { get; set; }
    public float FontSize { get; set; } = Theme.BodySize;
    public bool Interactable { get; set; } = true;
    public bool ShowCounter { get; set; } = true;

    public int Caret => _caret;
    public int SelectionStart => Math.Min(_caret, _anchor);
    public int SelectionEnd => Math.Max(_caret, _anchor);
    public bool HasSelection => _caret != _anchor;
    public string SelectedText => _text[SelectionStart..SelectionEnd];

    /// <summary>Raised after every edit with the new text.</summary>
    public event Action<string>? Changed;
    /// <summary>Raised by Enter.</summary>
    public event Action<string>? Submitted;

    public bool RaycastTarget => true;

    /// <summary>
    /// Escaped, so a reader that interprets markup still gets the typed characters.
    /// </summary>
    string ITextSource.Text => Markup.Escape(_text);

    public static TextInput Create(Node parent, string name, string placeholder, int maxLength = 0, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new TextInput { Placeholder = placeholder, MaxLength = maxLength });
    }

    /// <summary>
    /// Counts text elements, not chars: an "e" followed by a combining accent is 1.
    /// </summary>
    public static int Length(string s) => s.Length == 0 ? 0 : new StringInfo(s).LengthInTextElements;

    /// <summary>
    /// Cuts after the given number of text elements. For "a😀b" and 2, end goes from 1 to 3, as the
    /// emoji is two chars, and "a😀" is returned.
    /// </summary>
    private static string Take(string s, int elements)
    {
        if (elements <= 0) return "";
        var e = StringInfo.GetTextElementEnumerator(s);
        int n = 0, end = 0;
        while (e.MoveNext())
        {
            if (n == elements) break;
            n++;
            end = e.ElementIndex + ((string)e.Current).Length;
        }
        return s[..end];
    }

    /// <summary>One line only: line breaks and tabs become spaces, other control characters go.</summary>
    private static string Clean(string s)
    {
        // Looks first, so ordinary text is returned as it is, without building a new string.
        bool bad = false;
        foreach (char c in s) if (char.IsControl(c)) { bad = true; break; }
        if (!bad) return s;
        var sb = new StringBuilder(s.Length);
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            // Skips the first half of a CR LF pair, so the pair becomes one space, not two.
            if (c == '\r' && i + 1 < s.Length && s[i + 1] == '\n') continue;
            if (c is '\n' or '\r' or '\t') sb.Append(' ');
            else if (!char.IsControl(c)) sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Start of the text element before i. Elements can only be walked forwards, so it scans from
    /// the beginning: in "a😀b" they start at 0, 1 and 3, and from 3 it returns 1.
    /// </summary>
    private int Prev(int i)
    {
        if (i <= 0) return 0;
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext() && e.ElementIndex < i) last = e.ElementIndex;
        return last;
    }

    /// <summary>
    /// Index just after the element starting at i, which must be an element's start; stays at the
    /// end once there.
    /// </summary>
    private int Next(int i)
    {
        if (i >= _text.Length) return _text.Length;
        return i + StringInfo.GetNextTextElementLength(_text, i);
    }

    // ---- editing ----

    /// <summary>Inserts text at the caret, replacing the selection, as far as the maximum length allows.</summary>
    public void Insert(string s)
    {
        s = Clean(s ?? "");
        int a = SelectionStart, b = SelectionEnd;
        if (MaxLength > 0)
        {
            // Counts what remains without the selection, since that is replaced: a limit of 10
            // with 9 characters, 3 of them selected, leaves room for 4. Text already over the
            // limit gives a negative room, raised to 0 below.
            int room = MaxLength - Length(_text[..a] + _text[b..]);
            s = Take(s, Math.Max(0, room));
        }
        // An empty insert still goes on when there is a selection, which it then deletes.
        if (s.Length == 0 && a == b) return;
        _text = _text[..a] + s + _text[b..];
        _caret = _anchor = a + s.Length;
        Edited();
    }

    private void DeleteRange(int a, int b)
    {
        // An empty range changes nothing and raises nothing, as for Backspace at the start or
        // Delete at the end.
        if (b <= a) return;
        _text = _text[..a] + _text[b..];
        _caret = _anchor = a;
        Edited();
    }

    /// <summary>
    /// Call only after text, caret and anchor are all updated, because handlers of Changed may read
    /// them.
    /// </summary>
    private void Edited()
    {
        _blink = 0;
        Changed?.Invoke(_text);
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <summary>
    /// With extend the anchor stays put, so the selection grows or shrinks; without it the
    /// selection collapses onto the caret.
    /// </summary>
    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        _blink = 0;
    }

    public void OnText(string text)
    {
        if (!Interactable) return;
        Insert(text);
    }

    /// <summary>
    /// Returns true when the field has taken the key. A field that is not interactable takes none.
    /// </summary>
    public bool OnKey(KeyEvent k)
    {
        if (!Interactable) return false;
        var clip = World?.Services.Clipboard;
        switch (k.Key)
        {
            case Key.Left:
                // Without Shift, an arrow first collapses a selection to its edge on that side
                // instead of stepping one character.
                MoveCaret(HasSelection && !k.Shift ? SelectionStart : Prev(_caret), k.Shift);
                return true;
            case Key.Right:
                MoveCaret(HasSelection && !k.Shift ? SelectionEnd : Next(_caret), k.Shift);
                return true;
            case Key.Home:
                MoveCaret(0, k.Shift);
                return true;
            case Key.End:
                MoveCaret(_text.Length, k.Shift);
                return true;
            case Key.Backspace:
                if (HasSelection) DeleteRange(SelectionStart, SelectionEnd);
                else DeleteRange(Prev(_caret), _caret);
                return true;
            case Key.Delete:
                if (HasSelection) DeleteRange(SelectionStart, SelectionEnd);
                else DeleteRange(_caret, Next(_caret));
                return true;
            case Key.Enter:
                Submitted?.Invoke(_text);
                return true;
            // Without Ctrl the letter cases do not match, and the key falls through to the
            // printable test at the end.
            case Key.A when k.Ctrl:
                SelectAll();
                return true;
            case Key.C when k.Ctrl:
                // With nothing selected the clipboard keeps its content, yet the key still counts
                // as taken.
                if (HasSelection) clip?.SetText(SelectedText);
                return true;
            case Key.X when k.Ctrl:
                // The copy must come first, as SelectedText is cut from the text that the deletion
                // changes.
                if (HasSelection) { clip?.SetText(SelectedText); DeleteRange(SelectionStart, SelectionEnd); }
                return true;
            case Key.V when k.Ctrl:
                // Insert cleans and shortens the pasted text, so line breaks and length need no
                // care here.
                if (clip != null) Insert(clip.GetText());
                return true;
            case Key.Tab:
            case Key.Escape:
            case Key.Up:
            case Key.Down:
                return false;
        }
        // Printable keys arrive again as text; taking them here keeps Space from "submitting" the field.
        return !k.Ctrl && !k.Alt && k.Key is (>= Key.A and <= Key.Z) or (>= Key.D0 and <= Key.D9) or Key.Space;
    }

    // ---- focus and pointer ----

    public bool CanFocus => Interactable && IsActive;

    public bool Focused
    {
        get => _focused;
        set
        {
            if (_focused == value) return;
            _focused = value;
            _blink = 0;
            // Losing focus drops the selection but keeps the caret where it was.
            if (!value) _anchor = _caret;
        }
    }

    public void Submit() => Submitted?.Invoke(_text);

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable || World == null) return;
        double now = World.Time;
        bool twice = now - _lastDown < 0.35;
        // Stored for a double click too, so a third quick press selects everything again instead
        // of placing the caret.
        _lastDown = now;
        if (twice) { SelectAll(); return; }
        var m = Node.WorldMatrix;
        var p = e.Position;
        // Undoes the node's transform so the press can be compared with the untransformed layout;
        // a matrix without an inverse leaves the position as it is.
        if (!m.IsIdentity && Matrix3x2.Invert(m, out var inv)) p = Vector2.Transform(p, inv);
        // Distance from the start of the text, including the part scrolled out: 50 from the
        // field's left edge with a scroll of 100 gives 50 - 28 + 100 = 122.
        float x = p.X - Node.LayoutRect.X - PadX + _scroll;
        MoveCaret(IndexAt(x), extend: false);
    }

    /// <summary>
    /// Measures the text up to each element border and returns the nearest. With borders at 0, 10
    /// and 20, an x of 14 gives distances 14, 4 and 6, so index 1; a tie goes to the earlier one.
    /// </summary>
    private int IndexAt(float x)
    {
        var measure = World?.Measure;
        if (measure == null || x <= 0) return 0;
        int best = 0;
        float bestDist = float.MaxValue;
        for (int i = 0; i <= _text.Length; i = Next(i))
        {
            float d = MathF.Abs(measure.Width(_text.AsSpan(0, i), FontSize) - x);
            if (d < bestDist) { bestDist = d; best = i; }
            // Next returns the same index at the end of the text, so the loop would not finish
            // without this.
            if (i == _text.Length) break;
        }
        return best;
    }

    public override void Update(float dt) => _blink += dt;

    // ---- drawing ----

    public void Draw(DrawList list, in DrawState state)
    {
        var r = state.Rect;
        var measure = state.TextProvider?.Measure;
        float a = state.Alpha;
        DrawField(list, state, r);
        // Without a text measure only the field itself can be drawn.
        if (measure == null) return;

        float counterW = 0;
        if (ShowCounter && MaxLength > 0)
        {
            int len = Length(_text);
            if (len != _counterFor)
            {
                _counterFor = len;
                _counter = len.ToString(CultureInfo.InvariantCulture) + "/" + MaxLength.ToString(CultureInfo.InvariantCulture);
            }
            float cs = Theme.Size(TextRole.Secondary, false);
            // The extra 20 is the gap between text and counter. The counter's rectangle starts 20
            // further right, so its text ends at the padding.
            counterW = measure.Width(_counter, cs) + 20;
            float clh = measure.LineHeight(cs);
            list.Text(_counter, new RectF(r.Right - PadX - counterW + 20, r.Y + (r.Height - clh) / 2, counterW, clh), state.Transform,
                (len >= MaxLength ? Theme.DangerDark : Theme.InkMuted).MultiplyAlpha(a), cs, false);
        }

        var inner = new RectF(r.X + PadX, r.Y, Math.Max(1, r.Width - 2 * PadX - counterW), r.Height);
        float lh = measure.LineHeight(FontSize);
        float top = r.Y + (r.Height - lh) / 2;
        float caretX = measure.Width(_text.AsSpan(0, _caret), FontSize);
        float textW = measure.Width(_text, FontSize);
        // Scrolls just enough to show the caret, with 4 spare for its width: a caret at 250 in a
        // space of 200 gives a scroll of 54 and is drawn at 196.
        if (caretX - _scroll > inner.Width - 4) _scroll = caretX - inner.Width + 4;
        if (caretX - _scroll < 0) _scroll = caretX;
        // After a deletion this pulls the text back right, so no empty space is left behind its
        // end.
        _scroll = Math.Clamp(_scroll, 0, Math.Max(0, textW - inner.Width + 4));

        // The clip takes canvas coordinates, unlike the rectangles drawn with the transform. It
        // must reach PopClip below, so do not return in between.
        list.PushClip(CanvasBounds(inner, state.Transform));
        if (_text.Length == 0)
        {
            if (Placeholder.Length > 0)
                list.Text(Placeholder, new RectF(inner.X, top, measure.Width(Placeholder, FontSize), lh), state.Transform, Theme.InkMuted.MultiplyAlpha(a), FontSize, false);
        }
        else
        {
            // Drawn before the text so that it lies behind it.
            if (HasSelection && _focused)
            {
                float x0 = measure.Width(_text.AsSpan(0, SelectionStart), FontSize);
                float x1 = measure.Width(_text.AsSpan(0, SelectionEnd), FontSize);
                list.Rect(new RectF(inner.X + x0 - _scroll, top, x1 - x0, lh), state.Transform, Theme.Selection.MultiplyAlpha(a), 6);
            }
            list.Text(_text, new RectF(inner.X - _scroll, top, textW, lh), state.Transform,
                (Interactable ? Theme.Ink : Theme.InkMuted).MultiplyAlpha(a), FontSize, false);
        }
        // The caret shows for the first 0.6 of each 1.06 seconds; resetting _blink therefore makes
        // it visible at once.
        if (_focused && (_blink % 1.06f) < 0.6f)
        {
            float ch = lh * 0.78f;
            list.Rect(new RectF(inner.X + caretX - _scroll - 1.5f, top + (lh - ch) / 2, 3, ch), state.Transform, Theme.Primary.MultiplyAlpha(a), 1.5f);
        }
        list.PopClip();
    }

    private void DrawField(DrawList list, in DrawState state, RectF r)
    {
        var piece = _focused ? Chrome.InputFocus : Chrome.Input;
        // Both sprites are required, so gaining focus cannot switch between art and plain shapes.
        if (_art == null && World?.Services.Assets is { } assets)
            _art = assets.SpriteExists(Chrome.Input.Sprite) && assets.SpriteExists(Chrome.InputFocus.Sprite);
        float a = state.Alpha;
        if (_art == true)
        {
            piece.Draw(list, state.Transform, r, Rgba.White.MultiplyAlpha(a), gray: !Interactable);
            return;
        }
        float radius = Math.Min(Theme.PanelRadius, r.Height / 2);
        list.Rect(r, state.Transform, (piece.Border ?? Theme.Line).MultiplyAlpha(a), radius);
        float bw = piece.BorderWidth;
        // The fill covers all but the rim of the rectangle beneath, which leaves the border; the
        // smaller radius keeps the corners parallel.
        list.Rect(r.Inflate(-bw, -bw), state.Transform, (Interactable ? piece.Fill : Theme.Gray).MultiplyAlpha(a), radius - bw);
    }

    /// <summary>
    /// Smallest upright rectangle around the transformed one. All four corners count, as a rotation
    /// can make any of them the outermost: 100 by 40 turned a quarter becomes 40 by 100. At slanted
    /// angles it is larger than the field's inner area.
    /// </summary>
    private static RectF CanvasBounds(RectF r, in Matrix3x2 m)
    {
        if (m.IsIdentity) return r;
        var p0 = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        var p1 = Vector2.Transform(new Vector2(r.Right, r.Top), m);
        var p2 = Vector2.Transform(new Vector2(r.Left, r.Bottom), m);
        var p3 = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        float l = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)), t = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float rr = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)), b = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return new RectF(l, t, rr - l, b - t);
    }
}
