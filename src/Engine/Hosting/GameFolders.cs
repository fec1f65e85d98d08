namespace LifeLadder.Engine.Hosting;

/// <summary>Where the game's folders are when the command line does not say.</summary>
public static class GameFolders
{
    public const string AppFolderName = "lifeladder";

    /// <summary>$XDG_DATA_HOME/lifeladder, else ~/.local/share/lifeladder (the XDG rule: a relative XDG_DATA_HOME is ignored).</summary>
    public static string DefaultDataDir(Func<string, string?> env)
    {
        var xdg = env("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        var home = env("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// The assets folder next to the program; from a build tree without a copy, the repository's assets folder
    /// found by walking up from the program.
    /// </summary>
    public static string DefaultAssetsDir() => FindAssetsDir(AppContext.BaseDirectory) ?? Path.Combine(AppContext.BaseDirectory, "assets");

    public static string? FindAssetsDir(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "fonts")) || Directory.Exists(Path.Combine(candidate, "data")))
                return candidate;
        }
        return null;
    }
}
