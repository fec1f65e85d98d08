namespace LifeLadder.Game.Data;

/// <summary>The two folders the game uses: the packaged assets (read-only; tables in data/) and the player's
/// data folder (saves, index). Passed to whoever needs them, so tests each use their own.</summary>
public sealed class GamePaths
{
    public string AssetsDir { get; }
    public string DataDir { get; }

    public GamePaths(string assetsDir, string dataDir)
    {
        AssetsDir = Path.GetFullPath(assetsDir);
        DataDir = Path.GetFullPath(dataDir);
    }

    /// <summary>The configuration tables.</summary>
    public string TablesDir => Path.Combine(AssetsDir, "data");

    public string SettingsFile => Path.Combine(AssetsDir, "settings.json");

    /// <summary>The folders the player chose on the command line (<c>--assets</c>, <c>--data-dir</c>) or their defaults.</summary>
    public static GamePaths FromOptions(Engine.Hosting.GameOptions options) => new(options.AssetsDir, options.DataDir);
}
