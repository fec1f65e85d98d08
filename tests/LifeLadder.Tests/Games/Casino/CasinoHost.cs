using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Casino;

namespace LifeLadder.Tests.Games.Casino;

/// <summary>The casino scene in the headless host, with its controls by path.</summary>
internal static class CasinoHost
{
    public const string Felt = "Canvas/Felt";
    public const string Roll = Felt + "/ChipBar/btnRoll";
    public const string Back = "Canvas/Header/btnBack";
    public const string Staked = "Canvas/Stage/Totals/Staked/Value";
    public const string Last = "Canvas/Stage/Totals/Last/Value";
    public const string Money = "Canvas/" + CommonData.HUD_PANEL_NAME + "/Money";

    public static string Area(int id) => $"{Felt}/Table/Area{id}";
    public static string Chip(int index) => $"{Felt}/ChipBar/btnChip{index}";

    public static HeadlessHost Open(GameOptions? options = null)
    {
        var host = new HeadlessHost(options ?? HeadlessHost.TestOptions(), strictAssets: false)
            .RegisterScenes(typeof(CasinoScene).Assembly);
        host.Load(CasinoScene.SceneName);
        host.Step();
        return host;
    }

    public static PlayerData Life(this HeadlessHost host) => GameRuntime.For(host.World).Player!;

    public static CasinoManager Casino(this HeadlessHost host) => host.Find("Canvas")!.GetComponent<CasinoManager>()!;

    public static T Get<T>(this HeadlessHost host, string path) where T : class => host.Find(path)!.GetComponent<T>()!;

    /// <summary>A data folder that outlives one host, so a second can read what the first saved.</summary>
    public static string KeptFolder() => Path.Combine(Path.GetTempPath(), "lifeladder-casino-" + Guid.NewGuid().ToString("N")[..8]);

    /// <summary>The coins of the life saved in the folder, as the main scene opens it again.</summary>
    public static long SavedCoins(string dataDir)
    {
        using var again = new HeadlessHost(HeadlessHost.TestOptions() with { DataDir = dataDir }, strictAssets: false)
            .RegisterScenes(typeof(CasinoScene).Assembly).Load("MainScene");
        return again.Life().CurMoney;
    }
}
