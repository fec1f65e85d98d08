/*
 * Numbers the four suits from 1, so default(CardType) is no suit.
 */
namespace LifeLadder.Game.Core;

/// <summary>Playing-card suits.</summary>
public enum CardType
{
    Heart = 1,
    Diamond = 2,
    Club = 3,
    Spade = 4,
}
