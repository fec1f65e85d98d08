using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Rewards.Shop;

[JsonSerializable(typeof(PromotionData))]
internal sealed partial class PromotionJsonContext : JsonSerializerContext;

/// <summary>Reads and writes the promotions file: indented, member names as stored.</summary>
internal static class PromotionJson
{
    private static readonly PromotionJsonContext Context = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        NewLine = "\n",
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNameCaseInsensitive = false,
    });

    public static string Write(PromotionData data) => JsonSerializer.Serialize(data, Context.PromotionData);

    /// <summary>Throws <see cref="JsonException"/> for a text that is not a promotions file.</summary>
    public static PromotionData Read(string text) =>
        JsonSerializer.Deserialize(text, Context.PromotionData) ?? throw new JsonException("The promotions file holds null.");
}
