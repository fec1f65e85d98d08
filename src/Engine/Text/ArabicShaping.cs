namespace LifeLadder.Engine.Text;

/// <summary>
/// Arabic letters in their joined shapes, through the presentation forms Unicode keeps for them: each letter takes
/// its isolated, final, initial or medial form from its neighbours (vowel marks between letters do not break a
/// join), and lam before alef becomes the lam-alef ligature. The fonts draw these forms directly, so no shaping
/// engine is needed; text without Arabic letters is returned as it is.
/// </summary>
public static class ArabicShaping
{
    private enum Joining : byte { None, Right, Dual }

    // Letter, then its isolated, final, initial and medial forms (0 where the letter has none).
    private static readonly (int Letter, int Isolated, int Final, int Initial, int Medial)[] Table =
    [
        (0x0621, 0xFE80, 0x0000, 0x0000, 0x0000),
        (0x0622, 0xFE81, 0xFE82, 0x0000, 0x0000),
        (0x0623, 0xFE83, 0xFE84, 0x0000, 0x0000),
        (0x0624, 0xFE85, 0xFE86, 0x0000, 0x0000),
        (0x0625, 0xFE87, 0xFE88, 0x0000, 0x0000),
        (0x0626, 0xFE89, 0xFE8A, 0xFE8B, 0xFE8C),
        (0x0627, 0xFE8D, 0xFE8E, 0x0000, 0x0000),
        (0x0628, 0xFE8F, 0xFE90, 0xFE91, 0xFE92),
        (0x0629, 0xFE93, 0xFE94, 0x0000, 0x0000),
        (0x062A, 0xFE95, 0xFE96, 0xFE97, 0xFE98),
        (0x062B, 0xFE99, 0xFE9A, 0xFE9B, 0xFE9C),
        (0x062C, 0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0),
        (0x062D, 0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4),
        (0x062E, 0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8),
        (0x062F, 0xFEA9, 0xFEAA, 0x0000, 0x0000),
        (0x0630, 0xFEAB, 0xFEAC, 0x0000, 0x0000),
        (0x0631, 0xFEAD, 0xFEAE, 0x0000, 0x0000),
        (0x0632, 0xFEAF, 0xFEB0, 0x0000, 0x0000),
        (0x0633, 0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4),
        (0x0634, 0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8),
        (0x0635, 0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC),
        (0x0636, 0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0),
        (0x0637, 0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4),
        (0x0638, 0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8),
        (0x0639, 0xFEC9, 0xFECA, 0xFECB, 0xFECC),
        (0x063A, 0xFECD, 0xFECE, 0xFECF, 0xFED0),
        (0x0641, 0xFED1, 0xFED2, 0xFED3, 0xFED4),
        (0x0642, 0xFED5, 0xFED6, 0xFED7, 0xFED8),
        (0x0643, 0xFED9, 0xFEDA, 0xFEDB, 0xFEDC),
        (0x0644, 0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0),
        (0x0645, 0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4),
        (0x0646, 0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8),
        (0x0647, 0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC),
        (0x0648, 0xFEED, 0xFEEE, 0x0000, 0x0000),
        (0x0649, 0xFEEF, 0xFEF0, 0xFBE8, 0xFBE9),
        (0x064A, 0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4),
        (0x0671, 0xFB50, 0xFB51, 0x0000, 0x0000),
        (0x0677, 0xFBDD, 0x0000, 0x0000, 0x0000),
        (0x0679, 0xFB66, 0xFB67, 0xFB68, 0xFB69),
        (0x067A, 0xFB5E, 0xFB5F, 0xFB60, 0xFB61),
        (0x067B, 0xFB52, 0xFB53, 0xFB54, 0xFB55),
        (0x067E, 0xFB56, 0xFB57, 0xFB58, 0xFB59),
        (0x067F, 0xFB62, 0xFB63, 0xFB64, 0xFB65),
        (0x0680, 0xFB5A, 0xFB5B, 0xFB5C, 0xFB5D),
        (0x0683, 0xFB76, 0xFB77, 0xFB78, 0xFB79),
        (0x0684, 0xFB72, 0xFB73, 0xFB74, 0xFB75),
        (0x0686, 0xFB7A, 0xFB7B, 0xFB7C, 0xFB7D),
        (0x0687, 0xFB7E, 0xFB7F, 0xFB80, 0xFB81),
        (0x0688, 0xFB88, 0xFB89, 0x0000, 0x0000),
        (0x068C, 0xFB84, 0xFB85, 0x0000, 0x0000),
        (0x068D, 0xFB82, 0xFB83, 0x0000, 0x0000),
        (0x068E, 0xFB86, 0xFB87, 0x0000, 0x0000),
        (0x0691, 0xFB8C, 0xFB8D, 0x0000, 0x0000),
        (0x0698, 0xFB8A, 0xFB8B, 0x0000, 0x0000),
        (0x06A4, 0xFB6A, 0xFB6B, 0xFB6C, 0xFB6D),
        (0x06A6, 0xFB6E, 0xFB6F, 0xFB70, 0xFB71),
        (0x06A9, 0xFB8E, 0xFB8F, 0xFB90, 0xFB91),
        (0x06AD, 0xFBD3, 0xFBD4, 0xFBD5, 0xFBD6),
        (0x06AF, 0xFB92, 0xFB93, 0xFB94, 0xFB95),
        (0x06B1, 0xFB9A, 0xFB9B, 0xFB9C, 0xFB9D),
        (0x06B3, 0xFB96, 0xFB97, 0xFB98, 0xFB99),
        (0x06BA, 0xFB9E, 0xFB9F, 0x0000, 0x0000),
        (0x06BB, 0xFBA0, 0xFBA1, 0xFBA2, 0xFBA3),
        (0x06BE, 0xFBAA, 0xFBAB, 0xFBAC, 0xFBAD),
        (0x06C0, 0xFBA4, 0xFBA5, 0x0000, 0x0000),
        (0x06C1, 0xFBA6, 0xFBA7, 0xFBA8, 0xFBA9),
        (0x06C5, 0xFBE0, 0xFBE1, 0x0000, 0x0000),
        (0x06C6, 0xFBD9, 0xFBDA, 0x0000, 0x0000),
        (0x06C7, 0xFBD7, 0xFBD8, 0x0000, 0x0000),
        (0x06C8, 0xFBDB, 0xFBDC, 0x0000, 0x0000),
        (0x06C9, 0xFBE2, 0xFBE3, 0x0000, 0x0000),
        (0x06CB, 0xFBDE, 0xFBDF, 0x0000, 0x0000),
        (0x06CC, 0xFBFC, 0xFBFD, 0xFBFE, 0xFBFF),
        (0x06D0, 0xFBE4, 0xFBE5, 0xFBE6, 0xFBE7),
        (0x06D2, 0xFBAE, 0xFBAF, 0x0000, 0x0000),
        (0x06D3, 0xFBB0, 0xFBB1, 0x0000, 0x0000),
    ];

