using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Leaderboards;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The bridge to the platform, on the keep-alive object "PlatformShop": requests go to the <see cref="Host"/> by
/// method name with one text argument, and the host answers by calling this object's operations by name
/// (<c>world.Send("PlatformShop", "IAPSuccess", "10004")</c>). On the desktop the host is
/// <see cref="DesktopPlatform"/>: the offline store, desktop notifications and the <c>--notch</c> option. While the
/// bridge is there the world's shop buys through it, and the life offers the review prompt and schedules its
/// notifications through it. Goods are delivered only for the purchase the bridge handed over or the order the life
/// keeps, once each, and a life that receives goods carries the offline-store mark.
/// </summary>
public sealed class PlatformShop : ScreenComponent, IShopStore
{
    public const string ObjectName = "PlatformShop";

    // Requests to the host.
    public const string RequestShopGoodsInfo = "RequestShopGoodsInfo", AndroidPurchase = "AndroidPurchase",
        CheckOrder = "CheckOrder", PushNotices = "PushNotices", CheckNotchRequest = "CheckNotch";

    // Answers of the host, called by name.
    public const string GoodsResult = "AndroidGetShopGoodsResult", BuyStuffSuccess = "AndroidBuyStuffSuccess",
        IapSuccess = "IAPSuccess", IapFailed = "IAPFailed", CacheOrder = "CachePurchasedOrder",
        RemoveOrder = "RemoveUnFinishedOrder", ReCheck = "ReCheckSuccess", CommentOverName = "CommentOver", BuyName = "Buy",
        ShareSuccess = "OnShareSuccess";

    private IPlatformHost? _host;
    private string? _awaiting;

    public PlatformShop()
    {
        Handle(GoodsResult, a => AndroidGetShopGoodsResult(Text(a)));
        Handle(BuyStuffSuccess, a => AndroidBuyStuffSuccess(Text(a)));
        Handle(IapSuccess, a => IAPSuccess(Text(a)));
        Handle(IapFailed, a => IAPFailed(Text(a)));
        Handle(CacheOrder, a => CachePurchasedOrder(Text(a)));
        Handle(RemoveOrder, a => RemoveUnFinishedOrder(Text(a)));
        Handle(ReCheck, a => ReCheckSuccess(Text(a)));
        Handle(CommentOverName, a => CommentOver(Text(a)));
        Handle(BuyName, a => Buy(Text(a)));
        Handle(ShareSuccess, a => OnShareSuccess(Text(a)));
    }

    /// <summary>Where requests go; the desktop's own platform unless a test puts another in.</summary>
    public IPlatformHost Host
    {
        get => _host ??= new DesktopPlatform(World ?? throw new InvalidOperationException("the bridge is not in a world"));
        set => _host = value;
    }

    public static PlatformShop? Find(World world) => world.Find(ObjectName)?.GetComponent<PlatformShop>();

    /// <summary>The world's bridge, made and kept alive on first use.</summary>
    public static PlatformShop Ensure(World world)
    {
        if (Find(world) is { } found) return found;
        var node = new Node(ObjectName);
        node.Rect.Stretch();
        return world.AddKeepAlive(node).AddComponent(new PlatformShop());
    }

    private static string Text(object? argument) => argument as string ?? argument?.ToString() ?? "";

    protected override void Awake()
    {
        Node.Name = ObjectName;
        if (Runtime.Player is not { } life) return;
        life.Hooks.ShowComment = ShowComment;
        life.Hooks.IsTodayCommented = () => Runtime.Data?.Tables.IsTodayCommented() ?? true;
        life.Hooks.PushLocalNotification = AddLocalNotification;
        var shop = ShopService.For(Runtime);
        shop.Store ??= this;
    }

    /// <summary>It has asked for the prices and checked the life's kept order once.</summary>
    public bool HasStarted { get; private set; }

    protected override void Start()
    {
        HasStarted = true;
        var ids = string.Join("|", (Runtime.Data?.Tables.ShopGoodsDict.Values ?? []).Select(g => g.IosID));
        Log("RequestID:" + ids);
        Host.Call(RequestShopGoodsInfo, ids);
        CheckUnFinishedOrder();
    }

    protected override void OnDestroy()
    {
        if (Runtime.Started && ShopService.For(Runtime) is { } shop && ReferenceEquals(shop.Store, this)) shop.Store = null;
        if (Runtime.Player is not { } life) return;
        life.Hooks.ShowComment = null;
        life.Hooks.IsTodayCommented = null;
        life.Hooks.PushLocalNotification = null;
    }

    private void Log(string line) => World?.Services.Log.Debug(line);

