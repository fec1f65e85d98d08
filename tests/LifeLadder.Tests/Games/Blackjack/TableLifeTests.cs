/*
 * Plays whole visits to the table in the headless host and checks what they leave behind in the
 * life, in the save file and in the scene. TableHost opens the table, clicks widgets by path and
 * steps the frames, and the tests read coins from the live PlayerData and from disk, because the
 * two may differ while a stake is down. Several tests leave and enter again within one host, so
 * state such as the tutorial flag is carried by the life, not by the table.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Games.Blackjack;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

/// <summary>The table with the life around it: the guided first hand, leaving, the clock, and what is saved.</summary>
public class TableLifeTests
{
    /// <summary>
    /// Needs a table opened with the tutorial flag off and enough coins for the 10 chip. The first
    /// click on the guide stakes that chip and the second puts the guide away, after which the hand
    /// runs to its result with no further press.
    /// </summary>
    private static void PlayGuidedHand(TableHost t)
    {
        Assert.True(t.Host.StepUntil(() => t.Host.IsActive(TableHost.Guide), 60));
        t.Host.Click(TableHost.Guide);
        Assert.Equal(10, t.Manager.Stake.CurrentBetMoney);
        t.Host.Click(TableHost.Guide);
        Assert.False(t.Host.IsActive(TableHost.Canvas + BlackJackTutorial.NodeName));
    }

    [Fact]
    public void The_first_visit_plays_the_guided_hand_pays_three_times_the_stake_and_saves_it_with_its_flag()
    {
        using var t = TableHost.Open(tutorialDone: false);
        PlayGuidedHand(t);
        Assert.True(t.Until(m => m.State == TableState.Result));
        var m = t.Manager;
        // The first two tutorial cards are the player's and the rest are the dealer's, so this
        // also proves that nothing was drawn from outside the prepared cards.
        Assert.Equal(BlackJackTutorial.GetTutorialCards().Take(2), m.PlayerHand.Cards);
        Assert.Equal(BlackJackTutorial.GetTutorialCards().Skip(2), m.Bank.Cards);
        Assert.Equal(EndsType.PlayerWin, m.ShownResult);
        // No idle hint while the guided hand runs.
        Assert.Null(m.Hints.CurrentTips);
        // The flag must stay off until the hand is settled. Were it set earlier, leaving now would
        // lose the guided hand for good.
        Assert.False(t.Life.IsBlackJackTutorial);

        t.Settled();
        // The stake of 10 left 2990, and 30 came back.
        Assert.Equal(3020, t.Life.CurMoney);
        Assert.True(t.Life.IsBlackJackTutorial);
        Assert.False(m.IsTutorialling);
        // Coins and flag are read from one save, since a payout stored without its flag would let
        // the guided hand be won again.
        var saved = t.Saved();
        Assert.Equal((3020, 1), (saved.GetProperty("money").GetInt64(), saved.GetProperty("blackJackTutorial").GetInt32()));

        // A later visit has no guided hand.
        t.Host.Click(TableHost.Back);
        t.Host.Step(2);
        t.Enter();
        t.Host.RunFor(1);
        Assert.False(t.Host.IsActive(TableHost.Canvas + BlackJackTutorial.NodeName));
        Assert.False(t.Manager.IsTutorialling);
    }

    [Fact]
    public void Leaving_during_the_guided_hand_costs_the_surrender_and_keeps_the_guide_for_the_next_visit()
    {
        using var t = TableHost.Open(tutorialDone: false);
        PlayGuidedHand(t);
        t.Host.RunFor(1);
        t.Host.Click(TableHost.Back);
        Assert.True(t.Host.IsActive(TableHost.Leave));
        t.Host.Click(TableHost.Leave + "/Panel/Buttons/Go");
        t.Host.Step(2);
        Assert.Equal("MainScene", t.Scene);
        // Half of the 10 staked comes back: 2990 + 5.
        Assert.Equal(2995, t.Life.CurMoney);
        Assert.False(t.Life.IsBlackJackTutorial);

        t.Enter();
        Assert.True(t.Host.StepUntil(() => t.Host.IsActive(TableHost.Guide), 60));
    }

    [Fact]
    public void A_first_chip_the_limit_refuses_skips_the_guided_steps_and_the_first_hand_played_is_the_guided_one()
    {
        // Half of 15 coins is below 10, so even the smallest chip is refused and the guide has
        // nothing to point at.
        using var t = TableHost.Open(tutorialDone: false, coins: 15);
        t.Host.RunFor(1);
        Assert.False(t.Host.IsActive(TableHost.Canvas + BlackJackTutorial.NodeName));
        Assert.True(t.Manager.IsTutorialling);
        t.Life.UpdateMoney(3000);
        t.Host.Step();
        t.Chip(0);
        t.Deal();
        // No cards were stacked by the test, so these can only come from the tutorial still being
        // pending.
        Assert.Equal(BlackJackTutorial.GetTutorialCards().Take(2), t.Manager.PlayerHand.Cards);
        t.Settled();
        Assert.True(t.Life.IsBlackJackTutorial);
        Assert.Equal(3020, t.Life.CurMoney);
    }

    [Fact]
    public void Leaving_during_a_hand_shows_its_cost_first_and_Esc_stays_at_the_table()
    {
        using var t = TableHost.Open();
        // 16 against 18 has no blackjack, so the hand waits for the player and can be left
        // halfway.
        t.Stack("10 6 | 10 8");
        t.Chip(2);
        t.Deal();
        t.Host.Key("Escape");
        Assert.True(t.Host.IsActive(TableHost.Leave));
        // A stake of 100 given up: 50 back, 50 lost.
        Assert.Contains("50 comes back and 50 is lost", t.Host.Text(TableHost.Leave + "/Panel/Body"));
        // With the dialog open, Escape closes the dialog and not the table. The stake is still
        // down afterwards, hence 2900.
        t.Host.Key("Escape");
        t.Host.RunFor(0.3);
        Assert.Equal("BlackScene", t.Scene);
        Assert.Equal(2900, t.Life.CurMoney);

        t.Host.Click(TableHost.Back);
        t.Host.Click(TableHost.Leave + "/Panel/Buttons/Go");
        t.Host.Step(2);
        Assert.Equal("MainScene", t.Scene);
        Assert.Equal(2950, t.Life.CurMoney);
        Assert.Equal(2950, t.SavedCoins());
    }

    [Fact]
    public void Leaving_while_a_result_is_on_screen_settles_that_result_and_a_stake_without_a_hand_goes_back()
    {
        using var t = TableHost.Open();
        t.Stack("10 9 | 10 8");
        t.Chip(2);
        t.Deal();
        t.Press(ActionBar.StandName);
        Assert.True(t.Until(m => m.State == TableState.Result));
        // The result is already decided, so Back asks nothing and pays the win at once: 2900 +
        // 200.
        t.Host.Click(TableHost.Back);
        t.Host.Step(2);
        Assert.Equal("MainScene", t.Scene);
        Assert.Equal(3100, t.Life.CurMoney);

        t.Enter();
        // This chip is the 1000. No hand was dealt for it, so leaving returns it in full without a
        // dialog.
        t.Chip(3);
        Assert.Equal(2100, t.Life.CurMoney);
        t.Host.Key("Escape");
        t.Host.Step(2);
        Assert.Equal("MainScene", t.Scene);
        Assert.Equal(3100, t.Life.CurMoney);
        Assert.Equal(3100, t.SavedCoins());
    }

    [Fact]
    public void A_save_in_the_middle_of_a_hand_never_holds_a_stake_without_its_hand_and_a_closed_window_settles_it()
    {
        using var t = TableHost.Open();
        t.Stack("10 6 | 10 8");
        t.Chip(2);
        t.Deal();
        // The main clock's daily save, as if the program were killed right after it.
        t.Life.AddADay();
        // Memory and disk differ on purpose: the life is without its 100, but the save counts it
        // as returned, because the hand itself is not stored and could not be resumed after a
        // reload.
        Assert.Equal(2900, t.Life.CurMoney);
        Assert.Equal(3000, t.SavedCoins());

        // Closing the world in the middle of a hand settles it as a surrender, so 50 of the 100
        // comes back and is saved.
        t.Host.World.Close();
        Assert.Equal(2950, t.Life.CurMoney);
        Assert.Equal(2950, t.SavedCoins());
    }

    [Fact]
    public void The_bottom_bar_opens_the_table_with_the_main_clock_which_runs_there_until_a_fresh_one_takes_over()
    {
        using var t = TableHost.Open();
        // Open enters the table directly, so the test goes back first in order to come in through
        // the bottom bar with the clock of the main scene.
        t.Host.Click(TableHost.Back);
        t.Host.Step(2);
        var carried = t.Host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;
        t.Host.Click("Canvas/BottomBar/DownButtons/btnBlackJack");
        t.Host.Step(2);
        Assert.Equal("BlackScene", t.Scene);
        // The same instance must survive the scene change and still drive the life, otherwise the
        // date would stand still at the table.
        Assert.Same(carried, t.Host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>());
        Assert.Same(carried, t.Life.Driver);
        int day = t.Life.CurTime.ToPacked();
        t.Host.RunFor(2.1);
        Assert.NotEqual(day, t.Life.CurTime.ToPacked());
        Assert.Equal(Game.Data.Tools.FormatDate(t.Life.CurTime), t.Host.Text(TableHost.Canvas + CommonData.HUD_PANEL_NAME + "/Date"));

        // Coins taken at the table reach the HUD through the clock's events.
        t.Chip(1);
        t.Host.RunFor(1);
        Assert.Equal("2,950", t.Host.Text(TableHost.Money));

        t.Host.Click(TableHost.Back);
        t.Host.Step(3);
        // The carried clock has to be gone once the main scene has its own, or two of them would
        // exist for one life.
        Assert.True(carried.Node.IsDestroyed);
        var fresh = t.Host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;
        Assert.NotSame(carried, fresh);
        Assert.Same(fresh, t.Life.Driver);
        Assert.Equal(3000, t.Life.CurMoney);
    }

    [Fact]
    public void An_idle_table_points_at_the_first_chip_then_at_deal()
    {
        using var t = TableHost.Open();
        t.Host.RunFor(2.2);
        var m = t.Manager;
        Assert.NotNull(m.Hints.CurrentTips);
        // The hint's size tells its target here: small for a chip, big for the deal button. Acting
        // on the hint removes it, and the idle wait starts again.
        Assert.Equal(AniTipsSmall, m.Hints.CurrentTips!.Rect.Size.X);
        t.Chip(0);
        Assert.Null(m.Hints.CurrentTips);
        t.Host.RunFor(2.2);
        Assert.Equal(Game.Widgets.AniTipsProty.BigSize, m.Hints.CurrentTips!.Rect.Size.X);
        t.Press(ActionBar.DealName);
        Assert.Null(m.Hints.CurrentTips);
    }

    private const float AniTipsSmall = Game.Widgets.AniTipsProty.SmallSize;
}
