using System.Text.Json;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Store;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Tests.Platform.Store;

/// <summary>The main scene with the platform services up (the HUD brings them), and the offline store at hand.</summary>
internal static class StoreHost
{
    public const string Dialog = "PlatformShop/DialogLayer/" + StoreConfirmDialog.NodeName;
    public const string Ok = Dialog + "/Panel/Buttons/Ok";
    public const string Cancel = Dialog + "/Panel/Buttons/Cancel";

    public static HeadlessHost Open(GameOptions? options = null)
    {
        var host = new HeadlessHost(options ?? HeadlessHost.TestOptions(), strictAssets: false)
            .RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");
        // The bridge starts with the frame after it was made.
        host.Step(2);
        return host;
    }

    /// <summary>Options whose data folder outlives its host, for a second run on the same files.</summary>
    public static GameOptions Lasting() => HeadlessHost.TestOptions() with
    {
        DataDir = Path.Combine(Path.GetTempPath(), "lifeladder-store-" + Guid.NewGuid().ToString("N")[..8]),
    };

    public static GameRuntime Runtime(this HeadlessHost host) => GameRuntime.For(host.World);

    public static PlayerData Life(this HeadlessHost host) => host.Runtime().Player!;

    public static ShopService Shop(this HeadlessHost host) => ShopService.For(host.Runtime());

    public static ShopGoodsCell Goods(this HeadlessHost host, int id) => host.Shop().Goods(id)!;

    /// <summary>Starts buying the goods and steps until the offline store's dialog is up.</summary>
    public static void Buy(this HeadlessHost host, int goodsId)
    {
        if (!host.Shop().BuyShopItem(host.Goods(goodsId), false)) throw new InvalidOperationException($"goods {goodsId} cannot be bought: {host.Shop().WhyNot(host.Goods(goodsId))}");
        host.Step(2);
    }

    /// <summary>The life as its save file holds it.</summary>
    public static JsonElement Saved(this HeadlessHost host)
    {
        var runtime = host.Runtime();
        var path = runtime.Data!.Index.GetSaveFilePath(runtime.PlayingSlot!.Value);
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.Clone();
    }
}
