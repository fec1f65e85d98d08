using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One diet rung; a higher id is a better diet.</summary>
public sealed record DietCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins charged every month while this diet is current.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }
}
