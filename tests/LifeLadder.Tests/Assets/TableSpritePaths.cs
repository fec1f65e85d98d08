/*
 * Derives from the JSON tables in a data folder the sprite paths their rows lead to, each with a
 * reason to print when the picture is missing. From walks the tables in turn: Ids supplies row ids
 * to put into path patterns, and Rows supplies whole rows where a column holds the path itself.
 * The work is lazy, so files are read only as the caller enumerates.
 */
using System.Text.Json;

namespace LifeLadder.Tests.Assets;

/// <summary>Every sprite path a table row can make the game ask for: pictures by row id and picture columns.</summary>
public static class TableSpritePaths
{
    public static IEnumerable<(string Path, string Why)> From(string dataDir)
    {
        foreach (var id in Ids(dataDir, "work")) yield return ($"imgWork/{id}", $"job {id}");
        foreach (var id in Ids(dataDir, "home"))
        {
            yield return ($"imgHouse/{id}", $"home {id}");
            yield return ($"imgHome/imgHome{id}", $"home {id} on the person panel");
        }
        foreach (var id in Ids(dataDir, "diet")) yield return ($"imgDiet/{id}", $"diet {id}");
        foreach (var id in Ids(dataDir, "vehicle")) yield return ($"imgVehicle/{id}", $"vehicle {id}");
        foreach (var id in Ids(dataDir, "lesson")) yield return ($"imgLesson/{id}", $"lesson {id}");
        foreach (var id in Ids(dataDir, "relate"))
        {
            // Ids from 8 up share one icon: id 12 gives imgRelate/icon/8.
            yield return ($"imgRelate/icon/{Math.Min(id, 8)}", $"partner {id}");
            // Single partners have their own picture; the showcase builds families from members.
            if (id < 8) yield return ($"imgRelate/relate{id}", $"partner {id}");
            if (id < 8) yield return ($"Person/partner{id}", $"partner {id} on the person panel");
        }
        foreach (var id in Ids(dataDir, "sports")) yield return ($"imgSports/{id}", $"sports {id}");
        foreach (var id in Ids(dataDir, "entertaiment")) yield return ($"imgMood/{id}", $"entertainment {id}");
        foreach (var id in Ids(dataDir, "social")) yield return ($"imgSocial/{id}", $"social {id}");
        // A row whose path is absent, null or empty is skipped; the pattern covers all three.
        foreach (var file in new[] { "shopGoods.json", "shopGoods_en.json" })
            foreach (var row in Rows(dataDir, file))
                if (row.TryGetProperty("path", out var p) && p.GetString() is { Length: > 0 } path)
                    yield return (path, $"{file} goods {row.GetProperty("id").GetInt32()}");
        foreach (var row in Rows(dataDir, "SignIn.json"))
            if (row.TryGetProperty("iconPath", out var p) && p.GetString() is { Length: > 0 } path)
                yield return (path, $"SignIn.json day {row.GetProperty("day").GetInt32()}");
    }

    /// <summary>
    /// Both language files are read, so an id found in just one still counts, and Distinct yields a
    /// shared id once.
    /// </summary>
    private static IEnumerable<int> Ids(string dir, string table) =>
        new[] { table + ".json", table + "_en.json" }.SelectMany(f => Rows(dir, f)).Select(r => r.GetProperty("id").GetInt32()).Distinct();

    private static IEnumerable<JsonElement> Rows(string dir, string file)
    {
        var path = Path.Combine(dir, file);
        // A missing file counts as a table without rows, so a table may lack its _en file.
        if (!File.Exists(path)) yield break;
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        // Clone detaches the row from doc, which is disposed when the enumeration ends, so a
        // caller may keep the row.
        foreach (var row in doc.RootElement.GetProperty("data").EnumerateArray()) yield return row.Clone();
    }
}
