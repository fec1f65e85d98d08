/*
 * Checks what DeliverShopGoods does to a life for each type of goods, without a shop or a store.
 * Goods builds a table row, the test delivers it and reads the points, balances, pop-ups and feed
 * lines. Further tests cover which goods are offered, the unfinished order kept with the life, and
 * the reading of the store's price list.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class ShopDeliveryTests
{
    /// <summary>
    /// The store's id is 10000 plus the goods id, so goods 4 is 10004.
    /// </summary>
    private static ShopGoodsCell Goods(int id, ShopGoodsType type, int effect, string path = "shop/x") =>
        new() { Id = id, Type = (int)type, EffectNum = effect, Path = path, IosID = 10000 + id };

    /// <summary>
    /// The value of 70 is a floor: 40 rises to 70, while 95 and even 110, above the normal maximum,
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(95f, 95f)]
    [InlineData(40f, 70f)]
    [InlineData(110f, 110f)]
    public void A_restoration_lifts_a_point_to_its_value_and_never_lowers_one_above_it(float before, float after)
    {
        var p = Lives.New();
        p.HealthPoint = before;
        p.DeliverShopGoods(Goods(PlayerData.GOODS_RESTORE_HEALTH, ShopGoodsType.OTHERS, 70));
        Assert.Equal(after, p.HealthPoint);
    }

    [Fact]
    public void Restoring_health_to_100_sets_it_to_100_whatever_it_was_below()
    {
        var p = Lives.New();
        p.HealthPoint = 3;
        p.DeliverShopGoods(Goods(1, ShopGoodsType.OTHERS, 100));
        Assert.Equal(100f, p.HealthPoint);
    }

    [Fact]
    public void Sweetness_goods_are_offered_only_with_a_partner()
    {
        var p = Lives.New();
        var sweet = Goods(PlayerData.GOODS_RESTORE_SWEETNESS, ShopGoodsType.OTHERS, 70);
        // The same goods are refused before there is a partner and offered after; mood goods do
        // not depend on one.
        Assert.False(p.IsShopGoodsOffered(sweet));
        Assert.True(p.IsShopGoodsOffered(Goods(PlayerData.GOODS_RESTORE_MOOD, ShopGoodsType.OTHERS, 70)));
        p.UpdateRelateID(2);
        Assert.True(p.IsShopGoodsOffered(sweet));
    }

    [Fact]
    public void Coins_cards_and_boosts_arrive_with_their_pop_up_and_feed_line()
    {
        var p = Lives.New();
        p.CurMoney = 10;
        p.DeliverShopGoods(Goods(4, ShopGoodsType.MoneyType, 20000, "shop/gold1"));
        p.DeliverShopGoods(Goods(9, ShopGoodsType.CardType, 3, "shop/card2"));
        p.DeliverShopGoods(Goods(12, ShopGoodsType.BoostType, 6, "shop/boostCard"));
        Assert.Equal((20010L, 3, 6), (p.CurMoney, p.DoubleCardRemainTime, p.LearnBoostRemainTime));
        // Coins and boosts are shown with a plus sign, cards with an x.
        Assert.Equal(new[] { ("shop/gold1", "+20000"), ("shop/card2", "x3"), ("shop/boostCard", "+6") }, p.Recorder().Items);
        // The feed line groups the thousands, unlike the pop-up.
        Assert.Contains("20,000", p.LinesOf(LangCode.PROTY_BUY_COIN_SUCCESS).Single());
        Assert.Single(p.LinesOf(LangCode.PROTY_BUY_CARD_SUCCESS));
    }

    [Fact]
    public void A_shop_vehicle_is_taken_at_once_and_kept_as_bought_once()
    {
        var p = Lives.New();
        p.DeliverShopGoods(Goods(13, ShopGoodsType.VehicleType, 2));
        // The second delivery must not add a second entry. The effect number 2 is the vehicle's
        // id, not the goods id 13.
        p.DeliverShopGoods(Goods(13, ShopGoodsType.VehicleType, 2));
        Assert.Equal(2, p.CurVehicleID);
        Assert.Equal(new[] { 2 }, p.PurchasedVehicle);
        Assert.True(p.IsVehicleBuyed(2));
    }

    [Fact]
    public void The_futures_skill_is_learned()
    {
        var p = Lives.New();
        p.DeliverShopGoods(Goods(CommonData.ITEM_STOCK_SKILL_ID, ShopGoodsType.StockSkillType, 1));
        Assert.True(p.IsLearnStockSkill);
    }

    [Fact]
    public void An_unfinished_order_is_kept_with_the_life_and_cleared_with_a_save_each_time()
    {
        var p = Lives.New();
        int saves = 0;
        p.Saver = new CallbackSaver(() => saves++);
        p.SetPurchasedOrderId("order-7", "10004");
        Assert.Equal(("order-7", "10004"), (p.GetPurchasedOrderID(), p.GetPurchasedGoodsID()));
        p.RemovePurchasedOrderId();
        // Cleared ids read as empty strings, not null.
        Assert.Equal(("", ""), (p.GetPurchasedOrderID(), p.GetPurchasedGoodsID()));
        // Setting the order saves once and removing it saves once more.
        Assert.Equal(2, saves);
    }

    /// <summary>
    /// Entries are parted by a bar, and the id ends at the dash. Parts with no dash or no numeric
    /// id must not break the reading, and an empty price or an unlisted id gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("10004-$0.99|10012-US$ 1.99", 10004, "$0.99")]
    [InlineData("10004-$0.99|10012-US$ 1.99", 10012, "US$ 1.99")]
    [InlineData("broken|x-1|10015-", 10015, "")]
    [InlineData("", 10004, "")]
    public void Store_prices_are_read_from_the_store_s_list(string list, int ios, string price)
    {
        var prices = new StorePrices();
        prices.SetPriceDict(list);
        Assert.Equal(price, prices.GetPriceWithIOSID(ios));
    }

    /// <summary>
    /// Runs the given action on each save, so a test can count in a local variable.
    /// </summary>
    private sealed class CallbackSaver(Action saved) : ILifeSaver
    {
        public void SaveGameData(PlayerData player) => saved();
    }
}
