/*
 * Draws a bar whose visible fill trails the value it was given. Setting Value only stores a
 * target; Update moves _shown towards it, and Draw reads _shown for the fill's width, its opacity
 * and the percentage. Draw first lets CheckArt find out which sprites exist, then picks sprite or
 * plain shapes separately for track and fill. Without calls to Update the bar keeps showing its
 * old value.
 */
using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A pill bar that fills from the left (the art's track and fill sprites, or drawn pills in their colours); the fill
/// glides to a new value. Optional percentage text.
/// </summary>
public sealed class ProgressBar : Component, IDrawable
{
    private float _value;
    private float _shown;
    /// <summary>
    /// The running glide: its start, its end and the seconds spent on it.
    /// </summary>
    private float _from, _to, _t;
    /// <summary>
    /// Starts true, so the first Update jumps to whatever Value holds by then.
    /// </summary>
    private bool _snap = true;
    private string _percent = "0%";
    /// <summary>
    /// -1 matches no percentage, so the first one drawn is always formatted.
    /// </summary>
    private int _percentOf = -1;
    private ChromePiece _fill = Chrome.ProgressFill;
    /// <summary>
    /// The piece the two art flags were looked up for; null until assets were available.
    /// </summary>
    private ChromePiece? _checked;
    private bool _trackArt, _fillArt;

    /// <summary>0..1.</summary>
    public float Value
    {
        get => _value;
        // NaN and both infinities become 0, as Math.Clamp would let NaN through into the layout
        // sums.
        set => _value = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    /// <summary>The fill's sprite and colour (<see cref="Chrome.BarHealth"/>, ...).</summary>
    public ChromePiece FillChrome
    {
        get => _fill;
        set => _fill = value ?? Chrome.ProgressFill;
    }

    /// <summary>Colour of the fill when it is drawn without its sprite.</summary>
    public Rgba FillColor
    {
        get => _fill.Fill;
        // The copy is a new object, which makes CheckArt look its sprite up again.
        set => _fill = _fill with { Fill = value };
    }

    public Rgba TrackColor { get; set; } = Theme.Track;
    public bool ShowPercent { get; set; }
    /// <summary>Seconds the fill takes to glide to a new value; 0 jumps.</summary>
    public float Smoothing { get; set; } = Theme.BarSeconds;

    /// <summary>The fill as currently drawn.</summary>
    public float Shown => _shown;

    public static ProgressBar Create(Node parent, string name, float value, ChromePiece? fill = null, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        var bar = n.AddComponent(new ProgressBar { Value = value });
        if (fill != null) bar._fill = fill;
        // Sets the drawn state too, so a Draw that comes before the first Update already shows the
        // value.
        bar._shown = bar._to = bar._value;
        return bar;
    }

    /// <summary>Shows the value at once, without gliding.</summary>
    public void Snap() => _snap = true;

    public override void Update(float dt)
    {
        if (_snap || Smoothing <= 0)
        {
            _shown = _from = _to = _value;
            _snap = false;
            return;
        }
        // A new target restarts the clock from what is on screen, so a change in mid-glide causes
        // no jump.
        if (_value != _to)
        {
            _from = _shown;
            _to = _value;
            _t = 0;
        }
        if (_shown == _to) return;
        _t += dt;
        float p = Math.Min(1, _t / Smoothing);
        // The end is assigned exactly rather than computed, so the equality test above can stop
        // the glide.
        _shown = p >= 1 ? _to : _from + (_to - _from) * Easing.Apply(Ease.OutCubic, p);
    }

    private void CheckArt()
    {
        if (ReferenceEquals(_checked, _fill)) return;
        var assets = World?.Services.Assets;
        // Leaves _checked alone, so the lookup is tried again at the next draw.
        if (assets == null) return;
        _checked = _fill;
        _trackArt = assets.SpriteExists(Chrome.ProgressBack.Sprite);
        _fillArt = assets.SpriteExists(_fill.Sprite);
    }

    public void Draw(DrawList list, in DrawState state)
    {
        CheckArt();
        var r = state.Rect;
        float radius = r.Height / 2;
        if (_trackArt) Piece(list, state, r, Chrome.ProgressBack, Rgba.White);
        else list.Rect(r, state.Transform, TrackColor.MultiplyAlpha(state.Alpha), radius);
        // Never thinner than its own height, so the rounded ends stay round.
        float w = Math.Max(r.Height, r.Width * _shown);
        if (_shown > 0.0005f)
        {
            var fill = new RectF(r.X, r.Y, w, r.Height);
            // Fades the fill in over the first 5%, because its minimum width would otherwise pop
            // up at full strength: 0.02 shown gives 0.4.
            float a = Math.Min(1, _shown * 20);
            // Piece multiplies by the state's alpha itself, so the tint carries only the fade.
            if (_fillArt) Piece(list, state, fill, _fill, Rgba.White.MultiplyAlpha(a));
            else
            {
                // Drawn 2 px inside the track, like the art.
                var inner = fill.Inflate(-2, -2);
                list.Rect(inner, state.Transform, _fill.Fill.MultiplyAlpha(state.Alpha * a), inner.Height / 2);
                list.Rect(new RectF(inner.X + radius * 0.6f, inner.Y + inner.Height * 0.16f, Math.Max(0, inner.Width - radius * 1.2f), inner.Height * 0.22f),
                    state.Transform, Rgba.White.MultiplyAlpha(state.Alpha * a * 0.25f), inner.Height * 0.11f);
            }
        }
        if (!ShowPercent || state.TextProvider == null) return;
        int pct = (int)MathF.Round(_shown * 100);
        if (pct != _percentOf) { _percentOf = pct; _percent = pct.ToString(CultureInfo.InvariantCulture) + "%"; }
        var m = state.TextProvider.Measure;
        float size = Math.Min(Theme.Size(TextRole.Small, false), r.Height * 0.8f);
        float tw = m.Width(_percent, size, true), lh = m.LineHeight(size);
        // With no fill drawn, the text is placed from the bar's left edge.
        float fillRight = r.X + (_shown > 0.0005f ? w : 0);
        // The text goes inside only if the fill has 40 to spare: a text 50 wide needs more than
        // 90, and then sits 18 from the fill's end.
        bool inside = fillRight - r.X > tw + 40;
        float x = inside ? fillRight - tw - 18 : fillRight + 14;
        // Outside the fill the theme's text colour is used; inside, white on darker fills and ink
        // on lighter ones.
        var color = !inside ? Theme.Text : Theme.Luminance(_fill.Fill) < 0.62f ? Rgba.White : Theme.Ink;
        list.Text(_percent, new RectF(x, r.Y + (r.Height - lh) / 2, tw, lh), state.Transform, color.MultiplyAlpha(state.Alpha), size, true);
    }

    private static void Piece(DrawList list, in DrawState state, RectF body, ChromePiece piece, Rgba tint)
    {
        var m = piece.Margin;
        // Shrinks the slices until both, plus 4 of middle, fit the drawn height: slices of 24 and
        // 24 on a height of 26 give 26 / 52 = 0.5. The 4 also keeps the divisor above zero for a
        // piece without slices.
        float sliceScale = Math.Min(1, (body.Height + m.Top + m.Bottom) / (piece.Slice.Top + piece.Slice.Bottom + 4));
        piece.Draw(list, state.Transform, body, tint.MultiplyAlpha(state.Alpha), sliceScale);
    }
}
