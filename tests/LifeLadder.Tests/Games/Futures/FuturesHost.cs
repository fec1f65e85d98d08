using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Games.Futures;

namespace LifeLadder.Tests.Games.Futures;

/// <summary>The futures market in the headless host, entered from the main scene as a player enters it.</summary>
internal static class FuturesHost
{
    public const string Back = "Canvas/imgBack";
    public const string Panel = "DialogLayer/" + PanelPurchaseStock.NodeName + "/Panel";
    public const string Buy = Back + "/Buttons/btnBuy", Sell = Back + "/Buttons/btnSell";

    public static HeadlessHost MainScene(GameOptions? options = null) =>
        new HeadlessHost(options ?? HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(StockScene).Assembly).Load("MainScene");

    /// <param name="guided">Leave the guided first trade to come; otherwise the life has done it.</param>
    public static HeadlessHost Open(long coins = 2000, bool guided = false, Action<StockSaves>? prices = null, GameOptions? options = null)
    {
        var host = MainScene(options);
        var p = host.Life();
        p.CurMoney = coins;
        p.StockTutorialArcheved = guided ? 0 : 1;
        prices?.Invoke(Model(host));
        StockEntry.Open(host.World);
        host.Step(2);
        return host;
    }

    public static PlayerData Life(this HeadlessHost host) => GameRuntime.For(host.World).Player!;

    public static StockSaves Model(HeadlessHost host) => GameRuntime.For(host.World).Existing<StockSaves>()!;

    public static StockManager Screen(this HeadlessHost host) => host.Find(StockManager.NodeName)!.GetComponent<StockManager>()!;

    public static GameSystem Driver(this HeadlessHost host) => host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;

    public static PanelPurchaseStock? AmountPanel(this HeadlessHost host) => host.Screen().OpenPanel;

    /// <summary>Sets an item's price (and nothing held) before the screen shows it.</summary>
    public static void Price(this StockSaves model, int id, float price)
    {
        var s = model.GetVeryStockInfo(id)!;
        s.CurrentPrice = price;
        s.PurchaseAmount = 0;
        s.PurchasePrice = 0;
    }

    /// <summary>The save file of the slot in play, as written.</summary>
    public static SaveCell Saved(this HeadlessHost host)
    {
        var runtime = GameRuntime.For(host.World);
        return SaveJson.ReadSave(File.ReadAllText(runtime.Data!.Saves.GetSaveFilePath(runtime.PlayingSlot!.Value)));
    }
}
