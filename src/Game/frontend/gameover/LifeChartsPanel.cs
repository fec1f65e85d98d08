using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>
/// The shape of the life under the ending: coins across the top, health and mood side by side below, each over the
/// ages it was kept for. A life too short for a line says so instead.
/// </summary>
public static class LifeChartsPanel
{
    public const string NodeName = "Charts";
    private const float Pad = 36, HeadingHeight = 72, Gap = 20;

    /// <summary>Builds the panel; the charts are filled from the life's chart at once.</summary>
    public static Node Create(Node parent, PlayerData life, Func<string, string> caption, Action<RectTransform> layout)
    {
        bool zh = life.Tables.IsChinese;
        var panel = Image.CreateChrome(parent, NodeName, Chrome.Panel, layout).Node;
        var chart = life.CurrentLifeChart;
        var stamps = chart.Stamps ?? new List<int>();

        var heading = Label.Create(panel, "Heading", caption(GameOverCaptions.ChartTitle), Theme.Size(TextRole.Heading, zh) - 4, Theme.Text,
            bold: true, layout: r => r.Band(0, HeadingHeight - 8, 12, Pad));
        heading.Settings = heading.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        if (chart.Count >= 2)
        {
            heading.Node.Rect.Size = heading.Node.Rect.Size with { X = -2 * Pad - 360 };
            heading.Node.Rect.Position = heading.Node.Rect.Position with { X = -180 };
            var span = Label.Create(panel, "Ages", SafeFormat.Format(caption(GameOverCaptions.ChartAges), chart.StartStamp / PlayerData.SettlementsPerAge, stamps[^1] / PlayerData.SettlementsPerAge),
                Theme.Size(TextRole.Secondary, zh), Theme.Muted, align: HorizontalAlign.Right, layout: r => r.At(1, 0, 360, HeadingHeight - 8, -Pad, 12));
            span.Settings = span.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        }

        var body = panel.AddChild("Body", r => r.Stretch(Pad - 12, HeadingHeight + 4, Pad - 12, Pad - 16));
        if (chart.Count < 2)
        {
            var none = Label.Create(body, "TooShort", caption(GameOverCaptions.ChartTooShort), Theme.Size(TextRole.Body, zh), Theme.Muted,
                align: HorizontalAlign.Center, layout: r => r.Stretch(24, 0, 24, 0));
            none.Settings = none.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize };
            return panel;
        }

        float half = Gap / 2;
        Box(body, "Coins", "icons/coin", caption(GameOverCaptions.ChartCoins), Theme.Coin, zh, r => Span(r, 0, 0, 1, 0.47f, 0, 0, 0, -half),
            chart.Coins!.Select(c => (float)c).ToArray(), AgeLabels(stamps, chart.StartStamp, 7), maxTicks: 3);
        Box(body, "Health", "icons/health", caption(SharedCaptions.Health), Theme.Health, zh, r => Span(r, 0, 0.47f, 0.5f, 1, 0, half, -half, 0),
            chart.Health!.ToArray(), AgeLabels(stamps, chart.StartStamp, 5), maxTicks: 4);
        Box(body, "Mood", "icons/happiness", caption(SharedCaptions.Mood), Theme.Happiness, zh, r => Span(r, 0.5f, 0.47f, 1, 1, half, half, 0, 0),
            chart.Mood!.ToArray(), AgeLabels(stamps, chart.StartStamp, 5), maxTicks: 4);
        return panel;
    }

    private static void Box(Node body, string name, string icon, string title, Rgba color, bool zh, Action<RectTransform> layout,
        float[] values, string[] ages, int maxTicks)
    {
        var box = Image.CreateChrome(body, name, Chrome.Well, layout).Node;
        Image.CreateSprite(box, "Icon", icon, r => r.At(0, 0, 44, 44, 20, 14));
        var label = Label.Create(box, "Title", title, Theme.Size(TextRole.Value, zh), Theme.Text, bold: true,
            layout: r => { r.Band(0, 52, 10, 0); r.Size = new(-(76 + 20), 52); r.Position = new((76 - 20) / 2f, 10); });
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        var line = LineChart.Create(box, "Line", r => r.Stretch(0, 56, 14, 2));
        line.LineColor = color;
        line.LabelSize = 24;
        line.MaxTicks = maxTicks;
        // Every point has its label; all but the chosen ages are blank.
        line.MaxDayLabels = Math.Max(1, values.Length);
        line.LineWidth = 5;
        line.SetData(values, ages);
    }

    /// <summary>
    /// Labels under the points: the age the chart starts at, then each round age the life reached (every 1, 2, 5, 10
    /// or 20 years, whichever keeps them to <paramref name="most"/>) under the point whose months hold that birthday;
    /// the rest blank, so no age shows twice and labels never crowd.
    /// </summary>
    public static string[] AgeLabels(IReadOnlyList<int> stamps, int startStamp, int most)
    {
        var labels = new string[stamps.Count];
        Array.Fill(labels, "");
        if (stamps.Count == 0) return labels;
        int first = Math.Min(startStamp, stamps[0]) / PlayerData.SettlementsPerAge, last = stamps[^1] / PlayerData.SettlementsPerAge;
        int step = new[] { 1, 2, 5, 10, 20, 50 }.First(s => (last - first) / s + 1 <= most || s == 50);
        // Two labels closer than this many points would overlap.
        int gap = Math.Max(1, stamps.Count / (2 * most));
        labels[0] = first.ToString(CultureInfo.InvariantCulture);
        int shown = 0, next = (first / step + 1) * step;
        for (int i = 1; i < stamps.Count; i++)
        {
            int age = stamps[i] / PlayerData.SettlementsPerAge;
            if (age < next) continue;
            if (i - shown >= gap)
            {
                labels[i] = (age / step * step).ToString(CultureInfo.InvariantCulture);
                shown = i;
            }
            next = (age / step + 1) * step;
        }
        return labels;
    }

    /// <summary>A rectangle between two anchor points of the parent, with pixel insets (left, top, right, bottom as offsets).</summary>
    private static void Span(RectTransform r, float x0, float y0, float x1, float y1, float left, float top, float right, float bottom)
    {
        r.AnchorMin = new(x0, y0);
        r.AnchorMax = new(x1, y1);
        r.Pivot = new(0.5f, 0.5f);
        r.Size = new(right - left, bottom - top);
        r.Position = new((left + right) / 2, (top + bottom) / 2);
    }
}
