/*
 * Row of the stock table, matched to JSON members by exact name and read once for both languages.
 */
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One futures contract. The one file carries both languages' names.</summary>
public sealed record StockCell
{
    /// <summary>
    /// Key of ConfigTables.Stocks; a repeated id stops the load.
    /// </summary>
    [JsonPropertyName("stockID")] public int StockID { get; init; }
    [JsonPropertyName("originMoney")] public int OriginMoney { get; init; }
    [JsonPropertyName("minOdds")] public float MinOdds { get; init; }
    [JsonPropertyName("maxOdds")] public float MaxOdds { get; init; }
    [JsonPropertyName("stockName")] public string StockName { get; init; } = "";
    [JsonPropertyName("stockNameEn")] public string StockNameEn { get; init; } = "";
}
