using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Sign-in rewards: days 1 to 7 without a gap, each granting coins or double-salary cards.</summary>
public static class SignInCheck
{
    // The English slot labels name the first to the seventh day.
    public const int MaxDays = 7;

    public static void Run(TypedTable<SignInCell> days, ProblemList problems)
    {
        string f = days.File;
        LadderCheck.Consecutive(days, d => d.Day, "day", problems);
        if (days.Rows.Count > MaxDays)
            problems.Warning(f, MaxDays + 1, "day", $"the series has {MaxDays} day labels; day {MaxDays + 1} and later have none");
        for (int i = 0; i < days.Rows.Count; i++)
        {
            var d = days.Rows[i];
            if (d.PriceType is not (1 or 2))
                problems.Warning(f, i + 1, "priceType", $"reward kind {d.PriceType} grants nothing (1 coins, 2 double-salary cards)");
            if (d.PriceCount < 1)
                problems.Warning(f, i + 1, "priceCount", $"{d.PriceCount} grants nothing");
        }
    }
}
