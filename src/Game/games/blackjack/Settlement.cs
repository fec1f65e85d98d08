using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// What a settled hand does to the coins, the stake having been taken when the chips went down: coins given back,
/// coins taken beyond the stake (a dealer blackjack against a loser), and the net result for the records.
/// </summary>
public readonly record struct Settlement(long Given, long Taken, long Record)
{
    /// <param name="surrender">The player gave the hand up (or left the table while it was in play).</param>
    public static Settlement For(EndsType result, bool surrender, bool dealerBlackJack, bool playerBlackJack, long stake)
    {
        if (stake <= 0) return default;
        if (surrender)
        {
            long loss = dealerBlackJack ? stake : stake / 2;
            return new Settlement(stake - loss, 0, -loss);
        }
        return result switch
        {
            EndsType.Draw => new Settlement(stake, 0, 0),
            EndsType.PlayerWin => playerBlackJack ? new Settlement(3 * stake, 0, 2 * stake) : new Settlement(2 * stake, 0, stake),
            // The extra loss is recorded in full even where the coins cannot cover it.
            _ => dealerBlackJack ? new Settlement(0, stake, -2 * stake) : new Settlement(0, 0, -stake),
        };
    }
}
