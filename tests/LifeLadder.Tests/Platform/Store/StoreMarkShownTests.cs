/*
 * Sets IsStoreMarked on a life directly, with no purchase, and checks the nodes that show the
 * mark. One test ends a life, marked or not, and looks at the ending screen and the leaderboard;
 * the other puts a marked and a plain life side by side in the slot list.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Leaderboards;
using LifeLadder.Tests.Frontend;
using LifeLadder.Tests.Frontend.GameOver;
using Xunit;

namespace LifeLadder.Tests.Platform.Store;

/// <summary>A life that had goods from the offline store says so wherever it is compared: its slot, its ending, its
/// scores; a life that had none shows no mark.</summary>
public class StoreMarkShownTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ending_and_the_board_carry_the_mark_of_a_marked_life(bool marked)
    {
        using var host = Endings.Open();
        Endings.Life(host).IsStoreMarked = marked;
        Endings.End(host, GameOverType.HealthLack);
        Assert.Equal(marked, host.IsActive("GameOver/Canvas/Message/StoreMark"));

        var board = LocalLeaderboards.For(host.World).Board(LeaderboardKind.Richest);
        // The board entry carries the mark itself, and the panel's Row0 shows it from there.
        Assert.Equal(marked, board.Entries[0].Store);
        LeaderboardPanel.Open(host.Find("GameOver")!);
        host.RunFor(0.3);
        Assert.Equal(marked, host.IsActive("DialogLayer/Leaderboard/Panel/Well/List/Content/Row0/Store"));
    }

    [Fact]
    public void The_slot_list_marks_only_the_life_that_had_store_goods()
    {
        using var host = FrontendHost.Create();
        var runtime = FrontendHost.Runtime(host);
        FrontendHost.Life(host, "Plain");
        var marked = FrontendHost.Life(host, "Marked");
        // The slot list works from saved lives, so the mark has to reach the file: the save is
        // read into a separate PlayerData, marked and written back before the scene is loaded.
        var life = new PlayerData(new GameSaveToolTables(runtime.Data!.Tables), new SeededRandom(1), () => new Date(2025, 1, 1), runtime.Data.Saves);
        runtime.Data.Saves.ReadFileWithID(life, marked.FileID, marked.Name, LoginType.Local);
        life.IsStoreMarked = true;
        runtime.Data.Saves.SaveGameData(life);

        host.Load("FileSelectScene");
        host.Step(2);
        // Newest first: the marked life was played last.
        Assert.Equal("Marked", host.Text("Canvas/List/Content/Row0/Name"));
        Assert.True(host.IsActive("Canvas/List/Content/Row0/Store"));
        Assert.False(host.IsActive("Canvas/List/Content/Row1/Store"));
    }
}
