using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// Stands in for the life's saver while the table is open: a save made with chips on the table (the main clock's
/// daily save, mid-hand) writes the coins as they were before the stake was taken. A program killed during a hand
/// thus restarts with the coins of the last settled hand, never with a stake gone and no hand to show for it.
/// </summary>
public sealed class StakeSafeSaver : ILifeSaver
{
    private readonly ILifeSaver _inner;
    private readonly BetChipManager _stake;

    public StakeSafeSaver(ILifeSaver inner, BetChipManager stake)
    {
        _inner = inner;
        _stake = stake;
    }

    public ILifeSaver Inner => _inner;

    public void SaveGameData(PlayerData player)
    {
        long stake = _stake.CurrentBetMoney, coins = player.CurMoney;
        if (stake <= 0)
        {
            _inner.SaveGameData(player);
            return;
        }
        // Straight on the field: no update event, nothing on screen moves.
        player.CurMoney = PlayerData.SaturatingAdd(coins, stake);
        try { _inner.SaveGameData(player); }
        finally { player.CurMoney = coins; }
    }

    /// <summary>Wraps the life's saver (once); returns what to put back when the table closes.</summary>
    public static ILifeSaver? Install(PlayerData player, BetChipManager stake)
    {
        var before = player.Saver;
        if (before == null || before is StakeSafeSaver) return before;
        player.Saver = new StakeSafeSaver(before, stake);
        return before;
    }

    public static void Uninstall(PlayerData player, ILifeSaver? before)
    {
        if (player.Saver is StakeSafeSaver) player.Saver = before;
    }
}
