using LifeLadder.Engine.Text;

namespace LifeLadder.Game.Core;

/// <summary>Puts plain text (names from tables or typed by the player) into feed lines without it being read as markup.</summary>
public static class RichText
{
    /// <summary>Makes markup characters show literally in the text widget.</summary>
    public static string Escape(string? text) => Markup.Escape(text);

    /// <summary>A name or amount in the yellow highlight of the feed.</summary>
    public static string Highlight(string? text) => string.Format(CommonData.PATTERN_BLUE_NAME, Escape(text));

    public static string Highlight(long amount) =>
        amount >= 0 && amount < SmallHighlights.Length
            ? SmallHighlights[amount] ??= string.Format(CommonData.PATTERN_BLUE_NAME, amount)
            : string.Format(CommonData.PATTERN_BLUE_NAME, amount);

    // Months and points shown in the feed are mostly small; their highlighted forms are made once.
    private static readonly string?[] SmallHighlights = new string?[128];

    /// <summary>Formats a text-table pattern; a broken pattern shows as it stands instead of stopping the rule.</summary>
    public static string Format(string pattern, object? arg0)
    {
        try { return string.Format(pattern, arg0); }
        catch (FormatException) { return pattern; }
    }

    public static string Format(string pattern, object? arg0, object? arg1)
    {
        try { return string.Format(pattern, arg0, arg1); }
        catch (FormatException) { return pattern; }
    }

    public static string Format(string pattern, object? arg0, object? arg1, object? arg2)
    {
        try { return string.Format(pattern, arg0, arg1, arg2); }
        catch (FormatException) { return pattern; }
    }
}
