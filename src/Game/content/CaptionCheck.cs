/*
 * Validates the two caption files against the keys declared in code and against each other, adding
 * what it finds to a shared ProblemList instead of throwing. Run reads both files into Table
 * records, compares keys in both directions, checks each file's texts, and last compares
 * placeholders between the languages. A file that cannot be read becomes null; its own problem is
 * already recorded, and the other file still gets the checks that need no partner.
 */
using System.Reflection;
using System.Text.Json;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>
/// The captions tables: every key a screen declares (the string constants of the classes marked
/// <see cref="CaptionKeysAttribute"/>) is in both languages, both files hold the same keys with the same
/// placeholders, and each text reads in its file's language with markup the labels can show.
/// </summary>
public static class CaptionCheck
{
    /// <summary>Every caption key the game's screens declare.</summary>
    public static IReadOnlyList<string> DeclaredKeys { get; } = typeof(CaptionKeysAttribute).Assembly.GetTypes()
        .Where(t => t.GetCustomAttribute<CaptionKeysAttribute>() != null)
        .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Distinct()
        .ToList();

    public static void Run(string dataDir, ProblemList problems)
    {
        var zh = Read(dataDir, true, problems);
        var en = Read(dataDir, false, problems);
        // Both orders are walked so that a missing key is reported against the file that lacks it.
        // Declared keys are checked before the partner is needed, so one readable file is still
        // held to them.
        foreach (var (table, other) in new[] { (zh, en), (en, zh) })
        {
            if (table == null) continue;
            foreach (var key in DeclaredKeys)
                if (!table.Rows.ContainsKey(key))
                    problems.Error(table.File, null, "key", $"caption \"{key}\" is missing; the game shows it");
            if (other == null) continue;
            foreach (var (key, row) in table.Rows)
                if (!other.Rows.ContainsKey(key))
                    problems.Error(other.File, null, "key", $"caption \"{key}\" of {table.File} (row {row.Row}) is missing here");
        }
        if (zh != null) Texts(zh, true, problems);
        if (en != null) Texts(en, false, problems);
        if (zh == null || en == null) return;
        foreach (var (key, a) in zh.Rows)
        {
            // A key absent from the English table was already reported by the key comparison, so
            // it is passed over here.
            if (!en.Rows.TryGetValue(key, out var b)) continue;
            var pa = TextFormat.Placeholders(a.Text);
            var pb = TextFormat.Placeholders(b.Text);
            // Malformed placeholders were already warned about in Texts. The rest compare as sets,
            // so order does not matter: indexes 0 and 1 match 1 and 0, while 0 and 1 against 0
            // alone gives a warning.
            if (pa.Error != null || pb.Error != null || pa.Indexes.SetEquals(pb.Indexes)) continue;
            problems.Warning(en.File, b.Row, "text", $"caption \"{key}\" fills {pb.Indexes.Count} placeholder(s) but {zh.File} fills {pa.Indexes.Count}: both languages need the same");
        }
    }

    /// <summary>
    /// Row is the 1-based position in the data array, kept so later checks can point at the entry.
    /// </summary>
    private sealed record Table(string File, Dictionary<string, (int Row, string Text)> Rows);

    /// <summary>
    /// Returns null only after recording why: the file is missing or unreadable, is not JSON, or
    /// has no data array. Faults in single rows are recorded too, but the remaining rows are still
    /// kept.
    /// </summary>
    private static Table? Read(string dataDir, bool chinese, ProblemList problems)
    {
        var path = Tools.GetJsonConfigPath(dataDir, CommonData.JSON_CAPTION_PATH, chinese);
        var file = Path.GetFileName(path);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Error(file, null, null, e is FileNotFoundException or DirectoryNotFoundException ? "the file is missing" : e.Message);
            return null;
        }
        catch (JsonException e)
        {
            problems.Error(file, null, null, $"not valid JSON: {e.Message}");
            return null;
        }
        // The rows hold strings rather than JsonElement values, so the table stays usable after
        // the document is disposed.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Array)
            {
                problems.Error(file, null, "data", "the file must be an object with a \"data\" array of rows");
                return null;
            }
            var rows = new Dictionary<string, (int, string)>(StringComparer.Ordinal);
            int i = 0;
            foreach (var row in data.EnumerateArray())
            {
                // Counted before any row can be rejected, so numbers match the file: if the first
                // row has no key, the next is still row 2.
                i++;
                string? key = Member(row, "key"), text = Member(row, "text");
                if (string.IsNullOrEmpty(key)) { problems.Error(file, i, "key", "a caption needs a key"); continue; }
                if (text == null) { problems.Error(file, i, "text", $"caption \"{key}\" has no text"); continue; }
                // On a duplicate key the first row stays, and the later text gets no further
                // checks.
                if (!rows.TryAdd(key, (i, text))) problems.Error(file, i, "key", $"caption \"{key}\" is given twice");
            }
            return new Table(file, rows);
        }
    }

    /// <summary>
    /// Gives null for a row that is not an object, an absent member, or a value that is not a
    /// string, so a numeric text is reported as having no text.
    /// </summary>
    private static string? Member(JsonElement row, string name) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static void Texts(Table table, bool chinese, ProblemList problems)
    {
        foreach (var (key, (row, text)) in table.Rows)
        {
            // An empty text is accepted, unlike a missing one, which Read rejects.
            if (text.Length == 0) continue;
            if (chinese && TextScript.IsLatinOnly(text))
                problems.Warning(table.File, row, "text", $"caption \"{key}\": \"{text}\" reads as English in a Chinese text");
            if (!chinese && TextScript.FirstChinese(text) is { } ch)
                problems.Warning(table.File, row, "text", $"caption \"{key}\": \"{text}\" is not translated: it has the Chinese character '{ch}'");
            if (TextFormat.Placeholders(text).Error is { } error)
                problems.Warning(table.File, row, "text", $"caption \"{key}\": {error}");
            // The feed tag is allowed only for keys that start with exactly "feed.", matched
            // case-sensitively.
            foreach (var fault in TextFormat.MarkupFaults(text, feedTagAllowed: key.StartsWith("feed.", StringComparison.Ordinal)))
                problems.Warning(table.File, row, "text", $"caption \"{key}\": {fault}");
        }
    }
}
