using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The price chart of the selected item: its earlier prices, oldest first, and today's, each under the date of its
/// day ("Chart", the line itself "Chart/Line"). Redrawn when the selection changes and after each day's step.
/// </summary>
public sealed class StockChart : Component
{
    private LineChart _line = null!;
    private Label _title = null!, _hint = null!;
    private readonly List<float> _points = new();
    private readonly List<string> _days = new();

    public LineChart Line => _line;
    public IReadOnlyList<float> Points => _points;
    public IReadOnlyList<string> Days => _days;

    public static StockChart Create(Node parent, Action<RectTransform> layout)
    {
        var n = Image.CreateChrome(parent, "Chart", StockLook.ChartBack, layout).Node;
        var chart = new StockChart();
        chart._title = Label.Create(n, "Title", "", Theme.Size(TextRole.Secondary, false), Theme.Muted, bold: true,
            layout: r => r.Band(0, 52, 14, 36));
        chart._title.Settings = chart._title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        chart._line = LineChart.Create(n, "Line", r => r.Stretch(8, 64, 16, 8));
        chart._hint = Label.Create(n, "Hint", "", Theme.Size(TextRole.Secondary, false), Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.At(0.5f, 1, 700, 48, 0, -96));
        chart._hint.Settings = chart._hint.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18 };
        chart._line.LabelSize = 26;
        chart._line.MaxTicks = 5;
        chart._line.MaxDayLabels = 6;
        return n.AddComponent(chart);
    }

    /// <summary>The item's history and today's price, the last point dated <paramref name="today"/>.</summary>
    public void Show(StockFile s, StockCell row, Date today, Func<string, string> caption, bool zh)
    {
        _title.Text = SafeFormat.Format(caption(FuturesCaptions.Chart), StockLook.Name(row, zh));
        _title.FontSize = Theme.Size(TextRole.Secondary, zh);
        _points.Clear();
        // To the tenth, as every price of the screen is written.
        foreach (var p in s.HistoryPrice) _points.Add(MathF.Round(p, 1));
        _points.Add(MathF.Round(s.CurrentPrice, 1));
        _days.Clear();
        var day = today.Clone();
        for (int i = 0; i < _points.Count; i++)
        {
            _days.Add(Tools.FormatTwoDigit(day.Day) + "." + Tools.FormatTwoDigit(day.Month));
            Tools.GetYesterday(day);
        }
        _days.Reverse();
        _line.LineColor = _points.Count > 1 && _points[^1] < _points[^2] ? StockLook.Down : StockLook.Up;
        _line.SetData(_points, _days);
        // A new life's chart has today's price alone.
        _hint.Node.SetActive(_points.Count < 2);
        _hint.Text = caption(FuturesCaptions.ChartFirst);
        _hint.FontSize = Theme.Size(TextRole.Secondary, zh);
    }
}
