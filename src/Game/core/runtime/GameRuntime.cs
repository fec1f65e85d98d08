using System.Runtime.CompilerServices;
using LifeLadder.Engine;
using LifeLadder.Game.Content;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>
/// Everything of the game that one running world owns: its data layer (tables, slot index, save files), its life,
/// the update events of that life, the screens' own state and the single-instance services of the features.
/// Each world opens its own on first use, from its command-line options, so two worlds in one process (a test
/// in Chinese beside one in English) never see each other's life, tables or settings. A game that cannot start
/// (bad settings, a broken table) keeps the reason for the screen to show.
/// </summary>
public sealed class GameRuntime
{
    private static readonly ConditionalWeakTable<World, GameRuntime> Runtimes = new();
    private readonly Dictionary<Type, object> _services = new();

    private GameRuntime(World world, GameData? data, PlayerData? player, string? startupError)
    {
        World = world;
        Data = data;
        Player = player;
        StartupError = startupError;
        if (player == null) return;
        player.Hooks.LoadScene = LoadScene;
        Platform.Leaderboards.LocalLeaderboards.Attach(this);
        Games.Futures.StockSaves.Install(this);
        player.LeftLife += () =>
        {
            PlayingSlot = null;
            Screens.Clear();
        };
    }

    public World World { get; }
    public GameData? Data { get; }
    public PlayerData? Player { get; }

    /// <summary>Why the game could not start, for the player; null when it started.</summary>
    public string? StartupError { get; }

    public bool Started => StartupError == null;

    /// <summary>The update events of this world's life, for the screens that show them.</summary>
    public LifeEvents Events { get; } = new();

    /// <summary>The slot of the life in play: set when the front end (or the main scene entered directly) opens or
    /// starts one, cleared when the player leaves it for the title. A scene reload (a language switch) keeps it, so
    /// the main scene goes on with the life in memory instead of reading it again.</summary>
    public int? PlayingSlot { get; set; }

    /// <summary>What the screens have open or under way; never saved.</summary>
    public ScreenState Screens { get; } = new();

    public static GameRuntime For(World world) => Runtimes.GetValue(world, Open);

    /// <summary>The world's one instance of a feature's service (the futures model, the sponsor breaks, ...),
    /// made by <paramref name="create"/> on first use.</summary>
    public T Service<T>(Func<GameRuntime, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The instance of a service if one was made.</summary>
    public T? Existing<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>The text of a caption in the language being played; the key itself when the tables lack it.</summary>
    public string Caption(string key) => Data?.Tables.Caption(key) ?? key;

    // Scene names of the rules ("Scenes/GameOver") name registered scenes; an unknown one is a build fault and throws.
    private void LoadScene(string name) => World.Scenes.Load(name);

    /// <summary>The sound and music switches of the device settings act on the world's audio at once.</summary>
    private static void FollowSoundSettings(World world, SaveFileIndex index)
    {
        void Apply(SaveFileIndex i)
        {
            world.Services.Audio.SoundOn = i.IsAudioOn;
            world.Services.Audio.MusicOn = i.IsMusicOn;
        }
        Apply(index);
        index.SoundSettingsChanged += Apply;
    }

    private static GameRuntime Open(World world)
    {
        var options = world.Options;
        var log = world.Services.Log;
        // An edited table gets the checker's message (file, row, field) rather than failing somewhere in play.
        if (ContentChecker.StartupMessage(options.AssetsDir) is { } problem)
        {
            log.Warn(problem);
            return new GameRuntime(world, null, null, problem);
        }
        try
        {
            bool? zh = options.Lang is { } l ? l.StartsWith("zh", StringComparison.OrdinalIgnoreCase) : null;
            var data = GameData.Open(GamePaths.FromOptions(options), world.Services.Clock,
                GameData.SystemLanguageName(options.Lang), log, zh);
            var player = LifeSetup.NewPlayer(options, world.Services.Clock, new GameSaveToolTables(data.Tables), data.Saves);
            FollowSoundSettings(world, data.Index);
            return new GameRuntime(world, data, player, null);
        }
        catch (Exception e) when (e is GameSettingsException or TableLoadException or IOException or UnauthorizedAccessException)
        {
            log.Warn("the game cannot start: " + e.Message);
            return new GameRuntime(world, null, null, e.Message);
        }
    }
}
