using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>One card of the 52: rank 1 (ace) to 13 (king) and its suit, made from an index 0 to 51.</summary>
public sealed record Card(int Number, CardType Color)
{
    public const int DeckSize = 52;

    /// <summary>The picture of a card's back.</summary>
    public const string BackSprite = "BlackJack/Card/Back";

    /// <summary>Indices 0 to 12 are hearts, 13 to 25 diamonds, 26 to 38 clubs, 39 to 51 spades.</summary>
    public static Card FromIndex(int index)
    {
        if (index is < 0 or >= DeckSize) throw new ArgumentOutOfRangeException(nameof(index), index, "a card index runs from 0 to 51");
        return new Card(index % 13 + 1, (CardType)(index / 13 + 1));
    }

    public int Index => ((int)Color - 1) * 13 + Number - 1;

    public bool IsAce => Number == 1;

    /// <summary>What the card adds with every ace counted 1: tens and faces 10, the rest their rank.</summary>
    public int HardPoints => Math.Min(Number, 10);

    /// <summary>"BlackJack/Card/Club12" for the queen of clubs.</summary>
    public string Sprite => "BlackJack/Card/" + Color + Number;
}
