namespace LifeLadder.Game.Core;

/// <summary>Outcome of a blackjack hand.</summary>
public enum EndsType
{
    Draw = 0,
    BankWin = 1,
    PlayerWin = 2,
}
