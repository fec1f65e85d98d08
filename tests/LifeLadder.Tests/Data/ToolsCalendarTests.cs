/*
 * Pins the calendar helpers in Tools: stepping back a day, month lengths, packed dates, day labels
 * and the sign-in streak. Most cases sit on month, year or leap-day borders. Date is a mutable
 * class, so some tests also check whether the caller's object was changed. Clock-based cases use a
 * TestClock in local time.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class ToolsCalendarTests
{
    [Theory]
    [InlineData(2024, 3, 1, 2024, 2, 29)]
    [InlineData(2023, 3, 1, 2023, 2, 28)]
    [InlineData(2024, 1, 1, 2023, 12, 31)]
    [InlineData(2024, 5, 1, 2024, 4, 30)]
    [InlineData(2024, 8, 1, 2024, 7, 31)]
    [InlineData(2024, 6, 15, 2024, 6, 14)]
    public void GetYesterday_moves_the_date_back_in_place(int y, int m, int d, int ey, int em, int ed)
    {
        var date = new Date(y, m, d);
        var result = Tools.GetYesterday(date);
        // The argument itself is changed and returned, so a caller who still needs the old date
        // must copy it first.
        Assert.Same(date, result);
        Assert.Equal((ey, em, ed), (date.Year, date.Month, date.Day));
    }

    /// <summary>
    /// 1900 is no leap year but 2000 is, by the 100 and 400 rules. Months 0 and 13 give 30 instead
    /// of throwing.
    /// </summary>
    [Theory]
    [InlineData(1900, 2, 28)]
    [InlineData(2000, 2, 29)]
    [InlineData(2024, 2, 29)]
    [InlineData(2023, 2, 28)]
    [InlineData(2023, 4, 30)]
    [InlineData(2023, 12, 31)]
    [InlineData(2023, 13, 30)]
    [InlineData(2023, 0, 30)]
    public void GetMaxDayOfTheMonth(int year, int month, int expected) =>
        Assert.Equal(expected, Tools.GetMaxDayOfTheMonth(new Date(year, month, 1)));

    [Fact]
    public void Packed_dates_round_trip()
    {
        Assert.Equal(20240229, Tools.TimeStructToInt(new Date(2024, 2, 29)));
        var d = Tools.TimeIntToStruct(20240229);
        Assert.Equal((2024, 2, 29), (d.Year, d.Month, d.Day));
    }

    [Fact]
    public void GetLastTwlveDayStr_runs_from_eleven_days_before_to_the_current_date()
    {
        var current = new Date(2024, 3, 5);
        var labels = Tools.GetLastTwlveDayStr(current);
        Assert.Equal(new[] { "23", "24", "25", "26", "27", "28", "29", "01", "02", "03", "04", "05" }, labels);
        // Stepping back with GetYesterday on the caller's object would leave it at an earlier
        // date, so the labels must be built without moving it.
        Assert.Equal((2024, 3, 5), (current.Year, current.Month, current.Day));
    }

    /// <summary>
    /// The day before gives Normal, the same day NotEvent and a longer gap BreakSerial. The pairs a
    /// year apart show that comparing day and month alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(2024, 1, 31, 2024, 2, 1, SignType.Normal)]
    [InlineData(2024, 1, 30, 2024, 2, 1, SignType.BreakSerial)]
    [InlineData(2024, 2, 1, 2024, 2, 1, SignType.NotEvent)]
    [InlineData(2023, 12, 31, 2024, 1, 1, SignType.Normal)]
    [InlineData(2022, 12, 31, 2024, 1, 1, SignType.BreakSerial)]
    [InlineData(2024, 2, 29, 2024, 3, 1, SignType.Normal)]
    [InlineData(2024, 2, 28, 2024, 3, 1, SignType.BreakSerial)]
    [InlineData(2024, 3, 9, 2024, 3, 10, SignType.Normal)]
    [InlineData(2024, 3, 8, 2024, 3, 10, SignType.BreakSerial)]
    [InlineData(2023, 3, 9, 2024, 3, 10, SignType.BreakSerial)]
    public void GetCurrentSignDay(int ry, int rm, int rd, int ty, int tm, int td, SignType expected) =>
        Assert.Equal(expected, Tools.GetCurrentSignDay(new Date(ry, rm, rd), new Date(ty, tm, td)));

    [Fact]
    public void Time_stamps_and_days_follow_the_local_clock()
    {
        var clock = new TestClock(new DateTime(2024, 2, 1, 9, 30, 0, DateTimeKind.Local));
        long now = Tools.GetCurrentTimeStamp(clock);
        Assert.Equal(new DateTimeOffset(clock.Now).ToUnixTimeSeconds(), now);
        var today = Tools.TimeStampToTime(now);
        Assert.Equal((2024, 2, 1), (today.Year, today.Month, today.Day));
        Assert.False(Tools.IsAnotherDay(now, clock));
        Assert.True(Tools.IsAnotherDay(now - 86400, clock));
        Assert.True(Tools.IsAnotherDay(1, clock));

        // Only eleven and a half hours before the clock's 09:30, yet it counts as the previous
        // day: calendar dates decide, not elapsed time.
        int yesterdayEvening = (int)new DateTimeOffset(new DateTime(2024, 1, 31, 22, 0, 0, DateTimeKind.Local)).ToUnixTimeSeconds();
        Assert.Equal(SignType.Normal, Tools.GetCurrentSignDay(yesterdayEvening, clock));
        Assert.Equal(SignType.NotEvent, Tools.GetCurrentSignDay(now, clock));
    }
}
