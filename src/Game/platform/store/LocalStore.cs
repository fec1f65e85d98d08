using System.Globalization;
using LifeLadder.Engine;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Bridge;
using LifeLadder.Game.Ui.Choices;

namespace LifeLadder.Game.Platform.Store;

/// <summary>
/// The desktop's store behind the bridge: prices from the shop table in the language's currency, and a purchase
/// as a dialog that says plainly it is the offline store and takes no money. It answers the way a phone's store
/// would, by the bridge's operation names: the open order goes to the life first (CachePurchasedOrder), then OK
/// confirms it in the order book and delivers (AndroidBuyStuffSuccess), Cancel drops it and reports the failure.
/// An order confirmed before the program died is delivered when the bridge checks it again (ReCheckSuccess).
/// </summary>
public sealed class LocalStore
{
    private readonly GameRuntime _runtime;
    private OfflineOrders? _book;
    private OfflineOrder? _asking;

    private LocalStore(GameRuntime runtime) => _runtime = runtime;

    public static LocalStore For(GameRuntime runtime) => runtime.Service(r => new LocalStore(r));

    public static LocalStore For(World world) => For(GameRuntime.For(world));

    private World World => _runtime.World;

    public OfflineOrders Book => _book ??= OfflineOrders.Load(Path.Combine(_runtime.Data?.Paths.DataDir ?? World.Options.DataDir, OfflineOrders.FileName),
        Tools.LocalNow(World.Services.Clock), World.Services.Log);

    /// <summary>The order whose dialog is on screen, if any.</summary>
    public OfflineOrder? Asking => _asking;

    /// <summary>The dialog of the order on screen, if any.</summary>
    public StoreConfirmDialog? Dialog { get; private set; }

    private void Answer(string method, string argument) => World.Send(PlatformShop.ObjectName, method, argument);

    /// <summary>"NUMBER|NUMBER...": answers the price of each known product, in the language's currency.</summary>
    public void RequestShopGoodsInfo(string numbers)
    {
        if (_runtime.Data?.Tables is not { } tables) return;
        var entries = new List<string>();
        foreach (var part in numbers.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) && tables.GetShopGoodsInfoWithIOSID(number) is { } goods)
                entries.Add(number.ToString(CultureInfo.InvariantCulture) + "-" + TablePrice(goods, tables.IsChinese));
        Answer(PlatformShop.GoodsResult, string.Join("|", entries));
    }

    private string TablePrice(ShopGoodsCell goods, bool chinese) => ShopOffer.PriceText(goods, chinese, _runtime.Caption(SharedCaptions.Currency));

    /// <summary>A purchase of the product: its order is kept with the life, then the dialog asks.</summary>
    public void AndroidPurchase(string productId)
    {
        var goods = int.TryParse(productId, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            ? _runtime.Data?.Tables.GetShopGoodsInfoWithIOSID(number) : null;
        if (goods == null || _asking != null)
        {
            if (goods == null) Toast.Show(World.Scenes.Current ?? World.Root, _runtime.Caption(StoreCaptions.Unknown));
            Answer(PlatformShop.IapFailed, goods == null ? $"no goods with product id {productId}" : "another purchase is being asked");
            return;
        }
        var order = Book.Open(productId, Tools.LocalNow(World.Services.Clock));
        _asking = order;
        Answer(PlatformShop.CacheOrder, order.OrderId + "|" + order.ProductId);
        Dialog = StoreConfirmDialog.Open(PlatformShop.Ensure(World).Node, goods, TablePrice(goods, _runtime.Data!.Tables.IsChinese));
        Dialog.Answered += ok => { if (ok) Confirm(order); else Cancel(order); };
    }

    /// <summary>The bridge asks about an order the life still holds: delivered if it was confirmed, else dropped.</summary>
    public void CheckOrder(string orderId)
    {
        // The order on screen is still being asked about.
        if (_asking?.OrderId == orderId) return;
        var order = Book.Find(orderId);
        if (order?.State == OfflineOrder.Confirmed)
        {
            Answer(PlatformShop.ReCheck, "");
            Settle(order);
            return;
        }
        if (order != null) Book.Remove(orderId);
        Answer(PlatformShop.RemoveOrder, orderId);
    }

    private void Confirm(OfflineOrder order)
    {
        if (_asking != order) return;
        _asking = null;
        Dialog = null;
        Book.Confirm(order);
        Answer(PlatformShop.BuyStuffSuccess, order.ProductId);
        Settle(order);
    }

    private void Cancel(OfflineOrder order)
    {
        if (_asking != order) return;
        _asking = null;
        Dialog = null;
        Book.Remove(order.OrderId);
        Answer(PlatformShop.RemoveOrder, order.OrderId);
        Answer(PlatformShop.IapFailed, "cancelled");
        Toast.Show(PlatformShop.Ensure(World).Node, _runtime.Caption(StoreCaptions.Cancelled));
    }

    // Once the life no longer holds the order (its delivery is saved with it), the book lets it go.
    private void Settle(OfflineOrder order)
    {
        if (_runtime.Player?.PurchasedOrderID != order.OrderId) Book.Remove(order.OrderId);
    }
}
