using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Casino;

/// <summary>Caption keys of the dice casino.</summary>
[CaptionKeys]
public static class CasinoCaptions
{
    public const string Title = "casino.title";

    /// <summary>The casino's button on the main scene's bottom bar.</summary>
    public const string Entry = "casino.entry";

    /// <summary>The throw button.</summary>
    public const string Roll = "casino.roll";

    public const string Staked = "casino.staked";
    public const string LastResult = "casino.last";
    public const string Hint = "casino.hint";
    public const string NotEnoughCoins = "casino.coins.short";

    /// <summary>How a winning area pays: {0} for each coin staked.</summary>
    public const string Odds = "casino.odds";

    // Areas that carry a name rather than a number or dice.
    public const string Small = "casino.small";
    public const string Big = "casino.big";
    public const string Odd = "casino.odd";
    public const string Even = "casino.even";
    public const string AnyTriple = "casino.triple.any";

    // The throw's result over the tray: {0} is the amount.
    public const string Won = "casino.won";
    public const string Lost = "casino.lost";
    public const string Square = "casino.square";

    /// <summary>The table could not be read: {0} is why.</summary>
    public const string TableBroken = "casino.table.broken";
}
