using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>Readers of the table files: member names as stored, case-sensitive, unknown members ignored.</summary>
[JsonSourceGenerationOptions(ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(HomeData))]
[JsonSerializable(typeof(DietData))]
[JsonSerializable(typeof(RelateData))]
[JsonSerializable(typeof(VehicleData))]
[JsonSerializable(typeof(LessonData))]
[JsonSerializable(typeof(WorkData))]
[JsonSerializable(typeof(ActiveData))]
[JsonSerializable(typeof(LangData))]
[JsonSerializable(typeof(CaptionData))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(ParkEventData))]
[JsonSerializable(typeof(TutorialText))]
[JsonSerializable(typeof(StockData))]
[JsonSerializable(typeof(SignData))]
[JsonSerializable(typeof(CasinoBetData))]
public sealed partial class TablesJsonContext : JsonSerializerContext;
