using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>A rounded bar that fills from the left; the fill glides to a new value. Optional percentage text.</summary>
public sealed class ProgressBar : Component, IDrawable
{
    private float _value;
    private float _shown;
    private bool _snap = true;
    private string _percent = "0%";
    private int _percentOf = -1;

    /// <summary>0..1.</summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
    }

    public Rgba FillColor { get; set; } = Theme.Primary;
    public Rgba TrackColor { get; set; } = Theme.Track;
    public bool ShowPercent { get; set; }
    /// <summary>Seconds to close most of the gap to a new value; 0 jumps.</summary>
    public float Smoothing { get; set; } = 0.25f;

    /// <summary>The fill as currently drawn.</summary>
    public float Shown => _shown;

    public static ProgressBar Create(Node parent, string name, float value, Rgba? fill = null, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        var bar = n.AddComponent(new ProgressBar { Value = value });
        if (fill is { } f) bar.FillColor = f;
        bar._shown = bar._value;
        return bar;
    }

    /// <summary>Shows the value at once, without gliding.</summary>
    public void Snap() => _snap = true;

    public override void Update(float dt)
    {
        if (_snap || Smoothing <= 0) { _shown = _value; _snap = false; return; }
        _shown += (_value - _shown) * Math.Min(1, dt * 3 / Smoothing);
        if (MathF.Abs(_shown - _value) < 0.0005f) _shown = _value;
    }

    public void Draw(DrawList list, in DrawState state)
    {
        var r = state.Rect;
        float radius = r.Height / 2;
        list.Rect(r, state.Transform, TrackColor.MultiplyAlpha(state.Alpha), radius);
        if (_shown > 0.0005f)
        {
            // Never thinner than its own height, so the rounded ends stay round.
            float w = Math.Max(r.Height, r.Width * _shown);
            var fill = new RectF(r.X, r.Y, w, r.Height);
            list.Rect(fill, state.Transform, FillColor.MultiplyAlpha(state.Alpha * Math.Min(1, _shown * 20)), radius);
            list.Rect(new RectF(r.X + radius * 0.6f, r.Y + r.Height * 0.18f, Math.Max(0, w - radius * 1.2f), r.Height * 0.22f),
                state.Transform, Rgba.White.MultiplyAlpha(state.Alpha * 0.22f), r.Height * 0.11f);
        }
        if (!ShowPercent || state.TextProvider == null) return;
        int pct = (int)MathF.Round(_shown * 100);
        if (pct != _percentOf) { _percentOf = pct; _percent = pct.ToString(CultureInfo.InvariantCulture) + "%"; }
        var m = state.TextProvider.Measure;
        float size = Math.Min(Theme.SmallSize, r.Height * 0.9f);
        float tw = m.Width(_percent, size, true), lh = m.LineHeight(size);
        float fillRight = r.X + Math.Max(r.Height, r.Width * _shown);
        bool inside = fillRight - r.X > tw + 32;
        float x = inside ? fillRight - tw - 16 : fillRight + 12;
        var color = inside && Luminance(FillColor) < 0.7f ? Rgba.White : Theme.Text;
        list.Text(_percent, new RectF(x, r.Y + (r.Height - lh) / 2, tw, lh), state.Transform, color.MultiplyAlpha(state.Alpha), size, true);
    }

    private static float Luminance(Rgba c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;
}
