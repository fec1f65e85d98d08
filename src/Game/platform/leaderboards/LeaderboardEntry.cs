using System.Text.Json.Serialization;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>One score on a board, stored under these member names.</summary>
public sealed class LeaderboardEntry
{
    /// <summary>The player's name as typed; shown literally, never as markup.</summary>
    [JsonPropertyName("name")] public string? Name { get; set; }

    /// <summary>Coins for the richest board, an age for the president board.</summary>
    [JsonPropertyName("value")] public long Value { get; set; }

    /// <summary>The local date the score was set, year * 10000 + month * 100 + day.</summary>
    [JsonPropertyName("date")] public int Date { get; set; }

    /// <summary>The save slot of the life (ids are never reused), so one life holds one place; -1 when unknown.</summary>
    [JsonPropertyName("slot")] public int Slot { get; set; } = -1;

    /// <summary>The life had goods from the offline store (which takes no money); the board says so beside it.</summary>
    [JsonPropertyName("store")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool Store { get; set; }
}
