using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

public static partial class Tools
{
    public static int TimeStructToInt(Date date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public static Date TimeIntToStruct(int time) => new(time / 10000, time % 10000 / 100, time % 100);

    /// <summary>The machine's local wall-clock time; a clock reading in UTC is turned local.</summary>
    public static DateTime LocalNow(IPlatformClock clock)
    {
        var now = clock.Now;
        return now.Kind == DateTimeKind.Utc ? now.ToLocalTime() : now;
    }

    /// <summary>Today's date on the machine's local clock.</summary>
    public static Date TimeStampToTime(IPlatformClock clock)
    {
        var now = LocalNow(clock);
        return new Date(now.Year, now.Month, now.Day);
    }

    /// <summary>Today packed as year * 10000 + month * 100 + day.</summary>
    public static int TodayPacked(IPlatformClock clock) => TimeStructToInt(TimeStampToTime(clock));

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC; 64-bit, so stamps go on past 2038.</summary>
    public static long GetCurrentTimeStamp(IPlatformClock clock)
    {
        var now = clock.Now;
        var offset = now.Kind == DateTimeKind.Utc ? new DateTimeOffset(now) : new DateTimeOffset(DateTime.SpecifyKind(now, DateTimeKind.Local));
        return offset.ToUnixTimeSeconds();
    }

    // A day inside each end of the calendar, so the local date of a stamp never falls off it.
    private static readonly long MinStamp = DateTimeOffset.MinValue.ToUnixTimeSeconds() + 86400;
    private static readonly long MaxStamp = DateTimeOffset.MaxValue.ToUnixTimeSeconds() - 86400;

    /// <summary>The local calendar date of a time stamp.</summary>
    public static Date TimeStampToTime(long timeStamp)
    {
        // A stamp beyond the calendar (an edited file) reads as the epoch: a day long past.
        if (timeStamp < MinStamp || timeStamp > MaxStamp) timeStamp = 0;
        var local = DateTimeOffset.FromUnixTimeSeconds(timeStamp).ToLocalTime();
        return new Date(local.Year, local.Month, local.Day);
    }

    /// <summary>True when the time stamp's local date is not today's.</summary>
    public static bool IsAnotherDay(long timeStamp, IPlatformClock clock)
    {
        var then = TimeStampToTime(timeStamp);
        var today = TimeStampToTime(clock);
        return then.Year != today.Year || then.Month != today.Month || then.Day != today.Day;
    }

    /// <summary>Days of the date's month; 30 for a month number outside 1 to 12.</summary>
    public static int GetMaxDayOfTheMonth(Date date) => Date.DaysInMonth(date.Year, date.Month);

    public static bool IsGapYear(int year) => Date.IsLeapYear(year);

    /// <summary>Moves the date one day back in place and returns it.</summary>
    public static Date GetYesterday(Date date)
    {
        if (date.Day >= 2)
        {
            date.Day--;
            return date;
        }
        if (date.Month == 1)
        {
            date.Year--;
            date.Month = 12;
        }
        else date.Month--;
        date.Day = GetMaxDayOfTheMonth(date);
        return date;
    }

    /// <summary>Day labels of the twelve days ending with <paramref name="current"/>, oldest first.</summary>
    public static List<string> GetLastTwlveDayStr(Date current)
    {
        var d = current.Clone();
        var labels = new List<string>(12) { FormateDateWithOutYear(d) };
        for (int i = 0; i < 11; i++) labels.Add(FormateDateWithOutYear(GetYesterday(d)));
        labels.Reverse();
        return labels;
    }

    /// <summary>Where the sign-in series stands: already today, continued from yesterday, or broken.</summary>
    public static SignType GetCurrentSignDay(long recordTimeSpan, IPlatformClock clock) =>
        GetCurrentSignDay(TimeStampToTime(recordTimeSpan), TimeStampToTime(clock));

    public static SignType GetCurrentSignDay(Date r, Date t)
    {
        if (r.Day == t.Day && r.Month == t.Month && r.Year == t.Year) return SignType.NotEvent;
        bool yesterday;
        if (t.Day == 1 && t.Month == 1)
            yesterday = r.Year == t.Year - 1 && r.Month == 12 && r.Day == 31;
        else if (t.Day == 1)
            yesterday = r.Day == GetMaxDayOfTheMonth(r) && r.Month == t.Month - 1 && r.Year == t.Year;
        else
            yesterday = t.Day == r.Day + 1 && t.Month == r.Month && t.Year == r.Year;
        return yesterday ? SignType.Normal : SignType.BreakSerial;
    }
}
