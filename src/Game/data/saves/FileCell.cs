using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One slot of the index: what the slot list shows and the digest of the slot's save file.</summary>
public sealed class FileCell
{
    [JsonPropertyName("name")] public string Name { get; set; } = "";
    [JsonPropertyName("age")] public int Age { get; set; }
    [JsonPropertyName("money")] public long Money { get; set; }

    /// <summary>Game date of the last save, year * 10000 + month * 100 + day.</summary>
    [JsonPropertyName("time")] public int Time { get; set; }

    [JsonPropertyName("fileID")] public int FileID { get; set; }

    /// <summary>Digest of the save file's text, 32 lowercase hex digits.</summary>
    [JsonPropertyName("md")] public string Md { get; set; } = "";

    // An entry that lacks these reads as a local life without a job, never as kind 0 or portrait 0.

    /// <summary>A <c>LoginType</c> value.</summary>
    [JsonPropertyName("loginType")] public int LoginType { get; set; } = 1;

    /// <summary>Class (1 to 5) of the job at the last save: the slot's portrait.</summary>
    [JsonPropertyName("workType")] public int WorkType { get; set; } = 1;

    /// <summary>1 once the life has ended; the slot can only be viewed.</summary>
    [JsonPropertyName("isFinish")] public int IsFinish { get; set; }

    [JsonPropertyName("isPersident")] public int IsPersident { get; set; }

    /// <summary>Moment of the last save, seconds since 1970-01-01 UTC.</summary>
    [JsonPropertyName("lastPlayTime")] public long LastPlayTime { get; set; }

    public FileCell Clone() => (FileCell)MemberwiseClone();
}
