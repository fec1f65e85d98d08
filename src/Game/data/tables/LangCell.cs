using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One interface text, keyed by a <see cref="LangCode"/> id.</summary>
public sealed record LangCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("content")] public string Content { get; init; } = "";
}
