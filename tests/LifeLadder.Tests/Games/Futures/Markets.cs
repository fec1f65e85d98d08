using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;
using LifeLadder.Tests.Core.Support;

namespace LifeLadder.Tests.Games.Futures;

/// <summary>A market on a life of its own, with a small table and draws a test can dictate.</summary>
internal sealed class Markets
{
    public static readonly StockCell Beans = new() { StockID = 1, OriginMoney = 10, StockName = "豆", StockNameEn = "Beans" };
    public static readonly StockCell Oil = new() { StockID = 2, OriginMoney = 100, StockName = "油", StockNameEn = "Oil" };

    public PlayerData Player { get; }
    public StockSaves Model { get; }
    public CountingSaver Saver { get; } = new();
    public ScriptedRandom Draws { get; } = new();
    public OrderedDictionary<int, StockCell> Table { get; } = new() { [1] = Beans, [2] = Oil };

    public Markets(long coins = 100_000)
    {
        Player = Lives.New();
        Player.Saver = Saver;
        Player.CurMoney = coins;
        Model = new StockSaves(Player, () => Table);
        Model.SetStockSaves(Model.GetDefaultStockSaves());
        Saver.Saves = 0;
    }

    public StockFile Record(int id) => Model.GetVeryStockInfo(id)!;

    /// <summary>Sets an item's price and holding directly.</summary>
    public StockFile Set(int id, float price, int held = 0, float paid = 0)
    {
        var s = Record(id);
        s.CurrentPrice = price;
        s.PurchaseAmount = held;
        s.PurchasePrice = held > 0 ? paid : 0;
        return s;
    }

    /// <summary>Makes the next draws of the day's step: the chance (0 to 999) and the step's share of the
    /// reference price, then, for a rise that would pass the ceiling, the share of the fall.</summary>
    public void NextDraws(int chance, float share, float? back = null)
    {
        Draws.Ints.Enqueue(chance);
        Draws.Floats.Enqueue(share);
        if (back is { } b) Draws.Floats.Enqueue(b);
    }

    public Markets WithDictatedDraws()
    {
        Player.Random = Draws;
        return this;
    }
}

/// <summary>Counts the saves of a life.</summary>
internal sealed class CountingSaver : ILifeSaver
{
    public int Saves;
    public long CoinsAtLastSave = -1;

    public void SaveGameData(PlayerData player)
    {
        Saves++;
        CoinsAtLastSave = player.CurMoney;
    }
}

/// <summary>Draws given by the test, in order; a float draw returns its queued value as it is.</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    public Queue<int> Ints { get; } = new();
    public Queue<float> Floats { get; } = new();

    public int Range(int min, int max) => Ints.Count > 0 ? Ints.Dequeue() : min;

    public float Range(float min, float max) => Floats.Count > 0 ? Floats.Dequeue() : min;

    public double NextDouble() => 0;
}
