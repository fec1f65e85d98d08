using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Tests.Data.Support;

/// <summary>A private data folder on the fixture tables, removed afterwards. Each test gets its own, so nothing is shared.</summary>
public sealed class DataFolder : IDisposable
{
    public const string Salt = "test-salt-0123456789-abcdefghij-ABCDEFGHIJKL";

    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "fixtures");

    /// <summary>An assets folder whose data/ holds the fixture tables.</summary>
    public static string FixtureAssets => Fixtures;

    public string Dir { get; }
    public TestClock Clock { get; } = new(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
    public TextLog Log { get; } = new();

    public DataFolder()
    {
        Dir = Path.Combine(Path.GetTempPath(), "lifeladder-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
    }

    public string File(string name) => Path.Combine(Dir, name);
    public string SavePath(int id) => File($"JSON_SAVE_FILE{id}.json");
    public string IndexPath => File("JSON_SAVE_FILE_INDEX.json");

    /// <summary>Opens the data layer as the program does at start-up.</summary>
    public GameData Open(string systemLanguage = "ChineseSimplified", string? assets = null) =>
        GameData.Open(new GamePaths(assets ?? FixtureAssets, Dir), Clock, systemLanguage, Log, settings: new GameSettings(Salt));

    /// <summary>A life wired to this data layer's tables and saves, with its own cooldowns.</summary>
    public PlayerData NewPlayer(GameData data) =>
        new(new GameSaveToolTables(data.Tables), new SeededRandom(7), () => Tools.TimeStampToTime(Clock), data.Saves, new SelectCDManager());

    /// <summary>Files of the folder other than the index and the saves themselves (temporary, moved aside).</summary>
    public string[] Leftovers(string pattern = "*") =>
        Directory.GetFiles(Dir, pattern).Select(Path.GetFileName).Where(n => n!.Contains(".tmp") || n.Contains(".corrupt-") || n.Contains(".stray-")).ToArray()!;

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}
