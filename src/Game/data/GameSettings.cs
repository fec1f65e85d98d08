using System.Text.Json;
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>Settings of the build read from assets/settings.json.</summary>
public sealed class GameSettings
{
    public const string SaltVariable = "LIFELADDER_SAVE_SALT";
    public const int SaltLength = 44;

    /// <summary>Appended to a save's text before digesting it. Changing it makes every existing save read as edited.</summary>
    public string SaveDigestSalt { get; }

    /// <summary>The game's page, shared by the Share buttons; <see cref="DefaultShareLink"/> when the file gives none.</summary>
    public string ShareLink { get; }

    public const string DefaultShareLink = "https://lifeladder.example/";

    public GameSettings(string saveDigestSalt, string? shareLink = null)
    {
        if (!IsValidSalt(saveDigestSalt))
            throw new GameSettingsException($"saveDigestSalt must be exactly {SaltLength} printable ASCII characters.");
        SaveDigestSalt = saveDigestSalt;
        ShareLink = IsValidLink(shareLink) ? shareLink!.Trim() : DefaultShareLink;
    }

    /// <summary>An absolute http or https address; anything else would be shared as a broken link.</summary>
    public static bool IsValidLink(string? link) =>
        Uri.TryCreate(link?.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    public static bool IsValidSalt(string? salt) =>
        salt is { Length: SaltLength } && salt.All(ch => ch >= 0x20 && ch <= 0x7e);

    /// <summary>Reads the settings file; the environment variable LIFELADDER_SAVE_SALT overrides the salt.</summary>
    public static GameSettings Load(string settingsFile, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        SettingsFileJson? file;
        try
        {
            file = JsonSerializer.Deserialize(File.ReadAllText(settingsFile), SettingsJsonContext.Default.SettingsFileJson);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new GameSettingsException($"Settings file not found: {settingsFile}", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameSettingsException($"Cannot read settings file {settingsFile}: {e.Message}", e);
        }
        catch (JsonException e)
        {
            throw new GameSettingsException($"Settings file {settingsFile} is not valid: {e.Message}", e);
        }

        var overridden = env(SaltVariable);
        if (!string.IsNullOrEmpty(overridden))
        {
            if (!IsValidSalt(overridden))
                throw new GameSettingsException($"{SaltVariable} must be exactly {SaltLength} printable ASCII characters.");
            return new GameSettings(overridden, file?.ShareLink);
        }
        if (!IsValidSalt(file?.SaveDigestSalt))
            throw new GameSettingsException(
                $"Settings file {settingsFile}: \"saveDigestSalt\" must be a text of exactly {SaltLength} printable ASCII characters.");
        return new GameSettings(file!.SaveDigestSalt!, file.ShareLink);
    }
}

public sealed class GameSettingsException(string message, Exception? inner = null) : Exception(message, inner);

public sealed class SettingsFileJson
{
    [JsonPropertyName("saveDigestSalt")] public string? SaveDigestSalt { get; set; }

    /// <summary>Optional; a missing or malformed link falls back to the default.</summary>
    [JsonPropertyName("shareLink")] public string? ShareLink { get; set; }
}

[JsonSerializable(typeof(SettingsFileJson))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
