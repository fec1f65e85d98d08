/*
 * Runs the market inside a full headless runtime and checks it against the save files on disk.
 * Open loads a life into a slot through the save layer and hands back the runtime with its
 * StockSaves model, and Saved then parses the slot's file afresh, so an assertion on it sees what
 * was written rather than what memory holds. The tests change the model or the player, let days
 * pass or open another slot, and compare the two views.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;
using Xunit;

namespace LifeLadder.Tests.Games.Futures;

/// <summary>The market of a world's runtime with the game's own save files.</summary>
public class StockSavesFileTests
{
    /// <summary>
    /// Loads into the runtime's own Player, so opening a second slot in the same host refills the
    /// same player and model instead of making new ones.
    /// </summary>
    private static (GameRuntime Runtime, StockSaves Model) Open(HeadlessHost host, int slot)
    {
        var runtime = GameRuntime.For(host.World);
        runtime.Data!.Saves.ReadFileWithID(runtime.Player!, slot, "Ann", LoginType.Local);
        return (runtime, runtime.Existing<StockSaves>()!);
    }

    private static SaveCell Saved(HeadlessHost host, int slot) =>
        SaveJson.ReadSave(File.ReadAllText(GameRuntime.For(host.World).Data!.Saves.GetSaveFilePath(slot)));

    [Fact]
    public void The_records_go_into_the_saves_stockFile_and_come_back_when_the_life_is_opened_again()
    {
        // Both hosts below get this one folder, so the files in it are the link between the two
        // runs; the random suffix keeps parallel runs apart.
        var options = HeadlessHost.TestOptions() with { DataDir = Path.Combine(Path.GetTempPath(), "lifeladder-futures-" + Guid.NewGuid().ToString("N")[..8]) };
        List<(int, float, int, int)> before;
        using (var host = new HeadlessHost(options, strictAssets: false))
        {
            var (runtime, model) = Open(host, 0);
            var player = runtime.Player!;
            // The day step is the market's, before the daily save.
            Assert.Equal(model.UpdateStockMoney, player.Hooks.StepStocks);
            // Three days give the records some history, so the counts compared after reopening are
            // not just zeros.
            for (int i = 0; i < 3; i++) player.AddADay();
            Assert.Equal(TradeResult.Done, model.PurchaseStock(1, 3));
            before = model.GetCurrentStockSaves().Select(s => (s.StockID, s.CurrentPrice, s.PurchaseAmount, s.HistoryPrice.Count)).ToList();
            // Read while the host is still open: the holding has to be written by the purchase
            // itself, not by closing.
            Assert.Equal(3, Saved(host, 0).StockFile!.Single(s => s!.StockID == 1)!.PurchaseAmount);
        }
        using (var again = new HeadlessHost(options, strictAssets: false))
        {
            var (_, model) = Open(again, 0);
            Assert.Equal(before, model.GetCurrentStockSaves().Select(s => (s.StockID, s.CurrentPrice, s.PurchaseAmount, s.HistoryPrice.Count)));
        }
        // Waits until both hosts are disposed, since they work in this folder.
        Directory.Delete(options.DataDir, recursive: true);
    }

    [Fact]
    public void A_new_life_starts_with_fresh_records_after_another_life_was_played_in_the_same_run()
    {
        using var host = new HeadlessHost(strictAssets: false);
        var (runtime, model) = Open(host, 0);
        // Four days of history and a holding of 5 make the old records differ visibly from fresh
        // ones, so leftovers would show in the checks on the same model below.
        for (int i = 0; i < 4; i++) runtime.Player!.AddADay();
        model.PurchaseStock(1, 5);

        runtime.Data!.Saves.ReadFileWithID(runtime.Player!, 1, "Bo", LoginType.Local);

        Assert.False(model.IsPurchased());
        Assert.All(model.GetCurrentStockSaves(), s => Assert.Empty(s.HistoryPrice));
        Assert.All(Saved(host, 1).StockFile!, s => Assert.Equal(0, s!.PurchaseAmount));
        // The earlier life keeps its holding.
        Assert.Equal(5, Saved(host, 0).StockFile!.Single(s => s!.StockID == 1)!.PurchaseAmount);
    }

    [Fact]
    public void A_saved_item_the_table_lacks_is_reported_kept_and_never_stepped_and_the_life_opens()
    {
        using var host = new HeadlessHost(strictAssets: false);
        var (runtime, model) = Open(host, 0);
        var player = runtime.Player!;
        // Added straight to the player's list and saved, so that the next opening meets an item 99
        // that has no row in the table.
        player.StockFiles.Add(new StockFile { StockID = 99, CurrentPrice = 5, PurchaseAmount = 2, PurchasePrice = 4 });
        player.SaveGameData();

        Assert.Equal(SlotOpenResult.Opened, runtime.Data!.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local));
        Assert.Contains(host.Log.Lines, l => l.StartsWith("warning: futures") && l.Contains("item 99"));
        player.AddADay();

        var kept = Saved(host, 0).StockFile!.Single(s => s!.StockID == 99)!;
        // The price still at 5 and the empty history show that the day step passed the item by,
        // while the file shows that saving did not drop it.
        Assert.Equal((5f, 2, 0), (kept.CurrentPrice, kept.PurchaseAmount, kept.HistoryPrice.Count));
        Assert.Equal(TradeResult.UnknownItem, model.SellOutStock(99, 1));
    }
}
