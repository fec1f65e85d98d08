using System.Text.Json;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The daily promotions of the device ("JSON_SAVE_PROMOTION_DATA.json" in the data folder, shared by every life):
/// each promotion goods may be bought once per local calendar day, and the first one not bought today is on
/// sale. The file is written atomically; one that cannot be read is kept aside as NAME.corrupt-STAMP and the
/// promotions start as on a first run. Entries of goods that are no longer promotions are kept but never offered.
/// </summary>
public sealed class PromotionBook
{
    public const string CorruptTag = "corrupt";

    private readonly IPlatformClock _clock;
    private readonly ILog? _log;
    private readonly List<PromotionCell> _entries = new();
    private HashSet<int> _onSale = new();

    public PromotionBook(string dataDir, IPlatformClock clock, ILog? log = null)
    {
        FilePath = Path.Combine(dataDir, CommonData.JSON_SAVE_PROMOTION_DATA + ".json");
        _clock = clock;
        _log = log;
    }

    public string FilePath { get; }

    /// <summary>The entries in the order they are offered.</summary>
    public IReadOnlyList<PromotionCell> Entries => _entries;

    private int Today => Tools.TodayPacked(_clock);

    /// <summary>Reads the file (or starts afresh), adds an entry for every promotion goods that has none, and
    /// writes the file back. Run again whenever the tables are loaded.</summary>
    public void ReadPromotionConfig(IEnumerable<ShopGoodsCell> goodsInFileOrder)
    {
        _entries.Clear();
        if (File.Exists(FilePath)) ReadFile();
        CheckAndAddNewPromotion(goodsInFileOrder);
        SavePromotionConfig();
    }

    private void ReadFile()
    {
        try
        {
            var data = PromotionJson.Read(File.ReadAllText(FilePath));
            foreach (var cell in data.Data ?? new())
                if (cell != null && _entries.All(e => e.PromotionID != cell.PromotionID)) _entries.Add(cell);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _entries.Clear();
            var kept = AtomicFile.MoveAside(FilePath, CorruptTag, Tools.LocalNow(_clock));
            _log?.Warn($"The promotions file could not be read ({e.Message}); the promotions start afresh"
                       + (kept != null ? $" (the old file is kept as {Path.GetFileName(kept)})." : "."));
        }
    }

    public void CheckAndAddNewPromotion(IEnumerable<ShopGoodsCell> goodsInFileOrder)
    {
        _onSale = new HashSet<int>();
        foreach (var goods in goodsInFileOrder)
        {
            if (goods.IsPromotion != 1) continue;
            _onSale.Add(goods.Id);
            if (_entries.All(e => e.PromotionID != goods.Id)) _entries.Add(new PromotionCell { PromotionID = goods.Id });
        }
    }

    /// <summary>Writes every entry in its order; false (and a log line) when the disk refuses, the old file intact.</summary>
    public bool SavePromotionConfig()
    {
        var text = PromotionJson.Write(new PromotionData { Data = _entries.Cast<PromotionCell?>().ToList() });
        if (Tools.TrySaveFile(FilePath, text, out var error)) return true;
        _log?.Warn(error);
        return false;
    }

    /// <summary>The promotion on sale: <paramref name="id"/> itself when it is a promotion not bought today, else the
    /// first such in the file's order; 0 when every promotion was bought today.</summary>
    public int GetPromotionSells(int id)
    {
        int today = Today;
        bool Open(PromotionCell e) => e.LastBuyDate != today && _onSale.Contains(e.PromotionID);
        if (id != 0 && _entries.FirstOrDefault(e => e.PromotionID == id) is { } asked && Open(asked)) return id;
        return _entries.FirstOrDefault(Open)?.PromotionID ?? 0;
    }

    public bool IsPromotion(int id) => _onSale.Contains(id);

    /// <summary>Records today's purchase of a promotion and writes the file.</summary>
    public void UpdatePromotionSells(int id)
    {
        if (_entries.FirstOrDefault(e => e.PromotionID == id) is not { } entry) return;
        entry.LastBuyDate = Today;
        SavePromotionConfig();
    }
}
