/*
 * Exercises PlayerData.CheckNotice, which turns low points and long stays in a job or home into
 * queued notices, feed lines, endings or a break-up. A test builds a life with Lives.New, sets the
 * state, calls CheckNotice and then reads PushList, EventList or TipsDict. Reminders count up in
 * TipsDict, and a second unheeded one sets IsNoticeIgnore. The later tests follow what comes
 * after: FinishedNotice works through the queue, ShowSavedEvent replays the stored log and months,
 * and the tutorial calls switch the rungs off and on.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class NoticesTests
{
    /// <summary>
    /// The urgent bound includes 30: there the notice is a Select that offers a remedy, while 30.5
    /// up to and including 50 gives a plain Notice with none.
    /// </summary>
    [Theory]
    [InlineData(30f, NoticeType.Select, NoticeExeType.RecoverHappiness)]
    [InlineData(30.5f, NoticeType.Notice, NoticeExeType.None)]
    [InlineData(50f, NoticeType.Notice, NoticeExeType.None)]
    public void Mood_notices_by_level(float mood, NoticeType form, NoticeExeType remedy)
    {
        var p = Lives.New();
        p.HappinessPoint = mood;
        p.CheckNotice();
        var n = p.PushList.Single();
        Assert.Equal((form, remedy, NoticeSubExeType.GoEntain, "mainScene/happiness"), (n.NoticeType, n.NoticeExeType, n.NoticeSubType, n.TitlePath));
    }

    /// <summary>
    /// Mood at 50.1 and health at 51 both sit just past the inclusive bound of 50, so nothing is
    /// queued.
    /// </summary>
    [Fact]
    public void No_notice_above_fifty()
    {
        var p = Lives.New();
        p.HappinessPoint = 50.1f;
        p.HealthPoint = 51;
        p.CheckNotice();
        Assert.Empty(p.PushList);
    }

    /// <summary>
    /// Unlike mood, sweetness at exactly 30 still gives the plain notice; the urgent form starts
    /// below it, as at 29.9.
    /// </summary>
    [Theory]
    [InlineData(30f, NoticeType.Notice, NoticeExeType.None)]
    [InlineData(29.9f, NoticeType.Select, NoticeExeType.RecoverRelate)]
    [InlineData(50f, NoticeType.Notice, NoticeExeType.None)]
    public void Sweetness_is_urgent_only_below_thirty(float sweetness, NoticeType form, NoticeExeType remedy)
    {
        var p = Lives.New();
        // The partner comes first and the point second, so the check sees the row's sweetness.
        p.UpdateRelateID(1);
        p.RelatePoint = sweetness;
        p.CheckNotice();
        var n = p.PushList.Single();
        Assert.Equal((form, remedy, NoticeSubExeType.GoSocial), (n.NoticeType, n.NoticeExeType, n.NoticeSubType));
    }

    [Fact]
    public void Urgent_health_notice_carries_its_captions()
    {
        var p = Lives.New();
        p.HealthPoint = 12;
        p.CheckNotice();
        var n = p.PushList.Single();
        // Content is the raw template, with {0} unfilled, because MemoryTables answers an unset
        // text id with "[id] {0}".
        Assert.Equal(("[43] {0}", SharedCaptions.Health, "mainScene/health", SharedCaptions.RecoverHealth, SharedCaptions.GoSports, NoticeExeType.RecoverHealth, NoticeSubExeType.GoSports),
            (n.Content, n.Title, n.TitlePath, n.TxtPositive, n.TxtNegative, n.NoticeExeType, n.NoticeSubType));
    }

    /// <summary>
    /// Both zero points raise an ending in the same check, so GameOverRaised fires twice, yet
    /// CurGameOverType ends as the health one. The president flag only changes which health ending
    /// that is.
    /// </summary>
    [Theory]
    [InlineData(false, GameOverType.HealthLack)]
    [InlineData(true, GameOverType.HealthLackButWorth)]
    public void Mood_and_health_at_zero_in_one_month_end_by_health(bool president, GameOverType expected)
    {
        var p = Lives.New();
        var endings = new List<GameOverType>();
        p.GameOverRaised += endings.Add;
        p.IsPersidentArchive = president;
        p.HappinessPoint = 0;
        p.HealthPoint = 0;
        p.CheckNotice();
        Assert.Equal(expected, p.CurGameOverType);
        Assert.Equal(2, endings.Count);
        Assert.Equal(1, p.IsFinished);
    }

    /// <summary>
    /// Zero sweetness does not end the life: CheckNotice clears the partner, sets the break flag
    /// and logs the break-up once.
    /// </summary>
    [Fact]
    public void Sweetness_at_zero_ends_the_relationship()
    {
        var p = Lives.New();
        p.UpdateRelateID(4);
        p.RelatePoint = 0;
        p.CheckNotice();
        Assert.Equal(0, p.CurRelateID);
        Assert.True(p.IsRelateBreak);
        Assert.Single(p.LinesOf(LangCode.PROTY_RELATE_BREAK));
    }

    [Fact]
    public void Too_long_in_a_job_is_reminded_and_twice_unheeded_sets_the_neglect()
    {
        var p = Lives.New();
        p.UpdateWorkID(3, false);
        // Set after the job change so that the check sees 49 months, the first value that gives
        // the bored line instead of the tired one.
        p.WorkedMonth = 49;
        p.CheckNotice();
        Assert.Single(p.LinesOf(LangCode.TIPS_WORK_BORIED));
        Assert.Empty(p.LinesOf(LangCode.TIPS_WORK_TIRED));
        Assert.Equal(1, p.TipsDict[TipsContentType.NeedWork]);
        Assert.False(p.IsNoticeIgnore);

        // Nothing has changed since the first check, so the NeedWork count goes from 1 to 2 and
        // the neglect flag turns on.
        p.CheckNotice();
        Assert.True(p.IsNoticeIgnore);
        Assert.Equal(1.3f, p.GetVarY()); // job 3 is of class 1

        // Taking another job answers the reminder, so the flag falls again.
        p.UpdateWorkID(4, false);
        Assert.False(p.IsNoticeIgnore);
    }

    /// <summary>
    /// The flag stands as long as some need has been ignored twice. The new job settles NeedWork,
    /// but NeedHome still counts 2 until the home changes too.
    /// </summary>
    [Fact]
    public void A_new_job_does_not_clear_the_neglect_while_another_need_is_ignored_twice()
    {
        var p = Lives.New();
        p.AddTipsRecord(TipsContentType.NeedHome);
        p.AddTipsRecord(TipsContentType.NeedHome);
        p.AddTipsRecord(TipsContentType.NeedWork);
        p.AddTipsRecord(TipsContentType.NeedWork);
        p.UpdateWorkID(2, false);
        Assert.True(p.IsNoticeIgnore);
        p.UpdateHomeID(3);
        Assert.False(p.IsNoticeIgnore);
    }

    /// <summary>
    /// The job lines split by months: none at 24, tired from 25 to 48, bored from 49. A life stays
    /// in its first job here, so a higher job exists to point to.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 1)]
    [InlineData(24, 0, 0)]
    [InlineData(48, 0, 1)]
    [InlineData(49, 1, 0)]
    public void Job_reminders_by_months(int months, int bored, int tired)
    {
        var p = Lives.New();
        p.WorkedMonth = months;
        p.CheckNotice();
        Assert.Equal(bored, p.LinesOf(LangCode.TIPS_WORK_BORIED).Count);
        Assert.Equal(tired, p.LinesOf(LangCode.TIPS_WORK_TIRED).Count);
    }

    /// <summary>
    /// Job 20 is the top of the Ladder table. Thirty months would give the tired line in a lower
    /// job, but with no next job there is neither a line nor a NeedWork count.
    /// </summary>
    [Fact]
    public void Thirty_months_in_the_last_job_give_no_job_line()
    {
        var p = Lives.New();
        p.UpdateWorkID(20, false);
        p.WorkedMonth = 30;
        p.CheckNotice();
        Assert.Empty(p.LinesOf(LangCode.TIPS_WORK_TIRED));
        Assert.False(p.TipsDict.ContainsKey(TipsContentType.NeedWork));
    }

    /// <summary>
    /// The job's class picks the line for the same 13 months. By 1 + (i - 1) / 4 in whole numbers,
    /// job 1 is of class 1 and job 13 of class 4.
    /// </summary>
    [Theory]
    [InlineData(1, 13, LangCode.TIPS_HOME_TIRED)]
    [InlineData(13, 13, LangCode.TIPS_HOME_BORIED)]
    public void A_home_kept_over_a_year_is_reminded_by_job_class(int job, int months, int line)
    {
        var p = Lives.New();
        p.UpdateWorkID(job, false);
        p.LivedMonth = months;
        p.CheckNotice();
        Assert.Single(p.LinesOf(line));
        Assert.Equal(1, p.TipsDict[TipsContentType.NeedHome]);
    }

    /// <summary>
    /// Home 5 is the last in the table, so even 40 months there leave no NeedHome count.
    /// </summary>
    [Fact]
    public void The_best_home_is_never_reminded()
    {
        var p = Lives.New();
        p.UpdateHomeID(5);
        p.LivedMonth = 40;
        p.CheckNotice();
        Assert.False(p.TipsDict.ContainsKey(TipsContentType.NeedHome));
    }

    /// <summary>
    /// CheckNotice looks one rung ahead, at job 2, and logs one line for each need the new life
    /// lacks: lesson, vehicle and partner.
    /// </summary>
    [Fact]
    public void The_next_job_needs_are_reminded()
    {
        var t = MemoryTables.Ladder().WithWork(2, w => w with { LessonCD = 1, VehicleCD = 2, RelateCD = 1 });
        var p = Lives.New(t);
        p.CheckNotice();
        Assert.Single(p.LinesOf(LangCode.TIPS_NEED_LESSON));
        Assert.Single(p.LinesOf(LangCode.TIPS_NEED_VEHICLE));
        Assert.Single(p.LinesOf(LangCode.TIPS_NEED_RELATE));
        Assert.Equal(1, p.TipsDict[TipsContentType.NeedVehicle]);
        Assert.Equal(1, p.TipsDict[TipsContentType.NeedRelate]);

        // No time passes after this call, so a lesson just begun is enough to stop the reminder.
        p.UpdateLessonID(1);
        p.UpdateMoney(10000);
        // Car 1 has value 1 and job 2 asks for vehicle 2, so the second check logs the "very
        // vehicle" line in place of the one for having no vehicle.
        p.UpdateVehicleID(1);
        p.UpdateRelateID(1);
        // Drops the lines of the first check; otherwise the empty and single counts below would
        // include them.
        p.EventList.Clear();
        p.CheckNotice();
        Assert.Empty(p.LinesOf(LangCode.TIPS_NEED_LESSON));
        Assert.Single(p.LinesOf(LangCode.TIPS_NEED_VERY_VEHICLE));
        Assert.Empty(p.LinesOf(LangCode.TIPS_NEED_RELATE));
    }

    /// <summary>
    /// The missing partner triggers the tutorial hook only because the reached step is set to the
    /// girlfriend index beforehand. The game is then paused in tutorial mode, and one event closes
    /// the select panels.
    /// </summary>
    [Fact]
    public void Needing_a_partner_at_tutorial_step_six_opens_the_step_and_closes_the_panels()
    {
        var t = MemoryTables.Ladder().WithWork(2, w => w with { RelateCD = 1 });
        var p = Lives.New(t);
        var steps = new List<int>();
        p.Hooks.NextTutorial = steps.Add;
        p.TutorialArcheved = CommonData.TUTORIAL_GIRLFRIEND_INDEX;
        var d = p.Fresh();
        p.CheckNotice();
        Assert.Equal(new[] { 6 }, steps);
        Assert.True(p.IsGamePause);
        Assert.True(p.IsTutorialing);
        Assert.Equal(1, d.Count(CommonData.EVENT_SHUT_DOWN_SELECT));
    }

    /// <summary>
    /// Three points at 20 queue three notices, but one panel shows at a time and its notice stays
    /// in PushList until FinishedNotice. Each finish shows the next one, which pauses again through
    /// the driver; with the queue empty, the clock runs.
    /// </summary>
    [Fact]
    public void Queued_notices_show_one_at_a_time_and_the_clock_runs_after_the_last()
    {
        var p = Lives.New();
        var d = p.Fresh();
        p.UpdateRelateID(1);
        p.HappinessPoint = 20;
        p.HealthPoint = 20;
        p.RelatePoint = 20;
        p.CheckNotice();
        Assert.Equal(3, p.PushList.Count);
        Assert.Single(d.Shown);
        Assert.True(p.IsGamePause);

        p.FinishedNotice();
        Assert.Equal(2, d.Shown.Count);
        Assert.True(p.IsGamePause);
        Assert.Equal(NoticeExeType.RecoverHealth, d.Shown[1].NoticeExeType);
        p.FinishedNotice();
        Assert.True(p.IsGamePause);
        p.FinishedNotice();
        Assert.False(p.IsGamePause);
        Assert.Empty(p.PushList);
        Assert.Equal(3, d.Shown.Count);
    }

    [Fact]
    public void The_log_keeps_the_last_twenty_lines()
    {
        var p = Lives.New();
        for (int i = 1; i <= 25; i++) p.PushEvent("line " + i);
        Assert.Equal(20, p.EventList.Count);
        Assert.Equal("line 6", p.EventList[0]);
        Assert.Equal("line 25", p.EventList[^1]);
    }

    [Fact]
    public void Replay_sends_the_log_and_then_the_held_back_months_and_keeps_what_the_panel_stored()
    {
        var p = Lives.New();
        p.PushEvent("a");
        p.PushEvent("b");
        p.AddMonthlyEventList(new List<string> { "old report" });
        // The slot holds no panel, so the monthly settlement has nowhere to show its result and
        // keeps it in MonthlyParams.
        p.Hooks.FindMonthlyReport = () => new MonthlyReportSlot(true, null);
        p.UpdateMoney(0);
        p.CalcMoneyMonthly();
        Assert.Single(p.MonthlyParams);

        var d = p.Fresh();
        // Now a panel is present. The replay gives it the saved lines first and the held-back
        // month after them, then empties MonthlyParams so the month is not shown twice.
        var report = new FakeReport(p).Install();
        p.ShowSavedEvent();
        Assert.Equal(new[] { "a", "b" }, d.Lines.Take(2));
        Assert.Equal(new[] { "a", "b" }, p.EventList.Take(2));
        Assert.Equal("old report", report.Lines[0]);
        Assert.Single(report.Months);
        Assert.Empty(p.MonthlyParams);
        // What the panel holds now is kept for the next entry into the scene.
        Assert.Equal(report.Lines, p.MonthlyEventList);
    }

    /// <summary>
    /// With no report hook set, the replay must leave both the months and the saved lines in place,
    /// or they would be lost before a panel could show them.
    /// </summary>
    [Fact]
    public void Replay_without_the_panel_keeps_the_held_back_months()
    {
        var p = Lives.New();
        p.AddMonthlyEventNotPushed(new MonthlyParam(1, 2, 3, 4, 5, 6, 7, 8, 9));
        p.AddMonthlyEventList(new List<string> { "x" });
        p.ShowSavedEvent();
        Assert.Single(p.MonthlyParams);
        Assert.Equal(new[] { "x" }, p.MonthlyEventList);
    }

    /// <summary>
    /// The tutorial sets job, home and diet to 0 and the end puts them back to 1. Single() proves
    /// that restoring three rungs adds one history entry, not three.
    /// </summary>
    [Fact]
    public void Tutorial_start_and_end_restore_the_bottom_rungs_with_one_history_entry()
    {
        var p = Lives.New();
        p.StartTutorial();
        Assert.Equal((0, 0, 0), (p.CurWorkID, p.CurHomeID, p.CurDietID));
        Assert.True(p.IsGamePause && p.IsTutorialing);
        Assert.Empty(p.HistoryList);
        p.FinishedTutorial();
        Assert.Equal((1, 1, 1), (p.CurWorkID, p.CurHomeID, p.CurDietID));
        Assert.False(p.IsGamePause || p.IsTutorialing);
        Assert.Equal(1, p.HistoryList.Single().ThatWorkID);
    }
}
