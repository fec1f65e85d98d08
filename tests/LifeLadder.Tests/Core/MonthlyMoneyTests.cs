/*
 * Follows the monthly settlement in CalcMoneyMonthly: salary in, living costs and lesson fee out,
 * together with lesson progress, salary and learning boosts, bankruptcy and the monthly report.
 * Month builds a life with chosen prices; a test then sets counters or flags, settles one or more
 * months and compares balance, lines, history and report. State carries over between calls, so the
 * warning flag, the boost counts and the month counters left by one settlement steer the next. A
 * FakeReport has to be installed before the month it is to record.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class MonthlyMoneyTests
{
    /// <summary>A life in job 1 and home 1 whose month costs exactly <paramref name="living"/> plus the lesson fee.</summary>
    private static PlayerData Month(long coins, int salary, int living, int fee, int costTime = 3)
    {
        // Living is made free first, so that the price given to home 1 is the whole living cost.
        var t = MemoryTables.Ladder().FreeLiving().WithWork(1, w => w with { Price = salary });
        t.Homes[1] = t.Homes[1] with { Price = living };
        t.Lessons[1] = t.Lessons[1] with { Price = fee, CostTime = costTime };
        var p = Lives.New(t);
        // A fee of 0 means that no lesson is started. Coins are set last, so the opening balance
        // is exact whatever the earlier calls do to it.
        if (fee > 0) p.UpdateLessonID(1);
        p.UpdateMoney(coins);
        return p;
    }

    [Fact]
    public void Money_that_covers_living_but_not_the_lesson_stops_the_lesson()
    {
        var p = Month(coins: 100, salary: 1000, living: 900, fee: 300);
        p.LessonedMonth = 1;
        var report = new FakeReport(p).Install();
        p.CalcMoneyMonthly();
        // 100 + 1000 − 900 leaves 200, less than the fee of 300, so no fee is taken and the month
        // does not count towards the lesson.
        Assert.Equal(200, p.CurMoney);
        Assert.Equal(1, p.LessonedMonth);
        Assert.Single(p.LinesOf(LangCode.PROTY_TIPS_LESSON_STOP));
        Assert.Equal(0, p.CurLessonID);
        Assert.True(p.IsLessonStopped);
        var month = report.Months.Single();
        // The report still names lesson 1 although CurLessonID is already 0, and its outgoings are
        // the living cost alone.
        Assert.Equal((0L, 1, 1), (month.LessonRent, month.LessonID, month.LessonedMonth));
        Assert.Equal((1000L, 900L, 900L), (month.InCome, month.OutCome, month.HouseRent));
    }

    [Fact]
    public void A_lesson_whose_months_are_complete_finishes_in_an_unpaid_month_without_a_stopped_line()
    {
        var p = Month(coins: 100, salary: 1000, living: 900, fee: 300);
        // Three months already equal the lesson's length, so it completes although the 200 left
        // over cannot pay the fee of 300.
        p.LessonedMonth = 3;
        var report = new FakeReport(p).Install();
        p.CalcMoneyMonthly();
        Assert.Equal(200, p.CurMoney);
        Assert.Equal(new[] { 1 }, p.LessonLearned);
        Assert.Single(p.LinesOf(LangCode.PROTY_LESSON_FINISH));
        Assert.Empty(p.LinesOf(LangCode.PROTY_TIPS_LESSON_STOP));
        Assert.False(p.IsLessonStopped);
        Assert.Equal(0L, report.Months.Single().LessonRent);
    }

    [Fact]
    public void Money_exactly_equal_to_living_charges_everything_and_the_lesson_advances()
    {
        // 500 − 500 leaves exactly 0. Unlike a leftover too small for the fee, this takes the
        // charging path: the lesson gains a month, the balance rests at 0 and no warning is armed.
        var p = Month(coins: 0, salary: 500, living: 500, fee: 200);
        p.CalcMoneyMonthly();
        Assert.Equal(0, p.CurMoney);
        Assert.Equal(1, p.LessonedMonth);
        Assert.Equal(1, p.CurLessonID);
        Assert.False(p.IsLessonStopped);
        Assert.False(p.IsGoingToBreakOut);
    }

    [Fact]
    public void Two_short_months_in_a_row_bankrupt_the_player()
    {
        // A salary of 300 against 500 is short each month. The first settlement arms
        // IsGoingToBreakOut and pushes the notice; the second finds the flag set, records the
        // bankruptcy and clears it.
        var p = Month(coins: 0, salary: 300, living: 500, fee: 0);
        p.CalcMoneyMonthly();
        Assert.Equal(0, p.CurMoney);
        Assert.True(p.IsGoingToBreakOut);
        var notice = p.PushList.Single();
        Assert.Equal((NoticeType.Select, NoticeExeType.BuyMoney, NoticeSubExeType.None, "mainScene/coin", SharedCaptions.Bankrupt),
            (notice.NoticeType, notice.NoticeExeType, notice.NoticeSubType, notice.TitlePath, notice.Title));
        Assert.Empty(p.HistoryList);

        p.CalcMoneyMonthly();
        Assert.Equal(HistoryType.Bankrupt, (HistoryType)p.HistoryList.Single().ThatType);
        Assert.False(p.IsGoingToBreakOut);
    }

    [Fact]
    public void A_covered_month_disarms_the_warning()
    {
        var p = Month(coins: 0, salary: 300, living: 500, fee: 0);
        p.CalcMoneyMonthly();
        // 1000 + 300 − 500 is covered and clears the flag, so the later short month counts as a
        // first one again and only arms it.
        p.UpdateMoney(1000);
        p.CalcMoneyMonthly();
        Assert.False(p.IsGoingToBreakOut);
        p.UpdateMoney(0);
        p.CalcMoneyMonthly();
        Assert.True(p.IsGoingToBreakOut);
        Assert.Empty(p.HistoryList);
    }

    [Fact]
    public void Bankruptcy_resets_every_ladder_but_keeps_lessons()
    {
        var p = Month(coins: 0, salary: 0, living: 0, fee: 0);
        p.UpdateWorkID(7, false);
        p.UpdateHomeID(4);
        p.UpdateDietID(3);
        p.UpdateRelateID(2);
        p.UpdateMoney(5000);
        p.UpdateVehicleID(2);
        p.PurchasedVehicle.Add(2);
        p.LessonLearned.Add(1);
        p.UpdateLessonID(2);
        p.LessonedMonth = 2;
        ((MemoryTables)p.Tables).Homes[4] = p.Tables.FindHome(4)! with { Price = 99999 };
        // With no coins and home 4 repriced to 99999 the month falls short, and the flag set by
        // hand makes it the second short month, so one settlement is enough for bankruptcy.
        p.UpdateMoney(0);
        p.IsGoingToBreakOut = true;

        p.CalcMoneyMonthly();

        Assert.Equal((0L, 1, 1, 0, 0, 1), (p.CurMoney, p.CurHomeID, p.CurDietID, p.CurVehicleID, p.CurRelateID, p.CurWorkID));
        Assert.Equal(-10, p.RelatePoint);
        Assert.Empty(p.PurchasedVehicle);
        Assert.Equal(new[] { 1 }, p.LessonLearned);
        Assert.Equal((2, 2), (p.CurLessonID, p.LessonedMonth));
        var last = p.HistoryList.TakeLast(2).ToArray();
        // The bankrupt entry still names job 7, so it has to be written before the job is reset;
        // the move to job 1 follows as a normal entry.
        Assert.Equal((HistoryType.Bankrupt, 7), ((HistoryType)last[0].ThatType, last[0].ThatWorkID));
        Assert.Equal((HistoryType.Normal, 1), ((HistoryType)last[1].ThatType, last[1].ThatWorkID));
        // The month of the change counts as the first in the new job and home.
        Assert.Equal((1, 1), (p.WorkedMonth, p.LivedMonth));
    }

    [Fact]
    public void Double_salary_card_counts_down_with_its_lines_and_doubles_the_last_month_too()
    {
        var p = Month(coins: 0, salary: 1000, living: 0, fee: 0);
        p.DoubleCardRemainTime = 13;
        p.CalcMoneyMonthly();
        Assert.Equal(12, p.DoubleCardRemainTime);
        Assert.Equal(2000, p.CurMoney);
        // The count is lowered before the line is built, so 13 shows as 12. At 12 left the line is
        // coloured differently from the one at 11.
        Assert.Equal("<color=#e179ff>[30] </color><color=#fae13c>12</color><color=#e179ff></color>", p.EventList.Single());

        p.CalcMoneyMonthly();
        Assert.Equal("[30] <color=#fae13c>11</color>", p.EventList.Last());

        // Jumps to the card's last month: the count drops to 0, yet the salary of 1000 is still
        // doubled, and single pay returns a month later. Zeroing the coins isolates each month's
        // pay.
        p.DoubleCardRemainTime = 1;
        p.UpdateMoney(0);
        p.CalcMoneyMonthly();
        Assert.Equal(0, p.DoubleCardRemainTime);
        Assert.Equal(2000, p.CurMoney);
        Assert.Equal("[31] {0}", p.EventList.Last());
        Assert.Equal(2000, p.InCome);

        p.UpdateMoney(0);
        p.CalcMoneyMonthly();
        Assert.Equal(1000, p.CurMoney);
    }

    [Fact]
    public void A_boost_longer_than_the_lesson_completes_it_and_keeps_the_rest()
    {
        var p = Month(coins: 10000, salary: 0, living: 0, fee: 100, costTime: 5);
        // With 2 of 5 months done, only 3 of the 5 boost months fit. The lesson completes and 2
        // boost months remain.
        p.LessonedMonth = 2;
        p.LearnBoostRemainTime = 5;
        ((MemoryTables)p.Tables).Captions[SharedCaptions.BoostLearnLine] = "boost {0} left {1}";
        var report = new FakeReport(p).Install();
        p.CalcMoneyMonthly();
        Assert.Equal(2, p.LearnBoostRemainTime);
        Assert.Equal(new[] { 1 }, p.LessonLearned);
        Assert.Equal((0, 0), (p.LessonedMonth, p.CurLessonID));
        // The report holds the 5 months reached, not the 0 to which completion resets the counter.
        Assert.Equal(5, report.Months.Single().LessonedMonth);
        Assert.Contains("boost <color=#fae13c>3</color> left <color=#fae13c>2</color>", p.EventList);
        Assert.Single(p.LinesOf(LangCode.PROTY_LESSON_FINISH));
    }

    [Fact]
    public void The_boost_line_names_the_months_advanced_and_left()
    {
        var p = Month(coins: 10000, salary: 0, living: 0, fee: 100, costTime: 5);
        ((MemoryTables)p.Tables).Captions[SharedCaptions.BoostLearnLine] = "boost {0} left {1}";
        // One boost month against five open ones is used up whole, so the line reads 1 advanced
        // and 0 left.
        p.LearnBoostRemainTime = 1;
        p.CalcMoneyMonthly();
        Assert.Contains("boost <color=#fae13c>1</color> left <color=#fae13c>0</color>", p.EventList);
    }

    [Fact]
    public void A_boost_on_months_already_past_the_lesson_length_takes_nothing()
    {
        var p = Month(coins: 10000, salary: 0, living: 0, fee: 100, costTime: 3);
        // 4 months against a length of 3 leave −1 open. That has to count as 0, or subtracting it
        // would raise the boost from 5 to 6.
        p.LessonedMonth = 4;
        p.LearnBoostRemainTime = 5;
        p.CalcMoneyMonthly();
        Assert.Equal(5, p.LearnBoostRemainTime);
        Assert.Equal(new[] { 1 }, p.LessonLearned);
    }

    [Fact]
    public void At_99_with_twelve_months_the_next_month_ends_the_life_before_any_salary()
    {
        var p = Month(coins: 100, salary: 1000, living: 0, fee: 0);
        p.CurAge = 99;
        p.CurMonth = 12;
        p.NextMonth();
        Assert.Equal(100, p.CurAge);
        Assert.Equal(GameOverType.LifeLack, p.CurGameOverType);
        Assert.Equal(1, p.IsFinished);
        // A paid month would have made this 1100, so the end of the life has to be decided before
        // the settlement.
        Assert.Equal(100, p.CurMoney);
    }

    [Fact]
    public void Months_in_job_and_home_count_from_the_month_of_the_change()
    {
        var p = Month(coins: 100000, salary: 0, living: 0, fee: 0);
        p.CalcMoneyMonthly();
        p.CalcMoneyMonthly();
        Assert.Equal((2, 2), (p.WorkedMonth, p.LivedMonth));
        // A job change restarts only WorkedMonth; the next settlement raises it to 1 while
        // LivedMonth goes on to 3.
        p.UpdateWorkID(2, false);
        p.CalcMoneyMonthly();
        Assert.Equal((1, 3), (p.WorkedMonth, p.LivedMonth));
    }

    [Fact]
    public void Report_months_are_held_back_while_the_panel_is_absent_and_dropped_without_the_area()
    {
        var p = Month(coins: 0, salary: 100, living: 0, fee: 0);
        p.CalcMoneyMonthly();
        Assert.Empty(p.MonthlyParams);
        // From here the area exists but its panel does not, so reports wait in MonthlyParams. The
        // month settled earlier was dropped, which is why two are held and not three.
        p.Hooks.FindMonthlyReport = () => new MonthlyReportSlot(true, null);
        p.CalcMoneyMonthly();
        p.CalcMoneyMonthly();
        Assert.Equal(2, p.MonthlyParams.Count);
    }

    [Fact]
    public void Living_costs_beyond_32_bits_are_summed_without_wrapping()
    {
        var t = MemoryTables.Ladder().FreeLiving().WithWork(1, w => w with { Price = int.MaxValue });
        t.Homes[1] = t.Homes[1] with { Price = int.MaxValue };
        t.Diets[1] = t.Diets[1] with { Price = int.MaxValue };
        var p = Lives.New(t);
        p.UpdateMoney(0);
        // Doubling int.MaxValue gives 4,294,967,294, the same as home plus diet; in 32 bits both
        // would wrap to −2. Equal sums leave 0, which counts as covered, so no warning is armed.
        p.DoubleCardRemainTime = 2;
        p.CalcMoneyMonthly();
        Assert.Equal(2L * int.MaxValue, p.InCome);
        Assert.Equal(2L * int.MaxValue, p.OutCome);
        Assert.False(p.IsGoingToBreakOut);
        Assert.Equal(0, p.CurMoney);
    }
}
