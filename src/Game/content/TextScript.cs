using System.Text;
using System.Text.RegularExpressions;

namespace LifeLadder.Game.Content;

/// <summary>Tells Chinese from English in a table text, looking only at what the player reads: markup tags,
/// placeholders and the feed's leading mood tag are left out.</summary>
public static partial class TextScript
{
    /// <summary>The readable words of a text.</summary>
    public static string Readable(string text)
    {
        var s = FeedTag().Replace(text, "");
        s = Tag().Replace(s, " ");
        s = Placeholder().Replace(s, " ");
        return s;
    }

    public static bool HasHan(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (IsHan(rune)) return true;
        return false;
    }

    /// <summary>The first character of the text that belongs to Chinese writing (a Han character or a
    /// full-width punctuation mark), or null.</summary>
    public static string? FirstChinese(string text)
    {
        foreach (var rune in Readable(text).EnumerateRunes())
            if (IsHan(rune) || IsChinesePunctuation(rune)) return rune.ToString();
        return null;
    }

    /// <summary>True when the text has Latin letters and no Chinese at all.</summary>
    public static bool IsLatinOnly(string text)
    {
        var readable = Readable(text);
        bool latin = false;
        foreach (var rune in readable.EnumerateRunes())
        {
            if (IsHan(rune)) return false;
            if (rune.Value < 128 && char.IsAsciiLetter((char)rune.Value)) latin = true;
        }
        return latin;
    }

    private static bool IsHan(Rune r) =>
        r.Value is >= 0x4E00 and <= 0x9FFF or >= 0x3400 and <= 0x4DBF or >= 0x20000 and <= 0x2EBEF or >= 0xF900 and <= 0xFAFF;

    private static bool IsChinesePunctuation(Rune r) =>
        r.Value is >= 0x3000 and <= 0x303F or >= 0xFF01 and <= 0xFF5E or >= 0xFFE0 and <= 0xFFEE;

    [GeneratedRegex(@"^<[hs]>")]
    private static partial Regex FeedTag();

    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\{\d+(:[^{}]*)?\}")]
    private static partial Regex Placeholder();
}
