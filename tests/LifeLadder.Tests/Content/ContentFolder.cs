/*
 * Copies the repository's JSON data tables into a uniquely named temp folder, so a test can damage
 * one table and leave the shipped ones untouched. Set, SetWhere and RemoveWhere only pick the row;
 * they pass their change to Edit, which parses the file and writes it back, so successive edits
 * add up on disk. Dispose removes the folder.
 */
using System.Text.Json.Nodes;

namespace LifeLadder.Tests.Content;

/// <summary>A throwaway copy of the shipped tables that a test breaks in one place.</summary>
public sealed class ContentFolder : IDisposable
{
    public string Data { get; }

    public static string RepoAssets
    {
        get
        {
            // Walks up from the test binaries to the folder that holds the solution file, so the
            // result does not depend on the working directory.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "LifeLadder.slnx")))
                    return Path.Combine(dir.FullName, "assets");
            throw new InvalidOperationException("no LifeLadder.slnx above " + AppContext.BaseDirectory);
        }
    }

    public static string Sprites => Path.Combine(RepoAssets, "sprites");

    public ContentFolder()
    {
        Data = Path.Combine(Path.GetTempPath(), "lifeladder-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Data);
        foreach (var file in Directory.GetFiles(Path.Combine(RepoAssets, "data"), "*.json"))
            File.Copy(file, Path.Combine(Data, Path.GetFileName(file)));
    }

    public string PathOf(string file) => Path.Combine(Data, file);

    /// <summary>Sets one member of one row (counted from 1).</summary>
    public void Set(string file, int row, string field, JsonNode? value) =>
        Edit(file, rows => rows[row - 1]![field] = value);

    /// <summary>Sets a member of the row whose id (or other key) has a value.</summary>
    public void SetWhere(string file, string key, int id, string field, JsonNode? value) =>
        Edit(file, rows => rows.First(r => (int)r![key]! == id)![field] = value);

    public void RemoveWhere(string file, string key, int id) =>
        Edit(file, rows => rows.Remove(rows.First(r => (int)r![key]! == id)));

    public void Edit(string file, Action<JsonArray> edit)
    {
        var root = JsonNode.Parse(File.ReadAllText(PathOf(file)))!;
        // The callback changes the parsed tree in place, which is why root can be written out
        // afterwards without a return value.
        edit(root["data"]!.AsArray());
        File.WriteAllText(PathOf(file), root.ToJsonString(new System.Text.Json.JsonSerializerOptions
        {
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }));
    }

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test that has moved the folder away
        // can still dispose.
        try { Directory.Delete(Data, true); } catch (IOException) { }
    }
}
