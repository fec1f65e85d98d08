using System.Runtime.CompilerServices;
using LifeLadder.Engine;
using LifeLadder.Game.Content;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform;

/// <summary>
/// The data layer and the shared life of one running world, opened from the command-line options on first use.
/// A game that cannot start (bad settings, a broken table) keeps the reason for the screen to show.
/// </summary>
public sealed class GameRuntime
{
    private static readonly ConditionalWeakTable<World, GameRuntime> Runtimes = new();

    private GameRuntime(GameData? data, PlayerData? player, string? startupError)
    {
        Data = data;
        Player = player;
        StartupError = startupError;
    }

    public GameData? Data { get; }
    public PlayerData? Player { get; }

    /// <summary>Why the game could not start, for the player; null when it started.</summary>
    public string? StartupError { get; }

    public bool Started => StartupError == null;

    public static GameRuntime For(World world) => Runtimes.GetValue(world, Open);

    private static GameRuntime Open(World world)
    {
        var options = world.Options;
        var log = world.Services.Log;
        // An edited table gets the checker's message (file, row, field) rather than failing somewhere in play.
        if (ContentChecker.StartupMessage(options.AssetsDir) is { } problem)
        {
            log.Warn(problem);
            return new GameRuntime(null, null, problem);
        }
        try
        {
            bool? zh = options.Lang is { } l ? l.StartsWith("zh", StringComparison.OrdinalIgnoreCase) : null;
            var data = GameData.Open(GamePaths.FromOptions(options), world.Services.Clock,
                GameData.SystemLanguageName(options.Lang), log, zh).Install();
            var player = LifeSetup.Install(options, world.Services.Clock);
            return new GameRuntime(data, player, null);
        }
        catch (Exception e) when (e is GameSettingsException or TableLoadException or IOException or UnauthorizedAccessException)
        {
            log.Warn("the game cannot start: " + e.Message);
            return new GameRuntime(null, null, e.Message);
        }
    }
}
