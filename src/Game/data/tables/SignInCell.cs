using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>The reward of one day of the sign-in series.</summary>
public sealed record SignInCell
{
    [JsonPropertyName("day")] public int Day { get; init; }
    [JsonPropertyName("priceType")] public int PriceType { get; init; }
    [JsonPropertyName("priceCount")] public int PriceCount { get; init; }
    [JsonPropertyName("iconPath")] public string IconPath { get; init; } = "";
}
