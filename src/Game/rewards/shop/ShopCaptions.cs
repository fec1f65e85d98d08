using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>Caption keys of the shop, its daily promotions and its refusals.</summary>
[CaptionKeys]
public static class ShopCaptions
{
    /// <summary>The promotion panel's tag.</summary>
    public const string TodaySpecial = "shop.promo.today";

    /// <summary>{0} = months of a promotion's double-salary card.</summary>
    public const string PromoCard = "shop.promo.card";

    // Why a tap on a buy button did nothing.
    public const string BoughtToday = "shop.refused.today";
    public const string NeedsPartner = "shop.refused.partner";
    public const string Busy = "shop.refused.busy";
    public const string NoStore = "shop.refused.nostore";
}
