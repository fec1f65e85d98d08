using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One item of the shop.</summary>
public sealed record ShopGoodsCell
{
    [JsonPropertyName("id")] public int Id { get; init; }

    /// <summary>Price shown in the Chinese interface.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }

    /// <summary>Price shown in the English interface, in US dollars.</summary>
    [JsonPropertyName("usdPrice")] public float UsdPrice { get; init; }

    /// <summary>1 when the item is offered as a promotion.</summary>
    [JsonPropertyName("isPromotion")] public int IsPromotion { get; init; }

    /// <summary>Store product number; purchases are matched back to goods by it.</summary>
    [JsonPropertyName("iosID")] public int IosID { get; init; }

    [JsonPropertyName("desc")] public string Desc { get; init; } = "";

    /// <summary>A <c>ShopGoodsType</c> value.</summary>
    [JsonPropertyName("type")] public int Type { get; init; }

    /// <summary>Size of the effect (coins, months, ...) by type.</summary>
    [JsonPropertyName("effectNum")] public int EffectNum { get; init; }

    [JsonPropertyName("healthValue")] public int HealthValue { get; init; }
    [JsonPropertyName("happinessValue")] public int HappinessValue { get; init; }
    [JsonPropertyName("relateValue")] public int RelateValue { get; init; }

    /// <summary>Resource path of the item's icon.</summary>
    [JsonPropertyName("path")] public string Path { get; init; } = "";
}
