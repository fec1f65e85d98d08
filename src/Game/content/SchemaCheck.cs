/*
 * Turns one table file into a RawTable and reports what breaks its schema. Read goes from the
 * outside in: the file, the JSON, the container, then each row through CheckField and a test of
 * its key. Failures before the rows are reached give null, because there is nothing to pass on.
 * Failures inside rows only clear the valid flag, so the remaining rows are still checked and the
 * table is returned with Valid false. ContentTables uses that flag to decide whether to type the
 * rows.
 */
using System.Text.Json;

namespace LifeLadder.Game.Content;

/// <summary>Reads a table file and checks its container and every member of every row against the schema,
/// naming each bad value, so that one pass reports everything instead of the loader's first failure.</summary>
public static class SchemaCheck
{
    public static RawTable? Read(string dataDir, TableSchema schema, string file, bool isChinese, ProblemList problems)
    {
        var path = System.IO.Path.Combine(dataDir, file);
        string text;
        try
        {
            text = System.IO.File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The two missing-file exceptions are kinds of IOException, so the filter above lets
            // them in and this test tells them apart. Exceptions of other types pass through to
            // the caller.
            problems.Error(file, null, null, e is FileNotFoundException or DirectoryNotFoundException
                ? "the file is missing" : "the file cannot be read: " + e.Message);
            return null;
        }

        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            // The exception counts lines and bytes from 0, so 1 is added to both. The position is
            // in bytes, which in a line with Chinese text runs ahead of the character count.
            problems.Error(file, null, null, $"not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {FirstSentence(e.Message)}");
            return null;
        }

        using (doc)
        {
            var root = doc.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            {
                problems.Error(file, null, "data", "the file must be an object whose member \"data\" is an array of rows");
                return null;
            }

            var rows = new List<JsonElement>();
            bool valid = true;
            var keys = new Dictionary<int, int>();
            int index = 0;
            foreach (var row in data.EnumerateArray())
            {
                index++;
                // Elements belong to the document, which is disposed when this block ends; the
                // clone lets the row outlive it. Rows that are not objects are kept too, so that
                // list positions still match the file.
                rows.Add(row.Clone());
                if (row.ValueKind != JsonValueKind.Object)
                {
                    problems.Error(file, index, null, "a row must be an object");
                    valid = false;
                    continue;
                }
                // The &= operator evaluates CheckField even when valid is already false, so a row
                // with three bad members yields three problems.
                foreach (var (name, kind) in schema.Fields)
                    valid &= CheckField(file, index, row, name, kind, problems);

                if (row.TryGetProperty(schema.Key, out var k) && k.ValueKind == JsonValueKind.Number && k.TryGetInt32(out int key))
                {
                    if (key < 1)
                    {
                        problems.Error(file, index, schema.Key, $"{schema.Key} {key}: ids start at 1 (0 means \"none\" in the game)");
                        valid = false;
                    }
                    else if (!keys.TryAdd(key, index))
                    {
                        // A failed TryAdd leaves the first entry in place. For ids 1, 2, 2 the
                        // error stands at row 3 and names row 2.
                        problems.Error(file, index, schema.Key, $"{schema.Key} {key} is already used by row {keys[key]}");
                        valid = false;
                    }
                }
            }
            if (rows.Count == 0)
            {
                problems.Error(file, null, "data", "the table has no rows");
                valid = false;
            }
            return new RawTable { Schema = schema, File = file, Path = path, IsChinese = isChinese, Text = text, Rows = rows, Valid = valid };
        }
    }

    private static bool CheckField(string file, int row, JsonElement obj, string name, FieldKind kind, ProblemList problems)
    {
        if (!obj.TryGetProperty(name, out var v))
        {
            problems.Error(file, row, name, "the member is missing");
            return false;
        }
        switch (kind)
        {
            case FieldKind.Int:
                // Decimal keeps whole numbers beyond 32 bits exact, so 2.5 is refused here, while
                // 3000000000 passes and gets the more precise range error below.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetDecimal(out var d) || d != decimal.Truncate(d))
                {
                    problems.Error(file, row, name, $"must be a whole number, not {Show(v)}");
                    return false;
                }
                if (d < int.MinValue || d > int.MaxValue)
                {
                    problems.Error(file, row, name, $"{d} does not fit in 32 bits ({int.MinValue} to {int.MaxValue})");
                    return false;
                }
                return true;
            case FieldKind.Float:
                // The test is made after narrowing to float: 1e39 is a valid double but becomes
                // infinity as a float, and is refused.
                if (v.ValueKind != JsonValueKind.Number || !v.TryGetDouble(out var f) || !float.IsFinite((float)f))
                {
                    problems.Error(file, row, name, $"must be a number, not {Show(v)}");
                    return false;
                }
                return true;
            default:
                if (v.ValueKind != JsonValueKind.String)
                {
                    problems.Error(file, row, name, $"must be a text in quotes, not {Show(v)}");
                    return false;
                }
                // Only Code may be blank; the text kinds and sprite paths must hold more than
                // white space.
                if (kind != FieldKind.Code && string.IsNullOrWhiteSpace(v.GetString()))
                {
                    problems.Error(file, row, name, "must not be empty");
                    return false;
                }
                return true;
        }
    }

    /// <summary>
    /// Strings are named as text so that "5" in quotes can be told from the number 5 in a message.
    /// </summary>
    private static string Show(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => $"the text \"{v.GetString()}\"",
        JsonValueKind.Null => "null",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => v.GetRawText(),
    };

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
