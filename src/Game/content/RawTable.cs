using System.Text.Json;

namespace LifeLadder.Game.Content;

/// <summary>One table file as read, rows in file order. <see cref="Valid"/> is false when some row broke the
/// schema; the checks that need typed rows then leave the table alone.</summary>
public sealed class RawTable
{
    public required TableSchema Schema { get; init; }
    public required string File { get; init; }
    public required string Path { get; init; }
    public required bool IsChinese { get; init; }
    public required string Text { get; init; }
    public required IReadOnlyList<JsonElement> Rows { get; init; }
    public bool Valid { get; set; }

    /// <summary>The row's key; only for a valid table, whose keys are all whole numbers.</summary>
    public int Key(int row) => Rows[row].GetProperty(Schema.Key).GetInt32();

    public int? TryKey(int row) =>
        Rows[row].ValueKind == JsonValueKind.Object && Rows[row].TryGetProperty(Schema.Key, out var v)
        && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int key) ? key : null;

    public string? String(int row, string field) =>
        Rows[row].ValueKind == JsonValueKind.Object && Rows[row].TryGetProperty(field, out var v)
        && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
