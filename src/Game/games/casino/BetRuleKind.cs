namespace LifeLadder.Game.Games.Casino;

/// <summary>How a bet area wins: by the total of the dice, by a triple, or by one face showing.</summary>
public enum BetRuleKind
{
    Total,
    Triple,
    Face,
}
