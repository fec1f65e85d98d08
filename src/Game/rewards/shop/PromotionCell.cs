using System.Text.Json.Serialization;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>One daily promotion in the promotions file: the goods id and the local date of its last purchase.</summary>
public sealed class PromotionCell
{
    /// <summary>Year * 10000 + month * 100 + day; 0 when never bought.</summary>
    [JsonPropertyName("LastBuyDate")] public int LastBuyDate { get; set; }

    [JsonPropertyName("PromotionID")] public int PromotionID { get; set; }
}
