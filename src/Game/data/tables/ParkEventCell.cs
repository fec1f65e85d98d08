using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One random event of a park outing. The first row of a group sets the group's chance.</summary>
public sealed record ParkEventCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("groupIndex")] public int GroupIndex { get; init; }
    [JsonPropertyName("groupChance")] public int GroupChance { get; init; }
    [JsonPropertyName("singleChance")] public int SingleChance { get; init; }

    /// <summary>A <c>ParkEffectType</c> value.</summary>
    [JsonPropertyName("effectType")] public int EffectType { get; init; }

    [JsonPropertyName("effectAmount")] public int EffectAmount { get; init; }
    [JsonPropertyName("desc")] public string Desc { get; init; } = "";
}
