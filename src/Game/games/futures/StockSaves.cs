using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The futures market of one world's life: a price record per item of the futures table, the daily price step, and
/// buying and selling against the coins. It lives outside any scene, so prices move every game day wherever the
/// player is; the trading screen shows it and calls its trades. The live records are the life's own list
/// (<see cref="PlayerData.StockFiles"/>), so a life started or opened later never sees the records of an earlier one.
/// </summary>
public sealed partial class StockSaves : IFuturesSaves
{
    private readonly PlayerData _player;
    private readonly Func<IReadOnlyDictionary<int, StockCell>> _table;
    private readonly ILog? _log;
    private readonly HashSet<int> _reportedUnknown = new();

    public StockSaves(PlayerData player, Func<IReadOnlyDictionary<int, StockCell>> table, ILog? log = null)
    {
        _player = player;
        _table = table;
        _log = log;
    }

    /// <summary>Makes the world's market and plugs it into the day step and the save file; null when the game
    /// did not start.</summary>
    public static StockSaves? Install(GameRuntime runtime)
    {
        if (runtime.Player is not { } player || runtime.Data is not { } data) return null;
        var model = runtime.Service(r => new StockSaves(player, () => data.Tables.StockDict, r.World.Services.Log)
        {
            OlderTutorialRuns = () => r.Screens.IsStockTutorial,
        });
        data.Saves.Futures = model;
        player.Hooks.StepStocks = model.UpdateStockMoney;
        return model;
    }

    /// <summary>The market of a world's runtime, made on first use.</summary>
    public static StockSaves? For(GameRuntime runtime) => runtime.Existing<StockSaves>() ?? Install(runtime);

    public PlayerData Player => _player;

    /// <summary>The items of the futures table, in table order.</summary>
    public IEnumerable<StockCell> Items => _table().Values;

    public StockCell? Row(int id) => _table().GetValueOrDefault(id);

    /// <summary>Item of the latest sale made while the trading screen was open; 0 for none.</summary>
    public int LatestStockID { get; private set; }

    /// <summary>That sale's profit or loss in coins.</summary>
    public long LatestStockResult { get; private set; }

    /// <summary>The auto-sell switch of the trading screen (shown with the trading skill): off, a holding is no
    /// longer sold for passing its multiple. Not saved.</summary>
    public bool IsAutoSellOut { get; private set; } = true;

    public void SetAutoSellOut(bool on) => IsAutoSellOut = on;

    /// <summary>The trading screen while it is open; sales then post push messages and are remembered.</summary>
    public IStockScreen? Screen { get; set; }

    /// <summary>The guided first trade while its scene is open.</summary>
    public IGuidedTrade? Guide { get; set; }

    /// <summary>Whether the older guided sequence runs (the screen state's flag).</summary>
    public Func<bool>? OlderTutorialRuns { get; init; }

    /// <summary>A guided trade runs: prices rise while the clock is held for it.</summary>
    public bool IsTutorialRunning => Guide?.IsTutorialling == true || OlderTutorialRuns?.Invoke() == true;

    // ---- the save file's side ----

    /// <summary>A fresh record per table row: a price of 1 to 2 times the reference price, nothing held.</summary>
    public List<StockFile> GetDefaultStockSaves()
    {
        var list = new List<StockFile>();
        foreach (var row in Items) list.Add(NewRecord(row));
        return list;
    }

    private StockFile NewRecord(StockCell row) => new()
    {
        StockID = row.StockID,
        CurrentPrice = MathF.Floor(_player.Random.Range(1f, 2f) * row.OriginMoney),
    };

    /// <summary>The life's records; a life without any gets the default ones.</summary>
    public List<StockFile> GetCurrentStockSaves()
    {
        if (_player.StockFiles.Count == 0) _player.StockFiles = GetDefaultStockSaves();
        return _player.StockFiles;
    }

    /// <summary>Takes the records of the life just opened. Items the table gained since the save get a fresh record;
    /// records whose item the table lacks are kept untouched in the save and reported, never traded.</summary>
    public void SetStockSaves(List<StockFile> saves)
    {
        foreach (var record in saves) Repair(record);
        foreach (var row in Items)
            if (!saves.Exists(s => s.StockID == row.StockID)) saves.Add(NewRecord(row));
        _player.StockFiles = saves;
        foreach (var record in saves)
            if (Row(record.StockID) == null) ReportUnknown(record.StockID);
    }

    public void ResetLatestStock()
    {
        LatestStockID = 0;
        LatestStockResult = 0;
    }

    // A record from an older or damaged file: no negative or undefined price, count or list.
    private static void Repair(StockFile s)
    {
        if (!float.IsFinite(s.CurrentPrice) || s.CurrentPrice < 0) s.CurrentPrice = 0;
        if (!float.IsFinite(s.PurchasePrice) || s.PurchasePrice < 0) s.PurchasePrice = 0;
        if (s.PurchaseAmount < 0) s.PurchaseAmount = 0;
        s.HistoryPrice ??= new();
        s.FuturePrice ??= new();
        s.HistoryPrice.RemoveAll(p => !float.IsFinite(p) || p < 0);
        if (s.HistoryPrice.Count > CommonData.MAX_STOCK_HISTORY_PRICE)
            s.HistoryPrice.RemoveRange(0, s.HistoryPrice.Count - CommonData.MAX_STOCK_HISTORY_PRICE);
    }

    private void ReportUnknown(int id)
    {
        if (_reportedUnknown.Add(id))
            _log?.Warn($"futures: the save holds item {id}, which the futures table ({CommonData.JSON_STOCK_PATH}.json) does not list; it is kept but not traded");
    }

    // ---- queries ----

    /// <summary>The first record with that id, or null.</summary>
    public StockFile? GetVeryStockInfo(int id) => GetCurrentStockSaves().Find(s => s.StockID == id);

    /// <summary>Some item of the table is held (a record the table lacks cannot be traded, so it blocks nothing).</summary>
    public bool IsPurchased() => GetCurrentStockSaves().Exists(IsTradedHolding);

    private bool IsTradedHolding(StockFile s) => s.PurchaseAmount > 0 && Row(s.StockID) != null;

    public bool IsHoldVeryStock(int id) => GetVeryStockInfo(id) is { PurchaseAmount: > 0 };

    /// <summary>False when the item's price is above the coins; true otherwise, also for an unknown id.</summary>
    public bool IsAbleToBuyVeryStock(int id) => GetVeryStockInfo(id) is not { } s || s.CurrentPrice <= _player.CurMoney;

    /// <summary>Posts the remembered latest sale again on the trading screen.</summary>
    public void ShowSavedStockEvent()
    {
        if (LatestStockID != 0) Screen?.AddStockEvent(LatestStockID, LatestStockResult);
    }

    // ---- the video bonus ----

    /// <summary>One watched bonus video: 10 to 15 thousandths more rise chance for held items, while any of
    /// today's videos are left. False when none was left.</summary>
    public bool AddStockPlus()
    {
        if (_player.StockRemainTime <= 0) return false;
        _player.StockRemainTime--;
        _player.CurrentStockPlus += _player.Random.Range(PlusPerVideoMin, PlusPerVideoMax);
        _player.SaveGameData();
        return true;
    }
}
