/*
 * Loads the JSON tables of a data folder into lists that tell the drawing code which pictures to
 * make. Load is the entry point. Most tables go through Rows, which merges an English and a
 * Chinese file and invents numbered rows when neither yields any; stock, shop and sign-in are read
 * directly and stay empty without data. Read turns a missing or malformed file into null, and
 * problems collect in Notes for the caller to print.
 */
using System.Text.Json;

namespace LifeLadder.ArtGen.Core;

/// <summary>
/// The rows of the game's tables that decide which pictures exist. Read from assets/data when present,
/// so a new row gets a picture on the next run; the fallback counts keep the generator usable without tables.
/// </summary>
public sealed class Tables
{
    public record Row(int Id, string Name, int Type);

    public List<Row> Work { get; } = new();
    public List<Row> Home { get; } = new();
    public List<Row> Diet { get; } = new();
    public List<Row> Relate { get; } = new();
    public List<Row> Vehicle { get; } = new();
    public List<Row> Lesson { get; } = new();
    public List<Row> Sports { get; } = new();
    public List<Row> Entertain { get; } = new();
    public List<Row> Social { get; } = new();
    public List<Row> Stock { get; } = new();
    /// <summary>Shop goods: id, picture path, type, effect amount.</summary>
    public List<(int Id, string Path, int Type, int Effect)> Shop { get; } = new();
    /// <summary>Sign-in rows: day, picture path, reward type.</summary>
    public List<(int Day, string Path, int Type)> SignIn { get; } = new();
    public List<string> Notes { get; } = new();

    public static Tables Load(string dataDir)
    {
        var t = new Tables();
        // The lambda supplies types for invented rows: ids 1-5 get 1, 6-11 get 2, 12-19 get 3,
        // 20-29 get 4 and 30-38 get 5. Types from a real table take precedence.
        t.Work.AddRange(t.Rows(dataDir, "work", 38, id => id <= 5 ? 1 : id <= 11 ? 2 : id <= 19 ? 3 : id <= 29 ? 4 : 5));
        t.Home.AddRange(t.Rows(dataDir, "home", 10));
        t.Diet.AddRange(t.Rows(dataDir, "diet", 10));
        t.Relate.AddRange(t.Rows(dataDir, "relate", 10));
        t.Vehicle.AddRange(t.Rows(dataDir, "vehicle", 10));
        t.Lesson.AddRange(t.Rows(dataDir, "lesson", 10));
        t.Sports.AddRange(t.Rows(dataDir, "sports", 6));
        t.Entertain.AddRange(t.Rows(dataDir, "entertaiment", 6));
        t.Social.AddRange(t.Rows(dataDir, "social", 6));
        foreach (var r in t.Read(dataDir, "stock.json") ?? [])
            t.Stock.Add(new Row(Int(r, "stockID"), Str(r, "stockNameEn"), 0));
        foreach (var file in new[] { "shopGoods.json", "shopGoods_en.json" })
            foreach (var r in t.Read(dataDir, file) ?? [])
            {
                var path = Str(r, "path");
                // One picture per path: the first row naming a path wins, so the English file
                // contributes just the paths that shopGoods.json lacks.
                if (path.Length > 0 && !t.Shop.Any(s => s.Path == path))
                    t.Shop.Add((Int(r, "id"), path, Int(r, "type"), Int(r, "effectNum")));
            }
        foreach (var r in t.Read(dataDir, "SignIn.json") ?? [])
        {
            var path = Str(r, "iconPath");
            if (path.Length > 0) t.SignIn.Add((Int(r, "day"), path, Int(r, "priceType")));
        }
        return t;
    }

    private IEnumerable<Row> Rows(string dir, string table, int fallback, Func<int, int>? fallbackType = null)
    {
        // English names pick the pictures; the Chinese file still adds any id the English one lacks.
        var en = Read(dir, table + "_en.json");
        var zh = Read(dir, table + ".json");
        // Sorted by id, so rows come out in ascending order whatever their order in the files.
        var rows = new SortedDictionary<int, Row>();
        foreach (var src in new[] { en, zh })
            foreach (var r in src ?? [])
            {
                int id = Int(r, "id");
                // A row without a numeric id reads as 0 and is skipped here. The first row seen
                // for an id stays, which is why the English file is read first.
                if (id <= 0 || rows.ContainsKey(id)) continue;
                // The number comes from "type", else from "value", else it is 0.
                int type = r.TryGetProperty("type", out var ty) && ty.ValueKind == JsonValueKind.Number ? ty.GetInt32()
                    : r.TryGetProperty("value", out var va) && va.ValueKind == JsonValueKind.Number ? va.GetInt32() : 0;
                rows[id] = new Row(id, Str(r, "name"), type);
            }
        if (rows.Count == 0)
        {
            Notes.Add($"{table}: no table, using {fallback} rows");
            // Invented rows have an empty name, and type 0 unless the caller passed fallbackType.
            for (int id = 1; id <= fallback; id++) rows[id] = new Row(id, "", fallbackType?.Invoke(id) ?? 0);
        }
        return rows.Values;
    }

    private List<JsonElement>? Read(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        if (!File.Exists(path)) return null;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // Clone detaches each element from the document, which is disposed on return. ToList
            // makes the query run at once, while the document is open and the catch below still
            // applies.
            return doc.RootElement.GetProperty("data").EnumerateArray().Select(e => e.Clone()).ToList();
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Reached for bad JSON, a missing "data" property or one that is not an array; file
            // access errors still propagate.
            Notes.Add($"{file}: unreadable ({e.Message}), using the fallback");
            return null;
        }
    }

    /// <summary>
    /// Yields 0 for a missing property and for a number stored as text, such as "5".
    /// </summary>
    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

    private static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
}
