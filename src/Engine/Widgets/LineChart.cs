/*
 * Plots a list of numbers as a connected line, with the work split between preparing and drawing.
 * SetData stores its own arrays and, like the Unit and MaxTicks setters, calls Prepare, which
 * picks a round axis step through NiceStep and fills the tick labels, the axis ends and the latest
 * value's text. Draw only reads that prepared state, mapping values and indexes to positions with
 * Y and X and joining points through Segment. A new setting that affects the labels or the axis
 * must therefore call Prepare too.
 */
using System.Globalization;
using System.Numerics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// One series of points as a line over a faint grid, with value labels in a unit on the left, day labels below,
/// and the latest value marked. Labels are prepared when the data changes, not every frame.
/// </summary>
public sealed class LineChart : Component, IDrawable
{
    private const float LeftPad = 150, BottomPad = 64, TopPad = 36, RightPad = 36;
    private float[] _values = Array.Empty<float>();
    private string[] _days = Array.Empty<string>();
    private readonly List<(string Text, float Value)> _ticks = new();
    /// <summary>
    /// Ends of the axis, rounded outwards to multiples of the step, so they usually lie beyond the
    /// smallest and largest value.
    /// </summary>
    private float _min, _max;
    private string _last = "";
    private string _unit = "";
    private int _maxTicks = 5;

    public Rgba LineColor { get; set; } = Theme.Accent;
    public Rgba GridColor { get; set; } = Theme.Line;
    public Rgba LabelColor { get; set; } = Theme.Muted;
    public float LineWidth { get; set; } = 6;
    public float LabelSize { get; set; } = 28;
    /// <summary>How many value labels at most up the side.</summary>
    public int MaxTicks
    {
        get => _maxTicks;
        // At least two, since the axis needs a label at its bottom and its top.
        set { _maxTicks = Math.Max(2, value); Prepare(); }
    }
    /// <summary>How many day labels at most along the bottom.</summary>
    public int MaxDayLabels { get; set; } = 6;

    /// <summary>Shown after the values ("coins", "元").</summary>
    public string Unit
    {
        get => _unit;
        // The unit is baked into the latest value's text, so that text must be rebuilt here.
        set { _unit = value ?? ""; Prepare(); }
    }

    public IReadOnlyList<float> Values => _values;

