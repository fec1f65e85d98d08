using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace LifeLadder.Engine.Text;

/// <summary>
/// Right-to-left words (Hebrew, Arabic) in the order a reader sees them, inside the game's left-to-right lines: each
/// stretch of right-to-left letters, with the spaces, signs and numbers between them, is turned around; numbers in it
/// keep their own order, marks stay on their letters and brackets face the right way. Arabic letters are joined
/// first (<see cref="ArabicShaping"/>). This is a small part of the Unicode bidirectional algorithm, enough for names
/// and short phrases; text without right-to-left letters is returned as it is.
/// </summary>
public static class BidiText
{
    /// <summary>Whether a character is written right to left.</summary>
    public static bool IsRightToLeft(char c) =>
        c is >= '\u0590' and <= '\u08FF' and not (>= '\u0660' and <= '\u0669') and not (>= '\u06F0' and <= '\u06F9')
            || c is >= '\uFB1D' and <= '\uFDFF' || c is >= '\uFE70' and <= '\uFEFF' && c != '\uFEFF';

    public static bool HasRightToLeft(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (IsRightToLeft(c)) return true;
        return false;
    }

    // Drawing asks for the same label texts every frame; each is turned round once.
    private static readonly ConditionalWeakTable<string, string> Turned = new();

    /// <summary>The text as drawn from left to right: joined and with its right-to-left stretches in reading order.</summary>
    public static string Visual(string text) => HasRightToLeft(text) ? Turned.GetValue(text, Reorder) : text;

    private static string Reorder(string text)
    {
        var shaped = ArabicShaping.Shape(text);
        var output = new StringBuilder(shaped.Length);
        int i = 0;
        while (i < shaped.Length)
        {
            if (!IsRightToLeft(shaped[i]))
            {
                output.Append(shaped[i++]);
                continue;
            }
            int end = RunEnd(shaped, i);
            AppendReversed(output, shaped.AsSpan(i, end - i));
            i = end;
        }
        return output.ToString();
    }

    /// <summary>Where a right-to-left stretch starting at <paramref name="start"/> ends: after its last right-to-left
    /// letter (or a mark on it) that no left-to-right letter comes before.</summary>
    private static int RunEnd(string s, int start)
    {
        int end = start + 1;
        for (int k = start + 1; k < s.Length; k++)
        {
            char c = s[k];
            if (IsRightToLeft(c) || (IsMark(c) && k == end)) end = k + 1;
            else if (IsStrongLeftToRight(s, k)) break;
        }
        return end;
    }

    private static bool IsStrongLeftToRight(string s, int k)
    {
        char c = s[k];
        if (char.IsHighSurrogate(c) && k + 1 < s.Length) return char.IsLetter(s, k);
        return char.IsLetter(c) && !IsRightToLeft(c);
    }

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark;

    private static bool IsDigit(char c) => c is >= '0' and <= '9' || c is >= '\u0660' and <= '\u0669' || c is >= '\u06F0' and <= '\u06F9';

    private static void AppendReversed(StringBuilder output, ReadOnlySpan<char> run)
    {
        // Units that keep their inner order: a character with its marks, a surrogate pair, a number.
        var units = new List<(int Start, int Length)>();
        for (int i = 0; i < run.Length;)
        {
            int j = i + 1;
            if (IsDigit(run[i]))
                while (j < run.Length && (IsDigit(run[j]) || (run[j] is '.' or ',' && j + 1 < run.Length && IsDigit(run[j + 1])))) j++;
            else
            {
                if (char.IsHighSurrogate(run[i]) && j < run.Length && char.IsLowSurrogate(run[j])) j++;
                while (j < run.Length && (IsMark(run[j]) || run[j] is '\u200D' or >= '\uFE00' and <= '\uFE0F')) j++;
            }
            units.Add((i, j - i));
            i = j;
        }
        for (int u = units.Count - 1; u >= 0; u--)
        {
            var (start, length) = units[u];
            if (length == 1) output.Append(Mirror(run[start]));
            else output.Append(run.Slice(start, length));
        }
    }

    private static char Mirror(char c) => c switch
    {
        '(' => ')', ')' => '(', '[' => ']', ']' => '[', '{' => '}', '}' => '{', '<' => '>', '>' => '<',
        '«' => '»', '»' => '«', '\u2039' => '\u203A', '\u203A' => '\u2039',
        _ => c,
    };
}
