using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The coins of the casino table: a stake leaves the player's coins in the same step that records it, and a throw is
/// decided, paid and saved in one step, before the cup is lifted, so neither leaving the scene nor a killed program
/// can undo a throw the player has seen. Stakes that were never thrown go back when the table is left.
/// </summary>
public sealed class CasinoRound
{
    private readonly PlayerData _player;
    private readonly CasinoTable _table;
    private readonly OrderedDictionary<int, long> _stakes = new();

    public CasinoRound(PlayerData player, CasinoTable table)
    {
        _player = player;
        _table = table;
    }

    /// <summary>Stakes and throws are taken (not while the dice roll or the last throw is on show).</summary>
    public bool IsOpen { get; private set; } = true;

    /// <summary>Coins on the table in this throw.</summary>
    public long TotalStaked { get; private set; }

    public bool HasStakes => _stakes.Count > 0;

    public IReadOnlyDictionary<int, long> Stakes => _stakes;

    public long StakeOn(int areaId) => _stakes.TryGetValue(areaId, out var s) ? s : 0;

    /// <summary>Takes <paramref name="amount"/> from the coins onto an area; coins equal to the amount are enough.</summary>
    public StakeResult Stake(int areaId, long amount)
    {
        if (!IsOpen || amount <= 0) return StakeResult.Closed;
        if (_table.Find(areaId) == null) return StakeResult.UnknownArea;
        if (_player.CurMoney < amount) return StakeResult.NotEnoughCoins;
        _player.MinusMoney(amount);
        _stakes[areaId] = PlayerData.SaturatingAdd(StakeOn(areaId), amount);
        TotalStaked = PlayerData.SaturatingAdd(TotalStaked, amount);
        return StakeResult.Accepted;
    }

    /// <summary>Throws for the stakes on the table, pays the winnings into the coins and saves the life; closes the
    /// table until <see cref="Reopen"/>. Null when the table is closed or holds no stake.</summary>
    public ThrowOutcome? Throw(IRandomSource random)
    {
        if (!IsOpen || _stakes.Count == 0) return null;
        IsOpen = false;
        var bets = new List<(BetRule, long)>(_stakes.Count);
        foreach (var (id, stake) in _stakes) bets.Add((_table.Find(id)!, stake));
        var outcome = LeaningThrow.Throw(random, bets);
        _stakes.Clear();
        TotalStaked = 0;
        _player.AddMoney(outcome.Payout);
        _player.SaveGameData();
        return outcome;
    }

    /// <summary>The next throw may be staked.</summary>
    public void Reopen() => IsOpen = true;

    /// <summary>Leaving the table: it closes, stakes not yet thrown go back to the coins, and the life is saved.
    /// Returns what went back.</summary>
    public long Leave()
    {
        IsOpen = false;
        long back = TotalStaked;
        _stakes.Clear();
        TotalStaked = 0;
        if (back > 0) _player.AddMoney(back);
        _player.SaveGameData();
        return back;
    }
}
