using System.Runtime.CompilerServices;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Tests.Data.Support;

/// <summary>When the test assembly is started as a program with LIFELADDER_TEST_SAVE_LOOP set to a data folder, it
/// saves slot 0 in a loop (money counting up, one line per finished save) until it is killed. In the test host the
/// variable is not set and this does nothing.</summary>
internal static class SaveLoopChild
{
    public const string Variable = "LIFELADDER_TEST_SAVE_LOOP";

    [ModuleInitializer]
    internal static void RunIfAsked()
    {
        var dir = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(dir) || !IsMainProgram()) return;
        var clock = new TestClock(new DateTime(2026, 3, 14, 10, 0, 0, DateTimeKind.Local));
        var data = GameData.Open(new GamePaths(DataFolder.FixtureAssets, dir), clock, "Chinese", null, settings: new GameSettings(DataFolder.Salt));
        var player = new PlayerData(new GameSaveToolTables(data.Tables), new SeededRandom(1), () => new Date(2026, 3, 14), data.Saves, new SelectCDManager());
        var opened = data.Saves.ReadFileWithID(player, 0, "Loop", LoginType.Local);
        if (!opened.IsPlayable()) Environment.Exit(3);
        Console.WriteLine("ready " + player.CurMoney);
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until)
        {
            player.CurMoney++;
            if (!data.Saves.SaveGameData(player)) Environment.Exit(4);
            Console.WriteLine("saved " + player.CurMoney);
        }
        Environment.Exit(0);
    }

    private static bool IsMainProgram() =>
        System.Reflection.Assembly.GetEntryAssembly() == typeof(SaveLoopChild).Assembly;
}
