using System.Globalization;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The shop of one world: prices (the store's when it reported them, else the table's), the daily promotions, and
/// the purchase flow. A purchase is handed to the store (<see cref="Store"/>); the store's answer delivers the goods
/// of the product it names, records a promotion's day, ends the purchase and saves, in that order. One purchase is
/// under way at a time (<see cref="ScreenState.CurBuyStuffInfo"/>); the clock waits for it unless the shop panel
/// already holds it.
/// </summary>
public sealed class ShopService
{
    private readonly GameRuntime _runtime;
    private bool _pausedForPurchase;

    private ShopService(GameRuntime runtime)
    {
        _runtime = runtime;
        var world = runtime.World;
        Promotions = new PromotionBook(world.Options.DataDir, world.Services.Clock, world.Services.Log);
        if (runtime.Data?.Tables is { } tables)
        {
            Promotions.ReadPromotionConfig(tables.Tables.ShopGoodsInFileOrder);
            // A language switch reloads the goods; the promotions follow them.
            tables.ConfigRead += t => Promotions.ReadPromotionConfig(t.Tables.ShopGoodsInFileOrder);
        }
    }

    /// <summary>The world's shop, made on first use.</summary>
    public static ShopService For(GameRuntime runtime) => runtime.Service(r => new ShopService(r));

    public StorePrices Prices { get; } = new();
    public PromotionBook Promotions { get; }

    /// <summary>Where purchases go; null while the game has no store, and every buy button is then disabled.</summary>
    public IShopStore? Store { get; set; }

    /// <summary>After goods were delivered (with the row) or a purchase ended without them (null).</summary>
    public event Action<ShopGoodsCell?>? PurchaseEnded;

    private PlayerData? Player => _runtime.Player;
    private ScreenState Screens => _runtime.Screens;

    public bool IsBuying => Screens.CurBuyStuffInfo != null;

    /// <summary>The goods row of an id, or null.</summary>
    public ShopGoodsCell? Goods(int id) => _runtime.Data?.Tables.ShopGoodsDict.GetValueOrDefault(id);

