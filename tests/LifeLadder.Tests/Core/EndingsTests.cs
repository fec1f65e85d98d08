/*
 * Checks how a life ends and what must be gone before the next begins. CheckNotice and NextMonth
 * detect the fatal conditions, and the resulting ending saves, reports through Hooks and asks for
 * the game-over scene; CalcMoneyMonthly can lead to bankruptcy instead, which returns the player
 * to job 1. BackToStartScene and StartNewLife both clear leftovers, since a new life can begin
 * without BackToStartScene being called.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class EndingsTests
{
    [Fact]
    public void An_ending_saves_reports_and_asks_for_the_game_over_scene()
    {
        var p = Lives.New();
        var scenes = new List<string>();
        long? richest = null;
        int? presidentAge = null;
        int saves = 0;
        p.Hooks.LoadScene = scenes.Add;
        p.Hooks.ReportRichest = m => richest = m;
        p.Hooks.ReportPresidentAge = a => presidentAge = a;
        p.Saver = new DelegateSaver(() => saves++);
        // Mood at 0 is what CheckNotice turns into the HappinessLack ending; the life never
        // reached job 20, so no president age is reported.
        p.HappinessPoint = 0;
        p.CheckNotice();
        Assert.Equal((GameOverType.HappinessLack, 1), (p.CurGameOverType, p.IsFinished));
        Assert.Equal(new[] { CommonData.SCENE_GAMEOVER }, scenes);
        Assert.Equal(3000, richest);
        Assert.Null(presidentAge);
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_continued_president_ends_with_the_president_variant_and_reported_the_age_once()
    {
        var p = Lives.New();
        var ages = new List<int>();
        p.Hooks.ReportPresidentAge = ages.Add;
        p.CurAge = 40;
        p.UpdateWorkID(20, false);
        // HappyEnd leaves IsFinished at 0, so the same life can go on and end again; the second
        // ending must not report an age of 60.
        Assert.Equal((GameOverType.HappyEnd, 0), (p.CurGameOverType, p.IsFinished));
        p.CurAge = 60;
        p.HealthPoint = 0;
        p.CheckNotice();
        Assert.Equal(GameOverType.HealthLackButWorth, p.CurGameOverType);
        Assert.Equal(new[] { 40 }, ages);
    }

    [Fact]
    public void Old_age_while_president()
    {
        var p = Lives.New();
        p.UpdateWorkID(20, false);
        p.CurAge = 99;
        // Month 12 is the last of a year, so this one settlement raises the age from 99 to 100.
        p.CurMonth = 12;
        p.NextMonth();
        Assert.Equal(GameOverType.LifeLackButWorth, p.CurGameOverType);
    }

    [Fact]
    public void Bankruptcy_while_holding_job_seven_is_reviewed_then_job_one()
    {
        var p = Lives.New();
        p.UpdateWorkID(7, false);
        p.UpdateMoney(0);
        // The flag stands for a warning already given, so this short month bankrupts at once.
        p.IsGoingToBreakOut = true;
        ((MemoryTables)p.Tables).WithWork(7, w => w with { Price = 0 });
        p.CalcMoneyMonthly();
        // The first entry came from taking job 7 above; the bankruptcy adds a type 2 entry for the
        // lost job and a type 1 entry for job 1.
        var entries = p.HistoryList.Skip(1).ToArray();
        Assert.Equal(2, entries.Length);
        Assert.Equal((2, 7, 0, 0), (entries[0].ThatType, entries[0].ThatWorkID, entries[0].ThatMoney, entries[0].ThatHomeID));
        Assert.Equal((1, 1), (entries[1].ThatType, entries[1].ThatWorkID));
    }

    [Fact]
    public void Back_to_the_start_scene_forgets_the_queue_log_and_flags()
    {
        var p = Lives.New();
        var scenes = new List<string>();
        p.Hooks.LoadScene = scenes.Add;
        p.UpdateRelateID(1);
        // Three values at 20 are low enough to warn but not to end the life, which gives the three
        // queued notices.
        p.HappinessPoint = 20;
        p.HealthPoint = 20;
        p.RelatePoint = 20;
        p.CheckNotice();
        p.IsRelateBreak = true;
        p.AddTipsRecord(TipsContentType.NeedHome);
        p.AddTipsRecord(TipsContentType.NeedHome);
        p.AddMonthlyEventNotPushed(default);
        Assert.Equal(3, p.PushList.Count);

        p.BackToStartScene();
        Assert.Empty(p.PushList);
        Assert.Empty(p.EventList);
        Assert.Empty(p.TipsDict);
        Assert.Empty(p.MonthlyParams);
        Assert.False(p.IsRelateBreak || p.IsNoticeIgnore);
        Assert.Equal(new[] { CommonData.SCENE_START }, scenes);
    }

    [Fact]
    public void A_new_life_after_an_ending_inherits_no_warning_queue_or_log_of_the_last()
    {
        var t = MemoryTables.Ladder().FreeLiving().WithWork(1, w => w with { Price = 0 });
        // A home price of 5000 against no pay and no coins makes the month short, and one warning
        // is queued.
        t.Homes[1] = t.Homes[1] with { Price = 5000 };
        var p = Lives.New(t);
        p.DoSomeActives(ActiveType.SportsAc, 1);
        p.UpdateMoney(0);
        p.CalcMoneyMonthly();
        p.HealthPoint = 0;
        p.CheckNotice();
        Assert.True(p.IsGoingToBreakOut && p.IsGamePause && p.PushList.Count == 1);

        // The game-over screen leaves straight for the start scene; the next slot starts a new life.
        p.StartNewLife();
        Assert.False(p.IsGamePause);
        Assert.Empty(p.EventList);
        Assert.True(p.GetActivesAvaliable(ActiveType.SportsAc, 1));

        p.UpdateMoney(0);
        var d = p.Fresh();
        p.CalcMoneyMonthly();
        Assert.Empty(p.HistoryList); // a first short month warns, it does not bankrupt
        Assert.Equal(NoticeExeType.BuyMoney, d.Shown.Single().NoticeExeType);
    }

    /// <summary>
    /// Runs the given action at each save, so a test can count in a local variable.
    /// </summary>
    private sealed class DelegateSaver(Action save) : ILifeSaver
    {
        public void SaveGameData(PlayerData player) => save();
    }
}
