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
}