    private static readonly Dictionary<char, (char Isolated, char Final, char Initial, char Medial)> Forms = Table.ToDictionary(
        t => (char)t.Letter, t => ((char)t.Isolated, (char)t.Final, (char)t.Initial, (char)t.Medial));

    private const char Lam = '\u0644', Tatweel = '\u0640';

    /// <summary>Whether the text holds a letter that takes joined shapes.</summary>
    public static bool NeedsShaping(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c is >= '\u0620' and <= '\u06FF' && Forms.ContainsKey(c)) return true;
        return false;
    }

    /// <summary>The text with its Arabic letters in their joined shapes, in the same (logical) order.</summary>
    public static string Shape(string text) => NeedsShaping(text) ? ShapeSpan(text) : text;

    public static string ShapeSpan(ReadOnlySpan<char> text)
    {
        if (!NeedsShaping(text)) return text.ToString();
        var output = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (!Forms.TryGetValue(c, out var forms))
            {
                output.Append(c);
                continue;
            }
            bool joinsBefore = JoinsForward(Previous(text, i));
            int next = Next(text, i);
            if (c == Lam && next >= 0 && LamAlef(text[next], joinsBefore) is char ligature)
            {
                output.Append(ligature);
                // Marks between the lam and its alef stay with the ligature.
                for (int k = i + 1; k < next; k++) output.Append(text[k]);
                i = next;
                continue;
            }
            bool joinsAfter = next >= 0 && JoinsBackward(text[next]);
            output.Append(Pick(c, forms, Kind(c), joinsBefore, joinsAfter));
        }
        return output.ToString();
    }

    private static char Pick(char letter, (char Isolated, char Final, char Initial, char Medial) f, Joining kind, bool before, bool after)
    {
        if (kind == Joining.Dual)
        {
            if (before && after && f.Medial != 0) return f.Medial;
            if (before && f.Final != 0) return f.Final;
            if (after && f.Initial != 0) return f.Initial;
        }
        else if (kind == Joining.Right && before && f.Final != 0) return f.Final;
        return f.Isolated != 0 ? f.Isolated : letter;
    }

    private static Joining Kind(char c)
    {
        if (c == Tatweel || c == '\u200D') return Joining.Dual;
        if (!Forms.TryGetValue(c, out var f)) return Joining.None;
        if (f.Initial != 0 && f.Medial != 0) return Joining.Dual;
        return f.Final != 0 ? Joining.Right : Joining.None;
    }

    /// <summary>Lam-alef in its isolated or final shape; null when the letter is not an alef.</summary>
    private static char? LamAlef(char alef, bool joinsBefore) => alef switch
    {
        '\u0622' => joinsBefore ? '\uFEF6' : '\uFEF5',
        '\u0623' => joinsBefore ? '\uFEF8' : '\uFEF7',
        '\u0625' => joinsBefore ? '\uFEFA' : '\uFEF9',
        '\u0627' => joinsBefore ? '\uFEFC' : '\uFEFB',
        _ => null,
    };

    // The letter before may join this one when it joins on both sides; the letter after when it joins at all.
    private static bool JoinsForward(char c) => Kind(c) == Joining.Dual;
    private static bool JoinsBackward(char c) => Kind(c) != Joining.None;

    /// <summary>Vowel marks and other combining signs sit on a letter without breaking its joins.</summary>
    private static bool Transparent(char c) =>
        System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.NonSpacingMark
            or System.Globalization.UnicodeCategory.EnclosingMark;

    private static char Previous(ReadOnlySpan<char> text, int i)
    {
        for (int k = i - 1; k >= 0; k--)
            if (!Transparent(text[k])) return text[k];
        return '\0';
    }

    private static int Next(ReadOnlySpan<char> text, int i)
    {
        for (int k = i + 1; k < text.Length; k++)
            if (!Transparent(text[k])) return k;
        return -1;
    }
}