    // ---- requests ----

    public void AndroidBuyStuff(string productId)
    {
        _awaiting = productId;
        Host.Call(AndroidPurchase, productId);
    }

    /// <summary>The shop's purchase goes to the platform.</summary>
    void IShopStore.Buy(string productId) => AndroidBuyStuff(productId);

    /// <summary>An order the life still keeps (a purchase cut short by a crash or a closed window) is checked with the
    /// platform; the bridge does it when it starts, and every scene of a life asks again for the life it opened.</summary>
    public void CheckUnFinishedOrder()
    {
        if (Runtime.Player?.GetPurchasedOrderID() is { Length: > 0 } orderId) AndroidCheckUnfinishedOrder(orderId);
    }

    public void AndroidCheckUnfinishedOrder(string orderId) => Host.Call(CheckOrder, orderId);

    public void AndroidPushNotices(string first, string second) => Host.Call(PushNotices, first + "|" + second);

    /// <summary>Composes the two notifications of the life as it stands and hands them to the host.</summary>
    public void AddLocalNotification()
    {
        if (Runtime.Player is not { } life) return;
        var (first, second) = LocalNotifications.Compose(life, Caption);
        AndroidPushNotices(first, second);
    }

    /// <summary>The review prompt (the day step offers it once the life has run long enough).</summary>
    public void ShowComment() => ReviewPrompt.Offer(this);

    /// <summary>The coins at the end of a life, to the richest-life board.</summary>
    public void Report(long money) => LocalLeaderboards.For(Runtime).Report(LeaderboardKind.Richest, money);

    /// <summary>The age of a new President, to the youngest-president board.</summary>
    public void ReportWhenPrSuc(int age) => LocalLeaderboards.For(Runtime).Report(LeaderboardKind.YoungestPresident, age);

    // ---- answers ----

    public void AndroidGetShopGoodsResult(string prices)
    {
        Log("AndroidGetShopGoodsResult:" + prices);
        ShopService.For(Runtime).Prices.SetPriceDict(prices);
    }

    public void AndroidBuyStuffSuccess(string productId) => Deliver(productId);

    public void IAPSuccess(string productId) => Deliver(productId);

    public void IAPFailed(string message)
    {
        Log("IAPFailed:" + message);
        _awaiting = null;
        ShopService.For(Runtime).GetItemFailed();
    }

    /// <summary>
    /// Hands over the goods of the reported product, when it is the purchase asked for or the order the life keeps;
    /// any other success (a repeated answer) delivers nothing. The kept order is cleared and the mark set before the
    /// shop saves the delivery, so goods, mark and order land in one save.
    /// </summary>
    public bool Deliver(string productId)
    {
        if (Runtime.Player is not { } life) return false;
        bool asked = productId.Length > 0 && productId == _awaiting;
        bool kept = productId.Length > 0 && productId == life.GetPurchasedGoodsID();
        if (!asked && !kept)
        {
            World?.Services.Log.Warn($"the store reported product '{productId}', which no purchase is waiting for; nothing was delivered");
            return false;
        }
        if (asked) _awaiting = null;
        var (order, goods, marked) = (life.PurchasedOrderID, life.PurchasedGoodsID, life.IsStoreMarked);
        if (kept) life.PurchasedOrderID = life.PurchasedGoodsID = "";
        life.IsStoreMarked = true;
        if (ShopService.For(Runtime).GetShopItemSuccess(productId)) return true;
        (life.PurchasedOrderID, life.PurchasedGoodsID, life.IsStoreMarked) = (order, goods, marked);
        return false;
    }

    /// <summary>"ORDER|PRODUCT": an open store order, kept with the life so a crash or a closed window loses nothing.</summary>
    public void CachePurchasedOrder(string text)
    {
        Log("CachePurchasedOrder:" + text);
        int bar = text.IndexOf('|');
        if (bar <= 0 || Runtime.Player is not { } life) return;
        life.SetPurchasedOrderId(text[..bar], text[(bar + 1)..]);
    }

    public void RemoveUnFinishedOrder(string orderId) => Runtime.Player?.RemovePurchasedOrderId();

    /// <summary>The host confirmed the cached order: its goods are delivered.</summary>
    public void ReCheckSuccess(string _) => Deliver(Runtime.Player?.GetPurchasedGoodsID() ?? "");

    public void CommentOver(string code) => ReviewPrompt.CommentOver(this, code);

    /// <summary>The host asks for a purchase of its own.</summary>
    public void Buy(string productId) => AndroidBuyStuff(productId);

    public void OnShareSuccess(string code) => Log("OnShareSuccess code:" + code);
}
