using LifeLadder.Engine;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>
/// The desktop's leaderboard service: the two boards of a world, each a file in its data folder, read on first use.
/// Every world's life reports its scores here at its endings (<see cref="Attach"/> plugs the reports into the life's
/// hooks when the world's runtime opens).
/// </summary>
public sealed class LocalLeaderboards
{
    public const string RichestFileName = "leaderboard-richest.json";
    public const string PresidentFileName = "leaderboard-president.json";

    private readonly GameRuntime _runtime;
    private Leaderboard? _richest, _president;

    private LocalLeaderboards(GameRuntime runtime) => _runtime = runtime;

    public static LocalLeaderboards For(GameRuntime runtime) => runtime.Service(r => new LocalLeaderboards(r));

    public static LocalLeaderboards For(World world) => For(GameRuntime.For(world));

    /// <summary>Sends the life's ending scores to this world's boards: the coins of every ending but the presidency,
    /// the age of each presidency.</summary>
    public static void Attach(GameRuntime runtime)
    {
        if (runtime.Player is not { } life) return;
        life.Hooks.ReportRichest = coins => For(runtime).Report(LeaderboardKind.Richest, coins);
        life.Hooks.ReportPresidentAge = age => For(runtime).Report(LeaderboardKind.YoungestPresident, age);
    }

    /// <summary>The last score reported in this world, for the game-over screen; null before any.</summary>
    public LeaderboardResult? LastResult { get; private set; }

    public Leaderboard Board(LeaderboardKind kind) => kind == LeaderboardKind.Richest
        ? _richest ??= Open(kind, RichestFileName)
        : _president ??= Open(kind, PresidentFileName);

    /// <summary>Puts the life's score on a board under its name, today's date and its slot.</summary>
    public LeaderboardResult Report(LeaderboardKind kind, long value)
    {
        var life = _runtime.Player;
        int slot = _runtime.PlayingSlot ?? _runtime.Data?.Tables.CurFileID ?? -1;
        var today = Tools.TodayPacked(_runtime.World.Services.Clock);
        int? rank = Board(kind).Submit(life?.Name, value, today, slot, life != null && Store.StoreMark.Of(life));
        _runtime.World.Services.Log.Info($"leaderboard {kind}: {value} for slot {slot}, " + (rank is int r ? $"place {r}" : "not on the board"));
        return LastResult = new LeaderboardResult(kind, value, rank);
    }

    private Leaderboard Open(LeaderboardKind kind, string fileName)
    {
        var world = _runtime.World;
        var dir = _runtime.Data?.Paths.DataDir ?? world.Options.DataDir;
        return Leaderboard.Load(kind, Path.Combine(dir, fileName), Tools.LocalNow(world.Services.Clock), world.Services.Log);
    }
}
