namespace LifeLadder.Engine.Text;

/// <summary>Where lines may break: between Han characters, after spaces, never before closing punctuation.</summary>
internal static class LineBreaking
{
    private const string Opening = "([{（［｛《〈「『【〔“‘¥$￥";
    private const string Closing = ")]}）］｝》〉」』】〕”’,.;:!?，。、；：！？…‥·・%％ー～~";

    public static bool IsSpace(char c) => c is ' ' or '\t' or '\r' or '\u3000' or '\u00A0' or '\u200B';

    public static bool IsOpening(char c) => Opening.Contains(c);

    public static bool IsClosing(char c) => Closing.Contains(c);

    /// <summary>Scripts written without spaces: a line may break before or after any of their characters.</summary>
    public static bool BreaksAnywhere(char c) =>
        c == MarkupText.IconChar
        || (c >= 0x2E80 && c <= 0x9FFF)   // CJK radicals, symbols, kana, ideographs
        || (c >= 0xAC00 && c <= 0xD7AF)   // Hangul
        || (c >= 0xF900 && c <= 0xFAFF)   // compatibility ideographs
        || (c >= 0xFE30 && c <= 0xFE4F)
        || (c >= 0xFF00 && c <= 0xFFEF)   // full-width forms
        || char.IsSurrogate(c);           // rare ideographs beyond the basic plane

    /// <summary>End of the unbreakable piece that starts at <paramref name="i"/> (not a space or newline).</summary>
    public static int SegmentEnd(string s, int i)
    {
        int n = s.Length;
        int j = Next(s, i);
        if (IsOpening(s[i]) && j < n && !IsSpace(s[j]) && s[j] != '\n')
            return SegmentEnd(s, j);
        if (!BreaksAnywhere(s[i]) || IsClosing(s[i]))
        {
            while (j < n)
            {
                char c = s[j];
                if (IsSpace(c) || c == '\n' || (BreaksAnywhere(c) && !IsClosing(c))) break;
                if (IsOpening(c) && j > i) break;
                char prev = s[j - 1];
                if ((prev == '-' || prev == '/') && char.IsLetterOrDigit(c) && j - i > 1) break;
                j = Next(s, j);
            }
        }
        while (j < n && IsClosing(s[j])) j = Next(s, j);
        return j;
    }

    public static int Next(string s, int i) =>
        char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]) ? i + 2 : i + 1;
}
