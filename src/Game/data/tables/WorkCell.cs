using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>One rung of the job ladder. The last id is the top job: its holder is president.
/// Every requirement is 0 when there is none.</summary>
public sealed record WorkCell
{
    [JsonPropertyName("id")] public int Id { get; init; }
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>Monthly salary.</summary>
    [JsonPropertyName("price")] public int Price { get; init; }

    /// <summary>Job class 1 to 5: portrait and monthly health and mood factors.</summary>
    [JsonPropertyName("type")] public int Type { get; init; }

    [JsonPropertyName("homeCD")] public int HomeCD { get; init; }
    [JsonPropertyName("dietCD")] public int DietCD { get; init; }
    [JsonPropertyName("relateCD")] public int RelateCD { get; init; }

    /// <summary>Id of a lesson that must have been completed.</summary>
    [JsonPropertyName("lessonCD")] public int LessonCD { get; init; }

    /// <summary>Minimum vehicle class (<see cref="VehicleCell.Value"/>).</summary>
    [JsonPropertyName("vehicleCD")] public int VehicleCD { get; init; }

    /// <summary>Minimum months worked in the current job.</summary>
    [JsonPropertyName("workMCD")] public int WorkMCD { get; init; }

    [JsonPropertyName("savingCD")] public int SavingCD { get; init; }
    [JsonPropertyName("healthCD")] public int HealthCD { get; init; }
}
