using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;

namespace LifeLadder.Game.Data;

/// <summary>Reads one table file into its rows and keyed map, failing with a <see cref="TableLoadException"/>
/// that names the file, row and field. Usable on its own by tools that check table content.</summary>
public static partial class TableReader
{
    /// <summary>The rows of a table file in file order, and the text they were read from.</summary>
    /// <param name="info">Type info of the table's container (a <see cref="TableFile{TRow}"/>).</param>
    public static (List<TRow> Rows, string Text) ReadRows<TRow>(string path, JsonTypeInfo info)
        where TRow : class
    {
        string text;
        try
        {
            text = File.ReadAllText(path, System.Text.Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = e is FileNotFoundException or DirectoryNotFoundException ? "file not found" : e.Message;
            throw new TableLoadException(path, problem, inner: e);
        }
        return (ParseRows<TRow>(path, text, info), text);
    }

    public static List<TRow> ParseRows<TRow>(string path, string text, JsonTypeInfo info)
        where TRow : class
    {
        TableFile<TRow>? file;
        try
        {
            file = (TableFile<TRow>?)JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException e)
        {
            var (row, field) = Locate(e.Path);
            throw new TableLoadException(path, e.Message, row, field, e.Path, e.LineNumber, e);
        }
        if (file?.Data == null)
            throw new TableLoadException(path, "the file must be an object with a \"data\" array of rows", field: "data");
        var rows = new List<TRow>(file.Data.Count);
        for (int i = 0; i < file.Data.Count; i++)
            rows.Add(file.Data[i] ?? throw new TableLoadException(path, "the row is null", i));
        return rows;
    }

    /// <summary>Rows keyed in file order; a second row with the same key is an error naming both rows.</summary>
    public static OrderedDictionary<int, TRow> ToMap<TRow>(string path, IReadOnlyList<TRow> rows, Func<TRow, int> key, string keyName)
    {
        var map = new OrderedDictionary<int, TRow>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            int k = key(rows[i]);
            if (!map.TryAdd(k, rows[i]))
                throw new TableLoadException(path, $"duplicate {keyName} {k} (first used by row {map.IndexOf(k)})", i, keyName);
        }
        return map;
    }

    /// <summary>Row index and field of a JSON path such as "$.data[3].price".</summary>
    public static (int? Row, string? Field) Locate(string? jsonPath)
    {
        if (string.IsNullOrEmpty(jsonPath)) return (null, null);
        var m = RowPath().Match(jsonPath);
        if (!m.Success) return (null, jsonPath == "$.data" ? "data" : null);
        int row = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        string? field = m.Groups[2].Success ? m.Groups[2].Value : m.Groups[3].Success ? m.Groups[3].Value : null;
        return (row, field);
    }

    [GeneratedRegex(@"^\$\.data\[(\d+)\](?:\.([^.\[]+)|\['([^']+)'\])?")]
    private static partial Regex RowPath();
}
