using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The shop's remedies of a notice: restore health, mood or sweetness (the goods 1, 2, 3) or, short of coins, open
/// the shop. The notice stays open while a restoration is bought: the end of the purchase closes it.
/// </summary>
public static class ShopRemedy
{
    public static int? GoodsOf(NoticeExeType remedy) => remedy switch
    {
        NoticeExeType.RecoverHealth => PlayerData.GOODS_RESTORE_HEALTH,
        NoticeExeType.RecoverHappiness => PlayerData.GOODS_RESTORE_MOOD,
        NoticeExeType.RecoverRelate => PlayerData.GOODS_RESTORE_SWEETNESS,
        _ => null,
    };

    /// <summary>A remedy of the shop's that cannot act now (no store, sweetness without a partner).</summary>
    public static bool IsUnavailable(GameRuntime runtime, NoticeExeType remedy) =>
        (remedy == NoticeExeType.BuyMoney || GoodsOf(remedy) != null) && !Available(runtime, remedy);

    /// <summary>Whether the remedy can act now; false for remedies that are not the shop's.</summary>
    public static bool Available(GameRuntime runtime, NoticeExeType remedy)
    {
        if (remedy == NoticeExeType.BuyMoney) return runtime.Player != null;
        var shop = ShopService.For(runtime);
        return GoodsOf(remedy) is int id && shop.Goods(id) is { } goods && shop.CanBuy(goods);
    }

    /// <summary>Runs the remedy; false when it is not the shop's or cannot act now.</summary>
    public static bool Run(GameRuntime runtime, NoticeExeType remedy)
    {
        if (remedy == NoticeExeType.BuyMoney && runtime.Player is { } p)
        {
            p.ShowShop();
            return true;
        }
        var shop = ShopService.For(runtime);
        return GoodsOf(remedy) is int id && shop.Goods(id) is { } goods && shop.BuyShopItem(goods, false);
    }
}
