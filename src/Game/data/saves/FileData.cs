using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>The slot index file: the slots and the device-wide settings.</summary>
public sealed class FileData
{
    /// <summary>One entry per slot, in the order the slots were created.</summary>
    [JsonPropertyName("data")] public List<FileCell?>? Data { get; set; } = new();

    /// <summary>Slots ever created: the id of the next new slot.</summary>
    [JsonPropertyName("fileIDCount")] public int FileIDCount { get; set; }

    /// <summary>1 = Chinese interface, 0 = English; null when the file lacks it (the system language decides).</summary>
    [JsonPropertyName("isChiniese")] public int? IsChiniese { get; set; }

    [JsonPropertyName("isCommented")] public int IsCommented { get; set; }

    /// <summary>Date the player last declined the review prompt, year * 10000 + month * 100 + day; 0 = never.</summary>
    [JsonPropertyName("CheckDate")] public int CheckDate { get; set; }

    // A file that lacks a sound setting keeps the sound on, as on a first run.
    [JsonPropertyName("isMusicOn")] public int IsMusicOn { get; set; } = 1;
    [JsonPropertyName("isAudioOn")] public int IsAudioOn { get; set; } = 1;
}
