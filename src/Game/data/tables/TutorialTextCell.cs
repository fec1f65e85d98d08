using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One text of the main tutorial, keyed by its step number.</summary>
public sealed record TutorialTextCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("content")] public string Content { get; init; } = "";
}
