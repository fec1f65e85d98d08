/*
 * Checks PromotionBook, which picks the promotion to offer today and keeps the purchase dates in a
 * JSON file. Open builds a book over the test's own folder and reads the goods table into it, so
 * opening again in the same test acts as a restart. The folder also supplies the clock, which
 * decides what counts as today, and the log.
 */
using LifeLadder.Game.Data;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class PromotionBookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's file.
    /// </summary>
    private readonly DataFolder _folder = new();

    /// <summary>
    /// Goods 4 is no promotion and must never enter the book; 11 and 16 differ in type, which must
    /// not matter.
    /// </summary>
    private static readonly ShopGoodsCell[] Goods =
    {
        new() { Id = 4, Type = 1, IsPromotion = 0 },
        new() { Id = 11, Type = 1, IsPromotion = 1 },
        new() { Id = 16, Type = 2, IsPromotion = 1 },
    };

    private PromotionBook Open()
    {
        var book = new PromotionBook(_folder.Dir, _folder.Clock, _folder.Log);
        book.ReadPromotionConfig(Goods);
        return book;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_first_run_offers_the_promotions_in_table_order_and_writes_the_file()
    {
        var book = Open();
        Assert.Equal(new[] { 11, 16 }, book.Entries.Select(e => e.PromotionID));
        // Asking for 0 gives the first promotion open today, asking for an open one gives that
        // one, and 4, which is no promotion, falls back to the first.
        Assert.Equal(11, book.GetPromotionSells(0));
        Assert.Equal(16, book.GetPromotionSells(16));
        Assert.Equal(11, book.GetPromotionSells(4));
        var text = File.ReadAllText(book.FilePath);
        Assert.Equal("JSON_SAVE_PROMOTION_DATA.json", Path.GetFileName(book.FilePath));
        // The exact text fixes the order of the fields, the indentation and the plain line feed.
        Assert.Contains("\"LastBuyDate\": 0,\n      \"PromotionID\": 11", text);
    }

    [Fact]
    public void One_bought_today_gives_way_to_the_next_and_every_one_is_offered_again_the_next_day()
    {
        var book = Open();
        book.UpdatePromotionSells(11);
        Assert.Equal(16, book.GetPromotionSells(0));
        // Asking for a promotion already bought today gives the next open one.
        Assert.Equal(16, book.GetPromotionSells(11));
        book.UpdatePromotionSells(16);
        // With both bought, 0 means there is nothing to offer.
        Assert.Equal(0, book.GetPromotionSells(0));

        // The purchase dates survive a restart, and the next local date opens them all.
        Assert.Equal(0, Open().GetPromotionSells(0));
        // One minute past midnight is enough, as the date counts and not 24 hours gone by.
        _folder.Clock.Now = _folder.Clock.Now.Date.AddDays(1).AddMinutes(1);
        Assert.Equal(11, Open().GetPromotionSells(0));
    }

    [Fact]
    public void A_promotion_new_to_the_table_is_added_to_an_existing_file_and_one_no_longer_sold_is_kept_but_never_offered()
    {
        // Entry 99 is missing from the goods, and 11 carries the clock's current day, so only 16
        // is left to offer.
        File.WriteAllText(Path.Combine(_folder.Dir, "JSON_SAVE_PROMOTION_DATA.json"),
            "{\"data\":[{\"LastBuyDate\":0,\"PromotionID\":99},{\"LastBuyDate\":20260314,\"PromotionID\":11}]}");
        var book = Open();
        // Entries from the file keep their places and new ones go to the end.
        Assert.Equal(new[] { 99, 11, 16 }, book.Entries.Select(e => e.PromotionID));
        Assert.Equal(16, book.GetPromotionSells(0));
        Assert.Equal(16, book.GetPromotionSells(99));
    }

    /// <summary>
    /// The rows are a file cut short, text that is no JSON, and sound JSON with a word where the
    /// date number belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"data\":[{\"LastBuyDate\":2026")]
    [InlineData("not json at all")]
    [InlineData("{\"data\":[{\"LastBuyDate\":\"yesterday\",\"PromotionID\":11}]}")]
    public void A_damaged_file_is_kept_aside_and_the_promotions_start_afresh(string damaged)
    {
        var path = Path.Combine(_folder.Dir, "JSON_SAVE_PROMOTION_DATA.json");
        File.WriteAllText(path, damaged);
        var book = Open();
        Assert.Equal(11, book.GetPromotionSells(0));
        // Exactly one copy is set aside with its content untouched, while a new file takes the old
        // path.
        var kept = Assert.Single(Directory.GetFiles(_folder.Dir, "JSON_SAVE_PROMOTION_DATA.json.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllText(kept));
        Assert.Contains("\"PromotionID\": 16", File.ReadAllText(path));
        Assert.Contains(_folder.Log.Lines, l => l.Contains("promotions file"));
    }
}
