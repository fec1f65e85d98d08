using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One home rung; a higher id is a better home.</summary>
public sealed record HomeCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins charged every month while this home is current.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }
}
