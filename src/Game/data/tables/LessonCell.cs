using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One lesson; lessons are taken in id order.</summary>
public sealed record LessonCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Coins charged every month while the lesson runs.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }

    /// <summary>Months of study needed to finish it.</summary>
    [JsonPropertyName("costTime")] public int CostTime { get; init; }
}
