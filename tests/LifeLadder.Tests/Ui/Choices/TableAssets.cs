using System.Text.Json.Nodes;
using LifeLadder.Tests.Content;

namespace LifeLadder.Tests.Ui.Choices;

/// <summary>
/// An assets folder with the shipped pictures, sounds and fonts and a copy of the tables that a test reshapes
/// (both languages alike), for lists longer or stranger than the shipped ones.
/// </summary>
public sealed class TableAssets : IDisposable
{
    public string Root { get; }
    private string Data => Path.Combine(Root, "data");

    public TableAssets()
    {
        Root = Path.Combine(Path.GetTempPath(), "lifeladder-tables-" + Guid.NewGuid().ToString("N")[..10]);
        Directory.CreateDirectory(Data);
        foreach (var entry in Directory.EnumerateFileSystemEntries(ContentFolder.RepoAssets))
        {
            var name = Path.GetFileName(entry);
            if (name == "data") continue;
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(Root, name), entry);
            else File.Copy(entry, Path.Combine(Root, name));
        }
        foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.RepoAssets, "data"), "*.json"))
            File.Copy(file, Path.Combine(Data, Path.GetFileName(file)));
    }

    /// <summary>Rewrites the rows of a table in both languages; <paramref name="edit"/> gets the rows and whether they are the Chinese ones.</summary>
    public TableAssets Edit(string table, Action<JsonArray, bool> edit)
    {
        foreach (var (file, zh) in new[] { (table + ".json", true), (table + "_en.json", false) })
        {
            var path = Path.Combine(Data, file);
            var root = JsonNode.Parse(File.ReadAllText(path))!;
            edit(root["data"]!.AsArray(), zh);
            File.WriteAllText(path, root.ToJsonString(new System.Text.Json.JsonSerializerOptions
            {
                Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            }));
        }
        return this;
    }

    /// <summary>Replaces one table file with <paramref name="content"/> as it stands (broken on purpose, say).</summary>
    public TableAssets Write(string file, string content)
    {
        File.WriteAllText(Path.Combine(Data, file), content);
        return this;
    }

    /// <summary>Adds rows copied from the last one, with the next ids and a rising price.</summary>
    public TableAssets Extend(string table, int rows)
    {
        return Edit(table, (data, _) =>
        {
            while (data.Count < rows)
            {
                var last = data[^1]!.DeepClone();
                int id = (int)last["id"]! + 1;
                last["id"] = id;
                last["name"] = "Rung " + id;
                last["price"] = (int)last["price"]! + 100;
                data.Add(last);
            }
        });
    }

    public void Dispose()
    {
        try
        {
            // The links go first, so nothing is ever deleted through them.
            foreach (var dir in Directory.GetDirectories(Root))
                if (new DirectoryInfo(dir).LinkTarget != null) Directory.Delete(dir);
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException) { }
    }
}
