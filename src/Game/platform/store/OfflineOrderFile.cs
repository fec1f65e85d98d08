/*
 * Shapes the JSON that OfflineOrders reads and writes, through a source-generated serializer
 * context.
 */
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Platform.Store;

/// <summary>The stored form of the order book.</summary>
public sealed class OfflineOrderFile
{
    /// <summary>
    /// The list or an item in it may be null in a file; OfflineOrders.Load skips both.
    /// </summary>
    [JsonPropertyName("orders")] public List<OfflineOrder?>? Orders { get; set; } = new();
}

[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(OfflineOrderFile))]
internal sealed partial class OfflineOrderJson : JsonSerializerContext;
