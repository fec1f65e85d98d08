/*
 * Checks what happens when a player picks a home, job, partner, vehicle or lesson, and how long a
 * choice rests before the next. The update methods set the current id, reset or keep the related
 * counters, write a log line and publish events, so the tests look at those results together.
 * SelectCDManagerTests covers the rest counters, which are kept by category, started by
 * SetSelectCoolDown, lowered by CoolDown and saved as a plain list.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class ChoicesTests
{
    [Fact]
    public void A_new_home_resets_its_months_logs_the_name_and_a_repeat_does_nothing()
    {
        var p = Lives.New();
        // Months and a tip are set first, so that their return to 0 is visible.
        p.LivedMonth = 7;
        p.AddTipsRecord(TipsContentType.NeedHome);
        var d = p.Fresh();
        p.UpdateHomeID(2);
        Assert.Equal((2, 2, 0), (p.CurHomeID, p.LastMonthLiveID, p.LivedMonth));
        Assert.Equal(new[] { CommonData.EVENT_UPDATE_HOME, CommonData.EVENT_UPDATE_SELECT, CommonData.EVENT_ADD_EVENTS },
            d.Events.Select(e => e.EventID));
        Assert.Equal("[33] <color=#fae13c>Home2</color>", p.EventList.Last());
        Assert.Equal(0, p.TipsDict[TipsContentType.NeedHome]);

        int lines = p.EventList.Count, events = d.Events.Count;
        p.UpdateHomeID(2);
        Assert.Equal((lines, events), (p.EventList.Count, d.Events.Count));
    }

    [Fact]
    public void A_new_job_is_recorded_with_the_state_of_that_moment()
    {
        var p = Lives.New();
        p.UpdateHomeID(3);
        p.UpdateRelateID(2);
        // Home, partner and coins are set before the job change because the history entry copies
        // them at that moment; ThatWorkID already holds the new job.
        p.UpdateMoney(4321);
        p.WorkedMonth = 9;
        var d = p.Fresh();
        p.UpdateWorkID(2, false);
        var h = p.HistoryList.Single();
        Assert.Equal((1, 20240115, 2, 18, 4321, 3, 1, 2, 0),
            (h.ThatType, h.ThatDay, h.ThatWorkID, h.ThatAge, h.ThatMoney, h.ThatHomeID, h.ThatDietID, h.ThatRelateID, h.ThatVehicleID));
        Assert.Equal((2, 2, 0), (p.CurWorkID, p.LastMonthWorkID, p.WorkedMonth));
        Assert.Equal(2, d.Count(CommonData.EVENT_UPDATE_WORK));
        Assert.Equal("[34] <color=#fae13c>Job2</color>", p.EventList.Last());
    }

    [Fact]
    public void The_tutorial_restore_records_no_history_and_job_zero_logs_nothing()
    {
        var p = Lives.New();
        // The true flag keeps the change out of the history, while CurWorkID is still set.
        p.UpdateWorkID(0, true);
        Assert.Empty(p.HistoryList);
        Assert.Empty(p.EventList);
        Assert.Equal(0, p.CurWorkID);
    }

    [Fact]
    public void The_last_job_makes_the_president_once_and_the_first_age_is_kept()
    {
        var p = Lives.New();
        var endings = new List<GameOverType>();
        p.GameOverRaised += endings.Add;
        p.CurAge = 40;
        // Job 19 is one short of the top and must not count; job 20 does.
        p.UpdateWorkID(19, false);
        Assert.False(p.IsPersidentArchive);
        p.UpdateWorkID(20, false);
        Assert.True(p.IsPersidentArchive);
        // The stored time is the age minus the starting 18, so 40 gives 22. Reaching the job again
        // at 50 would give 32, but the first value stays.
        Assert.Equal(22, p.PersidentArcheveTime);
        Assert.Equal(new[] { GameOverType.HappyEnd }, endings);
        // This ending can be played on, so the life is not marked as finished.
        Assert.Equal(0, p.IsFinished);

        p.CurAge = 50;
        p.BreakOut();
        Assert.False(p.IsPersidentArchive);
        p.UpdateWorkID(20, false);
        Assert.True(p.IsPersidentArchive);
        Assert.Equal(22, p.PersidentArcheveTime);
    }

    [Fact]
    public void A_first_partner_starts_at_99_and_switching_keeps_the_sweetness()
    {
        var p = Lives.New();
        p.UpdateRelateID(1);
        Assert.Equal(99f, p.RelatePoint);
        p.RelatePoint = 55;
        p.UpdateRelateID(2);
        Assert.Equal(55f, p.RelatePoint);
        Assert.Equal("[36] <color=#fae13c>Partner2</color>", p.EventList.Last());
    }

    [Fact]
    public void Choosing_vehicle_zero_charges_nothing_and_logs_nothing()
    {
        var p = Lives.New();
        p.UpdateMoney(5000);
        p.UpdateVehicleID(2);
        // Vehicle 2 costs 2000; going back to 0 refunds nothing either.
        Assert.Equal(3000, p.CurMoney);
        Assert.Equal("[38] <color=#fae13c>Car2</color>", p.EventList.Last());
        int lines = p.EventList.Count;
        p.UpdateVehicleID(0);
        Assert.Equal(3000, p.CurMoney);
        Assert.Equal(lines, p.EventList.Count);
    }

    [Fact]
    public void A_vehicle_dearer_than_the_coins_leaves_zero()
    {
        var p = Lives.New();
        p.UpdateMoney(500);
        p.UpdateVehicleID(3);
        Assert.Equal(0, p.CurMoney);
    }

    [Fact]
    public void A_lesson_start_refills_the_boosts_and_keeps_the_months_learned()
    {
        var p = Lives.New();
        p.RemainBoostTime = 0;
        p.LessonedMonth = 2;
        p.UpdateLessonID(2);
        Assert.Equal((3, 2, 2), (p.RemainBoostTime, p.LessonedMonth, p.CurLessonID));
        Assert.Equal("[39] <color=#fae13c>Lesson2</color>", p.EventList.Last());
    }

    [Fact]
    public void Video_boosts_add_two_months_three_times_per_lesson()
    {
        var p = Lives.New();
        p.UpdateLessonID(3);
        // Five calls but three boosts: 3 times 2 months is 6, and the last two calls change
        // nothing. IsLessonBoostable(3) is still true with no boost left, so it does not tell the
        // remaining number.
        for (int i = 0; i < 5; i++) p.BoostLesson();
        Assert.Equal((6, 0), (p.LessonedMonth, p.RemainBoostTime));
        Assert.True(p.IsLessonBoostable(3));
        Assert.False(p.IsLessonBoostable(2));
    }

    [Fact]
    public void Feature_tips_show_the_first_time_a_lesson_job_is_reached_only()
    {
        var p = Lives.New();
        var shown = new List<int>();
        p.Hooks.ShowLessonTips = shown.Add;
        p.UpdateWorkID(2, false);
        p.UpdateWorkID(3, false);
        p.UpdateWorkID(4, false);
        // BreakOut loses the job but not the memory of shown tips, so job 2 stays silent the
        // second time.
        p.BreakOut();
        p.UpdateWorkID(2, false);
        Assert.Equal(new[] { 2, 3 }, shown);
    }

    [Fact]
    public void Names_are_text_not_markup()
    {
        var t = MemoryTables.Ladder();
        t.Homes[2] = t.Homes[2] with { Name = "<color=#ff0000>{0}</color>" };
        var p = Lives.New(t);
        p.UpdateHomeID(2);
        // The opening angle brackets of the name's own tags get a backslash, while {0} passes
        // through as it is.
        Assert.Equal("[33] <color=#fae13c>\\<color=#ff0000>{0}\\</color></color>", p.EventList.Last());
    }
}

public class SelectCDManagerTests
{
    [Fact]
    public void A_ladder_rests_ninety_days_and_is_free_on_the_ninetieth()
    {
        var cd = new SelectCDManager();
        Assert.True(cd.IsSelectCoolDown(CareerType.HomeType));
        cd.SetSelectCoolDown(CareerType.HomeType);
        // 89 steps leave the ladder resting and the 90th, after the loop, frees it.
        // IsSelectCoolDown answers true when the choice is free.
        for (int day = 1; day < 90; day++)
        {
            cd.CoolDown(false);
            Assert.False(cd.IsSelectCoolDown(CareerType.HomeType));
        }
        cd.CoolDown(false);
        Assert.True(cd.IsSelectCoolDown(CareerType.HomeType));
        Assert.True(cd.IsSelectCoolDown(CareerType.WorkType));
    }

    [Fact]
    public void Saved_counters_round_trip_in_category_order_and_short_lists_leave_the_rest()
    {
        var cd = new SelectCDManager();
        cd.StartWithSaveFile(new[] { 10, 20, 30 });
        Assert.Equal(new[] { 10, 20, 30, 0, 0, 0 }, cd.GetSaveFile());
        cd.ResetCoolDown();
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0 }, cd.GetSaveFile());
    }

    [Fact]
    public void Edited_counters_are_kept_within_zero_to_ninety()
    {
        var cd = new SelectCDManager();
        // -5 becomes 0, 100000 becomes 90, and the two entries past the six categories are
        // ignored.
        cd.StartWithSaveFile(new[] { -5, 100000, 1, 2, 3, 4, 5, 6 });
        Assert.Equal(new[] { 0, 90, 1, 2, 3, 4 }, cd.GetSaveFile());
        // An unknown category counts as not free instead of throwing.
        Assert.False(cd.IsSelectCoolDown((CareerType)9));
    }

    [Fact]
    public void The_driver_step_counts_the_choice_cooldowns_once_a_day()
    {
        var p = Lives.New();
        p.SelectCD.SetSelectCoolDown(CareerType.DietType);
        // AddADay leaves these counters alone; the driver has to call CoolDown itself for them to
        // fall.
        p.AddADay();
        Assert.Equal(90, p.SelectCD.GetCoolDown(CareerType.DietType));
        p.SelectCD.CoolDown(false);
        Assert.Equal(89, p.SelectCD.GetCoolDown(CareerType.DietType));
    }
}
