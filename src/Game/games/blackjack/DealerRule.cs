using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>How the dealer plays and how a hand is judged.</summary>
public static class DealerRule
{
    /// <summary>On 17 the dealer stands when a draw from 0 to 99 falls below this: 51 hands in 100.</summary>
    public const int StandOn17Below = 51;

    /// <summary>
    /// The dealer stands on 18 or more, and on 17 about half the time; below 17 it always draws. It looks only at
    /// its own full value, hidden cards included, never at the player's hand.
    /// </summary>
    public static bool Stands(int dealerValue, IRandomSource random) =>
        dealerValue >= 18 || dealerValue == 17 && random.Range(0, 99) < StandOn17Below;

    /// <summary>
    /// The result once the dealer stands: a dealer past 21 loses, otherwise the higher value wins; on equal values a
    /// blackjack beats any other 21, and two blackjacks (or two equal plain values) are a draw.
    /// </summary>
    public static EndsType Judge(int dealerValue, bool dealerBlackJack, int playerValue, bool playerBlackJack)
    {
        if (dealerValue > HandValue.MaxValue) return EndsType.PlayerWin;
        if (dealerValue < playerValue) return EndsType.PlayerWin;
        if (dealerValue > playerValue) return EndsType.BankWin;
        if (dealerBlackJack && !playerBlackJack) return EndsType.BankWin;
        if (playerBlackJack && !dealerBlackJack) return EndsType.PlayerWin;
        return EndsType.Draw;
    }
}
