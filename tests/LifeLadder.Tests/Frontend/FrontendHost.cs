using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Start;

namespace LifeLadder.Tests.Frontend;

/// <summary>A headless game at the front end, with lives saved before the first scene opens.</summary>
public static class FrontendHost
{
    public static HeadlessHost Create(GameOptions? options = null) =>
        new HeadlessHost(options ?? HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(StartScene).Assembly);

    public static GameRuntime Runtime(HeadlessHost host) => GameRuntime.For(host.World);

    /// <summary>Saves a life of a few days, played a little later than the one before.</summary>
    public static FileCell Life(HeadlessHost host, string name, int days = 3, bool ended = false)
    {
        var runtime = Runtime(host);
        var data = runtime.Data!;
        var p = new PlayerData(new GameSaveToolTables(data.Tables), new SeededRandom(3), () => new Date(2025, 1, 1), data.Saves);
        int id = data.Index.FileIDCount;
        data.Saves.ReadFileWithID(p, id, name, LoginType.Local);
        for (int i = 0; i < days; i++) p.AddADay();
        if (ended) p.GameOver(GameOverType.HealthLack);
        host.Clock.Advance(60);
        data.Saves.SaveGameData(p);
        data.Index.TryGetEntry(id, out var entry);
        return entry;
    }
}
