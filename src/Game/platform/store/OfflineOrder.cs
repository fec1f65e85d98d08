using System.Text.Json.Serialization;

namespace LifeLadder.Game.Platform.Store;

/// <summary>One order of the offline store: open while its dialog asks, confirmed once the player said OK.</summary>
public sealed class OfflineOrder
{
    public const string Open = "open", Confirmed = "confirmed";

    [JsonPropertyName("orderId")] public string OrderId { get; set; } = "";
    [JsonPropertyName("productId")] public string ProductId { get; set; } = "";
    [JsonPropertyName("state")] public string State { get; set; } = Open;
}
