using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The stake keeper: coins taken from the player when chips go down and not yet settled. One per world, so it
/// outlives a visit to the table; a visit that ends settles it, so a new visit finds it empty.
/// </summary>
public sealed class BetChipManager
{
    private readonly PlayerData _player;

    public BetChipManager(PlayerData player) => _player = player;

    /// <summary>The world's stake keeper.</summary>
    public static BetChipManager For(GameRuntime runtime) =>
        runtime.Service(r => new BetChipManager(r.Player ?? throw new InvalidOperationException("the game did not start")));

    /// <summary>Coins on the table.</summary>
    public long CurrentBetMoney { get; private set; }

    public long GetPlayerMoney() => _player.CurMoney;

    /// <summary>The monthly pay of the job held; nothing without a job.</summary>
    public long GetCurrentMonthSalary() => _player.Tables.FindWork(_player.CurWorkID)?.Price ?? 0;

    public StakeLimit Limit => StakeLimit.For(GetCurrentMonthSalary(), _player.CurMoney, CurrentBetMoney);

    public long GetMaxBetMoney() => Limit.Room;

    public bool CanBet(int chip) => Limit.Allows(chip, _player.CurMoney);

    /// <summary>Moves a chip from the coins to the table when the limit allows it. Both change in one step, so a
    /// save can never see one without the other (see <see cref="StakeSafeSaver"/>).</summary>
    public bool TryBetMoney(int chip)
    {
        if (!CanBet(chip)) return false;
        CurrentBetMoney += chip;
        _player.MinusMoney(chip);
        return true;
    }

    /// <summary>Settles the stake by the hand's result and empties the table; the settlement says what moved.</summary>
    public Settlement Settle(EndsType result, bool surrender, bool dealerBlackJack, bool playerBlackJack)
    {
        var s = Settlement.For(result, surrender, dealerBlackJack, playerBlackJack, CurrentBetMoney);
        CurrentBetMoney = 0;
        if (s.Given > 0) _player.AddMoney(s.Given);
        // Never below 0 coins: the player state holds the floor.
        if (s.Taken > 0) _player.MinusMoney(s.Taken);
        return s;
    }

    /// <summary>A stake with no hand dealt goes back as it was.</summary>
    public Settlement ReturnStake() => Settle(EndsType.Draw, false, false, false);
}
