/*
 * Checks how game time moves: AddADay advances the date, settles a new month, saves and steps the
 * futures, while NextMonth counts settlements into years of age. DayTimerTests covers the timer
 * that decides when a day is due, where Tick adds up frame time and answers true. Events are
 * counted on the recorder that Fresh returns, and a player's Hooks and Saver are replaced by small
 * fakes.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class CalendarTests
{
    /// <summary>
    /// The next date is packed as year, month and day, so 1 January 2024 is 20240101. 2100 is not a
    /// leap year and 2000 is, which covers the century rule; a settlement is expected just when the
    /// month changes.
    /// </summary>
    [Theory]
    [InlineData(2023, 12, 31, 20240101, true)]
    [InlineData(2024, 2, 28, 20240229, false)]
    [InlineData(2024, 2, 29, 20240301, true)]
    [InlineData(2023, 2, 28, 20230301, true)]
    [InlineData(2100, 2, 28, 21000301, true)]
    [InlineData(2000, 2, 28, 20000229, false)]
    [InlineData(2024, 4, 30, 20240501, true)]
    [InlineData(2024, 5, 30, 20240531, false)]
    public void A_day_moves_the_calendar_and_settles_a_new_month(int y, int m, int d, int next, bool settles)
    {
        var p = Lives.New(start: new Date(y, m, d));
        var rec = p.Fresh();
        p.AddADay();
        Assert.Equal(next, p.CurTime.ToPacked());
        Assert.Equal(settles ? 1 : 0, p.CurMonth);
        Assert.Equal(settles ? 1 : 0, rec.Count(CommonData.EVENT_MONTH_AGO));
        Assert.Equal(1, rec.Count(CommonData.EVENT_UPDATE_DATE));
        Assert.Equal(1, rec.Count(CommonData.EVENT_DAYLY_AGO));
    }

    [Fact]
    public void The_settlement_sees_the_new_date()
    {
        var p = Lives.New(start: new Date(2023, 12, 31));
        // With no coins and a job that pays 0, the month's costs cannot be met, so the settlement
        // sets IsGoingToBreakOut.
        p.UpdateMoney(0);
        ((MemoryTables)p.Tables).WithWork(1, w => w with { Price = 0 });
        p.AddADay();
        // Short of money: the warning came with the settlement on the first day of the new month.
        Assert.True(p.IsGoingToBreakOut);
        Assert.Equal(20240101, p.CurTime.ToPacked());
    }

    [Fact]
    public void A_day_saves_once_after_the_month_and_counts_days()
    {
        var saver = new CountingSaver();
        var p = Lives.New(start: new Date(2024, 1, 31));
        p.Saver = saver;
        p.AddADay();
        Assert.Equal(2, saver.Saves); // the month's save, then the day's
        p.AddADay();
        Assert.Equal(3, saver.Saves);
        Assert.Equal(2, p.CurrentDay);
    }

    /// <summary>
    /// CurMonth runs from 0 to 12, and the call after 12 sets it back to 0 and adds the year.
    /// </summary>
    [Fact]
    public void A_year_of_age_takes_thirteen_settlements()
    {
        var p = Lives.New();
        var rec = p.Fresh();
        for (int i = 0; i < 12; i++) p.NextMonth();
        Assert.Equal(18, p.CurAge);
        Assert.Equal(12, p.CurMonth);
        p.NextMonth();
        Assert.Equal(19, p.CurAge);
        Assert.Equal(0, p.CurMonth);
        Assert.Equal(1, rec.Count(CommonData.EVENT_UPDATE_AGE));
    }

    [Fact]
    public void The_review_prompt_is_asked_from_day_420_when_the_bridge_is_there_and_not_answered_today()
    {
        var p = Lives.New();
        int shown = 0;
        bool answeredToday = false;
        p.Hooks.ShowComment = () => shown++;
        p.Hooks.IsTodayCommented = () => answeredToday;
        // The days become 419, 420, 421 and 422: nothing at 419, a prompt at 420 and 421, and none
        // at 422 because of the answer.
        p.CurrentDay = 418;
        p.AddADay();
        Assert.Equal(0, shown);
        p.AddADay();
        p.AddADay();
        Assert.Equal(2, shown);
        answeredToday = true;
        p.AddADay();
        Assert.Equal(2, shown);
    }

    [Fact]
    public void Futures_step_every_day_after_the_calendar()
    {
        var p = Lives.New();
        var order = new List<string>();
        // The day is read when the hook runs; 16, not the starting 15, proves that the date has
        // already moved.
        p.Hooks.StepStocks = () => order.Add("stocks@" + p.CurTime.Day);
        p.AddADay();
        Assert.Equal(new[] { "stocks@16" }, order);
    }

    private sealed class CountingSaver : ILifeSaver
    {
        public int Saves;
        public void SaveGameData(PlayerData player) => Saves++;
    }
}

public class DayTimerTests
{
    /// <summary>
    /// 16 frames of 0.06 make 0.96 seconds and the 17th makes 1.02, which passes the default of one
    /// second per day.
    /// </summary>
    [Fact]
    public void At_twenty_frames_a_second_the_seventeenth_frame_ticks_and_the_surplus_is_dropped()
    {
        var t = new DayTimer();
        var ticks = new List<int>();
        for (int frame = 1; frame <= 34; frame++)
            if (t.Tick(0.06f)) ticks.Add(frame);
        Assert.Equal(new[] { 17, 34 }, ticks);
    }

    [Fact]
    public void Fast_speed_passes_at_most_one_day_per_frame()
    {
        var t = new DayTimer { SecondsPerDay = 0.1f };
        var ticks = Enumerable.Range(1, 10).Select(_ => t.Tick(0.05f)).ToArray();
        Assert.Equal(new[] { false, true, false, true, false, true, false, true, false, true }, ticks);
        // Five seconds would be fifty days at this speed, but one call gives one tick and clears
        // the counter.
        Assert.True(t.Tick(5f));
        Assert.Equal(0f, t.CurTimeCount);
    }

    [Fact]
    public void A_paused_timer_stands_still()
    {
        var t = new DayTimer { IsGamePause = true };
        Assert.False(t.Tick(3f));
        Assert.Equal(0f, t.CurTimeCount);
        t.IsGamePause = false;
        Assert.True(t.Tick(1f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Nonsense_speeds_are_ignored(float secondsPerDay)
    {
        var t = new DayTimer { SecondsPerDay = 0.5f };
        t.SecondsPerDay = secondsPerDay;
        Assert.Equal(0.5f, t.SecondsPerDay);
    }

    /// <summary>
    /// The result is 1 divided by the speed, so 4 days a second gives 0.25; a speed of 0 falls back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f)]
    [InlineData(4.0, 0.25f)]
    [InlineData(0.0, 1f)]
    public void Speed_in_days_per_second_becomes_seconds_per_day(double speed, float expected) =>
        Assert.Equal(expected, DayTimer.SecondsPerDayForSpeed(speed));
}
