/*
 * Buys goods from the offline store in a headless main scene and follows the order to its delivery
 * or its end. StoreHost.Buy starts the purchase and steps until the dialog is up; by then the
 * order id is in the life's save and the order is in LocalStore's Book. OK or Cancel clears both,
 * and opening a life again settles what an earlier run left behind. Other tests pass the dialog by
 * and give the platform's answers to PlatformShop themselves.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Platform.Bridge;
using LifeLadder.Game.Platform.Store;
using Xunit;

namespace LifeLadder.Tests.Platform.Store;

public class OfflineStoreTests
{
    [Theory]
    [InlineData(4, "coins")]
    [InlineData(8, "card")]
    [InlineData(12, "boost")]
    [InlineData(1, "health")]
    public void OK_delivers_the_goods_with_the_mark_in_one_save_and_lets_the_order_go(int goodsId, string what)
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        // A known start for the health goods, which add 20 and so must give 70. The tuples below
        // leave health out, which is why it has a check of its own.
        life.HealthPoint = 50;
        var before = (life.CurMoney, life.DoubleCardRemainTime, life.LearnBoostRemainTime);
        host.Buy(goodsId);
        Assert.True(host.IsActive(StoreHost.Dialog));
        Assert.True(life.IsGamePause);
        // The order is with the life before anything is asked.
        Assert.StartsWith("offline-", host.Saved().GetProperty("PurchasedOrderId").GetString());

        host.Click(StoreHost.Ok);
        var after = (life.CurMoney, life.DoubleCardRemainTime, life.LearnBoostRemainTime);
        // The whole tuple is compared, so goods that also changed one of the other two values
        // would fail. For health all three stay as they were.
        var expected = what switch
        {
            "coins" => (before.CurMoney + 20000, before.DoubleCardRemainTime, before.LearnBoostRemainTime),
            "card" => (before.CurMoney, before.DoubleCardRemainTime + 1, before.LearnBoostRemainTime),
            "boost" => (before.CurMoney, before.DoubleCardRemainTime, before.LearnBoostRemainTime + 6),
            _ => before,
        };
        Assert.Equal(expected, after);
        if (what == "health") Assert.Equal(70, life.HealthPoint);
        // Read from the file again after OK: the coins, the emptied order id and the mark must all
        // be on disk, not only in memory.
        var saved = host.Saved();
        Assert.Equal(life.CurMoney, saved.GetProperty("money").GetInt64());
        Assert.Equal("", saved.GetProperty("PurchasedOrderId").GetString());
        Assert.Equal(1, saved.GetProperty("offlineStore").GetInt32());
        Assert.True(StoreMark.OfSlot(host.Runtime(), host.Runtime().PlayingSlot!.Value));
        Assert.Empty(LocalStore.For(host.World).Book.Orders);
        Assert.False(host.Shop().IsBuying);
        Assert.False(life.IsGamePause);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("Escape")]
    public void Cancel_delivers_nothing_drops_the_order_and_says_so(string how)
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        long coins = life.CurMoney;
        host.Buy(4);
        if (how == "button") host.Click(StoreHost.Cancel);
        else host.Key("Escape");
        Assert.Equal(coins, life.CurMoney);
        Assert.False(life.IsStoreMarked);
        Assert.Equal("", life.PurchasedOrderID);
        Assert.Equal("", host.Saved().GetProperty("PurchasedOrderId").GetString());
        // A life without the mark has no such key in its save at all, rather than a zero.
        Assert.False(host.Saved().TryGetProperty("offlineStore", out _));
        Assert.False(host.Shop().IsBuying);
        Assert.False(life.IsGamePause);
        Assert.Contains(host.VisibleTexts(), t => t.Contains("cancelled"));
        Assert.Empty(LocalStore.For(host.World).Book.Orders);
    }

    [Fact]
    public void Goods_come_once_however_the_answers_repeat()
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        long coins = life.CurMoney;
        host.Buy(4);
        var dialog = LocalStore.For(host.World).Dialog!;
        // OK twice and Cancel in one frame, then the store's success said again by both names.
        dialog.Confirm();
        dialog.Confirm();
        dialog.Cancel();
        // 10004 is the product id of goods 4. Both messages arrive when the order is already
        // settled, so neither may add a second 20,000.
        host.World.Send(PlatformShop.ObjectName, PlatformShop.BuyStuffSuccess, "10004");
        host.World.Send(PlatformShop.ObjectName, PlatformShop.IapSuccess, "10004");
        host.Step(2);
        Assert.Equal(coins + 20000, life.CurMoney);
    }

    [Fact]
    public void A_success_nobody_asked_for_delivers_nothing()
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        long coins = life.CurMoney;
        // No purchase was started and the life holds no order, so there is nothing this answer
        // could belong to.
        host.World.Send(PlatformShop.ObjectName, PlatformShop.IapSuccess, "10007");
        Assert.Equal(coins, life.CurMoney);
        Assert.False(life.IsStoreMarked);
    }

    /// <summary>
    /// Notes each call and answers none, so a purchase stays open until the test calls the bridge
    /// itself.
    /// </summary>
    private sealed class RecordingHost : IPlatformHost
    {
        public readonly List<(string Method, string Argument)> Calls = new();
        public void Call(string method, string argument) => Calls.Add((method, argument));
    }

    [Fact]
    public void The_reported_product_is_delivered_not_the_one_being_bought()
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        var bridge = PlatformShop.Find(host.World)!;
        var platform = new RecordingHost();
        bridge.Host = platform;
        long coins = life.CurMoney;
        // A kept order for the coin vault, confirmed while a pouch of coins is being bought.
        life.SetPurchasedOrderId("older", "10007");
        host.Buy(4);
        Assert.Contains((PlatformShop.AndroidPurchase, "10004"), platform.Calls);
        // The answer names no product, so the one delivered is that of the order kept on the life:
        // 10007, worth 1,000,000 coins. The purchase of 10004 is still waiting, so IsBuying stays
        // true.
        bridge.ReCheckSuccess("");
        Assert.Equal(coins + 1_000_000, life.CurMoney);
        Assert.True(host.Shop().IsBuying);
        // Now the purchase itself is answered: 20,000 coins come on top and the shop is free
        // again.
        bridge.IAPSuccess("10004");
        Assert.Equal(coins + 1_000_000 + 20_000, life.CurMoney);
        Assert.False(host.Shop().IsBuying);
    }

    [Fact]
    public void An_OK_the_program_did_not_live_to_deliver_is_delivered_once_when_the_life_is_opened_again()
    {
        var options = StoreHost.Lasting();
        long coins;
        try
        {
            using (var host = StoreHost.Open(options))
            {
                coins = host.Life().CurMoney;
                host.Buy(4);
                // The OK reached the order book, then the program died before the goods were handed over.
                var store = LocalStore.For(host.World);
                // Confirms in the book alone, past the dialog, so the order is stored as agreed to
                // while the life has not had its coins. Disposing the host then ends the run.
                store.Book.Confirm(store.Asking!);
            }
            using (var again = StoreHost.Open(options))
            {
                // Opening the life was enough to deliver: the coins are there and both the order
                // id and the book are empty.
                Assert.Equal(coins + 20000, again.Life().CurMoney);
                Assert.Equal("", again.Life().PurchasedOrderID);
                Assert.Empty(LocalStore.For(again.World).Book.Orders);
                // Entering the same life a second time must find nothing left to deliver.
                PlatformServices.EnterLife(again.World);
                again.Step(2);
                Assert.Equal(coins + 20000, again.Life().CurMoney);
            }
            // A third run shows that the delivered coins were saved and that the order does not
            // come back from the files.
            using (var third = StoreHost.Open(options))
                Assert.Equal(coins + 20000, third.Life().CurMoney);
        }
        finally
        {
            Directory.Delete(options.DataDir, recursive: true);
        }
    }

    [Fact]
    public void An_order_left_unanswered_is_dropped_when_the_life_is_opened_again()
    {
        var options = StoreHost.Lasting();
        try
        {
            long coins;
            using (var host = StoreHost.Open(options))
            {
                coins = host.Life().CurMoney;
                // The dialog is left open and the host disposed, so the book holds an order
                // without an OK. That is what separates this from the confirmed order, which is
                // delivered.
                host.Buy(4);
            }
            using var again = StoreHost.Open(options);
            Assert.Equal(coins, again.Life().CurMoney);
            Assert.Equal("", again.Life().PurchasedOrderID);
            Assert.False(again.Life().IsStoreMarked);
            Assert.Empty(LocalStore.For(again.World).Book.Orders);
        }
        finally
        {
            Directory.Delete(options.DataDir, recursive: true);
        }
    }

    [Theory]
    [InlineData("en", "$0.99", "$29.99")]
    [InlineData("zh", "￥6", "￥198")]
    public void Prices_come_from_the_shop_table_in_the_language_s_currency(string lang, string pouch, string vault)
    {
        using var host = StoreHost.Open(HeadlessHost.TestOptions() with { Lang = lang });
        Assert.Equal(pouch, host.Shop().Prices.GetPriceWithIOSID(10004));
        Assert.Equal(vault, host.Shop().Prices.GetPriceWithIOSID(10007));
    }

    /// <summary>
    /// The first text breaks off and does not parse; the second is valid JSON, but an array where
    /// an object is expected. Both must be treated as damage.
    /// </summary>
    [Theory]
    [InlineData("{ \"orders\": [")]
    [InlineData("[]")]
    public void A_damaged_order_book_is_kept_aside_and_starts_empty(string content)
    {
        var dir = Path.Combine(HeadlessHost.ScratchRoot, Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, OfflineOrders.FileName);
        File.WriteAllText(path, content);
        var book = OfflineOrders.Load(path, new DateTime(2025, 1, 1, 9, 0, 0));
        Assert.Empty(book.Orders);
        Assert.Equal(content, File.ReadAllText(book.KeptAside!));
        // The damaged text has been moved out of the way, so the book can use its usual path
        // again. Loading from that path finds the order, which shows that Open writes it at once.
        book.Open("10004", new DateTime(2025, 1, 1, 9, 0, 0));
        Assert.Single(OfflineOrders.Load(path, DateTime.Now).Orders);
        Directory.Delete(dir, recursive: true);
    }
}
