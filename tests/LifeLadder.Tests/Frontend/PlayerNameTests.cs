/*
 * Pins down what PlayerName.Accept does with typed names: trim, cap at 24 visible characters, and
 * null for a blank one.
 */
using LifeLadder.Game.Frontend.Start;
using Xunit;

namespace LifeLadder.Tests.Frontend;

public class PlayerNameTests
{
    /// <summary>
    /// In the last case the cut leaves only spaces behind the a, so a trim must follow the cap.
    /// </summary>
    [Theory]
    [InlineData("  Lin  ", "Lin")]
    [InlineData("林小明", "林小明")]
    [InlineData("<size=200>Big</size>", "<size=200>Big</size>")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx")]
    [InlineData("          a                          b", "a")]
    public void A_name_is_trimmed_and_capped(string typed, string expected) => Assert.Equal(expected, PlayerName.Accept(typed));

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("\u3000\t")]
    [InlineData(null)]
    public void A_blank_name_is_refused(string? typed) => Assert.Null(PlayerName.Accept(typed));

    /// <summary>
    /// The 24 elements kept here take 48 UTF-16 units, so a cap counting chars would cut too early.
    /// </summary>
    [Fact]
    public void The_cap_never_splits_an_emoji_or_an_accented_letter()
    {
        var name = string.Concat(Enumerable.Repeat("😀", 23)) + "e\u0301" + "👍🏽";
        var cut = PlayerName.Accept(name)!;
        Assert.Equal(string.Concat(Enumerable.Repeat("😀", 23)) + "e\u0301", cut);
        Assert.Equal(PlayerName.MaxLength, new System.Globalization.StringInfo(cut).LengthInTextElements);
    }
}
