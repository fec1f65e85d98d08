namespace LifeLadder.Game.Content;

/// <summary>A Chinese file and its English file hold the same rows with the same numbers: only the texts may
/// differ, so that a life plays the same in both languages and no id exists in one only.</summary>
public static class LanguagePairCheck
{
    public static void Run(RawTable zh, RawTable en, ProblemList problems)
    {
        var schema = zh.Schema;
        var zhKeys = Keys(zh);
        var enKeys = Keys(en);
        foreach (var (key, row) in zhKeys)
            if (!enKeys.ContainsKey(key))
                problems.Error(en.File, null, schema.Key, $"{schema.Key} {key} of {zh.File} (row {row + 1}) is missing here");
        foreach (var (key, row) in enKeys)
            if (!zhKeys.ContainsKey(key))
                problems.Error(zh.File, null, schema.Key, $"{schema.Key} {key} of {en.File} (row {row + 1}) is missing here");

        foreach (var (key, zhRow) in zhKeys)
        {
            if (!enKeys.TryGetValue(key, out int enRow)) continue;
            if (zhRow != enRow)
                problems.Warning(en.File, enRow + 1, schema.Key, $"{schema.Key} {key} is row {zhRow + 1} in {zh.File}: keep both files in the same order");
            foreach (var (field, kind) in schema.Fields)
            {
                if (kind is FieldKind.Text) continue;
                var a = zh.Rows[zhRow].GetProperty(field).GetRawText();
                var b = en.Rows[enRow].GetProperty(field).GetRawText();
                if (a != b)
                    problems.Warning(en.File, enRow + 1, field, $"{b} differs from {a} in {zh.File} row {zhRow + 1}: only texts may differ between the languages");
            }
        }
    }

    private static Dictionary<int, int> Keys(RawTable t)
    {
        var keys = new Dictionary<int, int>();
        for (int i = 0; i < t.Rows.Count; i++) keys.TryAdd(t.Key(i), i);
        return keys;
    }
}
