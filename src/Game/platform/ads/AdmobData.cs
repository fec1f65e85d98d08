using System.Text.Json.Serialization;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>The money video's watch counts ("JSON_SAVE_ADMOB_DATA.json"), one per data folder, shared by every
/// life: members written in this order.</summary>
public sealed class AdmobData
{
    /// <summary>Local date of the last paid money video, year * 10000 + month * 100 + day; 0 if none.</summary>
    [JsonPropertyName("LastWatchDate")] public int LastWatchDate { get; set; }

    /// <summary>Money videos paid on that date.</summary>
    [JsonPropertyName("WatchedTimes")] public int WatchedTimes { get; set; }
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(AdmobData))]
internal sealed partial class AdmobJson : JsonSerializerContext;
