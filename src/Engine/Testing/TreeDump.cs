using System.Text.Json;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// The node tree as JSON for people and tools: every node under an active parent, in draw order, with its path,
/// active flag, canvas rectangle, plain text and whether it takes clicks. Inactive nodes are listed, their children not.
/// </summary>
public static class TreeDump
{
    public static void Write(World world, Stream output)
    {
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteString("scene", world.Scenes.CurrentName);
        w.WriteNumber("frame", world.Frame);
        w.WriteNumber("time", Math.Round(world.Time, 4));
        w.WriteStartArray("nodes");
        foreach (var top in world.Root.Children) WriteNode(w, top);
        w.WriteEndArray();
        w.WriteEndObject();
    }

    public static void WriteFile(World world, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        using (var f = File.Create(tmp)) Write(world, f);
        File.Move(tmp, path, overwrite: true);
    }

    public static string ToJson(World world)
    {
        using var ms = new MemoryStream();
        Write(world, ms);
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }

    private static void WriteNode(Utf8JsonWriter w, Node n)
    {
        if (n.IsDestroyed) return;
        var r = n.CanvasRect;
        w.WriteStartObject();
        w.WriteString("path", n.Path);
        w.WriteBoolean("active", n.ActiveInHierarchy);
        w.WriteStartArray("rect");
        w.WriteNumberValue(Math.Round(r.X, 1));
        w.WriteNumberValue(Math.Round(r.Y, 1));
        w.WriteNumberValue(Math.Round(r.Width, 1));
        w.WriteNumberValue(Math.Round(r.Height, 1));
        w.WriteEndArray();
        if (n.ActiveInHierarchy)
        {
            if (!UiQuery.IsVisible(n)) w.WriteBoolean("visible", false);
            if (UiQuery.OwnText(n) is { } text) w.WriteString("text", text);
            if (UiQuery.IsClickable(n)) w.WriteBoolean("clickable", true);
        }
        w.WriteEndObject();
        if (!n.ActiveInHierarchy) return;
        foreach (var c in n.Children) WriteNode(w, c);
    }
}
