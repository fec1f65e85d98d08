/*
 * Exercises how MainSceneLife.OpenOrStart picks the life to show, working on save files in a
 * DataFolder. Tests that need existing lives fill slots through the Life helper, then hand a fresh
 * player to OpenOrStart and check the slot and what was loaded. Where recency decides, the
 * folder's clock is moved by hand between lives, because the choice depends on which was played
 * last.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class MainSceneLifeTests
{
    /// <summary>
    /// Opens the slot under the given name and plays that many days; the assertion stops a test
    /// early if the slot is not playable.
    /// </summary>
    private static PlayerData Life(DataFolder folder, GameData data, int slot, string name, int days)
    {
        var p = folder.NewPlayer(data);
        Assert.True(data.Saves.ReadFileWithID(p, slot, name, LoginType.Local).IsPlayable());
        for (int i = 0; i < days; i++) p.AddADay();
        return p;
    }

    [Fact]
    public void Without_any_life_a_new_one_named_player_starts_in_slot_zero()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        var p = folder.NewPlayer(data);
        var opened = MainSceneLife.OpenOrStart(p, data.Saves);
        Assert.Equal(new MainSceneOpening(0, SlotOpenResult.NewLife, true), opened);
        Assert.Equal("Player", p.Name);
        Assert.True(File.Exists(folder.SavePath(0)));
        Assert.Same(data.Saves, p.Saver);
    }

    [Fact]
    public void The_most_recently_played_unfinished_life_is_opened()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, 0, "Ann", 3);
        folder.Clock.Now = folder.Clock.Now.AddHours(1);
        Life(folder, data, 1, "Ben", 5);
        folder.Clock.Now = folder.Clock.Now.AddHours(1);
        // Cy was played last but has ended, so the choice falls back to Ben in slot 1.
        var ended = Life(folder, data, 2, "Cy", 1);
        ended.GameOver(GameOverType.HealthLack);

        var p = folder.NewPlayer(data);
        var opened = MainSceneLife.OpenOrStart(p, data.Saves);
        Assert.Equal(new MainSceneOpening(1, SlotOpenResult.Opened, false), opened);
        Assert.Equal("Ben", p.Name);
    }

    [Fact]
    public void An_edited_life_is_left_alone_and_the_next_one_opens()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, 0, "Ann", 2);
        folder.Clock.Now = folder.Clock.Now.AddHours(1);
        Life(folder, data, 1, "Ben", 2);
        // Slot 1 is the newer life and would win on time. With its name changed in the saved text
        // it must be passed over, and the text must stay exactly as edited.
        var edited = File.ReadAllText(folder.SavePath(1)).Replace("\"Ben\"", "\"Bob\"");
        File.WriteAllText(folder.SavePath(1), edited);

        var p = folder.NewPlayer(data);
        var opened = MainSceneLife.OpenOrStart(p, data.Saves);
        Assert.Equal(0, opened.FileID);
        Assert.Equal("Ann", p.Name);
        Assert.Equal(edited, File.ReadAllText(folder.SavePath(1)));
    }

    [Fact]
    public void When_every_life_has_ended_a_new_one_takes_the_next_free_slot()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, 0, "Ann", 1).GameOver(GameOverType.LifeLack);
        Life(folder, data, 1, "Ben", 1).GameOver(GameOverType.HappinessLack);
        // Slot 1 leaves the index, yet the new life gets slot 2: the removed number is not handed
        // out again here.
        data.Index.DelFileIndex(1);

        var p = folder.NewPlayer(data);
        var opened = MainSceneLife.OpenOrStart(p, data.Saves);
        Assert.Equal(new MainSceneOpening(2, SlotOpenResult.NewLife, true), opened);
        Assert.Equal(18, p.CurAge);
        Assert.Equal(3000, p.CurMoney);
    }
}
