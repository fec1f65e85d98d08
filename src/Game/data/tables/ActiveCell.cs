using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One sports, entertainment or dating activity.</summary>
public sealed record ActiveCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins per use.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }

    /// <summary>Points added per use: health, mood or sweetness by the table.</summary>
    [JsonPropertyName("plus")] public int Plus { get; init; }
}
