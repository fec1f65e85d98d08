namespace LifeLadder.Engine.Hosting;

/// <summary>
/// What the player chose on the command line. The host sets it on <see cref="World.Options"/> before the first
/// scene is built; the game reads it from there (language, folders, seed, start date, speed, sponsor break, notch).
/// </summary>
public sealed record GameOptions
{
    public const int DefaultWindowWidth = 540, DefaultWindowHeight = 960;
    public const string DefaultScene = "LogoScene";

    /// <summary>Opened when the build has no <see cref="DefaultScene"/>: straight into the life.</summary>
    public const string FallbackScene = "MainScene";

    /// <summary>"zh" or "en"; null follows the system language.</summary>
    public string? Lang { get; init; }

    /// <summary>The writable per-player folder (saves, settings, leaderboards).</summary>
    public string DataDir { get; init; } = GameFolders.DefaultDataDir(Environment.GetEnvironmentVariable);

    /// <summary>The packaged, read-only assets folder (data tables, sprites, sounds, fonts).</summary>
    public string AssetsDir { get; init; } = GameFolders.DefaultAssetsDir();

    /// <summary>Seed of every random draw; the host fills in a fresh one (and prints it) when none was given.</summary>
    public int? Seed { get; init; }

    /// <summary>The calendar's first day; null starts at today's date of the machine's clock.</summary>
    public DateOnly? Date { get; init; }

    /// <summary>Game days per second of unpaused play.</summary>
    public double Speed { get; init; } = 1;

    /// <summary>First scene; null opens the logo scene.</summary>
    public string? Scene { get; init; }

    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;

    public bool Mute { get; init; }

    /// <summary>Length of a sponsor break (the desktop's rewarded video) in seconds.</summary>
    public double AdSeconds { get; init; } = 5;

    /// <summary>Pretend the screen has a notch, so the safe-area layout can be seen on the desktop.</summary>
    public bool Notch { get; init; }

    /// <summary>A script of commands to play (see the README); null plays by hand.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>Run without a window (scripts only).</summary>
    public bool Headless { get; init; }

    public string StartScene => Scene ?? DefaultScene;
}
