namespace LifeLadder.Game.Content;

/// <summary>Every player-facing text of every file: in the file's language, with markup the labels can show.</summary>
public static class TextCheck
{
    public static void Run(RawTable table, ProblemList problems)
    {
        for (int i = 0; i < table.Rows.Count; i++)
        {
            foreach (var (field, kind) in table.Schema.Fields)
            {
                if (kind is not (FieldKind.Text or FieldKind.ChineseText or FieldKind.EnglishText)) continue;
                var text = table.String(i, field);
                if (string.IsNullOrEmpty(text)) continue;

                bool chinese = kind == FieldKind.ChineseText || (kind == FieldKind.Text && table.IsChinese);
                if (chinese && TextScript.IsLatinOnly(text))
                    problems.Warning(table.File, i + 1, field, $"\"{text}\" reads as English in a Chinese text");
                if (!chinese && TextScript.FirstChinese(text) is { } ch)
                    problems.Warning(table.File, i + 1, field, $"\"{text}\" is not translated: it has the Chinese character '{ch}'");

                foreach (var fault in TextFormat.MarkupFaults(text, FeedTagAllowed(table, i)))
                    problems.Warning(table.File, i + 1, field, fault);
            }
        }
    }

    // Park events and the interface texts that go to the event feed may start with a mood tag.
    private static bool FeedTagAllowed(RawTable table, int row)
    {
        if (table.Schema == TableSchemas.ParkEvent) return true;
        if (table.Schema != TableSchemas.Lang) return false;
        return table.TryKey(row) is int id && TextUses.Lang.TryGetValue(id, out var use) && use.Feed;
    }
}
