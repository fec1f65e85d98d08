/*
 * Tests the monthly report in two layers. MonthlyLines turns a MonthlyParam into text lines, keeps
 * the newest 20 and can be saved and restored; these tests use small in-memory tables, with a
 * number in brackets marking each kind of line. The last test runs the real scene, where
 * MonthlyPanel shows those lines and takes in months held back on the life.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui.Status;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class MonthlyReportTests
{
    private static MemoryTables Tables()
    {
        var t = new MemoryTables();
        t.Langs[LangCode.PROTY_MONTH_LERNED] = "[18] {0}/{1}";
        // CostTime is the number after the slash in the progress line, so month 12 of this lesson
        // reads 12/12.
        t.Lessons[2] = new LessonCell { Id = 2, Name = "Course", Price = 250, CostTime = 12 };
        return t;
    }

    [Fact]
    public void A_month_with_salary_home_and_diet_reads_four_lines()
    {
        var lines = MonthlyLines.Month(new MonthlyParam(1500, 800, 300, 500, 0, 0, 0, 0, 0), Tables()).Select(l => l.Text);
        // The costs that are zero get no line, and there is no progress line without a lesson.
        Assert.Equal(new[] { "[9] 1500", "[10] 800", "[12] 300", "[13] 500" }, lines);
    }

    [Fact]
    public void A_month_with_every_cost_counts_the_lesson_in_the_outgoings_and_ends_with_its_progress()
    {
        var lines = MonthlyLines.Month(new MonthlyParam(4000, 2000, 500, 300, 200, 100, 250, 2, 12), Tables()).Select(l => l.Text);
        // Outgoings read 2250, the 2000 passed in plus the lesson's 250, and the lesson still has
        // its own line.
        Assert.Equal(new[] { "[9] 4000", "[10] 2250", "[12] 500", "[13] 300", "[14] 200", "[15] 100", "[16] 250", "[18] 12/12" }, lines);
    }

    [Fact]
    public void A_lesson_missing_from_the_table_shows_no_months_needed_rather_than_failing()
    {
        var lines = MonthlyLines.Month(new MonthlyParam(0, 0, 0, 0, 0, 0, 10, 99, 3), Tables()).Select(l => l.Text);
        Assert.Equal("[18] 3/0", lines.Last());
    }

    /// <summary>
    /// Six amounts above zero give six lines a month, and each amount grows with the month, so a
    /// line shows which month it came from.
    /// </summary>
    private static MonthlyParam SixLines(int month) => new(month * 1000, month * 100, month, month * 10, month * 20, month * 30, 0, 0, 0);

    [Fact]
    public void Past_20_lines_the_oldest_month_loses_its_lines_in_the_order_they_were_made()
    {
        var report = new MonthlyLines();
        var tables = Tables();
        for (int m = 1; m <= 6; m++) report.AddMonth(SixLines(m), tables);

        // Six months make 36 lines, so 16 go: all 12 of months 1 and 2, and four of month 3. Month
        // 6 fills places 0 to 5, month 5 places 6 to 11, and month 4 starts at 12.
        Assert.Equal(20, report.Count);
        var shown = report.Shown.ToList();
        Assert.Equal("[9] 6000", shown[0]);
        Assert.Equal("[9] 4000", shown[12]);
        // Month 3 made income, outgoings, rent and vehicle before its partner and diet lines: those two are left.
        Assert.Equal(new[] { "[13] 30", "[14] 60" }, shown.Skip(18));
    }

    [Fact]
    public void Stored_lines_come_back_in_the_order_they_were_shown()
    {
        var report = new MonthlyLines();
        var tables = Tables();
        report.AddMonth(new MonthlyParam(4000, 2000, 500, 300, 200, 100, 250, 2, 5), tables);
        report.AddMonth(SixLines(2), tables);

        var again = new MonthlyLines();
        again.Restore(report.Saved());
        Assert.Equal(report.Shown, again.Shown);
        // Restored lines are older than anything added later, the bottom line oldest of all.
        for (int m = 3; m <= 5; m++) again.AddMonth(SixLines(m), tables);
        Assert.Equal("[9] 5000", again.Shown.First());
        // Three new months take 18 of the 20 places, so just the top two stored lines survive.
        Assert.Equal(report.Shown.Take(2), again.Shown.Skip(18));
    }

    [Fact]
    public void A_settled_month_shows_on_top_of_the_report_in_the_scene_and_comes_back_after_the_scene_is_left()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // Moving on 31 days crosses the end of a month from any starting date.
        host.Driver().AdvanceDays(31);
        host.Step();
        var report = host.Get<MonthlyPanel>(StatusScene.Report);
        var shown = report.Lines.Shown.ToList();
        // Formatting the income text with an empty amount gives its fixed beginning, so the test
        // need not know the sum.
        Assert.StartsWith(RichText.Format(life.Tables.GetLang(LangCode.PROTY_MONTH_INCOME), "").TrimEnd(), shown[0]);
        string row0 = $"{StatusScene.Report}/List/Content/Row0/Text";
        Assert.Equal(shown[0], host.Text(row0));
        Assert.Equal(Theme.Accent, host.Get<Label>(row0).Color);
        Assert.False(host.IsActive($"{StatusScene.Report}/Empty"));

        // A month held back while the report was away joins the stored ones when the scene is back.
        life.AddMonthlyEventNotPushed(new MonthlyParam(7777, 1, 1, 0, 0, 0, 0, 0, 0));
        host.World.Scenes.LoadNow("MainScene");
        host.RunFor(EventPanel.ReplaySeconds + 0.1);
        var again = host.Get<MonthlyPanel>(StatusScene.Report).Lines.Shown.ToList();
        Assert.Contains("7777", again[0]);
        // The held-back month has income, outgoings and one more cost above zero, which makes
        // three lines on top of the earlier ones.
        Assert.Equal(shown, again.Skip(3));
        // Taking the held-back months empties the list; otherwise the next visit would add them
        // again.
        Assert.Empty(life.MonthlyParams);
    }
}
