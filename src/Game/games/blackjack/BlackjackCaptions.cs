using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>Caption keys of the card table. Its title is the entry button's name (StatusCaptions.Blackjack).</summary>
[CaptionKeys]
public static class BlackjackCaptions
{
    public const string Deal = "blackjack.deal";
    public const string Hit = "blackjack.hit";
    public const string Stand = "blackjack.stand";
    public const string Surrender = "blackjack.surrender";

    public const string Dealer = "blackjack.dealer";
    public const string Player = "blackjack.player";
    public const string Stake = "blackjack.stake";
    public const string History = "blackjack.history";
    public const string HistoryEmpty = "blackjack.history.empty";

    // The marks of a hand's value caption.
    public const string BlackJack = "blackjack.hand.blackjack";
    public const string Bust = "blackjack.hand.bust";

    /// <summary>The stake limit and its reason: {0} the room left below which a chip is taken.</summary>
    public const string LimitPay = "blackjack.limit.pay";
    public const string LimitCoins = "blackjack.limit.coins";
    public const string LimitInPlay = "blackjack.limit.inplay";

    // The dealer's line over the table, one for each moment of a hand.
    public const string SayBet = "blackjack.say.bet";
    public const string SayDeal = "blackjack.say.deal";
    public const string SayDealing = "blackjack.say.dealing";
    public const string SayTurn = "blackjack.say.turn";
    public const string SayDealer = "blackjack.say.dealer";
    public const string SayWin = "blackjack.say.win";
    public const string SayBlackJack = "blackjack.say.blackjack";
    public const string SayDealerBust = "blackjack.say.dealerbust";
    public const string SayLose = "blackjack.say.lose";
    public const string SayBust = "blackjack.say.bust";
    public const string SayPush = "blackjack.say.push";
    public const string SaySurrender = "blackjack.say.surrender";

    public const string HelpTitle = "blackjack.help.title";
    public const string HelpRules = "blackjack.help.rules";
    public const string HelpPayouts = "blackjack.help.payouts";

    // Leaving while a hand is in play: {0} the coins that come back, {1} the coins lost.
    public const string LeaveTitle = "blackjack.leave.title";
    public const string LeaveBody = "blackjack.leave.body";
    public const string LeaveStay = "blackjack.leave.stay";
    public const string LeaveGo = "blackjack.leave.go";

    // The guided first hand.
    public const string TutorialChip = "blackjack.tutorial.chip";
    public const string TutorialDeal = "blackjack.tutorial.deal";
}
