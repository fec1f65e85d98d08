namespace LifeLadder.Game.Core;

/// <summary>A Gregorian calendar date of the game. Mutable: the clock moves it on in place.</summary>
public sealed class Date
{
    public int Year { get; set; }
    public int Month { get; set; }
    public int Day { get; set; }

    public Date() { }

    public Date(int year, int month, int day)
    {
        Year = year;
        Month = month;
        Day = day;
    }

    /// <summary>year * 10000 + month * 100 + day, the form dates are stored and compared in.</summary>
    public int ToPacked() => Year * 10000 + Month * 100 + Day;

    public static Date FromPacked(int packed) => new(packed / 10000, packed % 10000 / 100, packed % 100);

    public static Date FromDateOnly(DateOnly d) => new(d.Year, d.Month, d.Day);

    public Date Clone() => new(Year, Month, Day);

    public static bool IsLeapYear(int year) => (year % 4 == 0 && year % 100 != 0) || year % 400 == 0;

    /// <summary>Days of the month; 30 for a month number outside 1 to 12.</summary>
    public static int DaysInMonth(int year, int month) => month switch
    {
        1 or 3 or 5 or 7 or 8 or 10 or 12 => 31,
        4 or 6 or 9 or 11 => 30,
        2 => IsLeapYear(year) ? 29 : 28,
        _ => 30,
    };

    public override string ToString() => $"{Year:0000}-{Month:00}-{Day:00}";
}
