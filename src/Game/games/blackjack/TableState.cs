namespace LifeLadder.Game.Games.Blackjack;

/// <summary>Where a hand of the table stands.</summary>
public enum TableState
{
    /// <summary>Chips may go down; Deal once something is staked.</summary>
    Betting,
    /// <summary>The four cards of the deal are flying.</summary>
    Dealing,
    /// <summary>Hit, stand, or (before a hit) surrender.</summary>
    PlayerTurn,
    /// <summary>A hit card is flying.</summary>
    PlayerDraws,
    DealerTurn,
    /// <summary>The result is on screen until the hand is settled.</summary>
    Result,
}