    /// <summary>The price as the player sees it: the store's text, or the table price with the currency mark.</summary>
    public string PriceText(ShopGoodsCell goods)
    {
        var store = Prices.GetPriceWithIOSID(goods.IosID);
        if (store.Length > 0) return store;
        bool zh = _runtime.Data?.Tables.IsChinese ?? false;
        return _runtime.Caption(SharedCaptions.Currency)
               + (zh ? goods.Price.ToString(CultureInfo.InvariantCulture) : goods.UsdPrice.ToString("0.##", CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the store reported its own price text for the goods.</summary>
    public bool HasStorePrice(ShopGoodsCell goods) => Prices.GetPriceWithIOSID(goods.IosID).Length > 0;

    /// <summary>Why the goods cannot be bought now, or null when they can.</summary>
    public ShopRefusal? WhyNot(ShopGoodsCell goods)
    {
        var p = Player;
        if (Store == null || p == null) return ShopRefusal.NoStore;
        if (IsBuying) return ShopRefusal.Busy;
        if (goods.IsPromotion == 1 && Promotions.GetPromotionSells(goods.Id) != goods.Id) return ShopRefusal.BoughtToday;
        if (!p.IsShopGoodsOffered(goods)) return ShopRefusal.NeedsPartner;
        return (ShopGoodsType)goods.Type switch
        {
            ShopGoodsType.VehicleType when p.IsVehicleBuyed(goods.EffectNum) => ShopRefusal.Owned,
            ShopGoodsType.StockSkillType when p.IsLearnStockSkill => ShopRefusal.Owned,
            _ => null,
        };
    }

    public bool CanBuy(ShopGoodsCell goods) => WhyNot(goods) == null;

    /// <summary>The caption that tells the player why a tap bought nothing.</summary>
    public static string RefusalCaption(ShopRefusal why) => why switch
    {
        ShopRefusal.BoughtToday => ShopCaptions.BoughtToday,
        ShopRefusal.NeedsPartner => ShopCaptions.NeedsPartner,
        ShopRefusal.Busy => ShopCaptions.Busy,
        ShopRefusal.Owned => Ui.Choices.ChoiceCaptions.Owned,
        _ => ShopCaptions.NoStore,
    };

    /// <summary>
    /// Starts buying the goods; <paramref name="shallClose"/> closes the ladder list once the goods are delivered (a
    /// shop vehicle). False, with nothing started, when the goods cannot be bought now (see <see cref="WhyNot"/>).
    /// </summary>
    /// <param name="takesOverPause">The caller stopped the clock and closes now: the purchase runs it again when it ends.</param>
    public bool BuyShopItem(ShopGoodsCell goods, bool shallClose, bool takesOverPause = false)
    {
        if (!CanBuy(goods)) return false;
        Screens.ShallClosePanelAfterPurchase = shallClose;
        Screens.CurBuyStuffInfo = goods;
        if (!Screens.IsShopPanelOpenning && Player is { } p && (takesOverPause || !p.IsGamePause))
        {
            if (!p.IsGamePause) p.PauseGame();
            _pausedForPurchase = true;
        }
        Store!.Buy(goods.IosID.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>Buys the promotion with that goods id, when it is one and is on sale today.</summary>
    public bool BuyPromotionSells(int goodsId) =>
        Promotions.IsPromotion(goodsId) && Goods(goodsId) is { } goods && BuyShopItem(goods, false);

    /// <summary>
    /// The store delivered a product: the goods row whose store number is <paramref name="productId"/> (or, for an
    /// empty id, the goods under way) is handed over. An id that matches no goods delivers nothing. The notice
    /// dialog that asked for it closes, and a ladder list too when the purchase said so. True when goods were
    /// delivered.
    /// </summary>
    public bool GetShopItemSuccess(string? productId)
    {
        var player = Player;
        var current = Screens.CurBuyStuffInfo;
        ShopGoodsCell? goods;
        if (!string.IsNullOrWhiteSpace(productId))
            goods = int.TryParse(productId.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int ios)
                ? _runtime.Data?.Tables.GetShopGoodsInfoWithIOSID(ios) : null;
        else goods = current;
        // An answer that names other goods than the purchase under way (an older order) leaves that purchase waiting.
        bool endsCurrent = current == null || goods == null || goods.IosID == current.IosID;
        if (player == null || goods == null)
        {
            if (current != null && endsCurrent) EndPurchase();
            _runtime.World.Services.Log.Warn($"The store delivered product '{productId}', which no goods row has; nothing was delivered.");
            if (endsCurrent) PurchaseEnded?.Invoke(null);
            return false;
        }

        bool shallClose = endsCurrent && Screens.ShallClosePanelAfterPurchase;
        if (endsCurrent) EndPurchase();
        player.DeliverShopGoods(goods);
        if (goods.Type == (int)ShopGoodsType.VehicleType) Driver?.ShowItemPanel(CareerType.VehicleType, goods.EffectNum);
        var canvas = _runtime.World.Find("Canvas");
        canvas?.Child(CommonData.NOTICE_PANEL)?.Send("ShutDown");
        if (shallClose) canvas?.Child(CommonData.STRING_CAREER_SELECT_PANEL)?.Send("ShutDown");
        // The goods are saved before the promotion's day: a crash between the two never loses what was bought.
        player.SaveGameData();
        if (goods.IsPromotion == 1) Promotions.UpdatePromotionSells(goods.Id);
        player.DispatchEvent(CommonData.EVENT_MONTH_AGO);
        PurchaseEnded?.Invoke(goods);
        return true;
    }

    /// <summary>The store gave up (cancelled, failed): the purchase ends, the clock runs again if it waited for it,
    /// and a notice dialog that asked for it closes.</summary>
    public void GetItemFailed()
    {
        bool was = IsBuying;
        EndPurchase();
        _runtime.World.Find("Canvas")?.Child(CommonData.NOTICE_PANEL)?.Send("ShutDown");
        if (was) PurchaseEnded?.Invoke(null);
    }

    private void EndPurchase()
    {
        Screens.CurBuyStuffInfo = null;
        Screens.ShallClosePanelAfterPurchase = false;
        if (!_pausedForPurchase) return;
        _pausedForPurchase = false;
        if (!Screens.IsShopPanelOpenning && Player is { IsGamePause: true } p) p.ResumeGame();
    }

    private GameSystem? Driver => _runtime.World.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>();
}
