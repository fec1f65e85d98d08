/*
 * Exercises the monthly life chart from recording through thinning, saving, repair and age labels.
 * Some tests feed a bare LifeChart by hand, while others drive PlayerData month by month, so the
 * chart fills the way a played life fills it. The chart doubles its span when the points would
 * pass 120, so a long life stays small on disk. PlayerData offers two views: LifeChart is the
 * stored object, and CurrentLifeChart must be empty until the present life has settled a month.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.GameOver;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Frontend.GameOver;

public class LifeChartTests
{
    /// <summary>Records <paramref name="months"/> months whose coins are the month's number (0, 1, 2, ...).</summary>
    private static LifeChart Months(int months)
    {
        // Coins equal to the month's index let a test read from a point which month it kept;
        // stamps start at 1000 and rise by one.
        var chart = new LifeChart();
        for (int m = 0; m < months; m++) chart.Record(1000 + m, m, 50, 50);
        return chart;
    }

    /// <summary>
    /// The span is the smallest power of two that fits the months into 120 points, and the count is
    /// rounded up. For 500 months a span of 4 would need 125 points, so it becomes 8 and gives 63.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(120, 1, 120)]
    [InlineData(121, 2, 61)]
    [InlineData(500, 8, 63)]
    [InlineData(1066, 16, 67)] // 18 to 100 at 13 settlements a year
    public void A_life_keeps_at_most_the_budget_of_evenly_spaced_points(int months, int span, int count)
    {
        var chart = Months(months);
        Assert.Equal((span, count), (chart.Span, chart.Count));
        // Each point holds the last month of its span; the last one is the latest month.
        for (int i = 0; i < chart.Count; i++)
            Assert.Equal(Math.Min((i + 1) * span, months) - 1, chart.Coins![i]);
        // The last span may be incomplete: 121 months at span 2 end with a point for month 120
        // alone.
        Assert.Equal(months - 1, chart.Coins![^1]);
        Assert.True(chart.Stamps!.Zip(chart.Stamps!.Skip(1)).All(p => p.First < p.Second));
    }

    [Fact]
    public void A_whole_life_of_chart_stays_a_few_kilobytes_of_save()
    {
        var p = Lives.New();
        // Many digits in every coin value make the saved text long, so the size limit is tested
        // near a heavy case.
        p.CurMoney = 987_654_321_012;
        p.HealthPoint = 87.654f;
        for (int m = 0; m < 1066; m++)
        {
            // The age rises when the month wraps to 0, which keeps the stamps increasing over the
            // 1066 settlements.
            p.CurMonth = (p.CurMonth + 1) % PlayerData.SettlementsPerAge;
            if (p.CurMonth == 0) p.CurAge++;
            p.RecordLifeChart();
        }
        var json = SaveJson.Write(SaveCell.FromPlayer(p, Array.Empty<int>()));
        // The slice runs from the chart's key to the end of the JSON, so anything written after
        // the chart counts towards the limit too.
        var chart = json[json.IndexOf("\"lifeChart\"", StringComparison.Ordinal)..];
        Assert.InRange(chart.Length, 1, 6_000);
        Assert.Equal(87.7f, p.LifeChart.Health![^1]);
    }

    /// <summary>
    /// The last point must equal the life's values after NextMonth has finished, so recording has
    /// to come after the month's changes to coins and health. Health is kept to one decimal, hence
    /// the same rounding here.
    /// </summary>
    [Fact]
    public void The_monthly_step_adds_the_settled_month_with_the_points_after_their_fall()
    {
        var p = Lives.New();
        p.NextMonth();
        p.NextMonth();
        var chart = p.CurrentLifeChart;
        Assert.Equal(2, chart.Count);
        Assert.Equal(p.CurMoney, chart.Coins![^1]);
        Assert.Equal(MathF.Round(p.HealthPoint * 10) / 10, chart.Health![^1]);
        Assert.Equal(p.LifeChartStamp, chart.Stamps![^1]);
    }

    /// <summary>
    /// Thirty months stay below the budget, so there is one point per month. After StartNewLife the
    /// old points must not leak into the view or the save, and the next month must count as month
    /// 1, not 31.
    /// </summary>
    [Fact]
    public void A_new_life_in_the_same_run_neither_shows_nor_saves_the_last_lifes_chart()
    {
        var p = Lives.New();
        for (int i = 0; i < 30; i++) p.NextMonth();
        Assert.Equal(30, p.CurrentLifeChart.Count);

        p.StartNewLife();
        Assert.Equal(0, p.CurrentLifeChart.Count);
        Assert.Null(SaveCell.FromPlayer(p, Array.Empty<int>()).LifeChart);
        p.NextMonth();
        Assert.Equal(1, p.CurrentLifeChart.Count);
        Assert.Equal(1, p.LifeChart.Months);
    }

    [Fact]
    public void The_chart_comes_back_from_the_save_and_an_old_save_without_one_starts_it_with_the_next_month()
    {
        var p = Lives.New();
        // 140 months pass the budget, so the round trip covers a thinned chart whose Span and
        // Months must return along with its points.
        for (int i = 0; i < 140; i++) p.NextMonth();
        var again = Lives.New();
        SaveJson.ReadSave(SaveJson.Write(SaveCell.FromPlayer(p, Array.Empty<int>()))).ApplyTo(again);
        Assert.Equal(p.LifeChart.Coins, again.LifeChart.Coins);
        Assert.Equal((p.LifeChart.Span, p.LifeChart.Months), (again.LifeChart.Span, again.LifeChart.Months));

        var old = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "fixtures", "saves", "JSON_SAVE_FILE0.json"));
        Assert.DoesNotContain("lifeChart", old);
        var life = Lives.New();
        SaveJson.ReadSave(old).ApplyTo(life);
        Assert.Equal(0, life.CurrentLifeChart.Count);
        life.NextMonth();
        Assert.Equal(life.CurMoney, life.CurrentLifeChart.Coins!.Single());
    }

    /// <summary>
    /// Repair empties a chart whose lists differ in length or whose stamps do not rise, and resets
    /// the span to 1. When the lists agree it keeps the points and mends values: 40 months at span
    /// 1 with two points become 2, and coins of -5 and a NaN health become 0.
    /// </summary>
    [Fact]
    public void A_chart_read_broken_is_made_whole_or_started_over_never_trusted_as_it_is()
    {
        var uneven = new LifeChart { Span = 3, Months = 99, Stamps = new() { 1, 2, 3 }, Coins = new() { 5, -7 }, Health = null, Mood = new() { 1, 2 } }.Repair();
        Assert.Equal((1, 0, 0), (uneven.Span, uneven.Count, uneven.Months));

        var unordered = new LifeChart { Stamps = new() { 5, 4 }, Coins = new() { 1, 2 }, Health = new() { 1, 2 }, Mood = new() { 1, 2 } }.Repair();
        Assert.Equal(0, unordered.Count);

        var fair = new LifeChart { Span = 1, Months = 40, Stamps = new() { 1, 2 }, Coins = new() { -5, 9 }, Health = new() { float.NaN, 2 }, Mood = new() { 1, 2 } }.Repair();
        Assert.Equal((2, 2, 0L, 0f), (fair.Count, fair.Months, fair.Coins![0], fair.Health![0]));
    }

    /// <summary>
    /// There is one label per point, and an empty string marks a point without a name. From 18 to
    /// 100 the step grows to 20 years, the starting age stays, and 20 is left out because it would
    /// sit too close to 18.
    /// </summary>
    [Theory]
    [InlineData(18, 20, 7, new[] { "18", "19", "20" })]
    [InlineData(18, 100, 7, new[] { "18", "40", "60", "80", "100" })]
    [InlineData(18, 100, 5, new[] { "18", "40", "60", "80", "100" })]
    [InlineData(30, 31, 5, new[] { "30", "31" })]
    public void The_charts_name_each_round_age_once_and_never_crowd(int from, int to, int most, string[] shown)
    {
        var chart = new LifeChart();
        // Stamps run from the first settlement after the starting age to the one that completes
        // the last age, so 18 to 20 gives 26 points, from 235 to 260.
        for (int s = from * PlayerData.SettlementsPerAge + 1; s <= to * PlayerData.SettlementsPerAge; s++) chart.Record(s, 0, 0, 0);
        var labels = LifeChartsPanel.AgeLabels(chart.Stamps!, chart.StartStamp, most);
        Assert.Equal(chart.Count, labels.Length);
        Assert.Equal(shown, labels.Where(l => l.Length > 0));
    }
}
