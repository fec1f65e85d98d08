namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// A settled throw: the dice that stand, what the winning areas pay back (their stakes included), the stakes lost on
/// the others, and everything staked. <see cref="Net"/> is what the throw did to the coins.
/// </summary>
public sealed record ThrowOutcome(DiceFaces Dice, long Payout, long Lost, long Staked, int Tries, bool HouseFavoured)
{
    /// <summary>Payout minus everything staked: 60 on a 1:1 winner and 40 on a loser is +20.</summary>
    public long Net => Payout - Staked;
}