    public static LineChart Create(Node parent, string name, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new LineChart());
    }

    /// <param name="days">One label per value (day numbers, dates); null numbers them from 1.</param>
    public void SetData(IReadOnlyList<float> values, IReadOnlyList<string>? days = null)
    {
        // NaN and infinities become 0, because one of them would spoil the minimum, the maximum
        // and the step worked out from them.
        _values = values.Select(v => float.IsFinite(v) ? v : 0).ToArray();
        _days = new string[_values.Length];
        // A list of days shorter than the values is filled up with position numbers, so Draw can
        // index both arrays alike.
        for (int i = 0; i < _days.Length; i++)
            _days[i] = days != null && i < days.Count ? days[i] : (i + 1).ToString(CultureInfo.InvariantCulture);
        Prepare();
    }

    private void Prepare()
    {
        _ticks.Clear();
        // With no values the ticks stay empty and the old axis ends remain; Draw stops before
        // using them.
        if (_values.Length == 0) return;
        float lo = _values.Min(), hi = _values.Max();
        // A flat series gets a range of its own: all values at 5 give 4 to 6, a step of 1 and the
        // point in mid-height.
        if (hi - lo < 1e-3f) { hi += 1; lo -= 1; }
        float step = NiceStep((hi - lo) / 3);
        // Each try moves to the next round step (1, 2, 5, 10) until the labels fit. For 0 to 100
        // the first step is 50, giving 3 labels; with a limit of 2 it widens to 100. The cap on
        // tries guarantees that the loop ends.
        for (int widen = 0; widen < 20 && MathF.Ceiling(hi / step) - MathF.Floor(lo / step) + 1 > _maxTicks; widen++) step = NiceStep(step * 1.5f);
        _min = MathF.Floor(lo / step) * step;
        _max = MathF.Ceiling(hi / step) * step;
        // The hundredth of a step of slack keeps the top label when repeated float additions land
        // slightly above the maximum.
        for (float v = _min; v <= _max + step * 0.01f; v += step) _ticks.Add((Format(v), v));
        _last = Format(_values[^1]) + (_unit.Length > 0 ? " " + _unit : "");
    }

    /// <summary>
    /// Rounds up to 1, 2, 2.5, 5 or 10 times a power of ten: 33.3 is 3.33 x 10, which gives 50.
    /// </summary>
    private static float NiceStep(float raw)
    {
        if (raw <= 0) return 1;
        float p = MathF.Pow(10, MathF.Floor(MathF.Log10(raw)));
        float f = raw / p;
        return (f <= 1 ? 1 : f <= 2 ? 2 : f <= 2.5f ? 2.5f : f <= 5 ? 5 : 10) * p;
    }

    /// <summary>
    /// Shortens large values whatever their sign: 1250000 gives "1.25M", 12500 gives "12.5k", 2500
    /// stays "2500" and 0.25 keeps its decimals.
    /// </summary>
    private static string Format(float v)
    {
        float a = MathF.Abs(v);
        if (a >= 1_000_000) return (v / 1_000_000).ToString("0.##", CultureInfo.InvariantCulture) + "M";
        if (a >= 10_000) return (v / 1000).ToString("0.#", CultureInfo.InvariantCulture) + "k";
        return a >= 100 || a == MathF.Floor(a) ? v.ToString("0", CultureInfo.InvariantCulture) : v.ToString("0.##", CultureInfo.InvariantCulture);
    }

    public void Draw(DrawList list, in DrawState state)
    {
        // Without a text measure the grid, line and dots are still drawn, but no text is.
        var m = state.TextProvider?.Measure;
        var r = state.Rect;
        var plot = new RectF(r.X + LeftPad, r.Y + TopPad, Math.Max(1, r.Width - LeftPad - RightPad), Math.Max(1, r.Height - TopPad - BottomPad));
        float a = state.Alpha;
        float lh = m?.LineHeight(LabelSize) ?? LabelSize;

        foreach (var (text, v) in _ticks)
        {
            float y = Y(plot, v);
            list.Rect(new RectF(plot.X, y - 1, plot.Width, 2), state.Transform, GridColor.MultiplyAlpha(a));
            if (m == null) continue;
            // Measured first so that the label can end 20 units left of the plot, right-aligned.
            float tw = m.Width(text, LabelSize);
            list.Text(text, new RectF(plot.X - 20 - tw, y - lh / 2, tw, lh), state.Transform, LabelColor.MultiplyAlpha(a), LabelSize, false);
        }
        if (m != null && _unit.Length > 0)
        {
            float uw = m.Width(_unit, LabelSize);
            list.Text(_unit, new RectF(plot.X - 20 - uw, r.Bottom - lh - 8, uw, lh), state.Transform, LabelColor.MultiplyAlpha(a), LabelSize, true);
        }
        int n = _values.Length;
        if (n == 0) return;

        if (m != null)
        {
            // Rounded up so the limit holds: 30 values with 6 labels give every fifth day,
            // starting at the first.
            int every = Math.Max(1, (int)MathF.Ceiling(n / (float)Math.Max(1, MaxDayLabels)));
            for (int i = 0; i < n; i += every)
            {
                string d = _days[i];
                float tw = m.Width(d, LabelSize);
                float x = Math.Clamp(X(plot, i, n) - tw / 2, plot.X - 10, plot.Right - tw + 10);
                list.Text(d, new RectF(x, plot.Bottom + 14, tw, lh), state.Transform, LabelColor.MultiplyAlpha(a), LabelSize, false);
            }
        }

        var line = LineColor.MultiplyAlpha(a);
        var prev = new Vector2(X(plot, 0, n), Y(plot, _values[0]));
        for (int i = 1; i < n; i++)
        {
            var p = new Vector2(X(plot, i, n), Y(plot, _values[i]));
            Segment(list, state.Transform, prev, p, LineWidth, line);
            prev = p;
        }
        // Dots on single points only for short series; with more they would crowd the line.
        if (n <= 16)
        {
            float dot = LineWidth * 2.2f;
            for (int i = 0; i < n; i++)
            {
                var p = new Vector2(X(plot, i, n), Y(plot, _values[i]));
                // A panel-coloured disc under a smaller line-coloured one leaves a ring that sets
                // the dot off from the line.
                list.Rect(new RectF(p.X - dot / 2, p.Y - dot / 2, dot, dot), state.Transform, Theme.Panel.MultiplyAlpha(a), dot / 2);
                float inner = dot - 5;
                list.Rect(new RectF(p.X - inner / 2, p.Y - inner / 2, inner, inner), state.Transform, line, inner / 2);
            }
        }
        var last = new Vector2(X(plot, n - 1, n), Y(plot, _values[^1]));
        float big = LineWidth * 4;
        list.Rect(new RectF(last.X - big / 2, last.Y - big / 2, big, big), state.Transform, LineColor.MultiplyAlpha(a * 0.25f), big / 2);
        if (m == null) return;
        // Measured bold because it is drawn bold; the 28 is 14 of padding on each side.
        float bw = m.Width(_last, LabelSize, true) + 28, bh = lh + 12;
        float bx = Math.Clamp(last.X - bw / 2, r.X, r.Right - bw), by = last.Y - big / 2 - bh - 8;
        // The bubble sits above the last point and moves below it when it would cross the top of
        // the node.
        if (by < r.Y) by = last.Y + big / 2 + 8;
        list.Rect(new RectF(bx, by, bw, bh), state.Transform, LineColor.MultiplyAlpha(a), bh / 2);
        // Dark text on a light line colour, white on a darker one, so the value stays readable on
        // its bubble.
        float lum = Theme.Luminance(LineColor);
        list.Text(_last, new RectF(bx + 14, by + 6, bw - 28, lh), state.Transform, (lum > 0.62f ? Theme.Ink : Rgba.White).MultiplyAlpha(a), LabelSize, true);
    }

    /// <summary>
    /// Y grows downwards, so the axis minimum maps to the plot's bottom and the maximum to its top.
    /// The floor on the divisor avoids dividing by zero.
    /// </summary>
    private float Y(RectF plot, float v) => plot.Bottom - (v - _min) / Math.Max(1e-6f, _max - _min) * plot.Height;

    /// <summary>
    /// A single point has no span to divide and goes to the middle; otherwise the first and last
    /// points touch the plot's sides.
    /// </summary>
    private static float X(RectF plot, int i, int n) => n <= 1 ? plot.X + plot.Width / 2 : plot.X + plot.Width * i / (n - 1);

    /// <summary>A line from a to b as a thin rounded rectangle turned about a.</summary>
    private static void Segment(DrawList list, in Matrix3x2 transform, Vector2 a, Vector2 b, float width, Rgba color)
    {
        var d = b - a;
        float len = d.Length();
        if (len < 0.01f) return;
        // The turn comes first in the product, so it happens in layout space before the node's own
        // transform.
        var turn = Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X), a) * transform;
        // Reaches half a width past both ends, so the rounded caps of neighbouring segments
        // overlap and leave no gap at the joints.
        list.Rect(new RectF(a.X - width / 2, a.Y - width / 2, len + width, width), turn, color, width / 2);
    }
}
