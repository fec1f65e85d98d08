/*
 * Plays hands at the real table through clicks and keys, and checks the verdict, the shown points,
 * the coins, the history and which controls are open. Most tests stack the deck first, stake a
 * chip, deal, and then wait on the manager's state, because cards and dealer moves take frames to
 * run. The stacked text gives the player's two cards, the dealer's two and then the later draws. A
 * few tests call widgets or the manager directly to get past what a click would already prevent.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Blackjack;
using Xunit;

namespace LifeLadder.Tests.Games.Blackjack;

public class TableTests
{
    /// <summary>
    /// None means that the player's blackjack leaves no move to make. HitStand exists to check the
    /// state between the two presses.
    /// </summary>
    public enum Play { Stand, Hit, HitStand, Surrender, None }

    // Stake 60 (chips 50 and 10) on 3000 coins; cards as the player, the dealer, then each later draw.
    [Theory]
    [InlineData("10 9 | 10 8", Play.Stand, 60, EndsType.PlayerWin, "19", "18")]
    [InlineData("10 6 | 10 7 | K", Play.Hit, -60, EndsType.BankWin, "Bust", "17")]
    [InlineData("10 7 | 10 6 | 9", Play.Stand, 60, EndsType.PlayerWin, "17", "Bust")]
    [InlineData("10 8 | 10 8", Play.Stand, 0, EndsType.Draw, "18", "18")]
    [InlineData("A K | 10 9", Play.None, 120, EndsType.PlayerWin, "BlackJack", "19")]
    [InlineData("A K | A Q", Play.None, 0, EndsType.Draw, "BlackJack", "BlackJack")]
    [InlineData("7 7 | A K | 7", Play.HitStand, -120, EndsType.BankWin, "21", "BlackJack")]
    [InlineData("10 6 | 10 8", Play.Surrender, -30, EndsType.BankWin, "16", "18")]
    [InlineData("A 6 | 10 8", Play.Stand, -60, EndsType.BankWin, "17", "18")]
    public void A_hand_is_played_judged_and_settled_against_the_stake(string cards, Play play, long net, EndsType result,
        string playerShows, string dealerShows)
    {
        using var t = TableHost.Open();
        // Examples from the rows: with "10 7 | 10 6 | 9" the dealer has 16, must draw and busts at
        // 25. With "7 7 | A K | 7" the player reaches 21 in three cards and still loses twice the
        // stake to the blackjack.
        t.Stack(cards);
        t.Chip(1);
        t.Chip(0);
        Assert.Equal(2940, t.Life.CurMoney);
        t.Deal();
        var m = t.Manager;
        // Surrender only before a hit; nothing at all after a blackjack.
        Assert.Equal(play != Play.None, m.CanHit && m.CanStand && m.CanSurrend);
        switch (play)
        {
            case Play.Stand: t.Press(ActionBar.StandName); break;
            case Play.Hit: t.Press(ActionBar.HitName); break;
            case Play.HitStand:
                t.Press(ActionBar.HitName);
                // The buttons are closed while the card is being drawn, so a press of Stand
                // without this wait would be lost.
                Assert.True(t.Until(x => x.CanStand));
                Assert.False(m.CanSurrend);
                t.Press(ActionBar.StandName);
                break;
            case Play.Surrender: t.Press(ActionBar.SurrendName); break;
        }
        Assert.True(t.Until(x => x.State == TableState.Result));
        Assert.Equal(result, m.ShownResult);
        t.Host.RunFor(1);
        Assert.Equal(playerShows, m.PlayerHand.TxtPoint.Text);
        Assert.Equal(dealerShows, m.Bank.TxtPoint.Text);
        Assert.True(m.Bank.IsStand);

        t.Settled();
        // The HUD follows the coins with a delay, so its text is read only after this wait.
        t.Host.RunFor(1.2);
        Assert.Equal(3000 + net, t.Life.CurMoney);
        Assert.Equal(Tools.FormatPrice(3000 + net), t.Host.Text(TableHost.Money));
        Assert.Equal(HandRecords.Row(net), m.History.Rows[0].Text);
        // Settled means saved.
        Assert.Equal(3000 + net, t.SavedCoins());
    }

    [Fact]
    public void A_bust_ends_the_hand_at_once_and_the_dealer_draws_nothing_but_shows_its_cards()
    {
        using var t = TableHost.Open();
        // The King takes the player from 16 to 26. The dealer's 12 would normally have to draw,
        // and the fives are there for it, so a count of two cards proves that it did not.
        t.Stack("10 6 | 10 2 | K | 5 5 5");
        t.Chip(0);
        t.Deal();
        t.Press(ActionBar.HitName);
        // The short limit of 2 seconds is part of the check that the hand ends at once.
        Assert.True(t.Until(m => m.State == TableState.Result, 2));
        t.Host.RunFor(0.5);
        Assert.Equal(2, t.Manager.Bank.Cards.Count);
        Assert.True(t.Manager.Bank.IsStand);
        Assert.Equal("12", t.Manager.Bank.TxtPoint.Text);
    }

    [Fact]
    public void The_dealer_shows_its_first_card_alone_until_the_reveal()
    {
        using var t = TableHost.Open();
        t.Stack("A 6 | A 9");
        t.Chip(0);
        t.Deal();
        var bank = t.Manager.Bank;
        // Only the ace counts until the reveal, shown with both its values, while Value takes the
        // higher one.
        Assert.Equal("1/11", bank.TxtPoint.Text);
        Assert.Equal(11, bank.Value);
        Assert.Equal("7/17", t.Manager.PlayerHand.TxtPoint.Text);
        // The full hand, ace and 9, can be worked out early for the dealer's own use, but doing so
        // must not give the hidden card away in the text.
        Assert.Equal(20, bank.UpdateHand(execute: true));
        Assert.Equal("1/11", bank.TxtPoint.Text);
        t.Press(ActionBar.StandName);
        Assert.True(t.Until(m => m.Bank.IsStand));
        Assert.Equal("20", bank.TxtPoint.Text);
    }

    [Fact]
    public void Two_presses_in_one_frame_stake_once_and_deal_once()
    {
        using var t = TableHost.Open();
        var m = t.Manager;
        var chip = m.Chips.Chips[1];
        // Both clicks come with no frame between them, so the second has to be refused by the
        // state the first one changed, not by a later refresh of the buttons.
        chip.Click();
        chip.Click();
        Assert.Equal(50, m.Stake.CurrentBetMoney);
        Assert.Equal(2950, t.Life.CurMoney);
        t.Host.Step();
        m.Actions.BtnDeal.Click();
        m.Actions.BtnDeal.Click();
        // The deck is not stacked here, so a blackjack may skip the player's turn. Either state
        // means that the deal is over.
        Assert.True(t.Until(x => x.State == TableState.PlayerTurn || x.State == TableState.DealerTurn));
        t.Host.RunFor(0.2);
        Assert.Equal(2, m.PlayerHand.Cards.Count);
        Assert.Equal(2, m.Bank.Cards.Count);
    }

    [Fact]
    public void Chips_the_limit_refuses_are_grayed_and_the_limit_says_why()
    {
        using var t = TableHost.Open(coins: 130);
        var m = t.Manager;
        t.Host.Step();
        // Half of 130 is 65: the 10 and the 50 go down, the 100 and 1,000 do not.
        Assert.Equal(new[] { true, true, false, false }, m.Chips.Chips.Select(c => c.Interactable));
        Assert.Contains("half your coins", m.Chips.Limit.PlainText);
        Assert.Contains("65", m.Chips.Limit.PlainText);
        t.Chip(1);
        // 80 coins left, room 40 - 50 < 10: nothing more.
        Assert.All(m.Chips.Chips, c => Assert.False(c.Interactable));
        Assert.Equal(80, t.Life.CurMoney);
        // Goes past the grayed button to show that the manager refuses the chip by itself.
        m.OnClickBet(1);
        Assert.Equal(50, m.Stake.CurrentBetMoney);
    }

    [Fact]
    public void Deal_hit_stand_and_surrender_are_enabled_exactly_when_allowed()
    {
        using var t = TableHost.Open();
        // The hit brings 15 to 17, which neither busts nor reaches 21, so the turn comes back to
        // the player and the buttons can be read again.
        t.Stack("10 5 | 10 8 | 2");
        string[] all = { ActionBar.DealName, ActionBar.HitName, ActionBar.StandName, ActionBar.SurrendName };
        bool[] Enabled() => all.Select(n => t.Action(n).Interactable).ToArray();
        // Nothing is staked yet, so not even Deal is open.
        Assert.Equal(new[] { false, false, false, false }, Enabled());
        t.Chip(0);
        Assert.Equal(new[] { true, false, false, false }, Enabled());
        t.Host.Click(TableHost.Canvas + "Actions/" + ActionBar.DealName);
        // Read with no wait after the click: everything is closed while the cards are on their
        // way.
        Assert.Equal(new[] { false, false, false, false }, Enabled());
        t.Until(m => m.State == TableState.PlayerTurn);
        t.Host.Step();
        Assert.Equal(new[] { false, true, true, true }, Enabled());
        t.Press(ActionBar.HitName);
        Assert.Equal(new[] { false, false, false, false }, Enabled());
        t.Until(m => m.State == TableState.PlayerTurn);
        t.Host.Step();
        // The first hit has used up the right to surrender.
        Assert.Equal(new[] { false, true, true, false }, Enabled());
    }

    [Fact]
    public void Keys_play_the_hand_and_Esc_closes_help_before_it_leaves_the_table()
    {
        using var t = TableHost.Open();
        // The player goes from 12 to 17 and the dealer stands on 18, so the two last cards stay in
        // the deck.
        t.Stack("10 2 | 10 8 | 5 | 2 2");
        t.Chip(0);
        t.Host.Key("D");
        Assert.True(t.Until(m => m.State == TableState.PlayerTurn));
        t.Host.Key("H");
        Assert.True(t.Until(m => m.PlayerHand.Cards.Count == 3 && m.State == TableState.PlayerTurn));
        // R asks for a surrender, which is refused after a hit, so the turn must still be the
        // player's.
        t.Host.Key("R");
        Assert.Equal(TableState.PlayerTurn, t.Manager.State);
        t.Host.Key("S");
        Assert.True(t.Until(m => m.State == TableState.Result));
        t.Settled();

        t.Host.Click(TableHost.Canvas + "TitleBar/btnHelp");
        Assert.True(t.Host.IsActive(TableHost.Help));
        t.Host.Key("D");
        Assert.False(t.Manager.IsPlaying);
        t.Host.Key("Escape");
        t.Host.RunFor(0.3);
        Assert.Null(t.Host.Find(TableHost.Help));
        Assert.Equal("BlackScene", t.Scene);
        // With help closed and no stake down, Escape leaves the table without a question.
        t.Host.Key("Escape");
        t.Host.Step(2);
        Assert.Equal("MainScene", t.Scene);
    }

    [Fact]
    public void Help_opens_from_its_button_and_closes_with_its_close_button()
    {
        using var t = TableHost.Open();
        t.Host.Click(TableHost.Canvas + "TitleBar/btnHelp");
        Assert.Equal("Help", t.Host.Text(TableHost.Help + "/Panel/txtTitle"));
        Assert.Contains("BlackJack", t.Host.Text(TableHost.Help + "/Panel/txtHelp2"));
        t.Host.Click(TableHost.Help + "/Panel/btnClose");
        // The dialog needs a moment to close, after which its node is gone and not merely hidden.
        t.Host.RunFor(0.3);
        Assert.Null(t.Host.Find(TableHost.Help));
    }

    [Theory]
    [InlineData("zh")]
    [InlineData("en")]
    public void Every_text_of_the_table_comes_from_the_captions_in_both_languages(string lang)
    {
        using var t = TableHost.Open(options: HeadlessHost.TestOptions() with { Lang = lang });
        t.Stack("10 6 | 10 8");
        t.Chip(0);
        t.Deal();
        // Help is opened over a dealt hand so that the texts of the table and of the dialog are on
        // screen together.
        t.Host.Click(TableHost.Canvas + "TitleBar/btnHelp");
        var texts = t.Host.VisibleTexts();
        // A text still holding the key prefix was never turned into a caption. The two checks
        // after it make sure that an empty screen cannot pass.
        Assert.DoesNotContain(texts, x => x.Contains("blackjack.", StringComparison.Ordinal));
        Assert.Contains(t.Life.Tables.Caption(BlackjackCaptions.HelpTitle), texts);
        Assert.Contains(t.Life.Tables.Caption(BlackjackCaptions.Hit), texts);
    }
}
