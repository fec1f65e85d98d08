using System.Globalization;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>Small functions shared by the whole game: formatting, calendar arithmetic, time stamps, files, digests.
/// Their outputs are shown to the player or stored, so each is exact to the character.</summary>
public static partial class Tools
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>"07" for 7, "12" for 12.</summary>
    public static string FormatTwoDigit(int amount) =>
        amount < 10 ? "0" + amount.ToString(Inv) : amount.ToString(Inv);

    /// <summary>Day.month.year, two digits each; a year above 99 shows its last two digits (05.03.24).</summary>
    public static string FormatDate(int year, int month, int day)
    {
        if (year > 99) year %= 100;
        return FormatTwoDigit(day) + "." + FormatTwoDigit(month) + "." + FormatTwoDigit(year);
    }

    public static string FormatDate(Date date) => FormatDate(date.Year, date.Month, date.Day);

    /// <summary>The same for a date packed as year * 10000 + month * 100 + day.</summary>
    public static string FormatDate(int time)
    {
        var d = TimeIntToStruct(time);
        return FormatDate(d.Year, d.Month, d.Day);
    }

    /// <summary>The two-digit day alone; the month is not shown.</summary>
    public static string FormateDateWithOutYear(Date date) => FormatTwoDigit(date.Day);

    public static string FormateDateWithOutYear(int month, int day) => FormatTwoDigit(day);

    /// <summary>Local date and time as yyyyMMddHHmmss (the year with all its digits), for file names.</summary>
    public static string FormatDateForFile(DateTime localNow) =>
        localNow.Year.ToString(Inv) + FormatTwoDigit(localNow.Month) + FormatTwoDigit(localNow.Day)
        + FormatTwoDigit(localNow.Hour) + FormatTwoDigit(localNow.Minute) + FormatTwoDigit(localNow.Second);

    public static string FormatDateForFile(Engine.Hosting.IPlatformClock clock) => FormatDateForFile(LocalNow(clock));

    /// <summary>The amount with "," between groups of <paramref name="cPerDigit"/> digits from the right (1,234,567).</summary>
    public static string FormatMoneyWithComma(long money, int cPerDigit)
    {
        var text = money.ToString(Inv);
        // The sign is not a digit: "-1,234", never "-,123".
        var sign = "";
        if (text.StartsWith('-'))
        {
            sign = "-";
            text = text[1..];
        }
        if (cPerDigit <= 0) return sign + text;
        var tail = "";
        while (text.Length > cPerDigit)
        {
            tail = "," + text[^cPerDigit..] + tail;
            text = text[..^cPerDigit];
        }
        return sign + text + tail;
    }

    public static string FormatPrice(long price) => FormatMoneyWithComma(price, 3);

    /// <summary>The amount with at most <paramref name="digit"/> decimals, trailing zeros dropped but one kept
    /// (12.5, 12.05, 12, 12.0 for 12.001 with 2 decimals). Computed in single precision like the bars expect.</summary>
    public static string FormatFloat(float amount, int digit)
    {
        if (float.IsNaN(amount)) return "0";
        // Not an int: a point lifted past 2^31 must not show as 2147483647 with a fraction.
        float whole = MathF.Truncate(amount);
        var result = (whole == 0 ? 0f : whole).ToString("0", Inv);
        float f = amount - whole;
        for (int i = 0; i < digit; i++) f *= 10f;
        if (!(f > 0)) return result;
        var digits = ((int)f).ToString(Inv).PadLeft(digit, '0');
        digits = digits.TrimEnd('0');
        if (digits.Length == 0) digits = "0";
        return result + "." + digits;
    }

    /// <summary>The first <paramref name="length"/> text units and "..." when the text is longer, else the text.</summary>
    public static string GetOmitedString(string sourceStr, int length)
    {
        if (sourceStr.Length <= length) return sourceStr;
        int cut = Math.Max(length, 0);
        // Never leave half of a surrogate pair: it would draw as a broken glyph.
        if (cut > 0 && char.IsHighSurrogate(sourceStr[cut - 1])) cut--;
        return sourceStr[..cut] + "...";
    }

    /// <summary><paramref name="min"/> below the range, <paramref name="max"/> above it, else the value.</summary>
    public static float GetFloatInRanger(float f, float min, float max) => f < min ? min : f > max ? max : f;
}
