using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

public sealed record VehicleCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins paid once when the vehicle is chosen.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }

    [JsonPropertyName("monthlyPayment")] public int MonthlyPayment { get; init; }

    /// <summary>The vehicle's class: only the next class up can be chosen; job requirements are a minimum class.</summary>
    [JsonPropertyName("value")] public int Value { get; init; }

    /// <summary>0 for an ordinary vehicle, else the shop goods id it is sold through.</summary>
    [JsonPropertyName("isShopGoods")] public int IsShopGoods { get; init; }
}
