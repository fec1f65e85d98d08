using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One partner rung; a higher id is a better partner (8 to 10 are family stages).</summary>
public sealed record RelateCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins charged every month while this partner is current.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }
}
