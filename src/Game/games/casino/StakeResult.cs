namespace LifeLadder.Game.Games.Casino;

/// <summary>What became of a chip laid on an area.</summary>
public enum StakeResult
{
    Accepted,
    /// <summary>The dice are rolling or the last throw is still on show.</summary>
    Closed,
    /// <summary>The area has no row in the casino table.</summary>
    UnknownArea,
    NotEnoughCoins,
}
