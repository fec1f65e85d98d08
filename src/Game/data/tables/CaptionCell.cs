using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One fixed text of the screens, keyed by a caption key (<see cref="SharedCaptions"/> and the feature classes).</summary>
public sealed record CaptionCell
{
    [JsonPropertyName("key")] public string Key { get; init; } = "";
    [JsonPropertyName("text")] public string Text { get; init; } = "";
}
