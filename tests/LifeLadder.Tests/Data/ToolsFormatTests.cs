/*
 * Pins the exact strings the Tools formatters produce for dates, money, floats and shortened text.
 * The cases are pure input and output with no files or shared state, so a changed expectation here
 * means changed text for callers.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using Xunit;

namespace LifeLadder.Tests.Data;

public class ToolsFormatTests
{
    /// <summary>
    /// Only the last two digits of the year are shown, so 24 and 2024 agree and 2100 gives 00. The
    /// packed form of the first case is 24 * 10000 + 3 * 100 + 5 = 240305.
    /// </summary>
    [Theory]
    [InlineData(24, 3, 5, "05.03.24")]
    [InlineData(99, 12, 31, "31.12.99")]
    [InlineData(2024, 3, 5, "05.03.24")]
    [InlineData(2007, 11, 9, "09.11.07")]
    [InlineData(2100, 1, 1, "01.01.00")]
    public void FormatDate_is_two_digits_day_month_year(int year, int month, int day, string expected)
    {
        Assert.Equal(expected, Tools.FormatDate(year, month, day));
        Assert.Equal(expected, Tools.FormatDate(new Date(year, month, day)));
        Assert.Equal(expected, Tools.FormatDate(year * 10000 + month * 100 + day));
    }

    [Theory]
    [InlineData(7, "07")]
    [InlineData(0, "00")]
    [InlineData(12, "12")]
    [InlineData(2024, "2024")]
    public void FormatTwoDigit(int amount, string expected) => Assert.Equal(expected, Tools.FormatTwoDigit(amount));

    /// <summary>
    /// The minus sign is not counted as a digit, so -123456 has no comma after it. A group size of
    /// 0 turns grouping off.
    /// </summary>
    [Theory]
    [InlineData(1234567L, 3, "1,234,567")]
    [InlineData(1000L, 3, "1,000")]
    [InlineData(999L, 3, "999")]
    [InlineData(0L, 3, "0")]
    [InlineData(123456L, 3, "123,456")]
    [InlineData(5000000000L, 3, "5,000,000,000")]
    [InlineData(123456L, 4, "12,3456")]
    [InlineData(-123456L, 3, "-123,456")]
    [InlineData(-1000L, 3, "-1,000")]
    [InlineData(1234L, 0, "1234")]
    public void FormatMoneyWithComma(long money, int group, string expected) =>
        Assert.Equal(expected, Tools.FormatMoneyWithComma(money, group));

    /// <summary>
    /// A whole value prints without decimals, but 12.001 is not whole and prints as 12.0. Negative
    /// values lose their fraction, and NaN prints as 0.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 2, "12.5")]
    [InlineData(12.05f, 2, "12.05")]
    [InlineData(12.25f, 2, "12.25")]
    [InlineData(12f, 2, "12")]
    [InlineData(12.001f, 2, "12.0")]
    [InlineData(0.5f, 1, "0.5")]
    [InlineData(100f, 2, "100")]
    [InlineData(-12.5f, 2, "-12")]
    [InlineData(-0.5f, 2, "0")]
    [InlineData(3e9f, 2, "3000000000")]
    [InlineData(float.NaN, 2, "0")]
    public void FormatFloat(float amount, int digits, string expected) => Assert.Equal(expected, Tools.FormatFloat(amount, digits));

    /// <summary>
    /// The length counts the characters kept; the dots come on top.
    /// </summary>
    [Theory]
    [InlineData("abcde", 5, "abcde")]
    [InlineData("abcde", 4, "abcd...")]
    [InlineData("", 3, "")]
    [InlineData("小明同学你好", 2, "小明...")]
    public void GetOmitedString(string text, int length, string expected) => Assert.Equal(expected, Tools.GetOmitedString(text, length));

    [Fact]
    public void GetOmitedString_never_splits_a_surrogate_pair()
    {
        // The emoji takes two chars, at positions 2 and 3, so a cut at 3 would halve it; it is
        // dropped whole.
        var cut = Tools.GetOmitedString("ab\U0001F600cd", 3);
        Assert.Equal("ab...", cut);
    }

    [Theory]
    [InlineData(-1f, 0f, 10f, 0f)]
    [InlineData(11f, 0f, 10f, 10f)]
    [InlineData(5f, 0f, 10f, 5f)]
    public void GetFloatInRanger(float f, float min, float max, float expected) => Assert.Equal(expected, Tools.GetFloatInRanger(f, min, max));

    [Fact]
    public void FormatDateForFile_is_fourteen_digits_of_local_time()
    {
        Assert.Equal("20240305070809", Tools.FormatDateForFile(new DateTime(2024, 3, 5, 7, 8, 9)));
    }
}
