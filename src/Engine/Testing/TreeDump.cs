using System.Text;
using System.Text.Json;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// The node tree as JSON for people and tools: every node under an active parent, in draw order, one a line, with its
/// path, active flag, canvas rectangle [x, y, width, height], plain text and whether it takes clicks.
/// Inactive nodes are listed, their children not; an active node drawn off the screen says "visible": false.
/// </summary>
public static class TreeDump
{
    // Chinese labels stay readable in the file instead of turning into \u escapes.
    private static readonly System.Text.Encodings.Web.JavaScriptEncoder Readable = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public static string ToJson(World world)
    {
        var sb = new StringBuilder();
        sb.Append("{\"scene\": ").Append(JsonSerializer.Serialize(world.Scenes.CurrentName, new JsonSerializerOptions { Encoder = Readable }))
          .Append(", \"frame\": ").Append(world.Frame)
          .Append(", \"time\": ").Append(Math.Round(world.Time, 4).ToString(System.Globalization.CultureInfo.InvariantCulture))
          .Append(", \"nodes\": [\n");
        var lines = new List<string>();
        foreach (var top in world.Root.Children) Collect(top, lines);
        sb.Append(string.Join(",\n", lines)).Append("\n]}\n");
        return sb.ToString();
    }

    public static void WriteFile(World world, string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, ToJson(world));
        File.Move(tmp, path, overwrite: true);
    }

    private static void Collect(Node n, List<string> lines)
    {
        if (n.IsDestroyed) return;
        lines.Add(Line(n));
        if (!n.ActiveInHierarchy) return;
        foreach (var c in n.Children) Collect(c, lines);
    }

    private static string Line(Node n)
    {
        var r = n.CanvasRect;
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = Readable }))
        {
            w.WriteStartObject();
            w.WriteString("path", n.Path);
            w.WriteBoolean("active", n.ActiveInHierarchy);
            w.WriteStartArray("rect");
            foreach (var v in new[] { r.X, r.Y, r.Width, r.Height }) w.WriteNumberValue(Math.Round(v, 1));
            w.WriteEndArray();
            if (n.ActiveInHierarchy)
            {
                if (!UiQuery.IsVisible(n)) w.WriteBoolean("visible", false);
                if (UiQuery.OwnText(n) is { } text) w.WriteString("text", text);
                if (UiQuery.IsClickable(n)) w.WriteBoolean("clickable", true);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }
}
