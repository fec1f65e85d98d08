using System.Text.Json.Serialization;

namespace LifeLadder.Game.Core;

/// <summary>One futures contract of the player. Stored in the save file under the member names given here.</summary>
public sealed class StockFile
{
    [JsonPropertyName("stockID")] public int StockID { get; set; }
    [JsonPropertyName("currentPrice")] public float CurrentPrice { get; set; }

    /// <summary>Price paid at the last purchase; 0 while nothing is held.</summary>
    [JsonPropertyName("purchasePrice")] public float PurchasePrice { get; set; }

    [JsonPropertyName("purchasedDay")] public int PurchasedDay { get; set; }

    /// <summary>Earlier daily prices, oldest first.</summary>
    [JsonPropertyName("historyPrice")] public List<float> HistoryPrice { get; set; } = new();

    [JsonPropertyName("futurePrice")] public List<float> FuturePrice { get; set; } = new();
    [JsonPropertyName("selectedDay")] public int SelectedDay { get; set; }
    [JsonPropertyName("purchaseAmount")] public int PurchaseAmount { get; set; }
}
