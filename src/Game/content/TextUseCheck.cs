/*
 * Checks the id-and-text rows of a language file against TextUse entries that say how many values
 * each id receives. Run goes from the expected uses to the rows, so ids without an entry pass
 * unread; Pair covers those, and entries marked unused, by comparing the placeholders of the two
 * languages. Both get their placeholder sets from TextFormat.Placeholders and report into the
 * caller's ProblemList.
 */
namespace LifeLadder.Game.Content;

/// <summary>The interface and tutorial texts: every id the game asks for is there, and each fills in exactly
/// the placeholders the game passes.</summary>
public static class TextUseCheck
{
    /// <summary>
    /// Matched ordinally as a whole, so another spelling of the colour or a space inside does not
    /// count; CommonData.PATTERN_BLUE_NAME holds the same string.
    /// </summary>
    public const string Highlight = "<color=#fae13c>{0}</color>";

    public static void Run(string file, IReadOnlyList<(int Id, string Content)> rows, IReadOnlyDictionary<int, TextUse> uses,
        string what, ProblemList problems)
    {
        // A duplicate id keeps its first row, since TryAdd ignores later ones; Row is one-based
        // for the messages.
        var byId = new Dictionary<int, (int Row, string Content)>();
        for (int i = 0; i < rows.Count; i++) byId.TryAdd(rows[i].Id, (i + 1, rows[i].Content));

        foreach (var (id, use) in uses.OrderBy(u => u.Key))
        {
            if (!byId.TryGetValue(id, out var found))
            {
                if (use.Used) problems.Error(file, null, "id", $"{what} {id} is missing; the game asks for it");
                continue;
            }
            var (placeholders, error) = TextFormat.Placeholders(found.Content);
            // After an error the set holds only what was read before the bad brace, so counting it
            // could report placeholders as lacking that are there.
            if (error != null)
            {
                problems.Warning(file, found.Row, "content", error);
                continue;
            }
            if (!use.Used) continue;
            // With Args 2, the text "{0} of {2}" yields the set 0 and 2: this loop reports {1} as
            // lacking, the next reports {2} as extra.
            for (int n = 0; n < use.Args; n++)
                if (!placeholders.Contains(n))
                    problems.Warning(file, found.Row, "content", $"{what} {id} lacks {{{n}}}: the game fills it in");
            foreach (int n in placeholders.Where(n => n >= use.Args))
                problems.Warning(file, found.Row, "content", use.Args == 0
                    ? $"{what} {id} is shown as it stands: {{{n}}} would appear as written"
                    : $"{what} {id} gets {use.Args} value(s), so {{{n}}} would appear as written");
            if (use.HighlightArg0 && !found.Content.Contains(Highlight, StringComparison.Ordinal))
                problems.Warning(file, found.Row, "content", $"{what} {id} must show its amount highlighted: write {Highlight}");
        }
    }

    /// <summary>Texts the game does not ask for must still agree between the languages.</summary>
    public static void Pair(string zhFile, IReadOnlyList<(int Id, string Content)> zh, string enFile,
        IReadOnlyList<(int Id, string Content)> en, IReadOnlyDictionary<int, TextUse> uses, ProblemList problems)
    {
        var enById = new Dictionary<int, (int Row, string Content)>();
        for (int i = 0; i < en.Count; i++) enById.TryAdd(en[i].Id, (i + 1, en[i].Content));
        foreach (var (id, content) in zh)
        {
            if (uses.TryGetValue(id, out var use) && use.Used) continue;
            if (!enById.TryGetValue(id, out var other)) continue;
            var a = TextFormat.Placeholders(content);
            var b = TextFormat.Placeholders(other.Content);
            // Sets are compared, so order and repeats may differ: "{0} {1}" agrees with "{1} {0}
            // {0}".
            if (a.Error != null || b.Error != null || a.Indexes.SetEquals(b.Indexes)) continue;
            problems.Warning(enFile, other.Row, "content",
                $"id {id} uses {Show(b.Indexes)} but {zhFile} uses {Show(a.Indexes)}: both languages need the same placeholders");
        }
    }

    private static string Show(SortedSet<int> set) => set.Count == 0 ? "no placeholder" : string.Join(" ", set.Select(n => $"{{{n}}}"));
}
