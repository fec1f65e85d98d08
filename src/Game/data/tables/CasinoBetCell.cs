using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One bet area of the dice table.</summary>
public sealed record CasinoBetCell
{
    /// <summary>Matches the identity of one area on the screen.</summary>
    [JsonPropertyName("id")] public int Id { get; init; }

    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>A winning stake comes back times (odds + 1).</summary>
    [JsonPropertyName("odds")] public int Odds { get; init; }

    /// <summary>0 = total rule, 10 and up = triple rule, else the face a single die must show.</summary>
    [JsonPropertyName("atariDice")] public int AtariDice { get; init; }

    /// <summary>Integers separated by '|'; for the total rule the winning totals; zeros are dropped.</summary>
    [JsonPropertyName("atariNum")] public string AtariNum { get; init; } = "";
}
