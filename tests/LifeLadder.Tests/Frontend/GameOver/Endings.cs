using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Frontend.GameOver;

namespace LifeLadder.Tests.Frontend.GameOver;

/// <summary>Worlds whose life is played into an ending: the main scene opens a life, the life gets a shape, then the
/// rules end it and the game-over scene comes up. A build without the start scene gets a stand-in, so Finish has
/// somewhere to go.</summary>
public static class Endings
{
    public static HeadlessHost Open(string lang = "en", int width = 540, int height = 960, string? dataDir = null)
    {
        var options = HeadlessHost.TestOptions() with { Lang = lang, WindowWidth = width, WindowHeight = height, Mute = false };
        if (dataDir != null) options = options with { DataDir = dataDir };
        var host = new HeadlessHost(options, strictAssets: false).RegisterScenes(typeof(GameOverScene).Assembly);
        if (!host.World.Scenes.Exists(StandInStart.Instance.Name)) host.World.Scenes.Register(StandInStart.Instance);
        return host.Load("MainScene");
    }

    public static PlayerData Life(HeadlessHost host) => GameRuntime.For(host.World).Player!;

    /// <summary>Settles the months from the life's age up to <paramref name="age"/> into its chart, on a made-up
    /// course: coins rising with a dip in the middle years, health and mood slowly wearing down.</summary>
    public static void LiveTo(PlayerData life, int age, long coinsAtEnd = 2_500_000)
    {
        int from = life.CurAge, months = (age - from) * PlayerData.SettlementsPerAge;
        for (int m = 1; m <= months; m++)
        {
            life.CurMonth++;
            if (life.CurMonth >= PlayerData.SettlementsPerAge) { life.CurMonth = 0; life.CurAge++; }
            float t = m / (float)months;
            life.CurMoney = (long)(3000 + coinsAtEnd * t * t * (1 - 0.3f * MathF.Sin(t * 9)));
            life.HealthPoint = 92 - 60 * t * t + 5 * MathF.Sin(t * 17);
            life.HappinessPoint = 80 - 30 * t + 12 * MathF.Sin(t * 11);
            life.RecordLifeChart();
        }
    }

    /// <summary>Ends the world's life as <paramref name="type"/> through the rules and steps into the game-over scene.</summary>
    public static HeadlessHost End(HeadlessHost host, GameOverType type, int age = 76)
    {
        var life = Life(host);
        life.Name = "Lin 林";
        LiveTo(life, age);
        bool president = type is GameOverType.HappyEnd or >= GameOverType.LifeLackButWorth;
        if (president) life.CurWorkID = life.Tables.WorkCount;
        life.IsPersidentArchive = president;
        life.GameOver(type);
        host.Step(2);
        return host;
    }

    public static HeadlessHost OpenEnding(GameOverType type, string lang = "en", int width = 540, int height = 960, int age = 76) =>
        End(Open(lang, width, height), type, age);

    /// <summary>Where Finish lands in tests when the build has no start scene.</summary>
    public sealed class StandInStart : IScene
    {
        public static readonly StandInStart Instance = new();
        private StandInStart() { }
        public string Name => "StartScene";
        public void Build(Node root, LifeLadder.Engine.World world) => root.AddChild("StandIn");
    }
}
