using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.SignIn;

/// <summary>Caption keys of the daily sign-in panel.</summary>
[CaptionKeys]
public static class SignInCaptions
{
    /// <summary>The claim button.</summary>
    public const string Receive = "signin.receive";

    /// <summary>The video claim, one and a half times the coins.</summary>
    public const string Video = "signin.video";

    /// <summary>{0} = the day of the series, past the seven named ones.</summary>
    public const string DayN = "signin.day";

    // The seven days of the series by name.
    public const string Day1 = "signin.day1";
    public const string Day2 = "signin.day2";
    public const string Day3 = "signin.day3";
    public const string Day4 = "signin.day4";
    public const string Day5 = "signin.day5";
    public const string Day6 = "signin.day6";
    public const string Day7 = "signin.day7";

    /// <summary>Under the buttons: the series breaks when a day is missed.</summary>
    public const string Hint = "signin.hint";

    public static readonly string[] Days = { Day1, Day2, Day3, Day4, Day5, Day6, Day7 };
}
