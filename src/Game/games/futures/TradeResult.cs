namespace LifeLadder.Game.Games.Futures;

/// <summary>How a purchase or a sale went; anything but <see cref="Done"/> moved no coin.</summary>
public enum TradeResult
{
    Done,
    /// <summary>The futures table has no such item.</summary>
    UnknownItem,
    /// <summary>No units, or a deal worth less than a coin.</summary>
    TooSmall,
    NotEnoughCoins,
    /// <summary>Another item is held: one holding at a time.</summary>
    OtherHolding,
    /// <summary>More units than one holding may have.</summary>
    TooManyUnits,
    /// <summary>More units than are held.</summary>
    NotHeld,
}
