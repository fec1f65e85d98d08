/*
 * Wraps a board's entries in one JSON object and generates the serializer metadata that
 * Leaderboard reads and writes it through.
 */
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>The stored form of one board.</summary>
public sealed class LeaderboardFile
{
    /// <summary>
    /// Both the list and its items may be null in a file; Leaderboard.Load skips either.
    /// </summary>
    [JsonPropertyName("entries")] public List<LeaderboardEntry?>? Entries { get; set; } = new();
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(LeaderboardFile))]
internal sealed partial class LeaderboardJson : JsonSerializerContext;
