using System.Text.Json.Serialization;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>The promotions file: its one member lists the promotions in the order they are offered.</summary>
public sealed class PromotionData
{
    [JsonPropertyName("data")] public List<PromotionCell?>? Data { get; set; } = new();
}
