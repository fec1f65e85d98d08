namespace LifeLadder.Game.Games.Blackjack;

/// <summary>Which allowance bounds the stake now.</summary>
public enum StakeBound
{
    /// <summary>The monthly pay, less the stake on the table.</summary>
    Pay,
    /// <summary>Half the coins held, less the stake on the table.</summary>
    HalfCoins,
}

/// <summary>
/// How much more may go on the table: a chip is taken only while it is strictly below both the pay allowance
/// (monthly pay minus the stake) and the half-coin allowance (half the coins held, minus the stake), and never
/// beyond the coins held. The coins are those left after the chips already staked.
/// </summary>
public readonly record struct StakeLimit(long Room, StakeBound Bound)
{
    public static StakeLimit For(long pay, long coins, long stake)
    {
        long byPay = pay - stake, byCoins = Math.Max(0, coins) / 2 - stake;
        return byPay <= byCoins ? new StakeLimit(byPay, StakeBound.Pay) : new StakeLimit(byCoins, StakeBound.HalfCoins);
    }

    public bool Allows(long chip, long coins) => chip > 0 && chip < Room && chip <= coins;
}
