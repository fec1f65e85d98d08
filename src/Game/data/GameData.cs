using LifeLadder.Engine.Hosting;

namespace LifeLadder.Game.Data;

/// <summary>The data layer of one run: tables, slot index with the device settings, save files, and the problems
/// met on the way. <see cref="Open"/> builds it on two folders; each world's runtime holds its own.</summary>
public sealed class GameData
{
    public required GamePaths Paths { get; init; }
    public required GameSettings Settings { get; init; }
    public required GameSaveTool Tables { get; init; }
    public required SaveFileIndex Index { get; init; }
    public required SaveGameStore Saves { get; init; }
    public required DataProblems Problems { get; init; }

    /// <summary>Reads the settings, opens (or creates) the slot index, loads the tables in its language, and
    /// finishes any save a crash interrupted. Throws <see cref="GameSettingsException"/> or
    /// <see cref="TableLoadException"/> with a message for the player when the game cannot start.</summary>
    /// <param name="systemLanguage">The system language's name; only whether it contains "Chinese" matters.</param>
    /// <param name="forceChinese">From <c>--lang</c>: set and store this language whatever the index says.</param>
    /// <param name="settings">Settings to use instead of reading assets/settings.json (tests).</param>
    public static GameData Open(GamePaths paths, IPlatformClock clock, string systemLanguage, ILog? log = null,
        bool? forceChinese = null, GameSettings? settings = null)
    {
        settings ??= GameSettings.Load(paths.SettingsFile);
        var problems = new DataProblems(log);
        var tables = new GameSaveTool(paths.TablesDir, log) { Problems = problems };
        var index = new SaveFileIndex(paths.DataDir, tables, clock, systemLanguage, problems, log);
        if (forceChinese is bool zh && zh != tables.IsChinese)
        {
            if (!tables.ResetLang(zh, withOutRefresh: false))
                throw new TableLoadException(paths.TablesDir, problems.All[^1].Message);
        }
        var saves = new SaveGameStore(settings.SaveDigestSalt, tables, index, clock, problems, log);
        return new GameData { Paths = paths, Settings = settings, Tables = tables, Index = index, Saves = saves, Problems = problems };
    }

    /// <summary>The system language's name as the first run decides by it: "--lang zh|en" first, then the UI
    /// culture, then LANG.</summary>
    public static string SystemLanguageName(string? lang = null, Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        if (lang != null) return lang.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "ChineseSimplified" : "English";
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        if (culture.TwoLetterISOLanguageName == "zh") return "ChineseSimplified";
        if (!string.IsNullOrEmpty(culture.Name)) return culture.EnglishName;
        var envLang = env("LC_ALL") ?? env("LC_MESSAGES") ?? env("LANG") ?? "";
        return envLang.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? "ChineseSimplified" : "English";
    }
}
