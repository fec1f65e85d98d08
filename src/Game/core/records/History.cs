using System.Text.Json.Serialization;

namespace LifeLadder.Game.Core;

/// <summary>One career-review entry. Stored in the save file under the member names given here.</summary>
public sealed class History
{
    /// <summary>A <see cref="HistoryType"/> value.</summary>
    [JsonPropertyName("thatType")] public int ThatType { get; set; }

    /// <summary>Game date packed as year * 10000 + month * 100 + day.</summary>
    [JsonPropertyName("thatDay")] public int ThatDay { get; set; }

    [JsonPropertyName("thatWorkID")] public int ThatWorkID { get; set; }
    [JsonPropertyName("thatAge")] public int ThatAge { get; set; }

    /// <summary>Low 32 bits of the coins at that moment.</summary>
    [JsonPropertyName("thatMoney")] public int ThatMoney { get; set; }

    [JsonPropertyName("thatHomeID")] public int ThatHomeID { get; set; }
    [JsonPropertyName("thatDietID")] public int ThatDietID { get; set; }
    [JsonPropertyName("thatRelateID")] public int ThatRelateID { get; set; }
    [JsonPropertyName("thatVehicleID")] public int ThatVehicleID { get; set; }

    /// <summary>The coins at that moment in full; null in entries written before it was kept (then
    /// <see cref="ThatMoney"/> holds them, up to its 32-bit top), and then not written, so such a file reads and
    /// writes back as it was.</summary>
    [JsonPropertyName("thatCoins"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public long? ThatCoins { get; set; }

    /// <summary>The coins as the career review shows them.</summary>
    [JsonIgnore] public long Coins => Math.Max(0, ThatCoins ?? ThatMoney);
}
