/*
 * Plays purchases through the real panels of the main scene, with RewardsHost's store, which only
 * notes the product ids it is asked for. A buy button or ShopService sends the request, and the
 * test then gives the store's answer through GetShopItemSuccess or GetItemFailed. Goods arrive
 * only with a success, and the game clock stands still while a purchase or a panel needs it. The
 * tests cover the shop, the promotion badge, notices and the vehicle list.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class ShopPanelTests
{
    private const string Shop = "Canvas/" + ShopPanel.NodeName;
    private const string Promotion = "Canvas/" + PanelPromotion.NodeName;

    /// <summary>
    /// Opens the shop by its button, as a player would, and gives it time to come up.
    /// </summary>
    private static ShopPanel OpenShop(RewardsHost h)
    {
        h.Host.Click("Canvas/HUD_PANEL_NAME/btnShop");
        h.Host.RunFor(0.3);
        return h.Get<ShopPanel>(Shop);
    }

    [Fact]
    public void The_shop_lists_coins_and_cards_without_promotions_and_a_coin_pack_keeps_the_clock_waiting_until_it_closes()
    {
        using var h = new RewardsHost();
        var shop = OpenShop(h);
        // Promotions such as 11 and 16 are left out, and the order fixed here is what the tests
        // below index into.
        Assert.Equal(new[] { 4, 5, 6, 7, 8, 9, 10 }, shop.Items.Select(i => i.Info.Id));
        Assert.True(h.Player.IsGamePause);
        long coins = h.Player.CurMoney;

        shop.Items[0].Buy.Click();
        // The click only sends the request; the coins come with the answer on the next line.
        Assert.Equal(new[] { "10004" }, h.Store.Asked);
        Assert.True(h.Shop.GetShopItemSuccess("10004"));
        Assert.Equal(coins + 20000, h.Player.CurMoney);
        // The purchase is over, but the open shop still holds the clock.
        Assert.True(h.Player.IsGamePause);
        // The pop-up of the coins takes the first Esc.
        h.Host.Key("Escape");
        h.Host.Key("Escape");
        h.Host.RunFor(0.4);
        Assert.Null(h.Host.Find(Shop));
        Assert.False(h.Player.IsGamePause);
    }

    [Fact]
    public void Prices_follow_the_store_once_it_reports_them()
    {
        using var h = new RewardsHost();
        var shop = OpenShop(h);
        Assert.Equal("$0.99", shop.Items[0].Buy.Caption!.Text);
        // The prices arrive while the shop is open, and its captions must change without reopening
        // it.
        h.Shop.Prices.SetPriceDict("10004-US$ 1.09");
        Assert.Equal("US$ 1.09", shop.Items[0].Buy.Caption!.Text);
    }

    [Fact]
    public void The_store_s_answer_delivers_the_goods_it_names_not_the_goods_under_way()
    {
        using var h = new RewardsHost();
        var shop = OpenShop(h);
        // Item 4 of the list is goods 8, known to the store as 10008.
        shop.Items[4].Buy.Click();
        Assert.True(h.Shop.IsBuying);
        Assert.True(h.Shop.GetShopItemSuccess("10004"));
        Assert.Equal(0, h.Player.DoubleCardRemainTime);
        // An answer for 10004 is delivered on its own account and leaves the purchase of 10008
        // under way; only its own answer ends that.
        Assert.True(h.Shop.IsBuying);
        Assert.True(h.Shop.GetShopItemSuccess("10008"));
        Assert.Equal(1, h.Player.DoubleCardRemainTime);
        Assert.False(h.Shop.IsBuying);
        // A product id that no goods carry is reported as not delivered.
        Assert.False(h.Shop.GetShopItemSuccess("99999"));
    }

    [Fact]
    public void A_cancelled_purchase_delivers_nothing_and_runs_the_clock_again_where_it_stopped_it()
    {
        using var h = new RewardsHost();
        var boost = h.Shop.Goods(CommonData.ITEM_BOOST_CARD_ID)!;
        // No panel is open here, so it is the purchase itself that stops the clock, and its
        // failure has to start it again.
        Assert.True(h.Shop.BuyShopItem(boost, false));
        Assert.True(h.Player.IsGamePause);
        h.Shop.GetItemFailed();
        Assert.False(h.Shop.IsBuying);
        Assert.False(h.Player.IsGamePause);
        Assert.Equal(0, h.Player.LearnBoostRemainTime);
    }

    [Fact]
    public void Today_s_promotion_is_sold_once_then_the_next_one_is_on_sale_and_the_first_is_refused()
    {
        using var h = new RewardsHost();
        var badge = h.Get<PromationButton>("Canvas/HUD_PANEL_NAME/btnShop/" + PromationButton.NodeName);
        Assert.Equal(11, badge.PromotionID);
        h.Host.Click("Canvas/HUD_PANEL_NAME/btnShop/" + PromationButton.NodeName + "/imgSell");
        h.Host.RunFor(0.3);
        var offer = h.Get<PanelPromotion>(Promotion);
        Assert.Equal(11, offer.Info!.Id);
        offer.BuyButton.Click();
        h.Host.RunFor(0.3);
        // The offer closes as soon as its button is pressed, while the clock waits on for the
        // store's answer.
        Assert.Null(h.Host.Find(Promotion));
        Assert.True(h.Player.IsGamePause);
        Assert.True(h.Shop.GetShopItemSuccess("10011"));
        Assert.False(h.Player.IsGamePause);
        // The badge is given a little over a second to move on to the next promotion.
        h.Host.RunFor(1.1);
        Assert.Equal(16, badge.PromotionID);

        Assert.Equal(ShopRefusal.BoughtToday, h.Shop.WhyNot(h.Shop.Goods(11)!));
        Assert.False(h.Shop.BuyPromotionSells(11));
        // The second try is refused before it reaches the store, which has still been asked only
        // once.
        Assert.Single(h.Store.Asked);
    }

    [Fact]
    public void A_notice_s_restoration_is_bought_from_it_and_its_delivery_closes_the_notice()
    {
        using var h = new RewardsHost();
        h.Player.HealthPoint = 20;
        h.Player.PushNotice(new NoticeParamer("low", "Health", "mainScene/health", "", "", NoticeType.Select,
            NoticeExeType.RecoverHealth, NoticeSubExeType.GoSports));
        h.Host.RunFor(0.4);
        h.Host.Click("Canvas/DialogLayer/Notice/Panel/Buttons/Remedy");
        Assert.Equal(new[] { "10001" }, h.Store.Asked);
        // The notice stays up while the purchase is open, and only the delivery closes it.
        Assert.NotNull(h.Host.Find("Canvas/" + CommonData.NOTICE_PANEL));
        h.Shop.GetShopItemSuccess("10001");
        h.Host.RunFor(0.4);
        Assert.Null(h.Host.Find("Canvas/" + CommonData.NOTICE_PANEL));
        // The restoration lifts health from 20 to its value of 70.
        Assert.Equal(70f, h.Player.HealthPoint);
        Assert.False(h.Player.IsGamePause);
    }

    [Fact]
    public void Short_of_coins_the_notice_opens_the_shop_over_itself()
    {
        using var h = new RewardsHost();
        h.Player.NoticeGoingToBreakOut();
        h.Host.RunFor(0.4);
        h.Host.Click("Canvas/DialogLayer/Notice/Panel/Buttons/Remedy");
        h.Host.RunFor(0.3);
        // Here the remedy button leads to the shop instead of to a purchase, and the notice stays
        // beneath it.
        Assert.NotNull(h.Host.Find(Shop));
        Assert.NotNull(h.Host.Find("Canvas/" + CommonData.NOTICE_PANEL));
    }

    [Fact]
    public void Buying_a_special_vehicle_closes_the_vehicle_list_and_shows_it_driving_in()
    {
        using var h = new RewardsHost();
        h.Host.Click("Canvas/PanelSelect/" + SelectPanel.SlotName(CareerType.VehicleType));
        h.Host.RunFor(0.4);
        var list = h.Get<CareerSelectPanel>("Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL);
        int index = list.Entries.ToList().FindIndex(e => e.Kind == CareerEntryKind.Special);
        // The row is found by its node name below, so it is scrolled into view first and given two
        // steps to settle.
        list.Rows.ScrollToIndex(index);
        h.Host.Step(2);
        h.Get<Button>($"Canvas/{CommonData.STRING_CAREER_SELECT_PANEL}/Dialog/Panel/Rows/Content/Row{index}/Shop/Buy").Click();
        Assert.Equal(new[] { "10013" }, h.Store.Asked);
        h.Shop.GetShopItemSuccess("10013");
        h.Host.Step();
        // Product 10013 is goods 13, which brings vehicle 9; this is checked after a single step,
        // before the list has had time to close.
        Assert.Equal(9, h.Player.CurVehicleID);
        Assert.True(h.Player.IsVehicleBuyed(9));
        Assert.True(h.Runtime.Screens.IsShowingItem);
        h.Host.RunFor(0.4);
        Assert.Null(h.Host.Find("Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL));
    }

    [Fact]
    public void Without_a_store_every_buy_button_keeps_the_coming_look()
    {
        using var h = new RewardsHost(withStore: false);
        var shop = OpenShop(h);
        // The goods are still listed without a store, but no button can be pressed.
        Assert.All(shop.Items, i => Assert.False(i.Buy.Interactable));
        Assert.NotNull(shop.Items[0].Buy.Node.Child(LifeLadder.Game.Ui.ComingSoon.TagName));
        // A direct call is refused as well, so the rule does not rest on the buttons alone.
        Assert.False(h.Shop.BuyShopItem(shop.Items[0].Info, false));
    }
}
