using System.Globalization;
using System.Text.Json;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Store;

/// <summary>
/// The offline store's order book, "offline-store-orders.json" in the data folder: every order from the moment its
/// dialog opens until its goods are delivered or it is given up. An OK is written here before the goods are handed
/// over, so an order confirmed just before the program died is still delivered when the life is opened again.
/// Written atomically after each change; a damaged book is kept aside and starts empty.
/// </summary>
public sealed class OfflineOrders
{
    public const string FileName = "offline-store-orders.json";

    private readonly List<OfflineOrder> _orders = new();
    private readonly ILog? _log;

    private OfflineOrders(string path, ILog? log)
    {
        FilePath = path;
        _log = log;
    }

    public string FilePath { get; }

    /// <summary>Where a damaged book was moved when it was read; null when it read well or was missing.</summary>
    public string? KeptAside { get; private set; }

    public IReadOnlyList<OfflineOrder> Orders => _orders;

    public static OfflineOrders Load(string path, DateTime localNow, ILog? log = null)
    {
        var book = new OfflineOrders(path, log);
        if (!File.Exists(path)) return book;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path, System.Text.Encoding.UTF8), OfflineOrderJson.Default.OfflineOrderFile);
            foreach (var o in file?.Orders ?? new())
                if (o is { OrderId.Length: > 0, ProductId.Length: > 0 }) book._orders.Add(o);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            book._orders.Clear();
            book.KeptAside = AtomicFile.MoveAside(path, "corrupt", localNow);
            log?.Warn($"the offline store's orders {path} could not be read ({e.Message}); " +
                (book.KeptAside != null ? $"kept as {book.KeptAside}, starting with none" : "starting with none"));
        }
        return book;
    }

    public OfflineOrder? Find(string orderId) => _orders.FirstOrDefault(o => o.OrderId == orderId);

    /// <summary>A new open order for a product, with an id no other order has.</summary>
    public OfflineOrder Open(string productId, DateTime localNow)
    {
        string stamp = "offline-" + localNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string id = stamp;
        for (int n = 2; Find(id) != null; n++) id = stamp + "-" + n;
        var order = new OfflineOrder { OrderId = id, ProductId = productId };
        _orders.Add(order);
        Save();
        return order;
    }

    public void Confirm(OfflineOrder order)
    {
        order.State = OfflineOrder.Confirmed;
        Save();
    }

    public void Remove(string orderId)
    {
        if (_orders.RemoveAll(o => o.OrderId == orderId) > 0) Save();
    }

    private void Save()
    {
        var text = JsonSerializer.Serialize(new OfflineOrderFile { Orders = new List<OfflineOrder?>(_orders) }, OfflineOrderJson.Default.OfflineOrderFile);
        string? error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (Tools.TrySaveFile(FilePath, text, out error)) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        _log?.Warn($"the offline store's orders {FilePath} could not be written: {error}");
    }
}
