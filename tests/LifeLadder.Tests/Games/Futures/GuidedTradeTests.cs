/*
 * Plays the guided first trade of the futures market through clicks, checking its step, the
 * control it points at, the pause and the saved flag. FuturesHost.Open sets the prices before the
 * screen opens, and guided: true leaves StockTutorialArcheved at 0 so that the guide can start.
 * The guide leads from the tile through buying and one day forward to selling, with the game
 * paused until the sale is done or the player leaves. The last test starts an older sequence by
 * hand with ShowTutorial, which sets the same flag.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;
using Xunit;

namespace LifeLadder.Tests.Games.Futures;

public class GuidedTradeTests
{
    private static NewStockTutorial Guide(HeadlessHost host) => host.Find(NewStockTutorial.NodeName)!.GetComponent<NewStockTutorial>()!;

    [Theory]
    [InlineData(251, 10f, true)]
    [InlineData(250, 10f, false)] // 250 coins or fewer: none this visit
    [InlineData(300, 35f, false)] // ten of the cheapest item would cost 350
    public void The_guided_trade_starts_with_more_than_250_coins_only_when_ten_units_are_affordable(long coins, float beans, bool starts)
    {
        using var host = FuturesHost.Open(coins, guided: true, prices: m =>
        {
            m.Price(1, beans);
            // The other items are priced high, so item 1 stays the cheapest and its price alone
            // decides whether ten units are affordable.
            for (int id = 2; id <= 5; id++) m.Price(id, 6 * m.Row(id)!.OriginMoney);
        });
        host.Step(2);
        Assert.Equal(starts, Guide(host).IsTutorialling);
        Assert.Equal(starts, host.Driver().IsGamePause);
        Assert.Equal(starts, host.IsActive("Guide"));
    }

    [Fact]
    public void With_a_holding_the_guided_trade_waits_until_it_is_sold()
    {
        using var host = FuturesHost.Open(1000, guided: true, prices: m =>
        {
            m.Price(1, 10);
            // Two units held before the screen opens keep the guide at Waiting instead of
            // starting.
            m.PurchaseStock(1, 2);
        });
        host.Step(2);
        Assert.Equal(NewStockTutorial.Step.Waiting, Guide(host).Current);
        // Sold through the model, not the screen: the guide has to notice by itself that nothing
        // is held any more.
        FuturesHost.Model(host).SellOutStock(1, 2);
        host.Step(2);
        Assert.True(Guide(host).IsTutorialling);
    }

    [Fact]
    public void The_guided_trade_buys_ten_passes_one_rising_day_sells_at_a_profit_and_saves_its_flag()
    {
        using var host = FuturesHost.Open(3000, guided: true, prices: m => m.Price(1, 12));
        var player = host.Life();
        var model = FuturesHost.Model(host);
        var guide = Guide(host);
        host.Step(2);
        Assert.Equal(NewStockTutorial.Step.Tile, guide.Current);
        Assert.Equal(host.Find(FuturesHost.Back + "/Items/Item1"), host.Screen().Guide.Target);
        // Everything but the pointed-at control is out of reach.
        var before = host.Screen().SelectedStock;
        host.Click(FuturesHost.Back + "/Items/Item3");
        Assert.Same(before, host.Screen().SelectedStock);
        // Taken before the purchase, to prove below that a day went by although the game is
        // paused.
        var day = player.CurTime.ToPacked();

        host.Click(FuturesHost.Back + "/Items/Item1");
        host.Click(FuturesHost.Buy);
        // The guide points into the amount panel only after PanelDelay, so the target is read a
        // little later.
        host.RunFor(NewStockTutorial.PanelDelay + 0.1);
        var panel = host.AmountPanel()!;
        Assert.Same(panel.PlusButton.Node, host.Screen().Guide.Target);
        host.Click(FuturesHost.Panel + "/btnPlus");
        // One press on plus brings the amount straight to ten.
        Assert.Equal(10, panel.Amount);
        host.RunFor(0.2);
        host.Click(FuturesHost.Panel + "/Buttons/btnConfirm");
        host.Step(3);

        var beans = model.GetVeryStockInfo(1)!;
        // Ten units at 12 cost 120, which leaves 2880 of the 3000 coins.
        Assert.Equal((10, 12f, 2880L), (beans.PurchaseAmount, beans.PurchasePrice, player.CurMoney));
        // The file already holds the current time, so the life was saved after the day moved on.
        Assert.Equal(Tools.TimeStructToInt(player.CurTime), host.Saved().Time);
        Assert.NotEqual(day, player.CurTime.ToPacked());
        // Each item must stand above its last recorded price. This rise is what makes the sale
        // below a profit.
        Assert.All(model.GetCurrentStockSaves(), s => Assert.True(s.CurrentPrice > s.HistoryPrice[^1]));
        // The day passed without lifting the pause, which holds until the sale.
        Assert.True(host.Driver().IsGamePause);
        Assert.Equal(NewStockTutorial.Step.Sell, guide.Current);

        host.Click(FuturesHost.Sell);
        host.RunFor(NewStockTutorial.PanelDelay + 0.1);
        // Max takes the whole holding, so nothing is left once the sale is confirmed.
        host.Click(FuturesHost.Panel + "/btnMax");
        host.RunFor(0.2);
        host.Click(FuturesHost.Panel + "/Buttons/btnConfirm");
        host.Step(3);

        Assert.False(model.IsPurchased());
        // 2880 plus ten units at more than 12 each comes to more than 3000.
        Assert.True(player.CurMoney > 3000);
        Assert.Equal((1, false), (player.StockTutorialArcheved, guide.IsTutorialling));
        Assert.Equal(1, host.Saved().StockTutorialArcheved);
        Assert.False(host.Driver().IsGamePause);
        // Nothing is out of reach any more; a line says the trade is done.
        Assert.Null(host.Screen().Guide.Target);
        Assert.False(host.IsActive("Guide/Dim0"));
        Assert.Equal("Your first trade is done, at a profit!", host.Text("Guide/Bubble/Text"));
    }

    [Fact]
    public void The_player_may_leave_during_the_guided_trade_and_the_clock_runs_again()
    {
        using var host = FuturesHost.Open(3000, guided: true, prices: m => m.Price(1, 12));
        host.Step(2);
        Assert.True(Guide(host).IsTutorialling);

        host.Click("Guide/btnLeave");
        host.Step(2);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        Assert.False(host.Driver().IsGamePause);
        // Leaving does not count as finishing: the flag stays 0.
        Assert.Equal(0, host.Life().StockTutorialArcheved);
        var day = host.Life().CurTime.ToPacked();
        // With the pause lifted, 1.1 seconds are enough for the date to change.
        host.RunFor(1.1);
        Assert.NotEqual(day, host.Life().CurTime.ToPacked());
    }

    [Fact]
    public void The_older_guided_sequence_points_at_the_tile_then_buy_then_sell_and_saves_the_flag()
    {
        using var host = FuturesHost.Open(3000, prices: m => m.Price(2, 50));
        var screen = host.Screen();
        // The screen opened with the flag at 1, so the guided trade did not start by itself.
        // Clearing it now lets the end of the test show that this sequence sets and saves it.
        host.Life().StockTutorialArcheved = 0;
        screen.ShowTutorial();
        Assert.True(GameRuntime.For(host.World).Screens.IsStockTutorial);
        Assert.Same(screen.SelectedStock!.Node, screen.Guide.Target);

        host.Click(FuturesHost.Back + "/Items/Item2");
        Assert.Same(screen.BuyButton.Node, screen.Guide.Target);
        host.Click(FuturesHost.Buy);
        // Plus is not pressed here: the amount the panel opens with is bought.
        host.Click(FuturesHost.Panel + "/Buttons/btnConfirm");
        // Within this wait the price climbs above the 50 paid and the pointer moves on to the sell
        // button.
        host.RunFor(1.2);
        Assert.Same(screen.SellButton.Node, screen.Guide.Target);
        Assert.True(FuturesHost.Model(host).GetVeryStockInfo(2)!.CurrentPrice > 50);

        host.Click(FuturesHost.Sell);
        host.Click(FuturesHost.Panel + "/Buttons/btnConfirm");
        host.Step(3);
        Assert.False(GameRuntime.For(host.World).Screens.IsStockTutorial);
        Assert.Equal(1, host.Saved().StockTutorialArcheved);
        Assert.False(host.Driver().IsGamePause);
    }
}
