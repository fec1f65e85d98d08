/*
 * Drives the market screen in the headless host with clicks, keys and simulated time, and checks
 * the result on the screen, in the model and in the save file. A test opens the market through
 * FuturesHost, or from the main scene's feed button, acts, and then steps the host so that widgets
 * refresh and closing panels can go before it looks. The driver carries the clock across scenes,
 * so several tests also check whether an open panel or notice holds it.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;
using Xunit;

namespace LifeLadder.Tests.Games.Futures;

public class StockSceneTests
{
    [Fact]
    public void The_feed_button_opens_the_market_with_the_days_going_on_and_back_returns_to_the_same_life()
    {
        using var host = FuturesHost.MainScene();
        var player = host.Life();
        player.StockTutorialArcheved = 1;
        var mainDriver = host.Driver();

        host.Click("Canvas/Panel/EventPanel/btnStock");
        Assert.Equal("StockScene", host.World.Scenes.CurrentName);
        // The main scene's driver lives on under the market, which is what keeps the days going
        // there.
        Assert.Same(mainDriver, host.Driver());
        Assert.Equal("games", host.Audio.CurrentMusic);
        int points = host.Screen().Chart.Points.Count;
        var day = player.CurTime.ToPacked();

        // Two seconds bring two new chart points, one a day; the extra 0.05 puts the second day
        // clearly inside the run.
        host.RunFor(2.05);
        Assert.NotEqual(day, player.CurTime.ToPacked());
        Assert.Equal(points + 2, host.Screen().Chart.Points.Count);
        Assert.Equal(Tools.FormatDate(player.CurTime), host.Text("Canvas/HUD_PANEL_NAME/Date"));

        host.Click(FuturesHost.Back + "/btnBack");
        host.Step(2);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        // Going back builds a new driver and destroys the old one, but the life is handed over as
        // the same object, so nothing has to be read back from disk.
        Assert.NotSame(mainDriver, host.Driver());
        Assert.True(mainDriver.Node.IsDestroyed);
        Assert.Same(player, host.Driver().Player);
        // The file holds the current time, so the days spent in the market were saved on the way
        // back.
        Assert.Equal(player.CurTime.ToPacked(), host.Saved().Time);
    }

    [Fact]
    public void The_amount_panel_holds_the_clock_refuses_amounts_beyond_the_coins_and_buys_once_on_a_double_click()
    {
        // 200 coins at a price of 40 buy exactly 5 units, the limit the rest of the test runs
        // into.
        using var host = FuturesHost.Open(coins: 200, prices: m => m.Price(2, 40));
        // The argument is the row, counted from 0, not the item's id: row 1 is item 2.
        host.Screen().OnClickStock(1);
        host.Click(FuturesHost.Buy);
        var panel = host.AmountPanel()!;
        Assert.True(host.Driver().IsGamePause);

        // An amount over the limit is cut to it rather than rejected, and the message names the
        // limit: 9 becomes 5.
        host.Type("9");
        Assert.Equal(5, panel.Amount);
        Assert.Contains("5", panel.Message);
        host.Click(FuturesHost.Panel + "/btnPlus");
        Assert.Equal(5, panel.Amount);
        Assert.NotEmpty(panel.Message);
        // Stepping back under the limit also clears the message, so a stale warning does not stay
        // beside a valid amount.
        host.Click(FuturesHost.Panel + "/btnMinus");
        Assert.Equal((4, ""), (panel.Amount, panel.Message));
        host.Click(FuturesHost.Panel + "/btnMax");

        // No frame runs between the two presses, so the panel is still there for the second one;
        // the purchase must go through once, 5 x 40 = 200 coins.
        panel.ConfirmButton.Click();
        panel.ConfirmButton.Click();
        host.Step(20);
        Assert.Equal((0L, 5), (host.Life().CurMoney, FuturesHost.Model(host).GetVeryStockInfo(2)!.PurchaseAmount));
        Assert.Equal(5, host.Saved().StockFile!.Single(s => s!.StockID == 2)!.PurchaseAmount);
        Assert.Null(host.AmountPanel());
        Assert.False(host.Driver().IsGamePause);
    }

    [Fact]
    public void Buy_waits_while_an_item_is_held_and_a_sale_is_refused_beyond_the_holding()
    {
        using var host = FuturesHost.Open(coins: 1000, prices: m => m.Price(1, 10));
        var model = FuturesHost.Model(host);
        host.Screen().OnClickStock(0);
        // Bought through the model and not the panel, so the button has to pick up the holding
        // from the model on the next step.
        model.PurchaseStock(1, 3);
        host.Step();
        Assert.False(host.Find(FuturesHost.Buy)!.GetComponent<Button>()!.Interactable);

        host.Click(FuturesHost.Sell);
        var panel = host.AmountPanel()!;
        Assert.False(panel.IsPurchase);
        host.Type("7");
        // A sale is limited by the holding, not by the coins: 7 is cut to the 3 units held.
        Assert.Equal(3, panel.Amount);
        Assert.Contains("3", panel.Message);
        // Nothing worth a coin: Confirm says so and the panel stays.
        host.Key("Backspace");
        host.Click(FuturesHost.Panel + "/Buttons/btnConfirm");
        Assert.Equal(0, panel.Amount);
        Assert.Same(panel, host.AmountPanel());
        Assert.NotEmpty(panel.Message);
        host.Key("Escape");
        host.Step(20);
        Assert.Null(host.AmountPanel());
        Assert.False(host.Driver().IsGamePause);
        // Escape leaves without trading, so the 3 units are still held.
        Assert.Equal(3, model.GetVeryStockInfo(1)!.PurchaseAmount);
    }

    [Fact]
    public void Sales_post_at_most_three_messages_newest_on_top_and_the_latest_is_shown_again_on_the_next_visit()
    {
        using var host = FuturesHost.Open(coins: 1000);
        var model = FuturesHost.Model(host);
        // The four sales gain 2, 10, -37 and 0, so the first message has to make room for the
        // fourth.
        foreach (var (id, paid, price) in new[] { (1, 10f, 12f), (2, 50f, 60f), (3, 100f, 63f), (1, 10f, 10f) })
        {
            // Filling the record directly skips the purchase, so the price paid and today's price
            // can be chosen freely for each sale.
            var s = model.GetVeryStockInfo(id)!;
            (s.CurrentPrice, s.PurchasePrice, s.PurchaseAmount) = (price, paid, 1);
            model.SellOutStock(id, 1);
        }
        var events = host.Screen().Events.EventList;
        Assert.Equal(3, events.Count);
        // The newest event is last in the list. A gain of exactly 0 is shown as a rise, with a
        // plus sign and the up icon.
        Assert.Equal(("Soybeans", "+0", StockLook.UpIcon), (events[^1].Title, events[^1].Amount, events[^1].Trend));
        Assert.Equal(("Crude Oil", "-37", StockLook.DownIcon), (events[^2].Title, events[^2].Amount, events[^2].Trend));
        // Y grows downward, so the smaller value is the higher place on the screen.
        Assert.True(events[^1].Node.Rect.Position.Y < events[^2].Node.Rect.Position.Y);

        host.Click(FuturesHost.Back + "/btnBack");
        host.Step(2);
        StockEntry.Open(host.World);
        host.Step(2);
        // The model remembers one latest sale, not the list, so a new visit starts with a single
        // message.
        var again = Assert.Single(host.Screen().Events.EventList);
        Assert.Equal(("Soybeans", "+0"), (again.Title, again.Amount));
    }

    [Fact]
    public void A_watched_bonus_video_raises_the_rise_chance_and_counts_down_the_days_videos()
    {
        using var host = FuturesHost.Open(options: LifeLadder.Engine.Testing.HeadlessHost.TestOptions() with { AdSeconds = 1 });
        var player = host.Life();
        host.Click(FuturesHost.Back + "/Buttons/btnVideo");
        Assert.True(host.IsActive("ADS_MANAGER/SponsorBreak"));
        // Just over the one-second break set above, so the countdown has ended and Claim can be
        // pressed.
        host.RunFor(1.1);
        host.Click("ADS_MANAGER/SponsorBreak/Card/Claim");

        Assert.InRange(player.CurrentStockPlus, StockSaves.PlusPerVideoMin, StockSaves.PlusPerVideoMax);
        Assert.Equal(CommonData.MAX_STOCK_PLUS_TIME - 1, player.StockRemainTime);
        // The bonus is already in the file after the claim, with no day passed to save it.
        Assert.Equal(player.CurrentStockPlus, host.Saved().CurrentStockPlus);
        Assert.Contains(StockVideoButton.Bonus(player.CurrentStockPlus), host.Text(FuturesHost.Back + "/Buttons/btnVideo"));
    }

    [Fact]
    public void A_notice_of_a_month_settled_during_the_visit_opens_over_the_market_and_holds_the_clock()
    {
        using var host = FuturesHost.Open();
        host.Life().HealthPoint = 5;
        // Forty days are longer than any month, so at least one month is settled while the market
        // is open, here with the health set low.
        host.Driver().AdvanceDays(40);
        host.Step(20);
        Assert.True(host.IsActive("DialogLayer/Notice"));
        Assert.True(host.Driver().IsGamePause);
        Assert.Equal("StockScene", host.World.Scenes.CurrentName);
    }

    [Fact]
    public void With_the_trading_skill_the_auto_sell_switch_shows_and_turns_the_sale_at_the_multiple_off()
    {
        using var host = FuturesHost.Open();
        const string path = FuturesHost.Back + "/AutoSell";
        Assert.False(host.IsActive(path));
        host.Life().IsLearnStockSkill = true;
        // The switch follows the player's skill on the next step, without the scene being opened
        // again.
        host.Step();
        Assert.True(host.IsActive(path));
        host.Click(path);
        Assert.False(FuturesHost.Model(host).IsAutoSellOut);
    }

    [Fact]
    public void Closing_the_window_saves_the_life()
    {
        using var host = FuturesHost.Open();
        // Set directly on the player with no step after it, so closing is what has to bring this
        // value to the file.
        host.Life().CurMoney = 4321;
        host.World.Close();
        Assert.Equal(4321, host.Saved().Money);
    }
}
