using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// Where the pieces of the card table sit on the 1080-wide canvas. The HUD, the title bar and the dealer's side
/// hang from the top; the player's side, the stake, the chips and the actions stand on the bottom; the dealer's
/// line takes the middle, so a taller window opens the felt between the two hands.
/// </summary>
public static class BlackLayout
{
    public const float Margin = MainLayout.Margin;

    public const float TitleTop = MainLayout.HudHeight + 16, TitleHeight = 112;

    /// <summary>The dealer's row: the result list at the left, the deck at the right, the hand between.</summary>
    public const float DealerTop = TitleTop + TitleHeight + 24;

    public const float HistoryWidth = 216, HistoryHeight = 336;
    public const float DeckWidth = 192, DeckHeight = 260;

    public const float CardWidth = 168, CardHeight = 236;

    /// <summary>Distance between overlapping cards; the art keeps each card's rank and suit in its left 44.</summary>
    public const float CardSpace = 64;

    /// <summary>A hand: its cards, then its name and value tag below them.</summary>
    public const float SeatGap = 14, SeatHeight = 64;
    public const float HandHeight = CardHeight + SeatGap + SeatHeight;
    public const float DealerHandWidth = 580, PlayerHandWidth = 760;

    // From the bottom edge up.
    public const float ActionsBottom = 32, ActionHeight = 104;
    public const float ChipSize = 128, ChipGap = 40;
    public const float ChipsBottom = ActionsBottom + ActionHeight + 28;
    public const float LimitHeight = 56;
    public const float LimitBottom = ChipsBottom + ChipSize + 18;
    public const float StakeHeight = 140;
    public const float StakeBottom = LimitBottom + LimitHeight + 14;
    public const float PlayerBottom = StakeBottom + StakeHeight + 16;

    /// <summary>The dealer's line sits halfway between the two hands.</summary>
    public const float MessageWidth = 820, MessageHeight = 84;
    public const float MessageOffset = (DealerTop + HandHeight - PlayerBottom - HandHeight) / 2;

    public const float FlightSeconds = 0.7f;
}
