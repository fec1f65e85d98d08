using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

[JsonSerializable(typeof(SaveCell))]
[JsonSerializable(typeof(FileData))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;

/// <summary>The one form in which save files and the index are written. It must never change: a save's digest
/// covers its exact text. Indented by two spaces, "\n" line ends, text stored as typed (no HTML escaping).</summary>
public static class SaveJson
{
    private static readonly SaveJsonContext Context = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        IndentSize = 2,
        IndentCharacter = ' ',
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        // A point that became NaN through some fault must not make the life unsaveable.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        PropertyNameCaseInsensitive = false,
    });

    public static string Write(SaveCell cell) => JsonSerializer.Serialize(cell, Context.SaveCell);

    public static string Write(FileData data) => JsonSerializer.Serialize(data, Context.FileData);

    /// <summary>Parses a save text; throws <see cref="JsonException"/> (with the path of the bad member) when it is not one.</summary>
    public static SaveCell ReadSave(string text) =>
        JsonSerializer.Deserialize(text, Context.SaveCell) ?? throw new JsonException("The save file holds null.");

    public static FileData ReadIndex(string text) =>
        JsonSerializer.Deserialize(text, Context.FileData) ?? throw new JsonException("The slot index holds null.");

    /// <summary>Why a save or index file could not be read, for the player: the damaged member when it is known.</summary>
    internal static string WhyUnreadable(Exception e) => e is JsonException { Path: var path } j
        ? $"it is damaged ({(path is { Length: > 0 } ? $"at {path}: " : "")}{j.Message})"
        : $"it cannot be read ({e.Message})";
}
